namespace Tilo.Engine;

/// <summary>The moments at which the engine calls a component.</summary>
internal enum Hook
{
    PhysicsStep,
    Frame,
    AfterFrame,
    FocusGained,
    FocusLost,
    WatchView,
    Create,
    Activate,
    FirstFrame,
    Deactivate,
    Remove,
}
