namespace Tilo.Game;

/// <summary>On hell, the cave's roof cracks at each landing, until a stalactite falls and sticks in the hero's way.</summary>
public sealed partial class Stalactite : Component
{
    private const float FallSpeed = 5;

    /// <summary>The x at which it passes the hero's height.</summary>
    private const float MeetingPoint = 10;
    private const float QuakeSeconds = 0.25f;
    private const float TremorSeconds = 1;
    private const float TremorPace = 15 * MathF.PI;

    public required Picture[] possibleSprite;

    /// <summary>The roof, which scrolls with <see cref="stalagmiteOriginal"/>.</summary>
    public required Sprite stalactiteBackground;
    public required Sprite stalagmiteOriginal;
    public int numberOfLandBeforeFall = 1;
    public Sound? crackingSound;
    public float crackingVolume = 1;

    /// <summary>The parachute's landing is free.</summary>
    private int countBeforeFall = -1;
    private float tremor;

    private Body myRb => Get<Body>();

    protected override void OnFirstFrame() =>
        Owner.Active = stalactiteBackground.Owner.Active = Level.GetCurrentDifficulty() == PlayMode.Hell;

    protected override void OnFrame()
    {
        if (!Hero.wasGrounded && Hero.IsGrounded() && !Hero.isFlying)
            ShakeMeteor();
    }

    protected override void OnAfterFrame()
    {
        var scrolled = stalagmiteOriginal.OwnMaterial().TextureOffset;
        stalactiteBackground.OwnMaterial().TextureOffset = scrolled + new Vector2(tremor, 0);
    }

    protected override void OnLeftView() => Hoist(new Vector2(0, 2 * CameraManager.cameraUpPosition), Vector2.Zero);

    private void ShakeMeteor()
    {
        countBeforeFall++;
        Run(ShakingMeteor(countBeforeFall * 0.5f));
        Find<SoundSource>()?.PlayOneShot(crackingSound, crackingVolume * countBeforeFall / numberOfLandBeforeFall);

        var breaksOff = countBeforeFall >= numberOfLandBeforeFall;
        LevelCamera.ShakeScreen(breaksOff ? 5 : 1, QuakeSeconds);
        if (breaksOff)
            FallMeteor();
    }

    private IEnumerator<Wait> ShakingMeteor(float strength)
    {
        for (var time = 0f; time < TremorSeconds; time += TimeManager.deltaTime)
        {
            tremor = MathF.Sin(time * TremorPace) * strength / ((5 * time / TremorSeconds + 1) * 50);
            yield return Wait.Frame;
        }

        tremor = 0;
    }

    private void FallMeteor()
    {
        countBeforeFall = 0;
        var top = CameraManager.cameraUpPosition;
        var drift = (top - Hero.Position.Y) / FallSpeed * Hero.moveSpeed;
        Hoist(new Vector2(MeetingPoint + drift, top), new Vector2(-Hero.moveSpeed, -FallSpeed));
    }

    /// <summary>Pulls it out of whatever it is stuck in, whole again and with a new look.</summary>
    private void Hoist(Vector2 position, Vector2 velocity)
    {
        sinking?.Stop();
        sinking = null;
        landingDust.Active = false;
        SetWhole(true);
        Owner.SetParent(null);
        (Position, myRb.Velocity) = (position, velocity);
    }
}
