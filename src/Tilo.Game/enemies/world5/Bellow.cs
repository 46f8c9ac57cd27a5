namespace Tilo.Game;

/// <summary>The jungle bosses' voices make the ground shake.</summary>
public static class Bellow
{
    private const float OutOfReachX = 2;

    /// <summary>On hard and hell, stuns a hero who stands on the ground in his usual place.</summary>
    public static void StunGroundedHero(float seconds)
    {
        var isInReach = !Hero.isDead && Hero.IsGrounded() && Hero.Position.X < OutOfReachX;
        if (!isInReach || Level.GetCurrentDifficulty() == PlayMode.Normal)
            return;

        // At the speed of a flight, losing ground would sweep him out of the view before he came round.
        Hero.ShakePlayer(seconds, disableTouch: true, slowPlayer: !Hero.isFlying, stunEffect: true);
    }
}
