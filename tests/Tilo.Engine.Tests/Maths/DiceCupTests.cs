/*
 * Rolls a seeded DiceCup 10,000 times for each set of weights and compares the shares of the picks
 * with the shares of the weights.
 */
namespace Tilo.Engine.Tests;

public sealed class DiceCupTests
{
    [Theory]
    [InlineData(new[] { 85, 15, 0 })]
    [InlineData(new[] { 40, 30, 20 })]
    [InlineData(new[] { 5, 0, 5 })]
    [InlineData(new[] { 0, 0, 0 })]
    public void AWeightedPickFollowsTheWeightsWhateverTheySumTo(int[] weights)
    {
        var dice = new DiceCup(seed: 1);
        var counts = new int[weights.Length];
        for (var roll = 0; roll < 10_000; roll++)
            counts[dice.PickWeighted(weights)]++;

        var sum = weights.Sum();
        for (var i = 0; i < weights.Length; i++)
        {
            // Weights 40, 30, 20 sum to 90 and give 0.444, 0.333, 0.222. With a sum of zero the
            // last index is expected each time.
            var expected = sum == 0 ? (i == weights.Length - 1 ? 1 : 0) : (float)weights[i] / sum;
            Assert.Equal(expected, counts[i] / 10_000f, 0.02f);
        }
    }
}
