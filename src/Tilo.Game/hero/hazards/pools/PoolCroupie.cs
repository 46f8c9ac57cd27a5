namespace Tilo.Game;

/// <summary>Stagnant water, which smothers the hero's light while he wades through it.</summary>
public sealed class PoolCroupie : Pool
{
    public float timeBetweenDarkening = 0.1f;

    /// <summary>What each darkening takes off the light's radius. The first is for arcade.</summary>
    public float sizeDecay = 0.25f, normalSizeDecay, hardSizeDecay = 0.0025f, hellSizeDecay = 0.005f;

    private float timeToDark;

    protected override void StayEffect()
    {
        if (Hero.isActiveShield || timeToDark >= TimeManager.time)
            return;

        FlashLight.current?.Darkening(ByMode(normalSizeDecay, hardSizeDecay, hellSizeDecay, arcade: sizeDecay));
        timeToDark = TimeManager.time + timeBetweenDarkening;
    }
}
