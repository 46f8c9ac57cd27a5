namespace Tilo.Game;

/// <summary>On hell, the cave's roof cracks at each landing, until a stalactite falls and sticks in the hero's way.</summary>
public sealed class Stalactite : Component
{
    private const float FallSpeed = 5;

    /// <summary>The x at which it passes the hero's height.</summary>
    private const float MeetingPoint = 10;
    private const float SinkingDepth = 1.25f;
    private const float QuakeSeconds = 0.25f;
    private const float TremorSeconds = 1;
    private const float TremorPace = 15 * MathF.PI;

    public required Picture[] possibleSprite;

    /// <summary>The roof, which scrolls with <see cref="stalagmiteOriginal"/>.</summary>
    public required Sprite stalactiteBackground;
    public required Sprite stalagmiteOriginal;
    public required SceneObject landingDust;
    public int numberOfLandBeforeFall = 1;
    public Sound? crackingSound;
    public float crackingVolume = 1;
    public Sound? hittingSound;
    public float hittingVolume = 1;

    /// <summary>The parachute's landing is free.</summary>
    private int countBeforeFall = -1;
    private float tremor;
    private Routine? sinking;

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

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Layer != Layers.Ground || sinking is not null)
            return;

        // Clouds do not stop it, nor does a platform with nothing underneath.
        var block = BlockSize.Of(contact.Other);
        var floor = Physics.ColliderAt(Position.WithY(block.Y - SinkingDepth), Layers.Ground);
        if (floor is not null && floor.Find<CloudBlock>() is null)
            sinking = Run(BlockingFall(block));
    }

    protected override void OnLeftView()
    {
        Hoist(new Vector2(0, 2 * CameraManager.cameraUpPosition), Vector2.Zero);
        Get<Sprite>().Picture = CosmeticDice.Pick(possibleSprite);
    }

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

    /// <summary>Pulls it out of whatever it is stuck in.</summary>
    private void Hoist(Vector2 position, Vector2 velocity)
    {
        sinking?.Stop();
        sinking = null;
        landingDust.Active = false;
        Owner.SetParent(null);
        (Position, myRb.Velocity) = (position, velocity);
    }

    private IEnumerator<Wait> BlockingFall(SceneObject block)
    {
        Owner.SetParent(block);
        myRb.Velocity = myRb.Velocity.WithX(0);
        while (Owner.Y > block.Y - SinkingDepth)
            yield return Wait.PhysicsStep;

        myRb.Stop();
        landingDust.Position = Position.WithY(MathF.Ceiling(block.Y));
        landingDust.Active = true;
        LevelCamera.ShakeScreen(2, QuakeSeconds);
        Find<SoundSource>()?.PlayOneShot(hittingSound, hittingVolume);
    }
}
