namespace Tilo.Engine;

/// <summary>All that the game's thread and the device's share: a cue for each channel, handed over once a frame.</summary>
internal sealed class CueBoard
{
    public const int Slots = 64;

    /// <summary>The slot of a sound that found every channel busy: it keeps its time unheard.</summary>
    private const int NoSlot = -1;

    /// <summary>More copies of one sound than this add nothing but loudness.</summary>
    private const int MostCopies = 5;

    private readonly Lock gate = new();
    private readonly SoundCue[] cues = new SoundCue[Slots];
    private readonly SoundCue[] published = new SoundCue[Slots];
    private readonly bool[] claimed = new bool[Slots];
    private int lastSlot;
    private int lastSerial;

    /// <summary>Starts a cue. Slots are taken in turn, which leaves each one's last sound the most time to end.</summary>
    public int Claim(SoundCue cue)
    {
        if (!cue.Loops && CopiesOf(cue.Sound) >= MostCopies)
            return NoSlot;

        for (var step = 1; step <= Slots; step++)
        {
            var slot = (lastSlot + step) % Slots;
            if (claimed[slot])
                continue;

            claimed[slot] = true;
            cues[slot] = cue with { Serial = ++lastSerial };
            return lastSlot = slot;
        }

        return NoSlot;
    }

    public void Update(int slot, SoundCue cue)
    {
        if (slot != NoSlot)
            cues[slot] = cue with { Serial = cues[slot].Serial };
    }

    /// <summary>Frees the slot of a sound that is over for the game; the device, a little behind, plays its end.</summary>
    public void LetRingOut(int slot)
    {
        if (slot == NoSlot)
            return;

        claimed[slot] = false;
        Update(slot, cues[slot] with { Loops = false });
    }

    /// <summary>Frees a slot and silences its sound.</summary>
    public void Cut(int slot)
    {
        LetRingOut(slot);
        Update(slot, default);
    }

    public void Publish()
    {
        lock (gate)
            cues.CopyTo(published, 0);
    }

    /// <summary>Gives the device the cues last published.</summary>
    public void CopyTo(SoundCue[] copy)
    {
        lock (gate)
            published.CopyTo(copy, 0);
    }

    private int CopiesOf(Sound? sound)
    {
        var copies = 0;
        for (var slot = 0; slot < Slots; slot++)
        {
            if (claimed[slot] && cues[slot].Sound == sound)
                copies++;
        }

        return copies;
    }
}
