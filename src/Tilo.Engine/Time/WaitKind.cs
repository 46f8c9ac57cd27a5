namespace Tilo.Engine;

/// <summary>What a <see cref="Wait"/> waits for.</summary>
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
