namespace Tilo.Game;

/// <summary>A red hole's shot: it throbs as it flies at where the hero was, and a tap removes it.</summary>
public sealed class BlackHoleShot : AttackObject, ITouchReceiver
{
    public float scaleAmplitude = 0.5f;
    public float scaleFrequence = 2.5f;
    public float speed = 2.5f;
    public float startingSize = 1;
    public required Template burst;

    private float startingTime;

    public void TouchDetected()
    {
        Arena.Launch(burst, Position);
        Despawn();
    }

    protected override void OnActivate()
    {
        startingTime = TimeManager.time;
        Owner.Rotation = (Position - Hero.Position).Angle();
        FlyAhead(speed);
    }

    protected override void OnFrame()
    {
        var throb = MathF.Sin((TimeManager.time - startingTime) * scaleFrequence);
        Owner.Scale = new Vector2(startingSize * (1 - scaleAmplitude * throb));
        if (IsOutOfView())
            Despawn();
    }
}
