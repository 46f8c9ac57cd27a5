using System.Runtime.InteropServices;

namespace Tilo.Dev;

/// <summary>For each coming tick, what will be in the strip of the world that the hero can reach.</summary>
public sealed class Forecast
{
    private readonly List<List<Obstacle>> ticks = [];
    private float left;
    private float right;
    private int length;

    /// <summary>The ticks at the start that are already spoken for, which the planner no longer sees.</summary>
    public int Skipped { get; set; }

    public int Length => length - Skipped;

    public ReadOnlySpan<Obstacle> this[int tick] => CollectionsMarshal.AsSpan(ticks[tick + Skipped]);

    public void Reset(int length, float stripLeft, float stripRight)
    {
        (this.length, left, right, Skipped) = (length, stripLeft, stripRight, 0);
        while (ticks.Count < length)
            ticks.Add([]);
        foreach (var tick in ticks)
            tick.Clear();
    }

    public bool Reaches(Outline outline, float shiftX) => outline.Min.X + shiftX <= right && outline.Max.X + shiftX >= left;

    public void Add(int tick, in Obstacle obstacle)
    {
        if (Reaches(obstacle.Outline, obstacle.Shift.X))
            ticks[tick].Add(obstacle);
    }
}
