/*
 * Pulls in leaves while carried and shows thunder for as long as Hero.canBreakByTornado is above
 * zero. OnPick sets that charge, and OnFrame compares it with disabledTornado, the state last
 * shown, to swap the animation and the loop when it changes. The weak phase slows and quiets the
 * whirlwind, and EndWeakEffect restores both.
 */
namespace Tilo.Game;

/// <summary>The magnet: a whirlwind that pulls in leaves and, with its talent, breaks obstacles with thunder.</summary>
public sealed class AutoCoinPickup : LeafPullingPickup
{
    private const float RideHeight = 0.875f;
    private const float SlowestSpin = 0.5f;

    /// <summary>Takes the place of the usual loop while it is charged.</summary>
    public Sound? thunderizedSound;

    private bool disabledTornado = true;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (picked && disabledTornado != (Hero.canBreakByTornado <= 0))
        {
            // ShowThunder goes first, as it updates disabledTornado, from which ActifSound chooses
            // the loop.
            ShowThunder();
            ActifSound();
        }
    }

    protected override void OnPick()
    {
        base.OnPick();
        StartPulling();
        Hero.canBreakByTornado = Maths.Round(Talents.tornadoAtkPointValue * Talents.tornadoAtk);
    }

    protected override void PickEffect()
    {
        base.PickEffect();
        Owner.LocalPosition = new Vector2(0, RideHeight);
        ShowThunder();
    }

    protected override void ActifSound() => PlayLoop(disabledTornado ? actifSound : thunderizedSound);

    protected override void WeakEffect()
    {
        SetAnimationSpeed(_StaticFunction.MappingScale(timeToLive, weakTime, 0, 1, SlowestSpin));
        // Over a full weakTime this takes 0.5 off the volume, while the animation slows from 1 to
        // 0.5.
        soundSource?.Volume -= TimeManager.deltaTime / (weakTime * 2);
    }

    protected override void EndWeakEffect()
    {
        SetAnimationSpeed(1);
        soundSource?.Volume = actifVolume;
    }

    protected override void DespawnEffect()
    {
        SetAnimationSpeed(1);
        Hero.canBreakByTornado = 0;
        base.DespawnEffect();
    }

    protected override void OnDespawn()
    {
        base.OnDespawn();
        StopPulling();
    }

    private void ShowThunder()
    {
        disabledTornado = Hero.canBreakByTornado <= 0;
        SetNumber("thunder", disabledTornado ? 0 : 1);
    }
}
