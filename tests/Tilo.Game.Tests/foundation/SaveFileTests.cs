/*
 * Checks that a save survives restarts, damaged files, failing disks and a stop in the middle of
 * writing. A restart is played by disposing of one game and starting another on the same folder;
 * Data and Progress then show what was loaded. Most tests use leaf as the marker: 70 for the older
 * save and 999 for newer play. A new save is first written to a file of its own and then takes the
 * place of param.dat, so several tests put one of the two in an odd state.
 */
namespace Tilo.Game.Tests;

public sealed class SaveFileTests
{
    /// <summary>
    /// Logged both when there is no save and when the save cannot be read.
    /// </summary>
    private const string NoSave = "Erreur de chargement du fichier de sauvegarde.";

    [Fact]
    public void WhatWasSavedSurvivesARestartAndWhatWasNotIsDroppedWithTheMenu()
    {
        var saves = new MemoryFolder();
        using (var game = BareGame.Start(saves))
        {
            Assert.Contains(NoSave, game.Host.LogLines);
            Assert.Equal((1, 0, true), (Data.currentLevel, Progress.currentHero, _GameData.isStory));
            (Data.existingGame, Progress.leaf) = (true, 70);
            _StaticFunction.Save(false);

            Progress.leaf = 999;
            // Loading the menu reads the save again, so the 999 that was never saved is lost.
            Scenes.Load(0);
            Assert.Equal(70, Progress.leaf);
        }

        using var restarted = BareGame.Start(saves);
        Assert.Equal(70, Progress.leaf);
        // The separate file for the new save must be gone after a successful write.
        Assert.Equal(["param.dat"], saves.List());
    }

    [Fact]
    public void AGameThatWasNeverBegunGivesOnlyItsSettingsAndIsLeftInPlace()
    {
        // Saves marks the game as begun, and this edit takes that back; the volume then still
        // applies, but the leaves do not.
        var saves = BareGame.Saves(data => (data.existingGame, data.musicVolume, data.playerData.leaf) = (false, 1, 70));
        using var game = BareGame.Start(saves);

        Assert.Equal((1, 0), (Data.musicVolume, Progress.leaf));
        Assert.Equal(["param.dat"], saves.List());
    }

    /// <summary>
    /// The resize cuts the file or pads it with zeros; the second length is one byte more than the
    /// reader takes.
    /// </summary>
    [Theory]
    [InlineData(1000)]
    [InlineData(SaveReader.MaxBytes + 1)]
    public void AnUnreadableFileIsKeptAsideAndTheDefaultsApply(int length)
    {
        var saves = BareGame.Saves(data => data.playerData.leaf = 70);
        var damaged = saves.Read("param.dat");
        Array.Resize(ref damaged, length);
        saves.Write("param.dat", damaged);

        using var game = BareGame.Start(saves);
        // Saving after the failed load must leave the copy that was put aside untouched.
        _StaticFunction.Save(false);

        Assert.Equal(0, Progress.leaf);
        Assert.Contains(NoSave, game.Host.LogLines);
        Assert.Equal(damaged, saves.Read(Assert.Single(saves.List(), file => file != "param.dat")));
    }

    [Fact]
    public void AFailedWriteLeavesTheLastSaveWholeAndIsNotCalledASuccess()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            using (var game = BareGame.Start(new DiskFolder(folder.FullName)))
            {
                (Data.existingGame, Progress.leaf) = (true, 70);
                _StaticFunction.Save(false);
                // Cleared so that the checks below see only the lines of the second save.
                game.Host.LogLines.Clear();

                // A folder in the way of the new file makes its writing fail.
                folder.CreateSubdirectory("param.dat.new");
                Progress.leaf = 999;
                _StaticFunction.Save(false);

                var errors = game.Host.LogLines.Where(line => line.StartsWith("error:", StringComparison.Ordinal));
                Assert.StartsWith("error: Saving", Assert.Single(errors));
                Assert.DoesNotContain(game.Host.LogLines, line => line.StartsWith("Save successful", StringComparison.Ordinal));
            }

            // The folder in the way is still there, and the start has to cope with it and load the
            // old save.
            using var restarted = BareGame.Start(new DiskFolder(folder.FullName));
            Assert.Equal(70, Progress.leaf);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABrokenDiskKeepsTheLastSaveAndTheMenuKeepsWhatCouldNotBeWritten(bool readOnly)
    {
        var files = BareGame.Saves(data => data.playerData.leaf = 70);
        var saved = files.Read("param.dat");
        var disk = new BrokenDisk(files);
        using (var game = BareGame.Start(disk))
        {
            disk.Breaks = readOnly ? BrokenDisk.Fault.ReadOnly : BrokenDisk.Fault.Full;
            Progress.leaf = 999;
            // Two failed saves in a row give one error line, not two.
            _StaticFunction.Save(true);
            _StaticFunction.Save(false);
            Assert.Single(game.Host.LogLines, line => line.StartsWith("error: Saving", StringComparison.Ordinal));
            Assert.DoesNotContain(game.Host.LogLines, line => line.Contains("unfinished", StringComparison.Ordinal));
            Assert.Equal(readOnly ? SaveTrouble.ReadOnly : SaveTrouble.Full, _StaticFunction.saveTrouble);

            Scenes.Load(0);
            // The opposite of a normal return to the menu: play that could not be written is kept
            // in memory instead of being replaced by the 70 on the disk.
            Assert.Equal(999, Progress.leaf);

            // A new game that cannot erase the file does not bring back the old one either.
            Assert.Equal(!readOnly, _StaticFunction.Erase());
            Scenes.Load(0);
            Assert.Equal(0, Progress.leaf);
            // On the full disk the file really was erased, so it is put back for the checks that
            // follow.
            if (!readOnly)
                files.Write("param.dat", saved);
        }

        Assert.Equal(saved, files.Read("param.dat"));
        Assert.Equal(["param.dat"], files.List());
        // The fault is still in force here: loading has to work on a disk that refuses writes.
        using (BareGame.Start(disk))
        {
            Assert.Equal(70, Progress.leaf);
            disk.Breaks = BrokenDisk.Fault.None;
            Progress.leaf = 5;
            _StaticFunction.Save(false);
        }

        using var mended = BareGame.Start(disk);
        Assert.Equal(5, Progress.leaf);
    }

    [Fact]
    public void ASaveThatTheDiskRefusedIsWrittenAtTheEndOnceItHasRoomAgain()
    {
        var files = BareGame.Saves(data => data.playerData.leaf = 70);
        var disk = new BrokenDisk(files);
        using (BareGame.Start(disk))
        {
            disk.Breaks = BrokenDisk.Fault.Full;
            Progress.leaf = 999;
            _StaticFunction.Save(false);
            // Trying while the disk is still full must neither harm the old save nor give up the
            // new one, which the second call then writes.
            _StaticFunction.WriteUnwrittenSave();
            Assert.Equal(70, SaveReader.Read(files.Read("param.dat")).playerData.leaf);

            disk.Breaks = BrokenDisk.Fault.None;
            _StaticFunction.WriteUnwrittenSave();
        }

        using var restarted = BareGame.Start(disk);
        Assert.Equal(999, Progress.leaf);
    }

    [Fact]
    public void ASaveCutOffAtAnyFileOperationIsTheOldOneOrTheNewOne()
    {
        // Keeps the states that the folder passed through, each of which serves below as the disk
        // after a sudden stop.
        var saves = new FilmedFolder(BareGame.Saves(data => data.playerData.leaf = 70));
        using (BareGame.Start(saves))
        {
            Progress.leaf = 999;
            _StaticFunction.Save(false);
        }

        // Runs only when the assertion goes through it. The leaves are read while that restarted
        // game is still alive.
        var found = saves.Moments.Select(moment =>
        {
            using var restarted = BareGame.Start(moment);
            return Progress.leaf;
        });

        // Distinct keeps the order of first appearance, so the old save has to come first, and a 0
        // from a lost save would fail.
        Assert.Equal([70, 999], found.Distinct());
    }

    [Fact]
    public void AWholeNewSaveThatAStopKeptFromItsPlaceIsTheSave()
    {
        var saves = BareGame.Saves(data => data.playerData.leaf = 70);
        // Written after param.dat and complete, as if the game had stopped just before putting it
        // in place.
        saves.Write(_StaticFunction.UnfinishedSaveFile, SaveWriter.Write(new GameData { existingGame = true, playerData = { leaf = 999 } }));

        using (BareGame.Start(saves))
            Assert.Equal(999, Progress.leaf);

        // The start finishes the job: the new save now has the proper name and the other file is
        // gone.
        Assert.Equal(["param.dat"], saves.List());
        Assert.Equal(999, SaveReader.Read(saves.Read("param.dat")).playerData.leaf);
    }

    [Theory]
    [InlineData("older than the save")]
    [InlineData("cut off")]
    [InlineData("an impossible game")]
    public void ANewSaveThatIsNotWholeOrIsOlderLeavesTheSave(string kind)
    {
        // Its 999 leaves would show in the final check if this save were wrongly taken.
        var bytes = SaveWriter.Write(new GameData { existingGame = true, playerData = { leaf = 999 } });
        var unfinished = kind switch
        {
            "cut off" => bytes[..(bytes.Length / 2)],
            "an impossible game" => SaveWriter.Write(new GameData { existingGame = true, playerData = { experience = -5 } }),
            _ => bytes,
        };
        var saves = new MemoryFolder();
        // The order of the two writes decides which file is older, so only this case writes the
        // unfinished one first.
        if (kind == "older than the save")
            saves.Write(_StaticFunction.UnfinishedSaveFile, unfinished);
        saves.Write("param.dat", SaveWriter.Write(new GameData { existingGame = true, playerData = { leaf = 70 } }));
        if (kind != "older than the save")
            saves.Write(_StaticFunction.UnfinishedSaveFile, unfinished);

        using var game = BareGame.Start(saves);

        Assert.Equal(70, Progress.leaf);
    }

    [Fact]
    public void TwoUnreadableSavesWithinOneSecondAreBothKept()
    {
        var saves = new MemoryFolder();
        byte[][] damaged = [[1, 2, 3], [4, 5, 6]];
        foreach (var bytes in damaged)
        {
            saves.Write("param.dat", bytes);
            // Starting is enough to move the damaged file aside, which frees the name for the next
            // round. Both rounds can fall within one second, so the time alone cannot keep the
            // names apart.
            using var game = BareGame.Start(saves);
        }

        var kept = saves.List().Where(file => file.StartsWith("param.dat.unreadable-", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, kept.Count);
        // Sorted by first byte, so the check does not depend on the order in which the files are
        // listed.
        Assert.Equal(damaged, kept.Select(saves.Read).OrderBy(bytes => bytes[0]));
    }

    [Fact]
    public void AFolderInThePlaceOfTheSaveIsToldOnceAndThePlayStaysInTheNewFile()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // With a folder under that name, a new save can be written but not put in its place.
            folder.CreateSubdirectory("param.dat");
            using (var game = BareGame.Start(new DiskFolder(folder.FullName)))
            {
                Data.existingGame = true;
                // Two saves show that the later one replaces the earlier in the new file, and that
                // the trouble is logged once.
                foreach (var leaves in (int[])[70, 80])
                {
                    Progress.leaf = leaves;
                    _StaticFunction.Save(false);
                }

                Assert.Equal(SaveTrouble.Blocked, _StaticFunction.saveTrouble);
                Assert.Single(game.Host.LogLines, line => line.StartsWith("error:", StringComparison.Ordinal));
            }

            using var restarted = BareGame.Start(new DiskFolder(folder.FullName));
            // Read from the new file, the only place where these saves could go.
            Assert.Equal(80, Progress.leaf);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
