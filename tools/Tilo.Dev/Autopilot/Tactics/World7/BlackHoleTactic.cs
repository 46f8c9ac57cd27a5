namespace Tilo.Dev;

/// <summary>He allows for the pull of an open black hole.</summary>
public sealed class BlackHoleTactic : Tactic<BlackHole>
{
    /// <summary>One may open behind him in mid-jump, so he never counts on a jump's full length.</summary>
    private const float Caution = -0.7f;

    /// <summary>A large hole close behind him, at the highest story speed.</summary>
    public override float StrongestWind => 1.4f;

    public override void Act() => Orders.Wind = Subject.popped ? Subject.Pull : Caution;
}
