namespace Tilo.Engine;

internal enum WaitKind
{
    Frame,
    PhysicsStep,
    EngineTime,
    RealTime,
    Routine,
    Steps,
    Condition,
}
