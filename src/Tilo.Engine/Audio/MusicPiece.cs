/*
 * Renders a score offline into a buffer that loops without a gap, either whole or with one track's
 * notes; both ways go through RenderLoop.
 */
namespace Tilo.Engine;

/// <summary>A looping score, which is performed live.</summary>
internal sealed class MusicPiece : Sound
{
    private const float RingingSeconds = 4;

    public MusicPiece(MusicScore score) : base((float)score.Seconds) => Score = score;

    public IEnumerable<string> TrackNames => Score.Tracks.Select(track => track.Name);

    public MusicScore Score { get; }

    public override float[] Render() => RenderLoop(Score);

    /// <summary>One track alone, at the level it has in the piece.</summary>
    public float[] RenderTrack(string name) =>
        RenderLoop(Score with { Notes = [.. Score.Notes.Where(note => Score.Tracks[note.Track].Name == name)] });

    private protected override void MakeReady()
    {
        foreach (var layer in Score.Tracks.SelectMany(track => track.Instrument))
            _ = layer.Level;
    }

    /// <summary>
    /// The render runs four seconds past the loop's end, and AddAround lays that overhang over the
    /// start, so that notes still ringing at the seam are heard: for a 10 s loop, seconds 10 to 14
    /// are added to 0 to 4.
    /// </summary>
    private float[] RenderLoop(MusicScore score)
    {
        var loop = new float[Samples.Count(Length)];
        Samples.AddAround(Sequencer.RenderOnce(score, Length + RingingSeconds), loop);
        return loop;
    }
}
