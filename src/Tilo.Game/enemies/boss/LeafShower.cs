namespace Tilo.Game;

/// <summary>Chooses the leaves that a beaten boss pays.</summary>
public static class LeafShower
{
    private const int MostLeaves = 25;

    /// <summary>A handful of leaves worth about so many points, mixed from the two kinds around their mean worth.</summary>
    public static IEnumerable<Template> Worth(int points, Template[] kinds)
    {
        var mean = (float)points / MostLeaves;
        var cheaper = kinds.LastOrDefault(kind => WorthOf(kind) <= mean, kinds[0]);
        var dearer = kinds.FirstOrDefault(kind => WorthOf(kind) > mean, kinds[^1]);

        for (int count = 0, sum = 0; count < MostLeaves && sum < points; count++)
        {
            var kind = (float)sum / (count + 1) > mean ? cheaper : dearer;
            sum += WorthOf(kind);
            yield return kind;
        }
    }

    public static int WorthOf(Template kind) => kind.Get<CoinPickup>().pointToAdd;

    /// <summary>The most leaves of each kind that any shower holds of a multiple of <paramref name="step"/> points up to a most.</summary>
    public static Dictionary<Template, int> MostOfEachKind(int mostPoints, int step, Template[] kinds)
    {
        var most = new Dictionary<Template, int>();
        var shower = new Dictionary<Template, int>();
        for (var points = step; points <= mostPoints; points += step)
        {
            shower.Clear();
            foreach (var kind in Worth(points, kinds))
                shower[kind] = shower.GetValueOrDefault(kind) + 1;
            foreach (var (kind, count) in shower)
                most[kind] = Math.Max(most.GetValueOrDefault(kind), count);
        }

        return most;
    }
}
