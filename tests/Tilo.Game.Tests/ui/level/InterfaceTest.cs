namespace Tilo.Game.Tests;

/// <summary>Base of the tests of a world's interface: world 1, cut so short that its bosses follow the safe first block.</summary>
public abstract class InterfaceTest : IDisposable
{
    protected InterfaceTest() => Game.LoadSave().existingGame = true;

    protected HeadlessGame Game { get; } = new();

    protected static bool IsRunning => !TimeManager.paused && Clock.Scale > 0;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Start(int mode = PlayMode.Normal) => Game.StartShortRun(mode);

    /// <summary>The record as a restarted game would find it.</summary>
    protected GameData ReadSave() => SaveReader.Read(Game.Host.DataFolder.Read(_StaticFunction.SaveFile));
}
