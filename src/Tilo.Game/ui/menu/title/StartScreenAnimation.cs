namespace Tilo.Game;

/// <summary>The title's entrance, in real time: the logo and the scenery fly in, then a flash brings the buttons.</summary>
public sealed class StartScreenAnimation : Component
{
    private const float PauseBeforeFlash = 0.25f;
    private const float ContinueFlashSeconds = 0.05f;
    private const float SwayDepth = 0.0125f;
    private const float SwayPace = 5;

    public required StartObject titleLetter1, titleLetter2, titleLetter3, titleLetter4;
    public required StartObject leftBush, rightBush, leftCloud, rightCloud;
    public required Image flashScreen;
    public float flashDuration = 0.25f;
    public Sound? landingSound, flashSound;

    private bool firstFlashScreen;

    /// <summary>When the latest idle motion began. They all keep time by it.</summary>
    private float flashTimerDelay;

    public void ContinueGame() => Run(CoContinueGame());

    protected override void OnActivate()
    {
        firstFlashScreen = false;
        SetFlash(0);
        StartObject[] pieces =
            [titleLetter1, titleLetter2, titleLetter3, titleLetter4, leftBush, rightBush, leftCloud, rightCloud];
        foreach (var piece in pieces)
            Run(MoveObjectToLocation(piece));
        Run(FlashScreen(titleLetter4.delayToMove + titleLetter4.moveDuration + PauseBeforeFlash));
    }

    private IEnumerator<Wait> MoveObjectToLocation(StartObject piece)
    {
        piece.Place(0);
        yield return Wait.RealSeconds(piece.delayToMove);
        yield return Wait.For(_StaticFunction.OverRealSeconds(piece.moveDuration, time => piece.Place(time)));
        if (piece.elasticMove)
            Get<SoundSource>().PlayOneShot(landingSound);
        yield return Wait.Until(() => firstFlashScreen);

        flashTimerDelay = Clock.RealTime;
        while (true)
        {
            Idle(piece);
            yield return Wait.Frame;
        }
    }

    private void Idle(StartObject piece)
    {
        var phase = piece.deltaDelay - flashTimerDelay;
        if (piece.elasticMove)
            piece.Place(1, piece.anchorDelta * MathF.Abs(MathF.Sin(Clock.RealTime + phase)));
        else
            piece.myObj.Owner.Scale = new Vector2(1 + SwayDepth * MathF.Sin(SwayPace * Clock.RealTime + phase));
    }

    /// <summary>A press cuts the wait short.</summary>
    private IEnumerator<Wait> FlashScreen(float delay)
    {
        var due = Clock.RealTime + delay;

        // The menu hides its buttons in the frame that shows the title.
        yield return Wait.Frame;
        yield return Wait.Until(() => Clock.RealTime >= due || _CustomInputModule.SubmitInput() || Input.Keyboard.AnyPressed);

        firstFlashScreen = true;
        Get<SoundSource>().PlayOneShot(flashSound);
        MainMenuManager.mainMenuManager.EnableButtons(true);
        if (Ui.Selected is null)
            Ui.Select(Owner.FindInChildren<Button>());
        yield return Wait.For(_StaticFunction.OverRealSeconds(flashDuration, share => SetFlash(1 - share)));
    }

    private IEnumerator<Wait> CoContinueGame()
    {
        SetFlash(1);
        yield return Wait.RealSeconds(ContinueFlashSeconds);
        SetFlash(0);

        // Another button may have opened its page during the flash; that press came later and wins.
        if (MainMenuManager.mainMenuManager.IsTitleInFront)
            MainMenuManager.mainMenuManager.Continue_Click();
    }

    private void SetFlash(float alpha) => flashScreen.Color = flashScreen.Color.WithAlpha(alpha);
}
