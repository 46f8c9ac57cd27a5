namespace Tilo.Dev;

/// <summary>He allows for the wind, which grows with his height.</summary>
public sealed class BlizzardTactic : Tactic<Blizzard>
{
    /// <summary>About his mean height over a jump.</summary>
    private const float JumpHeight = 2.4f;

    public override float StrongestWind => Subject.PushAt(JumpHeight);

    public override void Act() => Orders.Wind = -Subject.PushAt(Hero.Position.Y);
}
