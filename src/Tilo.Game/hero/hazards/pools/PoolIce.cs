namespace Tilo.Game;

/// <summary>The hero slides back on it and cannot jump, bubble or not.</summary>
public sealed class PoolIce : Pool
{
    public float normalBackForce, hardBackForce, hellBackForce;

    public float backForce => ByMode(normalBackForce, hardBackForce, hellBackForce);

    protected override bool EnterEffect()
    {
        SnowyLand.snow?.SetOnIce(true);
        return SnowyLand.snow is not null;
    }

    protected override void StayEffect() => PushBack(backForce);

    protected override void ExitEffect() => SnowyLand.snow?.SetOnIce(false);
}
