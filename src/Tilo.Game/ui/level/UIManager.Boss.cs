namespace Tilo.Game;

// The boss's side of the display: the banners of its entrance, its health and its clue.
public sealed partial class UIManager
{
    /// <summary>Seconds by which the names trail their banners.</summary>
    private const float BGDelay = 0.25f;

    // A banner's crossing, in shares of its time: it slides in, drifts and slides out.
    private const float SlideInEnds = 0.1f;
    private const float SlideOutBegins = 0.9f;
    private const float DriftShareOfScreen = 0.0125f;
    private const float WayShareOfScreen = 1.1f;

    private const int DeathsBeforeClue = 3;

    public required Text enemyName;
    public required Image enemyNameBG;
    public required Text enemySurname;
    public required Image enemySurnameBG;
    public required Text enemyBarName;
    public required HealthBar enemyHealthBar;
    public required Button bClueEnemy;

    private bool enemyGUIActive;
    private float entranceTime;
    private bool clueActivated;

    /// <summary>The clue button: stops the game on the boss's clue, or goes on. The boss itself closes it by force.</summary>
    public void DisplayClues(bool forceClose)
    {
        var opens = !forceClose && !clueActivated;
        if (forceClose)
            Boss?.CloseClue();
        else if (opens)
            Boss?.PauseForExplanations();
        else
            Boss?.ResumeAfterExplanations();

        clueActivated = opens;
        Ui.Select(null);
    }

    private void ToggleEnemyGUI(bool active)
    {
        enemyGUIActive = enemyBarName.Owner.Active = enemyHealthBar.Owner.Active = active;
        ShowBanners(active);
        bClueEnemy.Owner.Active = false;
    }

    private void ShowBanners(bool shown) =>
        enemyName.Owner.Active = enemyNameBG.Owner.Active = enemySurname.Owner.Active = enemySurnameBG.Owner.Active = shown;

    private void EnemySpawnManager()
    {
        if (!Level.enemyToSpawn)
        {
            ShowBanners(false);
            entranceTime = 0;
            return;
        }

        if (!enemyGUIActive)
            ToggleEnemyGUI(true);

        var crossingTime = Level.enemySpawnDelay - BGDelay;
        var namesProgress = (entranceTime - BGDelay) / crossingTime;
        MoveBanners(enemyNameBG.Widget, enemySurnameBG.Widget, entranceTime / crossingTime);
        MoveBanners(enemyName.Widget, enemySurname.Widget, namesProgress);
        enemyBarName.Value = enemyName.Value;
        enemyBarName.Owner.Active = namesProgress >= SlideOutBegins || Boss is not null;

        entranceTime += TimeManager.deltaTime;
        enemyHealthBar.Show(Boss is null ? entranceTime / Level.enemySpawnDelay : 1);
        if (Boss is not null)
        {
            Level.SetEnemyToSpawn(false);
            DisplayClueButton(Boss);
        }
    }

    private void MoveBanners(Widget fromRight, Widget fromLeft, float progress)
    {
        fromRight.Offset = fromRight.Offset with { X = BannerPlace(fromRight.Width, progress) };
        fromLeft.Offset = fromLeft.Offset with { X = -BannerPlace(fromLeft.Width, progress) };
    }

    /// <summary>How far right of the middle a banner is, on its way from beyond the right edge to beyond the left.</summary>
    private float BannerPlace(float width, float progress)
    {
        var screenWidth = Get<Canvas>().Width;
        var outside = (WayShareOfScreen * screenWidth + width) / 2;
        var drift = DriftShareOfScreen * screenWidth;
        return progress switch
        {
            < SlideInEnds => Maths.Lerp(outside, 0, progress / SlideInEnds),
            < SlideOutBegins => Maths.Lerp(0, -drift, Maths.InverseLerp(SlideInEnds, SlideOutBegins, progress)),
            _ => Maths.Lerp(-drift, -outside, Maths.InverseLerp(SlideOutBegins, 1, progress)),
        };
    }

    private void EnemyManager()
    {
        if (Boss is { } boss)
        {
            if (!enemyGUIActive)
                ToggleEnemyGUI(true);
            enemyHealthBar.Follow(boss.HealthRatio);
        }
        else if (enemyGUIActive && !Level.enemyToSpawn)
        {
            enemyHealthBar.Show(0);
            ToggleEnemyGUI(false);
        }
    }

    private void DisplayClueButton(Enemy boss) =>
        bClueEnemy.Owner.Active = boss.ClueCounter >= DeathsBeforeClue && !WorldRecord.storyData[PlayMode.Normal].isBossDead;
}
