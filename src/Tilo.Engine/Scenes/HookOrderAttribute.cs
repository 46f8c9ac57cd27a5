namespace Tilo.Engine;

/// <summary>A class's place among the others when a hook runs. Lower goes first; the default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class HookOrderAttribute : Attribute
{
    /// <summary>The creation order of the engine's own components, which are ready before any of the game's.</summary>
    public const int Engine = -1000;

    /// <summary>For creation and activation.</summary>
    public int Create { get; init; }

    public int FirstFrame { get; init; }

    /// <summary>For the physics, frame and after-frame hooks.</summary>
    public int Frame { get; init; }
}
