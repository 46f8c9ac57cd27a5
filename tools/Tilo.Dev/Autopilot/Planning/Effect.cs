namespace Tilo.Dev;

/// <summary>What the planner expects of touching something.</summary>
/// <param name="Kind">What it does to his motion.</param>
/// <param name="Cost">How bad each tick of touching it is; negative for something he wants.</param>
/// <param name="Drag">How fast it drags him back, in units a second.</param>
/// <param name="Strength">A spring's share of a jump's speed, or how far grease lasts.</param>
/// <param name="Clearance">How far above a spring's origin he must be to bounce unhurt.</param>
public readonly record struct Effect(EffectKind Kind, float Cost = 0, float Drag = 0, float Strength = 0, float Clearance = 0)
{
    public static Effect Harmless => default;

    public static Effect Solid => new(EffectKind.Solid);

    public static Effect Deadly => new(EffectKind.Deadly);

    public static Effect Harmful => new(EffectKind.Touch, Costs.Hit);

    /// <summary>Better jumped over, but not at the risk of a hit.</summary>
    public static Effect Nuisance => new(EffectKind.Touch, Costs.Nuisance);

    /// <summary>Taken when that is safe.</summary>
    public static Effect Wanted => new(EffectKind.Touch, -Costs.Nuisance);

    public bool Hurts => Cost >= Costs.Hit || Kind is EffectKind.Deadly or EffectKind.Spring;
}
