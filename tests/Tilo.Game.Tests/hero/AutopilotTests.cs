/*
 * Tests the pilot that plays the game by itself and the proof that a block can be passed. MeadowOf
 * builds a game in memory whose first world repeats one block drawn as a text map. ProvingGround
 * judges that block, and Play lets an Autopilot run over it and returns its log. The two are held
 * against each other: what the proof accepts, the pilot must pass without a wound, even with a
 * person's reaction time.
 */
namespace Tilo.Game.Tests;

public sealed class AutopilotTests
{
    // The only way over the chasm is along the ceiling.
    private const string Flips = """
        "########################    ################",
        "                                  G         ",
        " ", " ", " ", " ", " ",
        "        g                                   ",
        "##############                 #############"
        """;

    [Fact]
    public void TheSameSeedPlaysTheSameRunAndAnotherDoesNot()
    {
        // Seed 1 runs twice and seed 2 once. ToList plays them one after the other, each game
        // being closed before the next one opens.
        var hashes = new[] { 1, 1, 2 }.Select(seed =>
        {
            using var game = new HeadlessGame(new HeadlessPlatform(Repository.ContentFolder) { Seed = seed });
            return Play(game).Hash;
        }).ToList();

        Assert.Equal(hashes[0], hashes[1]);
        Assert.NotEqual(hashes[0], hashes[2]);
    }

    /// <summary>
    /// Without an effect a hole of four columns passes, one of six leaves a margin under a tenth,
    /// and one of eight is impossible. The verdict is matched as part of the text, so "leaves 0."
    /// accepts any margin below one.
    /// </summary>
    [Theory]
    [InlineData("", """ "######    #######" """, "passes")]
    [InlineData("", """ "######      #####" """, "leaves 0.0")]
    [InlineData("", """ "######        ###" """, "cannot be passed")]
    [InlineData("", """ "###    ###    ###" """, "passes")]
    [InlineData("snow", """ "###    ###    ###" """, "leaves 0.")]
    [InlineData("grease", """ "               s    ", "######     #########" """, "when entered greasy")]
    public void TheProofTellsAFairBlockFromATightAndAnImpossibleOne(string effect, string map, string verdict)
    {
        using var game = MeadowOf(effect, map);

        var fault = new ProvingGround(game, world: 1).FindFault(Content.Load<Template>("world1/trial"));

        // FindFault returns null for a fair block, which is turned into "passes" so that one
        // comparison serves all rows.
        Assert.Contains(verdict, fault ?? "passes");
    }

    [Theory]
    [InlineData("", Flips)]
    [InlineData("snow", """ "             i              ", "######   ###########   #####" """)]
    [InlineData("grease", """ "     s                    ", "##########   #####   #####" """)]
    [InlineData("burning-ground", """ "       l                   ", "###############    ########" """)]
    public void ABlockThatIsProvedIsAlsoPlayedUnhurt(string effect, string map)
    {
        // The proof and both plays each get a fresh game, so nothing that one of them changes can
        // help or harm the next.
        using (var game = MeadowOf(effect, map))
            Assert.Null(new ProvingGround(game, world: 1).FindFault(Content.Load<Template>("world1/trial")));

        using (var game = MeadowOf(effect, map))
            Assert.Empty(Play(game).Wounds);

        // A person sees it as late as he reacts, and has to have decided on each jump that long before it.
        using (var game = MeadowOf(effect, map))
            Assert.Empty(Play(game, PlayerLimits.Person(PlayerLimits.PersonsReaction)).Wounds);
    }

    private static RunLog Play(HeadlessGame game, PlayerLimits? limits = null)
    {
        // Health is filled before the world starts, so that the run does not depend on what the
        // save holds.
        game.LoadSave().playerData.currentHP = Progress.maxHP;
        game.StartWorld(1);
        var pilot = new Autopilot(game.FramesPerSecond, limits);
        while (Level.distanceTraveled < 250)
        {
            game.Step();
            pilot.Drive();
            // Checked in each frame because the loop ends by distance alone, and a dead hero might
            // never get to 250.
            Assert.Null(pilot.Log.Death);
        }

        return pilot.Log;
    }

    /// <summary>The first world, under one of the other worlds' effects, with one block over and over.</summary>
    private static HeadlessGame MeadowOf(string effect, string map)
    {
        // The content is copied into memory, and the changes below touch the copy and not the real
        // folder.
        var (files, content) = (new MemoryFolder(), Repository.ContentFolder);
        foreach (var file in content.List())
            files.Write(file, content.Read(file));

        // The real world moves aside and a new file takes its name. StartWorld(1) thus loads the
        // changed world, which still inherits the rest from plain.json.
        files.Move("world1/world1.json", "world1/plain.json", replace: true);
        files.WriteText("world1/world1.json", $$"""
            { "extends": "./plain", "children": {
              "Effect": { {{(effect == "" ? "" : $"\"extends\": \"hazards/{effect}\"")}} },
              "Pools": { "PoolingManager": { "groups": { "difficulty_1": "./trial", "difficulty_2": "./trial" } } }
            } }
            """);
        // The map goes into the JSON as it is, so callers must pass quoted rows with commas
        // between them. "G" is the same pool as "g" turned upside down, for use on a ceiling.
        files.WriteText("world1/trial.json", $$"""
            { "extends": "./blocks/meadow", "map": [{{map}}], "legend": {
              "g": { "extends": "hazards/gravity-pool" },
              "G": { "extends": "hazards/gravity-pool", "position": [0, 1], "scale": [1, -1] },
              "i": { "extends": "hazards/ice-pool" },
              "l": { "extends": "hazards/lava-pool" },
              "s": { "extends": "hazards/grease-pool" }
            } }
            """);
        return new HeadlessGame(new HeadlessPlatform(files));
    }
}
