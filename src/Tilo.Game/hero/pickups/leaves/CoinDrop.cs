namespace Tilo.Game;

/// <summary>One kind of leaf that a boss may drop, with its place in a Poisson law.</summary>
public sealed class CoinDrop(Template coin, int poissonValue, float esperance)
{
    public Template coin { get; } = coin;

    public int coinValue { get; } = coin.Get<CoinPickup>().pointToAdd;

    public int poissonValue { get; } = poissonValue;

    /// <summary>The mean of the law.</summary>
    public float esperance { get; set; } = esperance;

    /// <summary>The chance in a hundred of at most <see cref="poissonValue"/> events.</summary>
    public int PourcentPoisson() =>
        poissonValue <= 0 ? 100 : Math.Max(0, Maths.Round(100 * _StaticFunction.LoiPoisson(poissonValue, esperance, cumule: true)));
}
