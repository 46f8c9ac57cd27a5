namespace Tilo.Game;

/// <summary>A kind of leaf that a boss may drop.</summary>
/// <param name="coin">The leaf.</param>
/// <param name="poissonValue">The worth up to which this kind is the right size; 0 for the dearest, which always is.</param>
public sealed record CoinDrop(Template coin, int poissonValue)
{
    /// <summary>The chance, as a percentage, that this kind is enough when so much worth is owed.</summary>
    public int PourcentPoisson(float esperance) =>
        poissonValue <= 0
            ? 100
            : Math.Max(0, Maths.Round(100 * (float)_StaticFunction.LoiPoisson(poissonValue, esperance, true)));
}
