namespace Tilo.Dev;

/// <summary>He leaves the vampire's line as a dash is announced. The returning droplets he taps unasked.</summary>
public sealed class VampireTactic : Tactic<Enemy0503>
{
    private const float LaneHalfHeight = 0.9f;

    public override void Act()
    {
        var isRushing = Subject.myAnim.Flag("rush");
        Count("dash", isRushing);
        Count("suck", Subject.myAnim.Flag("suck"));

        var (x, y) = (Subject.Position.X - Hero.Position.X, Subject.Position.Y);
        var isComing = Subject.mySprite.FlipX ? x < 2 : x > -2;
        if (isRushing && isComing)
            Avoid(new Rect(-20, y - LaneHalfHeight, 20, y + LaneHalfHeight), from: Subject.moveSpeed == 0 ? 0.5f : 0);
    }

    public override Effect Judge(Collider collider, Effect usual) =>
        collider.Find<BloodDroplet>() is { hasExploded: true } ? Effect.Harmless : usual;
}
