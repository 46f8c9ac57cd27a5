namespace Tilo.Engine;

/// <summary>The raw tone of a sound layer.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Pluck,
    Noise,
    Rumble,
}
