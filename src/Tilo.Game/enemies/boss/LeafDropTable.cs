namespace Tilo.Game;

/// <summary>
/// Chooses the leaves that a boss drops during its fight: dearer ones while the drops so far fall short of the mean.
/// </summary>
public sealed class LeafDropTable
{
    private readonly CoinDrop[] rows;
    private readonly float mediumValue;
    private float owed;

    /// <param name="kinds">The kinds of leaf, cheapest first.</param>
    /// <param name="mediumValue">The mean worth of a drop.</param>
    public LeafDropTable(Template[] kinds, float mediumValue)
    {
        this.mediumValue = owed = mediumValue;

        // Up to two kinds on either side of the one that is closest below the mean.
        var middle = Math.Max(0, Array.FindLastIndex(kinds, kind => LeafShower.WorthOf(kind) <= mediumValue));
        var window = kinds[Math.Max(0, middle - 2)..Math.Min(kinds.Length, middle + 3)];
        rows = [.. window.Select((kind, i) => new CoinDrop(kind, i + 1 < window.Length ? Halfway(kind, window[i + 1]) : 0))];
    }

    public Template Draw()
    {
        var roll = Dice.Range(1, 101);
        var row = rows.First(row => row.PourcentPoisson(owed + Dice.Range(-mediumValue, mediumValue)) >= roll);
        owed += mediumValue - LeafShower.WorthOf(row.coin);
        return row.coin;
    }

    private static int Halfway(Template kind, Template next) => (LeafShower.WorthOf(kind) + LeafShower.WorthOf(next)) / 2;
}
