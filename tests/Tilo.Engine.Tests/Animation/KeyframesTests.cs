/*
 * Checks how a line of keys is read and which value it gives at a progress, both inside one cycle
 * and beyond it. A second test samples rising curves closely to show that smoothing doesn't
 * overshoot.
 */
namespace Tilo.Engine.Tests;

public sealed class KeyframesTests
{
    /// <summary>
    /// A loop leaves room for the way back to the first key: "0 10" peaks at 0.5, so 1.75 is
    /// halfway back, at 5. "0 10 0" already closes itself and keeps its last key at 1.
    /// </summary>
    [Theory]
    [InlineData("0 10", false, 0.5f, 5)]
    [InlineData("0 10", false, 1, 10)]
    [InlineData("0 10", true, 0.5f, 10)]
    [InlineData("0 10", true, 1.75f, 5)]
    [InlineData("0 10 0", true, 0.5f, 10)]
    [InlineData("0:0 0.2:4 1:0", false, 0.2f, 4)]
    [InlineData("0.5:3 1:0", false, 0.1f, 3)]
    [InlineData("linear 0 360", true, 1.25f, 90)]
    [InlineData("step 1 2 3 4", true, 0.6f, 3)]
    [InlineData("x2 0 10", true, 0.75f, 10)]
    [InlineData("x2 0 10", false, 1, 0)]
    [InlineData("lag0.25 0 10", true, 0.75f, 10)]
    public void ReadsTheNotation(string keys, bool loops, float progress, float expected) =>
        Assert.Equal(expected, KeyframesReader.Read(new DataNode(keys, "test", 1), loops).At(progress), 0.001);

    [Theory]
    [InlineData("0:0 0.05:9 0.9:9.5 1:10")]
    [InlineData("out 0 1 10")]
    [InlineData("in 0 9 10")]
    public void RisingKeysNeverOvershoot(string keys)
    {
        var values = Enumerable.Range(0, 201).Select(step => Keyframes.Parse(keys).At(step / 200f)).ToList();

        // Equal to its own sorted copy means that the curve doesn't fall between any two samples.
        Assert.Equal(values.Order(), values);
        Assert.Equal(10, values[^1]);
    }
}
