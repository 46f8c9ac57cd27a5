/*
 * A seed fixes the host's settings, the starting place and the stream of random acts. Play then
 * steps the game until its clock reaches 180 seconds or the game quits, with the monkey acting at
 * random moments and, at the calmer paces, an autopilot steering inside worlds. FindTheTitle comes
 * after Play and works its way back to the title's continue button. One dice is shared with the
 * monkey, so adding or moving a draw changes what a seed leads to.
 */
namespace Tilo.Dev;

/// <summary>
/// One start of the game under a <see cref="Monkey"/>, after which a sensible player must still find the way out.
/// </summary>
public sealed class MonkeyBout : IDisposable
{
    private const float LongestSeconds = 180;

    private readonly HeadlessGame game;
    private readonly DiceCup dice;
    private readonly Monkey monkey;
    /// <summary>
    /// The current autopilot, with the scene and frame rate it was made for.
    /// </summary>
    private (Scene Scene, int FramesPerSecond, Autopilot Pilot)? flight;

    public MonkeyBout(int seed)
    {
        // The dice must exist before the game, since the platform's settings are drawn from them.
        dice = new DiceCup(seed);
        game = new HeadlessGame(new HeadlessPlatform(Repository.ContentFolder)
        {
            Seed = seed,
            IsMobile = dice.Chance(15),
            SystemLanguage = dice.Pick(["en", "fr", "de", "it", "es", "zh", "xx"]),
        });
        Input.Touches.IsSupported = Platform.IsMobile;
        monkey = new Monkey(game, dice);
    }

    /// <summary>
    /// Time on the game's own clock, so the frames that Begin plays count towards the limit too.
    /// </summary>
    public float Seconds => game.Stage.Clock.RealTime;

    public void Play()
    {
        Begin();

        // A calm monkey leaves the autopilot time to get deep into a fight; a wild one turns every screen inside out.
        var actsPerSecond = dice.Pick([0.5f, 2, 8, 30]);
        while (Seconds < LongestSeconds && !game.Host.HasQuit)
        {
            // A chance per frame that keeps the pace at any frame rate: 8 acts a second at 60
            // frames is 8 / 60, about 0.13. At 30 and 30 it is 1, an act in every frame.
            if (dice.Value() < actsPerSecond / game.FramesPerSecond)
                monkey.Act();
            if (!Wayfinder.IsInMenu && actsPerSecond < 5)
                Pilot().Drive();
            game.Step();
            if (Clock.Frame % 30 == 0)
                CheckNumbers();
        }
    }

    /// <exception cref="TimeoutException">The game has stalled.</exception>
    public void FindTheTitle()
    {
        if (game.Host.HasQuit)
            return;

        // Held keys and an odd window size would otherwise go on disturbing the way back.
        monkey.LetGo();
        var way = new Wayfinder(game);
        way.Persist(() => Wayfinder.IsInMenu && game.IsShown("bContinue"), () =>
        {
            // Each try depends on where the game stands now: leave the world first, then
            // acknowledge what is open, and press Escape only when there was nothing to
            // acknowledge.
            if (!Wayfinder.IsInMenu)
                way.LeaveWorld();
            else if (!way.Acknowledge())
                game.Press(Key.Escape);
        });
    }

    public void Dispose() => game.Dispose();

    private static void CheckNumbers()
    {
        foreach (var root in Scenes.All.SelectMany(scene => scene.Objects).Where(root => root.Active))
        {
            // One NaN or infinity makes the whole sum non-finite, so a single test covers the
            // matrix and both coordinates.
            if (root.First(node => !float.IsFinite(node.Matrix.GetDeterminant() + node.X + node.Y)) is { } broken)
                throw new ArithmeticException($"{broken} is at {broken.Position}, scaled by {broken.Scale}.");
        }
    }

    /// <summary>Starts as a newcomer, as a veteran in the menus, or as that veteran somewhere in a world.</summary>
    private void Begin()
    {
        // Of six equal rolls, 0 is the newcomer, 1 the veteran in the menus, and 2 to 5 lead into
        // a world.
        var start = dice.Range(0, 6);
        if (start == 0)
        {
            game.OpenTitle();
            return;
        }

        game.OpenPlayerMenu(MakeVeteran);
        if (start == 1)
            return;

        game.StartWorld(
            dice.Range(1, TiloGame.WorldCount + 1), dice.Pick([PlayMode.Normal, PlayMode.Hard, PlayMode.Hell, PlayMode.Arcade]));
        // StartWorld leaves the first frame unplayed; it has to run before the level is asked to
        // skip ahead.
        game.Step();
        if (_GameData.isStory && dice.Chance(80))
            Level.SkipToBoss(dice.Range(0, Level.enemyMiddle.Length));
    }

    private void MakeVeteran(GameData save)
    {
        SampleSaves.Veteran(save);
        var menu = Content.Load<Template>(TiloGame.ScenePaths[0]).Root;
        // The buttons in the menu's template carry each talent's name and limits. With a maxValue
        // of 5 the draw is 0 to 5, and the result never falls below the button's currentValue.
        foreach (var talent in menu.AllInChildren<TalentButton>(includeInactive: true))
            Talents[talent.gameValueName] = Math.Max(talent.currentValue, dice.Range(0, talent.maxValue + 1));
        EarnedSave.ChooseRestedHero(dice.Range(0, Catalogue.hero.Length));
    }

    private Autopilot Pilot()
    {
        // The frame rate is fixed when a pilot is made, and the monkey may change it in
        // mid-flight, so a new rate needs a new pilot just as a new scene does.
        if (flight is not { } known || known.Scene != Scenes.Active || known.FramesPerSecond != game.FramesPerSecond)
            flight = (Scenes.Active, game.FramesPerSecond, new Autopilot(game.FramesPerSecond));
        return flight.Value.Pilot;
    }
}
