/*
 * Reaches the title screen and what lies behind it, mostly through Behind, which opens the title
 * on a save and clicks through a list of buttons. Most entries start from the save that
 * AfterWorldOne fills in, while Story, Tutorial and Quit open the title without changing the save.
 * Tree adds to that save a time for the last gift, which sets the tree's looks, and Gift goes on
 * from Tree.
 */
namespace Tilo.Dev;

/// <summary>The title screen, the pages that open from it, and the leaf tree.</summary>
public sealed class TitleAlbum : Album
{
    public override IEnumerable<(string Name, Action<HeadlessGame> Reach)> Screens =>
    [
        ("title", Behind()),
        ("story", Story),
        ("tutorial", Tutorial),
        ("options", Behind("bOption")),
        ("resolutions", Behind("bOption", "bFullscreen", "bFullscreen", "computerResolution")),
        ("languages", Behind("bOption", "bLangue")),
        ("new-game", Behind("bOption", "bNewGame")),
        ("mail", Behind("bMail")),
        ("statistics", Behind("bStats")),
        ("quit-game", Quit),
        ("credits", Behind("bCredits")),
        ("credits-music", Scrolling("bMusic")),
        ("credits-sounds", Scrolling("bSfx")),
        ("credits-art", Behind("bCredits", "bDrawing")),
        ("credits-testing", Behind("bCredits", "bTest")),
        ("credits-languages", Behind("bCredits", "bTranslation")),
        ("tree-help", Behind("bContinue", "bTree")),
        ("tree", Tree(hoursSinceLastGift: 5)),
        ("tree-growing", Tree(hoursSinceLastGift: 2.4)),
        ("tree-autumn", Tree(hoursSinceLastGift: 30)),
        ("tree-winter", Tree(hoursSinceLastGift: 60)),
        ("tree-gift", Gift),
    ];

    private static void AfterWorldOne(GameData save)
    {
        var player = save.playerData;
        player.levelData[0].storyData[PlayMode.Normal].isBossDead = true;
        (player.level, player.numberOfGames, player.numberOfDeath, player.enemyKilled, player.distanceTotal) = (7, 5, 4, 9, 3260);
        (player.numberOfShot, player.numberOfSuccessShot, player.totalLeaf, player.maxLeaf) = (412, 337, 1184, 351);
        save.clickedOnHideLossLeaves = true;
    }

    /// <summary>
    /// With no buttons this stops at the title itself, which is how the first entry gets its
    /// picture.
    /// </summary>
    private static Action<HeadlessGame> Behind(params string[] buttons) => game =>
    {
        game.OpenTitle(AfterWorldOne);
        game.ClickThrough(buttons);
    };

    /// <summary>
    /// Adding delegates calls them in order on the same game: first the clicks to the tab, then
    /// three seconds for the credits to move.
    /// </summary>
    private static Action<HeadlessGame> Scrolling(string tab) => Behind("bCredits", tab) + (game => game.RunFor(3));

    private static void Story(HeadlessGame game)
    {
        game.OpenTitle();
        game.Click("bContinue");
        game.RunFor(2.5f);
    }

    private static void Tutorial(HeadlessGame game)
    {
        Story(game);
        game.ClickThrough("wStory");
        game.Press(Key.Space);
        // The product is taken side by side, so on a 1280x720 screen the click lands at 1024, 252.
        game.ClickAt(Graphics.Screen.Size * new Vector2(0.8f, 0.35f));
        game.Step(6);
    }

    private static void Quit(HeadlessGame game)
    {
        game.OpenTitle();
        game.Press(Key.Escape);
        game.RunFor(0.5f);
    }

    private static Action<HeadlessGame> Tree(double hoursSinceLastGift) => game =>
    {
        game.OpenTitle(save =>
        {
            AfterWorldOne(save);
            // Marks the tree's help as seen, so that it does not cover the tree. The tree-help
            // entry goes through Behind, which leaves this flag alone.
            save.infoTreeShowedOnce = true;
            // Counted back from the host's clock, the one that the game is given, so 2.4 hours
            // puts the last gift 2 hours and 24 minutes before the game's present.
            save.playerData.lastTimeGetLeaves = game.Host.Now.AddHours(-hoursSinceLastGift);
        });
        game.ClickThrough("bContinue", "bTree");
    };

    private static void Gift(HeadlessGame game)
    {
        Tree(hoursSinceLastGift: 5)(game);
        game.ClickThrough("Tree");
    }
}
