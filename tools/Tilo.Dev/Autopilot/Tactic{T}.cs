namespace Tilo.Dev;

/// <summary>A tactic that applies while its boss is being fought, or while its hazard is active in the world.</summary>
public abstract class Tactic<T> : Tactic where T : Component
{
    private bool hasLooked;

    protected T Subject { get; private set; } = null!;

    public sealed override bool Applies()
    {
        if (typeof(T).IsAssignableTo(typeof(Enemy)))
            Subject = (Boss as T)!;
        else if (!hasLooked)
            Subject = Scenes.FindAll<T>(includeInactive: true).FirstOrDefault()!;

        hasLooked = true;
        return Subject is { IsLive: true } and not Enemy { isDead: true };
    }
}
