namespace Tilo.Engine;

/// <summary>Where an overlap stands in its life.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
