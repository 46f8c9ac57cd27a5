namespace Tilo.Engine;

/// <summary>Carries the connected body along, as far away as it was when the joint took hold.</summary>
public sealed class FixedJoint : Joint
{
    private Body? held;
    private Vector2 grip;

    internal override void BeforeSolve() => Carry();

    internal override void Release() => Hold(null);

    // Once more before drawing, or the load would trail a frame behind a holder that is moved by position.
    protected override void OnAfterFrame() => Carry();

    private void Carry()
    {
        if (held != Partner)
            Hold(Partner);
        held?.Owner.Position = Position + grip;
    }

    private void Hold(Body? body)
    {
        held?.IsHeld = false;
        held = body;
        if (body is not null)
            (body.IsHeld, grip) = (true, body.Position - Position);
    }
}
