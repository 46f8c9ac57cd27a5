namespace Tilo.Engine;

/// <summary>The same pixels at several levels of density, each made when it is first needed.</summary>
/// <param name="gate">Held while rasterising: a loading scene prepares pictures that the current one still draws.</param>
/// <param name="rasterise">Makes one level.</param>
internal sealed class RasterLadder<T>(Lock gate, Func<int, T> rasterise) where T : class
{
    // How often a level is missed before it is made. What only pops up or shrinks away passes through sooner.
    private const int PatienceWhenBlurred = 3;
    private const int PatienceWhenTooFine = 60;
    private const int MostPatience = 240;

    private readonly T?[] rungs = new T?[PictureRasters.HighestLevel + PictureRasters.LevelsPerDoubling];
    private readonly int[] misses = new int[PictureRasters.HighestLevel + 1];
    private int patience = PatienceWhenBlurred;

    /// <summary>The levels that are ready.</summary>
    public IEnumerable<int> Levels => Enumerable.Range(0, rungs.Length).Where(level => rungs[level] is not null);

    /// <summary>The pixels for a level, made now if they are missing.</summary>
    public T At(int level)
    {
        if (Ready(level) is { } ready)
            return ready;

        lock (gate)
            return Ready(level) ?? (rungs[level] = rasterise(level));
    }

    /// <summary>Holds no frame up: another level stands in while the right one is made in the background.</summary>
    public T Near(int level)
    {
        if (Ready(level) is { } ready)
            return ready;

        var finer = Array.FindIndex(rungs, level, static rung => rung is not null);
        if ((finer >= 0 ? rungs[finer] : Array.FindLast(rungs, static rung => rung is not null)) is not { } standIn)
            return At(level);

        if (++misses[level] >= (finer >= 0 ? PatienceWhenTooFine : patience))
            MakeInBackground(level);
        return standIn;
    }

    /// <summary>Like <see cref="Near"/>, but with no level to stand in, the level is made in the background and null given.</summary>
    public T? NearOrLater(int level)
    {
        if (Ready(level) is { } ready)
            return ready;
        if (Array.Exists(rungs, static rung => rung is not null))
            return Near(level);

        if (misses[level] != int.MinValue)
        {
            misses[level] = int.MinValue;
            PictureRasters.MakeInBackground(() => At(level));
        }

        return null;
    }

    /// <summary>Forgets every level, and hands them over to be disposed of.</summary>
    public T[] TakeAll()
    {
        T[] taken = [.. rungs.OfType<T>()];
        Array.Clear(rungs);
        Array.Clear(misses);
        patience = PatienceWhenBlurred;
        return taken;
    }

    /// <summary>Up to twice too fine looks as good, and spares what shrinks or wobbles from asking for each level.</summary>
    private T? Ready(int level)
    {
        foreach (var rung in new ReadOnlySpan<T?>(rungs, level, PictureRasters.LevelsPerDoubling))
        {
            if (rung is not null)
                return rung;
        }
        return null;
    }

    private void MakeInBackground(int level)
    {
        misses[level] = int.MinValue;
        // A flare that swells past the screen would otherwise be made anew at every level on its way.
        patience = Math.Min(patience * 4, MostPatience);
        PictureRasters.MakeInBackground(() => At(level));
    }
}
