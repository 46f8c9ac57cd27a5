namespace Tilo.Engine;

/// <summary>A window on a larger child, which is moved by dragging or by the wheel and glides on after a fling.</summary>
public class ScrollView : WidgetPart, IDraggable
{
    private const float GlideDecay = 4;
    // Per second: what a step of 14 times the frame time gave at 60 frames a second.
    private const float SpringRate = 16;
    private const float VelocitySmoothing = 20;

    private Vector2 velocity;
    private Vector2 dragged;
    private bool isDragging;

    /// <summary>The child that moves. It may be scaled.</summary>
    public required Widget Body { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Lets the body spring back into the view, where it would otherwise be held inside at once.</summary>
    public bool Elastic { get; set; }

    /// <summary>A body narrower or lower than the view rests in its middle, not at its top left.</summary>
    public bool Centres { get; set; }

    /// <summary>Units for each notch of the wheel.</summary>
    public float WheelStep { get; set; } = 60;

    internal override bool Clips => true;

    internal override bool TakesPointer => true;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public virtual void OnDragStart(Pointer pointer) => (isDragging, velocity) = (true, Vector2.Zero);

    public virtual void OnDrag(Pointer pointer)
    {
        var move = Axes * (Widget.ToLocal(pointer.Position) - Widget.ToLocal(pointer.Position - pointer.Delta));
        dragged += move;
        MoveBodyTo(Body.Offset + move);
    }

    public virtual void OnDragEnd(Pointer pointer) => isDragging = false;

    internal void TurnWheel(float notches) =>
        MoveBodyTo(Body.Offset + notches * WheelStep * (Vertical ? -Vector2.UnitY : Vector2.UnitX));

    internal override void Arrange()
    {
        var seconds = Clock.RealDelta;
        if (isDragging && seconds > 0)
            velocity = Vector2.Lerp(velocity, dragged / seconds, MathF.Min(1, VelocitySmoothing * seconds));
        else if (velocity.LengthSquared() > 1)
        {
            velocity *= MathF.Exp(-GlideDecay * seconds);
            MoveBodyTo(Body.Offset + velocity * seconds);
        }

        dragged = Vector2.Zero;
        Body.Offset += WayBackInside() * (Elastic ? Maths.Approach(SpringRate, seconds) : 1);
    }

    /// <summary>Every move that the player makes passes through here, so that a subclass can refuse it.</summary>
    protected virtual void MoveBodyTo(Vector2 offset) => Body.Offset = offset;

    protected override void OnDeactivate() => (isDragging, velocity) = (false, Vector2.Zero);

    /// <summary>
    /// The move that leaves no gap between body and view. A body smaller than the view rests at its top left, or in its
    /// middle when it <see cref="Centres"/>.
    /// </summary>
    private Vector2 WayBackInside()
    {
        Body.Place();
        var (view, body) = (Rect, Body.Rect);
        var gapBefore = Body.Owner.LocalPosition + body.Min * Body.Owner.Scale - view.Min;
        var gapAfter = view.Max - Body.Owner.LocalPosition - body.Max * Body.Owner.Scale;
        var move = new Vector2(
            MathF.Min(-gapBefore.X, MathF.Max(gapAfter.X, 0)),
            MathF.Max(gapAfter.Y, MathF.Min(-gapBefore.Y, 0)));
        var size = body.Size * Body.Owner.Scale;
        var middle = (gapAfter - gapBefore) / 2;
        if (Centres && size.X < view.Width)
            move.X = middle.X;
        if (Centres && size.Y < view.Height)
            move.Y = middle.Y;
        return Axes * move;
    }
}
