/*
 * Cooks short recipes into sounds and measures the rendered samples, or the fault when a layer is
 * wrong. Cook writes the recipe as the entry "it" of one file and loads it from there. One test
 * checks the loudness meter itself, on which the others lean.
 */
namespace Tilo.Engine.Tests;

public sealed class RecipeTests : AudioStage
{
    [Theory]
    [InlineData("sine 300>700 0.3")]
    [InlineData("saw 90 0.5 drive=10 gain=20 low=30000")]
    [InlineData("noise 0.4 band=300 q=12 gain=-30")]
    [InlineData("pluck C4,E4,G4 0.4 every=0.1 at=0.2")]
    public void AnyRecipeComesOutAtItsLoudnessAndEndsInSilence(string layer)
    {
        var sound = Cook($$"""{ "loudness": -23, "layers": ["{{layer}}"] }""");
        var samples = sound.Render();

        Assert.Equal(-23, Loudness.Loudest(samples), tolerance: 0.1f);
        Assert.Equal(Samples.Count(sound.Length), samples.Length);
        // Takes the first and the last stereo pair: a sound that starts or stops away from zero
        // would click.
        Assert.True(Loudness.Peak([.. samples[..2], .. samples[^2..]]) < -70);
    }

    [Fact]
    public void GainAloneSetsTheBalanceOfUnlikeLayers()
    {
        var samples = Cook("""["sine 400 0.1 hold=0.3", "saw 200 0.1 hold=0.3 band=400 q=20 at=1 gain=-6"]""").Render();
        // The second layer starts at 1 s, so each excerpt holds one layer alone, 0.4 s long. The
        // narrow band removes much of the saw, yet only gain may decide the difference.
        Assert.Equal(-6, Loudness.Loudest(Excerpt(samples, 1, 1.4f)) - Loudness.Loudest(Excerpt(samples, 0, 0.4f)), tolerance: 1);
    }

    /// <summary>
    /// 200.3 Hz doesn't fit a whole number of waves into the one-second turn. The last layer runs
    /// from 0.5 to 1.4 s, so its final 0.4 s must wrap round to the start.
    /// </summary>
    [Theory]
    [InlineData("sine 200 steady")]
    [InlineData("sine 200.3 steady")]
    [InlineData("sine 200.3 0.1 at=0.5 attack=0.1 hold=0.7")]
    public void ALoopJoinsUpWithoutAClickOrADip(string layer)
    {
        var turn = Cook($$"""{ "loop": 1, "layers": ["{{layer}}"] }""").Render();
        float[] twice = [.. turn, .. turn];
        var before = Excerpt(twice, 0.8f, 0.9f);

        // The seam lies at 1 s, inside this excerpt, and is compared with a stretch from the
        // middle of the turn.
        Assert.True(LargestStep(Excerpt(twice, 0.9f, 1.2f)) < 1.1f * LargestStep(before));
        Assert.Equal(Loudness.Peak(before), Loudness.Peak(Excerpt(twice, 1.04f, 1.06f)), tolerance: 0.5f);
    }

    [Fact]
    public void LoudnessAgreesWithTheBroadcastReferenceTone()
    {
        var level = Decibels.ToGain(-23);
        // i / 2 is a whole-number division that gives left and right the same value; 48 samples a
        // wave make 1000 Hz at 48 kHz.
        var tone = Enumerable.Range(0, Samples.Count(5)).Select(i => level * (float)Math.Sin(Math.Tau * (i / 2) / 48)).ToArray();
        // Half of the signal is silence. A plain average would fall by 3 dB to about -26, so this
        // holds only if the meter leaves silence out.
        Assert.Equal(-23, Loudness.Integrated([.. tone, .. new float[tone.Length]]), tolerance: 0.3f);
    }

    [Theory]
    [InlineData("sin 300 0.2", "not a wave")]
    [InlineData("sine 300", "length in seconds is missing")]
    [InlineData("noise 0.2 lowpass=300", "\"lowpass\" is not understood")]
    [InlineData("sine 300>0 0.2", "above 0")]
    [InlineData("sine 300 steady", "only a loop")]
    public void AWrongLayerIsReportedWithItsLine(string layer, string cause)
    {
        var fault = Assert.Throws<ContentException>(() => Cook($"[\n\"sine 300 0.1\",\n\"{layer}\"]"));
        Assert.StartsWith("content/one.sounds.json:3:", fault.Message);
        Assert.Contains(cause, fault.Message);
    }

    private Sound Cook(string recipe)
    {
        Files.WriteText("one.sounds.json", $$"""{ "it": {{recipe}} }""");
        return Content.Load<Sound>("one#it");
    }
}
