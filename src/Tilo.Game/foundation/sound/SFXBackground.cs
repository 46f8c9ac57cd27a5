/*
 * The banks become three callers on the first frame, and from then on each frame lets at most one
 * of them sound. Two clocks must both have run out: the shared one, which keeps calls apart, and
 * the caller's own, which spaces out its kind. The hero's death silences the source and holds back
 * new calls.
 */
namespace Tilo.Game;

/// <summary>A world's distant calls, one at a time. Birds, crickets and cows are whatever lives there.</summary>
public sealed class SFXBackground : Component
{
    private const float SilenceSeconds = 0.5f;

    public int minIntervalleBird = 7;
    public int maxIntervalleBird = 15;
    public float minVolumeBird = 0.3f;
    public float maxVolumeBird = 1;
    public Sound[] birdBank = [];
    public int minIntervalleCricket = 5;
    public int maxIntervalleCricket = 8;
    public float minVolumeCricket = 0.4f;
    public float maxVolumeCricket = 0.7f;
    public Sound[] cricketBank = [];
    public int minIntervalleCow = 30;
    public int maxIntervalleCow = 60;
    public float minVolumeCow = 0.5f;
    public float maxVolumeCow = 0.7f;
    public Sound[] cowBank = [];

    private SoundSource myAudio = null!;
    private float timeToNextSound;

    /// <summary>Rarest first, which is who goes first when several are due.</summary>
    private Caller[] callers = [];

    protected override void OnCreate() => myAudio = Get<SoundSource>();

    protected override void OnFirstFrame()
    {
        // The callers copy the intervals and volumes here, so later changes to those fields do not
        // reach them.
        callers =
        [
            new Caller(cowBank, minIntervalleCow, maxIntervalleCow, minVolumeCow, maxVolumeCow),
            new Caller(birdBank, minIntervalleBird, maxIntervalleBird, minVolumeBird, maxVolumeBird),
            new Caller(cricketBank, minIntervalleCricket, maxIntervalleCricket, minVolumeCricket, maxVolumeCricket),
        ];
        // Without this first rest, each nextTime would still be 0 and the callers with sounds
        // would be due almost at once.
        foreach (var caller in callers)
            caller.Rest();
    }

    protected override void OnFrame()
    {
        if (Hero.isDead)
        {
            myAudio.Stop();
            return;
        }

        if (myAudio.IsPlaying || TimeManager.time <= timeToNextSound)
            return;

        // A caller passed over stays due and gets its turn later. A call of 2 seconds begun at 10
        // holds the others back until 12.5.
        if (Array.Find(callers, static caller => caller.IsDue) is { } due)
            timeToNextSound = TimeManager.time + due.Call(myAudio).Length + SilenceSeconds;
    }

    /// <summary>One kind of creature, and when it will next be heard.</summary>
    private sealed class Caller(Sound[] bank, int minInterval, int maxInterval, float minVolume, float maxVolume)
    {
        private float nextTime;

        /// <summary>
        /// An empty bank is never due, which keeps Call from picking out of nothing.
        /// </summary>
        public bool IsDue => bank.Length > 0 && TimeManager.time > nextTime;

        /// <summary>
        /// Counted from the start of a call, not its end, since Call rests right after playing.
        /// </summary>
        public void Rest() => nextTime = TimeManager.time + CosmeticDice.Range(minInterval, maxInterval);

        public Sound Call(SoundSource source)
        {
            var call = CosmeticDice.Pick(bank);
            source.VaryPitch();
            source.Play(call, CosmeticDice.Range(minVolume, maxVolume));
            Rest();
            return call;
        }
    }
}
