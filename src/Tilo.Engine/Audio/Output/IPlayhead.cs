namespace Tilo.Engine;

/// <summary>A moving place in a sound.</summary>
internal interface IPlayhead
{
    /// <summary>Writes the next samples into a silent buffer, and says whether there are more.</summary>
    bool Read(Span<float> stereo, float speed, float pitchShift, bool loops);
}
