namespace Tilo.Game;

/// <summary>Under water the parachute is a balloon, and on hell a current makes the level surge.</summary>
public sealed class Riptide : Component
{
    /// <summary>The pace of the swell, in radians a second.</summary>
    public float switchingSpeed;

    /// <summary>The most speed it adds.</summary>
    public float magnitude;

    public AnimationSet? balloonController;

    protected override void OnCreate()
    {
        if (balloonController is not null)
            Hero.parachute.Find<Animator>()?.Clips = balloonController;
    }

    protected override void OnFirstFrame() => Owner.Active = Level.GetCurrentDifficulty() == PlayMode.Hell;

    protected override void OnFrame()
    {
        if (!Hero.isDead && !TimeManager.paused)
            Level.addedMoveSpeed = magnitude / 2 * (1 - MathF.Sin(switchingSpeed * TimeManager.time));
    }
}
