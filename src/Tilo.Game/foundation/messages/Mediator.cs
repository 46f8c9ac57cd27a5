namespace Tilo.Game;

/// <summary>The scene's hub for input commands. Handlers run at once, in the order in which they subscribed.</summary>
[HookOrder(Create = HookOrders.Managers)]
public sealed class Mediator : Component
{
    // Delegates are immutable, so a delivery keeps the chain it started with.
    private readonly Dictionary<Type, Delegate?> subscribers = [];

    public static Mediator current { get; private set; } = null!;

    public void Subscribe<T>(Action<T> callback) where T : struct, ICommand
    {
        ArgumentNullException.ThrowIfNull(callback);
        subscribers[typeof(T)] = ChainOf<T>() + callback;
    }

    public void DeleteSubscriber<T>(Action<T> callback) where T : struct, ICommand
    {
        ArgumentNullException.ThrowIfNull(callback);
        subscribers[typeof(T)] = ChainOf<T>() - callback;
    }

    public void Publish<T>(T command) where T : struct, ICommand => ChainOf<T>()?.Invoke(command);

    protected override void OnCreate() => current = this;

    private Action<T>? ChainOf<T>() => (Action<T>?)subscribers.GetValueOrDefault(typeof(T));
}
