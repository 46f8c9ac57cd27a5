namespace Tilo.Dev;

/// <summary>He allows for the wind, and minds ice the more, the further back he has been pushed.</summary>
public sealed class BlizzardTactic : Tactic<Blizzard>
{
    /// <summary>About his mean height over a jump.</summary>
    private const float JumpHeight = 2.4f;

    /// <summary>He plans every jump for the wind of this height, as one that falls short is the one that kills.</summary>
    private const float CautiousHeight = 7;

    private const float CostPerUnitLost = 10;

    public override float StrongestWind => Subject.PushAt(JumpHeight);

    /// <summary>Something that drags him back, at the price that this has where he now is.</summary>
    public static Effect Dreaded(Effect drag) =>
        drag with { Cost = drag.Cost + (CostPerUnitLost * MathF.Max(0, -Hero.Position.X)) };

    public override void Act()
    {
        // An arena has no gap to fall short of, so there he reckons with the wind at each height that he passes through.
        if (Boss is not null)
            Orders.WindAt = height => -Subject.PushAt(height);
        else
            Orders.Wind = -Subject.PushAt(Hero.isFlying ? Hero.Position.Y : CautiousHeight);
    }

    public override Effect Judge(Collider collider, Effect usual) => usual.Kind == EffectKind.Ice ? Dreaded(usual) : usual;
}
