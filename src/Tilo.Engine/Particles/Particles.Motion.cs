/*
 * Moves, draws and reports the living particles, which fill the first Count slots of the array.
 * Advance runs the cycle, moves the particles, reports those that entered the target, and leaves
 * the running roster once nothing plays. Move also closes gaps and rebuilds the extent, from which
 * Bounds is taken.
 */
namespace Tilo.Engine;

public sealed partial class Particles
{
    /// <summary>Radians a second.</summary>
    private const float SwayRate = 2;

    /// <summary>The box around all particles, in the space they live in.</summary>
    private Rect extent;

    public override Rect Bounds => Count == 0 ? new Rect(Position, Position) : Local ? extent.Transformed(Owner.Matrix) : extent;

    public override bool MayShowIn(Rect view) => Count > 0 && base.MayShowIn(view);

    void IPreparesAssets.PrepareAssets()
    {
        const float FewestPixelsPerUnit = 4;
        const int Samples = 8;
        var growth = Enumerable.Range(0, Samples + 1).Max(sample => SizeOverLife.At((float)sample / Samples));
        // Stretch counts only above 1, because the picture's height keeps the plain size. A
        // largest density of 40 is then prepared at 40, 20, 10 and 5.
        var largest = Size.Max * growth * MathF.Max(1, Stretch) * Graphics.UsualPixelsPerUnit;
        // Particles grow and shrink through every size, and all the smaller ones together cost a third of the largest.
        for (var density = largest; density >= FewestPixelsPerUnit; density /= 2)
            Picture?.PrepareFor(density);
    }

    public override void Draw(Painter painter)
    {
        if (Picture is null)
            return;

        var space = Local ? Owner.DrawMatrix : Matrix3x2.Identity;
        foreach (ref readonly var particle in All)
        {
            var life = particle.Age / particle.Lifetime;
            var size = particle.Size * SizeOverLife.At(life);
            var color = EndColor is { } end ? Color.Lerp(particle.Color, end, life) : particle.Color;
            // Drift is never part of the stored velocity, so it is added here to face the way the
            // particle really goes.
            var facing = Align ? (particle.Velocity + Drift).Normalized() : Maths.Direction(particle.Angle);
            var (along, across) = (facing * size * Stretch, new Vector2(-facing.Y, facing.X) * size);
            // The rows are the images of the picture's x and y axes, then its place; multiplying
            // by the space afterwards applies the emitter's matrix last.
            var placed = new Matrix3x2(along.X, along.Y, across.X, across.Y, particle.Position.X, particle.Position.Y);
            var faded = color.WithAlpha(color.A * AlphaOverLife.At(life));
            painter.DrawPicture(Picture, placed * space, faded * Tint, material: Material);
        }
    }

    internal void Advance()
    {
        var seconds = RealTime ? Clock.RealDelta : Clock.Delta;
        if (isCycling)
            RunCycle(seconds);
        Move(seconds, Local ? 0 : Emitters.Scroll * Scroll);
        if (Target is { IsLive: true } target && Find<IParticleCatcher>() is { } catcher)
            ReportEntries(target.Outline, catcher);
        if (!IsPlaying)
            SetRunning(false);
    }

    private void Move(float seconds, float scroll)
    {
        var shift = Drift * seconds + new Vector2(scroll, 0);
        // An exponential makes the loss independent of the frame rate: at a Drag of 1, two steps
        // of half a second keep the same 37% as one of a second.
        var speedKept = MathF.Exp(-Drag * seconds);
        // A field measures distances in the world, so it cannot act on local positions.
        var field = Field is { IsLive: true } && !Local ? Field : null;
        var living = 0;
        for (var i = 0; i < Count; i++)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            // A dead particle is not copied forward, so a later survivor or a new birth overwrites
            // its slot.
            if (particle.Age >= particle.Lifetime)
                continue;

            var acceleration = Gravity + (field?.AccelerationAt(particle.Position, particle.Velocity) ?? Vector2.Zero);
            particle.Velocity = (particle.Velocity + acceleration * seconds) * speedKept;
            // Sway, drift and scroll change only the position; in the velocity they would build up
            // from frame to frame and be slowed by drag.
            particle.Position += (particle.Velocity + SwayOf(particle)) * seconds + shift;
            particle.Angle += particle.Spin * seconds;
            Cover(particle.Position, particle.Size, isFirst: living == 0);

            // Closing the gaps keeps the order, so that overlapping particles never swap places.
            particles[living++] = particle;
        }

        Count = living;
    }

    private Vector2 SwayOf(in Particle particle)
    {
        if (Wobble == 0)
            return Vector2.Zero;

        var phase = particle.SwayPhase + particle.Age * SwayRate;
        return new Vector2(MathF.Sin(phase), MathF.Cos(phase * 0.7f) / 2) * Wobble;
    }

    private void Cover(Vector2 position, float size, bool isFirst)
    {
        // Twice the size leaves room for a particle that grows or turns.
        var area = Rect.Around(position, new Vector2(2 * size * Stretch));
        // The first particle starts the box afresh; otherwise it could only grow.
        extent = isFirst ? area : extent.Union(area);
    }

    private void ReportEntries(Outline outline, IParticleCatcher catcher)
    {
        var space = Local ? Owner.Matrix : Matrix3x2.Identity;
        var hasEntries = false;
        for (var i = 0; i < Count; i++)
        {
            ref var particle = ref particles[i];
            var wasTouching = particle.TouchesTarget;
            particle.TouchesTarget = outline.Touches(Vector2.Transform(particle.Position, space), particle.Size / 2);
            // Only the change from outside to inside counts, so a particle that stays within is
            // reported once, and one born inside is reported too.
            if (particle.TouchesTarget && !wasTouching)
            {
                hasEntries = true;
                // The catcher receives the array slot itself, so a Kill takes effect there.
                catcher.OnParticleEnter(ref particle);
            }
        }

        // A move of no length sweeps away the particles that were killed.
        if (hasEntries)
            Move(0, scroll: 0);
    }
}
