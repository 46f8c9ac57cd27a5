namespace Tilo.Game.Tests;

/// <summary>The hero on the flat start of world 1, with a record of the commands that his controls publish.</summary>
internal sealed class InputRun : IDisposable
{
    public InputRun(bool mobile = false)
    {
        Game = new HeadlessGame(new HeadlessPlatform(Repository.ContentFolder) { IsMobile = mobile });
        Game.StartShortRun();
        Game.Step(2);
        Listen<TouchLeft>();
        Listen<TouchRight>();
        Listen<TouchClickable>();
        Mediator.current.Subscribe<EndTouch>(end =>
        {
            if (end.fingerId != TouchManager.NoFinger)
                Heard.Add(end);
        });
    }

    public HeadlessGame Game { get; }

    public List<ICommand> Heard { get; } = [];

    public void Dispose() => Game.Dispose();

    private void Listen<T>() where T : struct, ICommand => Mediator.current.Subscribe<T>(command => Heard.Add(command));
}
