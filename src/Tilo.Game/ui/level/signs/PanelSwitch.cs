namespace Tilo.Game;

/// <summary>A help sign. The first time the hero comes to it, it stops him and the game until the player has read it.</summary>
public sealed partial class PanelSwitch : Component
{
    private const float HeavyGravity = 5;
    private const float StandingSpeed = 0.25f;
    private const float RestartSpeed = 0.5f;
    private const float SpeedTolerance = 0.05f;

    public float distanceToSlow = 5;
    public float distanceToStop = 4.5f;

    private Phase phase;
    private float playerInitialGravity;
    private bool heroWasFlying;

    private enum Phase
    {
        Waiting,
        Slowing,
        Stopped,
        Boosting,
    }

    /// <summary>How far the sign stands ahead of the hero.</summary>
    private float Lead => Position.X - Hero.Position.X;

    protected override void OnActivate()
    {
        if (Faces.Plain is not { } picture)
        {
            Owner.Active = false;
            return;
        }

        spriteNumber = _GameData.current.panelList.IndexOf(picture);
        if (spriteNumber < 0)
            throw new InvalidOperationException($"The sign's picture {picture} is missing from panelList.");

        mySprite.Picture = picture;
        helpText.Value = Faces.Help.Length > 0 ? Localize(Faces.Help) : "";
    }

    protected override void OnDeactivate() => Mediator.current.DeleteSubscriber<TouchClickable>(IsTouched);

    protected override void OnFrame()
    {
        mySprite.Picture = (_GameData.isGamepad ? Faces.Pad : null) ?? Faces.Plain;
        if (phase == Phase.Waiting && Lead < distanceToSlow && !Progress.seenPanel[spriteNumber])
            TakeOver();

        if (phase == Phase.Slowing)
            SlowDown();
        else if (phase == Phase.Stopped)
            HoldStill();
        else if (phase == Phase.Boosting)
            SpeedUp();
    }

    private void TakeOver()
    {
        phase = Phase.Slowing;
        Hero.HeldSpeed = Hero.CruisingSpeed;
        heroWasFlying = Hero.isFlying;
        playerInitialGravity = Hero.myRb.GravityScale;
        Hero.SwitchTouch(false);
        PopDarkScreen();
    }

    private void SlowDown()
    {
        var progress = Maths.InverseLerp(distanceToSlow, distanceToStop, Lead);
        Hero.myRb.GravityScale = HeavyGravity;
        Hero.moveSpeed = Maths.Lerp(Hero.CruisingSpeed, 0, progress);
        UpdateScreenColor(progress);
        if (Hero.moveSpeed >= StandingSpeed)
            return;

        phase = Phase.Stopped;
        Mediator.current.Subscribe<TouchClickable>(IsTouched);
        PopSkipButton();
        PopText();
        HoldStill();
    }

    /// <summary>Runs every frame, so that a pause and its countdown cannot restart the game behind the sign.</summary>
    private void HoldStill()
    {
        Hero.moveSpeed = 0;
        Clock.Scale = 0;
        // A press, not a button still held from the jump before the sign: the player has to have read it.
        if (_CustomInputModule.SubmitPressed() || _CustomInputModule.ContinueKeyPressed())
            RemovePanel();
    }

    private void IsTouched(TouchClickable touch)
    {
        if (touch.target == skipButton)
            RemovePanel();
    }

    private void RemovePanel()
    {
        // That press was meant for the pause menu.
        if (TimeManager.paused)
            return;

        phase = Phase.Boosting;
        Mediator.current.DeleteSubscriber<TouchClickable>(IsTouched);
        skipButton.Active = textCanvas.Owner.Active = false;
        TimeManager.ResumeGame();
        Hero.SwitchTouch(true);
    }

    private void SpeedUp()
    {
        var progress = Maths.InverseLerp(distanceToStop, 2 * distanceToStop - distanceToSlow, Lead);
        Hero.moveSpeed = Maths.Lerp(RestartSpeed, Hero.CruisingSpeed, progress);
        UpdateScreenColor(1 - progress);
        if (Hero.moveSpeed <= Hero.CruisingSpeed - SpeedTolerance)
            return;

        phase = Phase.Waiting;
        (Hero.moveSpeed, Hero.HeldSpeed) = (Hero.CruisingSpeed, null);
        Hero.myRb.GravityScale = Hero.isFlying == heroWasFlying ? playerInitialGravity : Hero.UsualGravityScale;
        darkScreen.Owner.Active = false;
        Hud.ToggleStandardUI(true);
        MarkSeen();
    }
}
