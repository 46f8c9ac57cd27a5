namespace Tilo.Game;

/// <summary>The frog's tongue. While it is active it goes for the hero, reels him in and drops him close by.</summary>
public sealed class Tongue : Grabber
{
    private const float ReleaseDistance = 3;

    /// <summary>How long the pull takes at most. The hero cannot be hurt for as long.</summary>
    public float timeToGetBack = 1;

    private Vector2 currentVelocity;
    private float playerGravityScale;

    protected override bool CanGrab => IsLive;

    /// <summary>Drops the hero if it holds him, and goes back into the mouth.</summary>
    public void Retract()
    {
        // He is weightless if he was caught gliding or hovering.
        if (heroGrabbed && !Hero.isDead)
            DropHeroByParachute(playerGravityScale == 0 ? Hero.JumpGravityScale : playerGravityScale);
        Despawn();
    }

    protected override void OnActivate() => (currentReachTime, currentVelocity, Position) = (0, Vector2.Zero, BossPosition);

    protected override void OnFrame()
    {
        if (TimeManager.paused)
            return;

        if (Hero.isDead || (heroGrabbed && Position.X > BossPosition.X - ReleaseDistance))
        {
            Retract();
            return;
        }

        Hero.PreventPlane();
        if (heroGrabbed)
            ReelIn();
        else
            ReachFrom(BossPosition);
        Owner.Y = Math.Clamp(Owner.Y, 0, Hero.maxHeight);
        StretchToBoss();
    }

    protected override void OnGrab()
    {
        playerGravityScale = Hero.myRb.GravityScale;
        Hero.SetInvincible(timeToGetBack);
    }

    protected override void Despawn()
    {
        LetGo();
        Owner.Active = false;
    }

    private void ReelIn()
    {
        KeepHeroWeightless();
        Position = Maths.SmoothDamp(Position, BossPosition, ref currentVelocity, timeToGetBack);
    }
}
