namespace Tilo.Engine;

/// <summary>An effect or a jingle: synthesised once, then played from memory.</summary>
internal sealed class SampledSound(float length, Func<float[]> synthesise) : Sound(length)
{
    private float[]? samples;

    public bool IsReady => samples is not null;

    public override float[] Render() => samples ??= synthesise();

    public override void Release() => samples = null;

    private protected override void MakeReady() => Render();
}
