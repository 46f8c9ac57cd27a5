/*
 * Samples the object's position after frames into a list kept newest first, and draws quads from
 * its present place back through those marks. Draw depends on that order: it stops at the first
 * mark that has outlived Lifetime, as the rest are older still. Only the first count entries of
 * marks are valid.
 */
namespace Tilo.Engine;

/// <summary>A ribbon along the path that its object has just taken, thinning and fading towards the far end.</summary>
public sealed class Trail : Drawable
{
    private const int Capacity = 32;

    private readonly (Vector2 Position, float Time)[] marks = new (Vector2, float)[Capacity];
    private int count;

    /// <summary>How long the path stays, in engine seconds.</summary>
    public float Lifetime { get; set; } = 0.5f;

    public float Width { get; set; } = 0.2f;

    public override Rect Bounds
    {
        get
        {
            var (min, max) = (Position, Position);
            foreach (var mark in marks.AsSpan(0, count))
                (min, max) = (Vector2.Min(min, mark.Position), Vector2.Max(max, mark.Position));

            return new Rect(min, max).Grown(Width);
        }
    }

    /// <summary>Forgets the path, as is needed after a leap to another place.</summary>
    public void Clear() => count = 0;

    public override void Draw(Painter painter)
    {
        var head = Owner.DrawMatrix.Translation;
        var (headSide, headColor) = (Vector2.Zero, Tint);
        foreach (var (tail, time) in marks.AsSpan(0, count))
        {
            // A mark closer than 0.01 is skipped, since a zero distance has no direction to
            // normalise.
            if (Vector2.DistanceSquared(head, tail) < 0.0001f)
                continue;

            var age = MathF.Min((Clock.Time - time) / Lifetime, 1);
            var along = Vector2.Normalize(head - tail);
            var normal = new Vector2(-along.Y, along.X);
            // The first segment has no earlier side to join, so it starts at full width, square to
            // its own direction.
            if (headSide == Vector2.Zero)
                headSide = normal * Width / 2;

            var side = normal * Width * (1 - age) / 2;
            var color = Tint with { A = Tint.A * (1 - age) };
            DrawSegment(painter, head, headSide, headColor, tail, side, color);
            if (age == 1)
                return;

            (head, headSide, headColor) = (tail, side, color);
        }
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Clear();
    }

    protected override void OnAfterFrame()
    {
        // The 31 gaps between 32 marks span at least one Lifetime, so a mark has faded out before
        // it drops off the end. At 0.5 s, marks lie at least 0.016 s apart.
        if (count > 0 && Clock.Time - marks[0].Time < Lifetime / (Capacity - 1))
            return;

        count = Math.Min(count + 1, Capacity);
        Array.Copy(marks, 0, marks, 1, count - 1);
        marks[0] = (Owner.DrawMatrix.Translation, Clock.Time);
    }

    /// <summary>Two halves that fade outwards, which gives the ribbon soft edges.</summary>
    private void DrawSegment(
        Painter painter, Vector2 from, Vector2 fromSide, Color fromColor, Vector2 to, Vector2 toSide, Color toColor)
    {
        const float EdgeAlpha = 0.2f;
        // In the order of the corners below: the centre line, then the outer edge at a fifth of
        // its alpha.
        ReadOnlySpan<Color> colors =
            [fromColor, toColor, toColor with { A = toColor.A * EdgeAlpha }, fromColor with { A = fromColor.A * EdgeAlpha }];
        painter.FillQuad([from, to, to + toSide, from + fromSide], colors, Material);
        painter.FillQuad([from, to, to - toSide, from - fromSide], colors, Material);
    }
}
