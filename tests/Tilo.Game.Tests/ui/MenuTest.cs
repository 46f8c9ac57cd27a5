namespace Tilo.Game.Tests;

/// <summary>The real menu on a host whose save outlives a restart.</summary>
public abstract class MenuTest : IDisposable
{
    private readonly MemoryFolder saves = new();

    protected MenuTest() => Game = new HeadlessGame(new HeadlessPlatform(Repository.ContentFolder) { DataFolder = saves });

    protected static MainMenuManager Menu => MainMenuManager.mainMenuManager;

    protected HeadlessGame Game { get; private set; }

    protected GameData Saved => SaveReader.Read(saves.Read(_StaticFunction.SaveFile));

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the program again; the title is about to come in.</summary>
    protected void Restart()
    {
        var now = Game.Host.Now;
        Game.Dispose();
        Game = new HeadlessGame(new HeadlessPlatform(Repository.ContentFolder) { DataFolder = saves, Now = now });
        Scenes.Load(0);
        Game.Step();
    }
}
