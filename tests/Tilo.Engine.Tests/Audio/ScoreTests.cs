/*
 * Writes small scores with Compose and checks the notes read from them, the faults reported and
 * the rendered sound. Compose sets a tempo at which a bar lasts one second, so note times are
 * fractions of a bar. The lines given follow four fixed ones, which explains the line numbers
 * expected for faults.
 */
namespace Tilo.Engine.Tests;

public sealed class ScoreTests : AudioStage
{
    /// <summary>
    /// Steps share the bar evenly and a comma splits a step: in the first row D4 falls at 0.75 and
    /// E4 at 0.875. "-" and "." start no note. With swing 0.75 the second half of a 0.25 step
    /// begins at 0.1875. A silent section still takes its second, so in the "off" row the last note
    /// comes at 2.
    /// </summary>
    [Theory]
    [InlineData("chords C | C\nlead C4 - - D4,E4 | - . G4+B4 .\nplay a", "0:60 0.75:62 0.875:64 1.5:67 1.5:71")]
    [InlineData("chords F | D/F#\nlead 1 5\nplay a", "0:53 0.5:60 1:54 1.5:57")]
    [InlineData("chords G Am7\nlead x a,d\nplay a", "0:50 0:55 0:59 0.5:48 0.75:60")]
    [InlineData("chords C\nlead C4\nsection b from a\nlead like a.lead+12\nplay a b b-1", "0:60 1:72 2:71")]
    [InlineData("chords C\nlead C4\nsection b from a\nlead D4\nsection c from b\nlead off\nplay b c a", "0:62 2:60")]
    [InlineData("swing 0.75\nchords C\nlead C4,D4 . . .\nplay a", "0:60 0.1875:62")]
    public void PlaysTheWrittenKeysAtTheWrittenTimes(string lines, string notes) =>
        Assert.Equal(notes, string.Join(' ', ((MusicPiece)Compose(lines)).Score.Notes.Select(note => $"{note.Time}:{note.Key}")));

    [Theory]
    [InlineData("chords C\nlead C4 D4 E4\nplay a", 6, "3 steps")]
    [InlineData("chords Cm13\nplay a", 5, "not a chord")]
    [InlineData("chords C\nlead H4\nplay a", 6, "note")]
    [InlineData("chords C\nlaed C4\nplay a", 6, "neither a track nor a setting")]
    [InlineData("chords C *3\nlead C4 | D4\nplay a", 7, "do not fill")]
    [InlineData("chords C\nlead C4", 6, "plays no note")]
    public void AWrongScoreIsReportedWithItsLine(string lines, int line, string cause)
    {
        var fault = Assert.Throws<ContentException>(() => Compose(lines));
        Assert.StartsWith($"content/tune.score:{line}:", fault.Message);
        Assert.Contains(cause, fault.Message);
    }

    [Theory]
    [InlineData("A2", 110)]
    [InlineData("A6", 1760)]
    public void APluckedStringIsInTune(string note, float hertz)
    {
        var samples = Compose($"chords C | C\nlead {note} | -\nplay a", "string").Render();
        // Compares the ratio, so both strings get the same relative tolerance of 0.2 percent, or
        // 0.22 Hz at 110.
        Assert.Equal(1, Hertz(Excerpt(samples, 0.1f, 0.5f)) / hertz, tolerance: 0.002f);
    }

    [Fact]
    public void ANoteRingsOnAcrossTheEndOfTheLoop()
    {
        // The note starts on the fourth step, at 0.75 s, and the string rings for 2 s, far past
        // the end of the one-second loop.
        Compose("chords C\nlead . . . A3\nplay a", "string");
        Play("tune", loop: true);
        Step();

        var heard = Listen(1.2f);
        // Compares just before and just after the seam. A tail cut off at the loop would leave the
        // second part silent.
        Assert.Equal(Loudness.Peak(Excerpt(heard, 0.95f, 1)), Loudness.Peak(Excerpt(heard, 1.02f, 1.07f)), tolerance: 3);
    }

    [Fact]
    public void AJingleIsAnEffect()
    {
        var jingle = Compose("jingle -18\nchords C\nlead C4 E4\nplay a");
        // Without the "jingle" line the same tune would be music; here it must join the effects
        // group and take its loudness from that line.
        Assert.Same(Audio.Effects, Play("tune").Group);
        Assert.Equal(-18, Loudness.Loudest(jingle.Render()), tolerance: 0.1f);
    }
}
