namespace Tilo.Engine;

/// <summary>
/// An ordered list that may be changed while it is walked, without garbage. A removed item is skipped at once;
/// an added one is first seen by the next walk.
/// </summary>
public sealed class Roster<T> where T : class
{
    private readonly List<(T? Item, int Order)> entries = [];
    private int settled;
    private int walkers;
    private bool hasGaps;

    /// <summary>Adds an item behind all those of the same or a lower order.</summary>
    public void Add(T item, int order = 0) => entries.Add((item, order));

    public void Remove(T item)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(entries[i].Item, item))
            {
                entries[i] = default;
                hasGaps = true;
                return;
            }
        }
    }

    public Walk GetEnumerator()
    {
        Settle();
        return new Walk(this, settled);
    }

    /// <summary>A walk that also sees the items added during a walk that is still going on.</summary>
    public Walk Everyone()
    {
        Settle();
        return new Walk(this, entries.Count);
    }

    private void Settle()
    {
        if (walkers > 0 || (!hasGaps && settled == entries.Count))
            return;

        var count = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Item is null)
                continue;

            var place = count++;
            for (; place > 0 && entries[place - 1].Order > entry.Order; place--)
                entries[place] = entries[place - 1];
            entries[place] = entry;
        }

        entries.RemoveRange(count, entries.Count - count);
        settled = count;
        hasGaps = false;
    }

    public struct Walk : IDisposable
    {
        private readonly Roster<T> roster;
        private readonly int end;
        private int next;

        internal Walk(Roster<T> roster, int end)
        {
            this.roster = roster;
            this.end = end;
            Current = null!;
            roster.walkers++;
        }

        public T Current { get; private set; }

        public readonly Walk GetEnumerator() => this;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (roster.entries[next++].Item is { } item)
                {
                    Current = item;
                    return true;
                }
            }

            return false;
        }

        public readonly void Dispose() => roster.walkers--;
    }
}
