namespace Tilo.Game;

/// <summary>The interface of a world: the display during a run, the pause menu, boss dialogs and the end screen.</summary>
[HookOrder(Frame = HookOrders.DisplayFrame)]
public sealed partial class UIManager : Component
{
    private const float ReadOutsPerSecond = 2;

    /// <summary>Floating texts made while the world loads: more than a fight on hell has been seen to show at once.</summary>
    private const int CombatTextsReady = 32;

    /// <summary>The display during a run, hidden while a full panel is shown.</summary>
    public required SceneObject standardUI;
    public required Text debugFPS;

    // The floating text, and what the hero's talents show over a boss or over its timer.
    public required Template combatText;
    public required Template breakArmor;
    public required Template reduceHealth;
    public required Template delayEnemyAttack;
    public required Template delayEnemyTimer;

    private SFXMenu sfxSound = null!;

    /// <summary>The pad's submit button as it was when last asked about.</summary>
    private bool currentInput;
    private int shownReadOut = -1;

    public static UIManager? uiManager { get => field.Alive(); private set; }

    private static bool IsSubmitHeld => _GameData.isGamepad && _CustomInputModule.currentModule.inputSubmit;

    /// <summary>Whether a menu, rather than the game, has the pointer.</summary>
    public bool ActiveScreen() => endUI.Active || pauseUI.Active;

    public void ToggleStandardUI(bool active) => standardUI.Active = active;

    /// <summary>A routine for the caller to run: floats a text over an object and ends when it is gone.</summary>
    public IEnumerator<Wait> CombatText(SceneObject over, string combatLog, LogType type, Action<bool>? callback = null)
    {
        if (Spawn<CombatText>(combatText) is { } text)
        {
            text.Init(over, combatLog, type);
            while (!text.IsOver())
                yield return Wait.Frame;
        }

        callback?.Invoke(true);
    }

    protected override void OnCreate()
    {
        uiManager ??= this;
        sfxSound = Owner.FindInChildren<SFXMenu>()!;
        defaultTextColor = meterText.Color;
        scaleInitial = Meter.Scale.X;
    }

    protected override void OnFirstFrame()
    {
        // A death cuts the effects, but the end screen goes on sounding at the volume that the player chose for them.
        Audio.Interface.Volume = Audio.Effects.Volume;
        sfxSound.Demute();
        ToggleEnemyGUI(false);
        ToggleLeafPowerGUI(false);
        meterTravelled.Owner.Active = Level.IsStory();
        if (Level.IsStory())
            meterTravelled.Max = Level.GetDistanceLastBoss();

        unlockedHeroLevelTwo = Data.unlockPatreon;
        PoolingManager.current?.PoolOf(combatText).Reserve(CombatTextsReady);

        // A window minimised while the world was loading would otherwise see the run go on without the player.
        if (!Input.HasFocus)
            PauseManager();
    }

    protected override void OnAfterFrame()
    {
        Tilo.Game.CombatText.MakeWay();
        if (isLeaving)
            return;

        SkipBarsOnRequest();
        ReadCancelAndPause();
        if (TimeManager.paused)
            return;

        ShowDebugReadOut();
        MeterTextManager();
        MeterBarManager();
        EnemySpawnManager();
        EnemyManager();
        HeroHealthManager();
        ShowLeafPower();
    }

    /// <summary>True once for each press of the pad's submit button, for a routine that asks every frame.</summary>
    private bool SubmitWentDown()
    {
        var wasHeld = currentInput;
        currentInput = IsSubmitHeld;
        return currentInput && !wasHeld;
    }

    private void ShowDebugReadOut()
    {
        var keys = Input.Keyboard;
        if (keys.AnyPressed && keys[Key.R].Held && keys[Key.LeftControl].Held)
            debugFPS.Owner.Active = !debugFPS.Owner.Active;

        var readOut = (int)(Clock.RealTime * ReadOutsPerSecond);
        if (!debugFPS.Owner.Active || readOut == shownReadOut || TimeManager.deltaTime == 0)
            return;

        shownReadOut = readOut;
        debugFPS.Value = $"FPS: {Maths.Round(1 / TimeManager.deltaTime)}\nTarget FPS: {Platform.Display.TargetFrameRate}\n\n"
            + $"Refresh rate: {Platform.Display.RefreshRate}\nResolution: {Graphics.Screen.Width}x{Graphics.Screen.Height}";
    }
}
