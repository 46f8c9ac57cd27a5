namespace Tilo.Engine;

/// <summary>Runs the particle effects that have anything to do.</summary>
public sealed class EmitterSystem
{
    /// <summary>How far the ground has moved along x in this frame, for the effects that stay behind with it.</summary>
    public float Scroll { get; set; }

    internal Roster<Particles> Running { get; } = new();

    internal void Advance()
    {
        foreach (var effect in Running)
            Faults.Contain(effect, static running => running.Advance());

        Scroll = 0;
    }
}
