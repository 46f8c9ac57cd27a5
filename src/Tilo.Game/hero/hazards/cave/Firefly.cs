namespace Tilo.Game;

/// <summary>Crosses the dark cave now and then in a light of its own. Catching it renews the hero's.</summary>
public sealed class Firefly : Component
{
    /// <summary>Its light's radius, as a share of the view's width.</summary>
    private const float LightRadius = 0.15f;
    private const float FlickerRange = 0.01f;
    private const float FlickerPace = 7.5f;
    private const int SparksWhenCaught = 15;

    /// <summary>Engine seconds for which it flies on once it is caught.</summary>
    private const float FarewellTime = 1;

    public required FlashLight flashlight;
    public required Particles myParticle;

    // Its speed in units a game second, and its bobbing. All three stray a little every randomDelay or so.
    public float initialMoveSpeed = 1, initialFrequency = 1, initialMagnitude = 1;
    public float randomDelay;
    public float smoothTime = 0.75f;

    private Vector2 currentPosition;
    private Vector2 currentVelocity;
    private float frequency, magnitude;
    private float timeBeforeRandom;
    private bool isCaught;

    public float moveSpeed { get; private set; } = 1;

    /// <summary>The whole seconds that a crossing takes.</summary>
    public int brightLifetime => (int)MathF.Ceiling(LevelCamera.ViewSize.X / initialMoveSpeed);

    private static float holeRadius => LevelCamera.ViewSize.X * LightRadius;

    /// <summary>Takes it out of the cave for a few seconds.</summary>
    public void Despawn()
    {
        CancelCalls();
        After(Scaled(Dice.Range(2f, 5f)), EnableFirefly);
        flashlight.darkness.Radius = 0;
        Owner.Active = false;
    }

    protected override void OnFirstFrame()
    {
        if (Level.GetCurrentDifficulty() == PlayMode.Normal)
            Owner.Active = false;
        else
            EnableFirefly();
    }

    protected override void OnFrame()
    {
        if (Hero.isDead || TimeManager.paused)
            return;

        Flutter(TimeManager.time);
        if (TimeManager.time > timeBeforeRandom)
            RandomizeMovement();
        if (Position.X < CameraManager.cameraLeftPosition - holeRadius)
            Despawn();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!contact.IsHero || !IsLive)
            return;

        flashlight.GetNewFirefly();
        myParticle.Emit(SparksWhenCaught);
        if (!isCaught)
            After(FarewellTime, Despawn);
        isCaught = true;
    }

    private void EnableFirefly()
    {
        var height = CameraManager.cameraDownPosition + Dice.Range(4f, 7f);
        Position = currentPosition = new Vector2(CameraManager.cameraRightPosition + holeRadius, height);
        (isCaught, Owner.Active) = (false, true);
        Get<SoundSource>().PlayVaried();
        RandomizeMovement();
    }

    private void RandomizeMovement()
    {
        moveSpeed = initialMoveSpeed * Dice.Range(0.75f, 1.25f);
        frequency = initialFrequency * Dice.Range(0.8f, 1.2f);
        magnitude = initialMagnitude * Dice.Range(0.5f, 1.5f);
        timeBeforeRandom = TimeManager.time + randomDelay * Dice.Range(0.5f, 1.5f);
    }

    /// <summary>It is drawn to the hero's height, and bobs around that.</summary>
    private void Flutter(float time)
    {
        currentPosition += new Vector2(-moveSpeed, Hero.Position.Y >= currentPosition.Y ? 1 : -1) * TimeManager.deltaTime;
        var aimingPosition = currentPosition + new Vector2(0, magnitude * MathF.Sin(time * frequency));
        Position = Maths.SmoothDamp(Position, aimingPosition, ref currentVelocity, smoothTime);

        flashlight.darkness.Center = Graphics.Camera.WorldToViewport(Position);
        flashlight.darkness.Radius = LightRadius + FlickerRange * MathF.Sin(FlickerPace * time);
    }
}
