/*
 * Adds 0.15 to the shared MudScreen at most once in 0.1 seconds while the hero wades without a
 * bubble, and on entry tells WaterBubble to spoil his next breath.
 */
namespace Tilo.Game;

/// <summary>Clouds the view and, above normal, spoils the hero's next breath.</summary>
public sealed class PoolMud : Pool
{
    private const float MudPerStep = 0.15f;
    private const float SecondsPerStep = 0.1f;

    private float timeToAddMud;

    protected override bool EnterEffect()
    {
        // False keeps Pool from showing the enter text when no breath is spoilt.
        if (Hero.isActiveShield || Level.GetCurrentDifficulty() == PlayMode.Normal || WaterBubble.waterBubble is not { } breath)
            return false;

        breath.PreventNextBreath();
        return true;
    }

    protected override void StayEffect()
    {
        if (Hero.isActiveShield || timeToAddMud >= TimeManager.time)
            return;

        MudScreen.mudScreen?.AddMud(MudPerStep);
        timeToAddMud = TimeManager.time + SecondsPerStep;
    }
}
