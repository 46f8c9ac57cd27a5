namespace Tilo.Engine;

/// <summary>Something that happens at a moment of a clip: exactly one of a method call, a sound and a particle effect.</summary>
/// <param name="Written">Its line in the file.</param>
/// <param name="Index">Its place among all the events of its set.</param>
/// <param name="Moment">A share of the clip's length.</param>
/// <param name="Method">The method to call.</param>
/// <param name="Sound">The sound to play.</param>
/// <param name="Effect">The name of the object whose particles play.</param>
internal sealed record ClipEvent(
    DataNode Written, int Index, float Moment, DataNode? Method = null, Sound? Sound = null, DataNode? Effect = null);
