namespace Tilo.Game;

// Black, he keeps level with the hero, backfires smoke at him and spatters his own half of the view with oil.
public sealed partial class Enemy0603 : IChecked
{
    // A puff of smoke and the pause after it, as shares of a phase.
    private const float PuffShare = 0.24f;
    private const float PauseShare = 0.14f;
    private const float StainMargin = 2.5f;

    public float dampTime = 2;

    public required SoundSource blackSmoking;
    public required Particles smoke;

    /// <summary>The smoke's size over its life, on normal and beyond.</summary>
    public required Keyframes normalCurve, hardCurve;
    public required Sound[] backfireSound;
    public required float[] backfireVolume;

    public required Template blackDot;
    public float normalDelayBeforeFixed = 1.5f, hardDelayBeforeFixed = 1.25f, hellDelayBeforeFixed = 1;
    public int normalNumberOfDotPerPhase = 7, hardNumberOfDotPerPhase = 8, hellNumberOfDotPerPhase = 9;
    public float normalBlackDotScale = 2, hardBlackDotScale = 2.5f, hellBlackDotScale = 3;

    private bool isPuffing = true;
    private float nextPuffChange;

    /// <summary>Whether he is black.</summary>
    public bool isSmoking { get; private set; }

    private float delayBeforeFixed => ByMode(normalDelayBeforeFixed, hardDelayBeforeFixed, hellDelayBeforeFixed);

    private float blackDotScale => ByMode(normalBlackDotScale, hardBlackDotScale, hellBlackDotScale);

    private float durationBetweenDot =>
        cooldownWhite / Math.Max(1, ByMode(normalNumberOfDotPerPhase, hardNumberOfDotPerPhase, hellNumberOfDotPerPhase));

    string? IChecked.FindFault() => backfireSound.Length == 0 || backfireSound.Length != backfireVolume.Length
        ? "backfireSound and backfireVolume need as many entries, and at least one"
        : null;

    /// <summary>Lets the smoke carry as far as the hero, however wide the view is.</summary>
    private void TuneSmoke()
    {
        var reach = (Position.X - CameraManager.cameraLeftPosition + LevelCamera.xOffset) / 2;
        smoke.Speed = reach / smoke.Lifetime.Max;
        smoke.SizeOverLife = ByMode(normalCurve, hardCurve, hardCurve);
    }

    private void TurnBlack()
    {
        blackSmoking.Owner.Active = isSmoking = true;
        timeToFire += durationBetweenDot / 2;
        myAnim.Trigger("toBlack");
    }

    private void FollowHero()
    {
        Position = Maths.SmoothDamp(Position, Position.WithY(Hero.Position.Y), ref currentVelocity, dampTime);
        if (!blackSmoking.IsPlaying)
            Backfire();
        if (TimeManager.time <= nextPuffChange)
            return;

        smoke.Emitting = isPuffing = !isPuffing;
        nextPuffChange = TimeManager.time + (cooldownBlack * (isPuffing ? PuffShare : PauseShare));
    }

    private void Backfire()
    {
        var choice = CosmeticDice.Range(0, backfireSound.Length);
        blackSmoking.Pitch = CosmeticDice.Range(1.5f, 2f);
        blackSmoking.PlayOneShot(backfireSound[choice], backfireVolume[choice]);
    }

    private void BlackDot()
    {
        var area = CameraManager.ViewBounds.Grown(-StainMargin);
        var place = new Vector2(Dice.Range(area.Center.X + StainMargin, area.Right), Dice.Range(area.Bottom, area.Top));
        Arena.Launch<BlackDot>(blackDot, place)?.Initialize(delayBeforeFixed, blackDotScale);
        myAnim.Trigger("spatter");
    }
}
