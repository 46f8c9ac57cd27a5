namespace Tilo.Game;

/// <summary>Holds the hero back, and washes pollen off him.</summary>
public sealed class PoolWater : Pool
{
    private const float WashSeconds = 0.5f;

    public float normalBackForce, hardBackForce, hellBackForce;

    /// <summary>The share of the pollen that it washes off.</summary>
    public float normalPollenDischarge, hardPollenDischarge, hellPollenDischarge;

    public float backForce => ByMode(normalBackForce, hardBackForce, hellBackForce, arcade: hardBackForce);

    protected override bool EnterEffect()
    {
        var pollenDischarge = ByMode(normalPollenDischarge, hardPollenDischarge, hellPollenDischarge, hardPollenDischarge);
        PollenEffect.current?.Wash(pollenDischarge, WashSeconds);
        return true;
    }

    protected override void StayEffect()
    {
        if (!Hero.isActiveShield)
            PushBack(backForce);
    }
}
