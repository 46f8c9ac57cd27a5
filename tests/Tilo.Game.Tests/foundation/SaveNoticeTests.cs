/*
 * Drives a headless game whose disk can be told to fail, and follows the notice that tells the
 * player about it. The game writes through BrokenDisk into a MemoryFolder, which the test reads
 * directly at the end to see what was really stored.
 */
namespace Tilo.Game.Tests;

public sealed class SaveNoticeTests : IDisposable
{
    private readonly MemoryFolder files = new();
    private readonly BrokenDisk disk;
    private readonly HeadlessGame game;

    public SaveNoticeTests()
    {
        disk = new BrokenDisk(files);
        game = new HeadlessGame(new HeadlessPlatform(Repository.ContentFolder) { DataFolder = disk });
        game.OpenPlayerMenu(save => save.playerData.talent.backPack = 1);
    }

    /// <summary>
    /// Looked up afresh on each call, inactive objects included, because the notice may be hidden.
    /// Null means that nothing is shown.
    /// </summary>
    private static string? Notice => _GameData.current.Owner.FindInChildren<SaveNotice>(includeInactive: true)!.Shown;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ADiskThatRefusesAndThenTakesTheSaveAgainIsToldOnceEachWayAndLosesNothing()
    {
        Assert.Null(Notice);

        disk.Breaks = BrokenDisk.Fault.Full;
        Progress.leaf = 500;
        _StaticFunction.Save(false);
        game.Step();
        Assert.Equal("Your progress is not being saved: the disk is full.", Notice);

        // The menu plays on under it.
        game.Click("bEquipment");
        game.RunFor(1);
        Assert.True(game.IsShown("bWeapon"));

        // Once: the refusals that follow say nothing more.
        game.RunFor(8);
        Assert.Null(Notice);
        Progress.experience = 400;
        _StaticFunction.Save(false);
        game.RunFor(1);
        Assert.Null(Notice);

        disk.Breaks = BrokenDisk.Fault.None;
        Progress.numberOfDeath = 3;
        _StaticFunction.Save(false);
        game.Step();
        Assert.Equal("Your progress is saved again.", Notice);
        game.RunFor(5);
        Assert.Null(Notice);

        // Leaves and experience were changed while the disk refused, so finding them here shows
        // that the one successful save carried the earlier changes too.
        var saved = SaveReader.Read(files.Read(_StaticFunction.SaveFile)).playerData;
        Assert.Equal((500, 400, 3), (saved.leaf, saved.experience, saved.numberOfDeath));
    }
}
