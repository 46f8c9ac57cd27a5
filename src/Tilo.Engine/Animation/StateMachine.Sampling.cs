namespace Tilo.Engine;

internal sealed partial class StateMachine
{
    private readonly float[] values;
    private readonly float[] fadeFrom;
    private float fadeLength;
    private float fadeLeft;

    /// <summary>Each channel's value while no track moves it.</summary>
    public float[] Rest { get; }

    /// <summary>The present value of every channel.</summary>
    public ReadOnlySpan<float> Sample()
    {
        SampleClip();
        for (var i = 0; i < overlayProgress.Length; i++)
        {
            var overlay = Set.Overlays[i];
            if (!Condition.AllHold(overlay.While, Parameters))
                continue;

            // What rests at 0 (a shift, a turn, a hidden part) can only be added to.
            var moment = overlay.MomentAt(overlayProgress[i], Parameters);
            foreach (var (channel, keys) in overlay.Tracks)
            {
                var adds = Rest[channel] == 0 || Set.Channels[channel].Neutral == 0;
                values[channel] = adds ? values[channel] + keys.At(moment) : values[channel] * keys.At(moment);
            }
        }

        return values;
    }

    private void SampleClip()
    {
        Rest.CopyTo(values, 0);
        var moment = Clip.MomentAt(Progress, Parameters);
        foreach (var (channel, keys) in Clip.Tracks)
            values[channel] = keys.At(moment);

        if (fadeLeft > 0)
            CrossFade(Maths.Ease(fadeLeft / fadeLength));
    }

    private void CrossFade(float oldShare)
    {
        for (var i = 0; i < values.Length; i++)
        {
            var gap = fadeFrom[i] - values[i];
            values[i] += oldShare * Set.Channels[i].Trait switch
            {
                Trait.Active => 0,
                Trait.Rotation => Maths.Turn(values[i], fadeFrom[i]),
                _ => gap,
            };
        }
    }

    /// <summary>Fades from the pose as it stands, so that a fade which cuts into another does not jump.</summary>
    private void BeginFade(float seconds)
    {
        if (seconds > 0)
        {
            SampleClip();
            values.CopyTo(fadeFrom, 0);
        }

        fadeLength = fadeLeft = seconds;
    }
}
