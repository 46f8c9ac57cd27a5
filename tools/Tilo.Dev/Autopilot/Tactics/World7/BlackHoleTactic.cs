namespace Tilo.Dev;

/// <summary>He allows for the pull of an open black hole.</summary>
public sealed class BlackHoleTactic : Tactic<BlackHole>
{
    /// <summary>A large hole close behind him, at the highest story speed.</summary>
    public override float StrongestWind => 1.6f;

    public override void Act() => Orders.Wind = Subject.Pull;
}
