namespace Tilo.Game;

/// <summary>Deals a group of templates like a deck of cards, keeping the last ones of a round from opening the next.</summary>
public sealed class OrderedPools
{
    private const float HeldBackShare = 0.35f;

    private readonly Template[] pools;
    private int currentIndex;

    public OrderedPools(IEnumerable<Template> members)
    {
        pools = [.. members];
        Shuffle(heldBack: 0);
    }

    public Template Next()
    {
        var next = pools[currentIndex++];
        if (currentIndex == pools.Length)
        {
            Shuffle(Maths.Round(pools.Length * HeldBackShare));
            currentIndex = 0;
        }

        return next;
    }

    /// <summary>The last <paramref name="heldBack"/> members join the draw one by one.</summary>
    private void Shuffle(int heldBack)
    {
        for (var i = 0; i < pools.Length; i++)
        {
            var drawn = Dice.Range(i, pools.Length - Math.Max(heldBack - i, 0));
            (pools[i], pools[drawn]) = (pools[drawn], pools[i]);
        }
    }
}
