namespace Tilo.Dev;

/// <summary>What touching something does to the hero's motion.</summary>
public enum EffectKind
{
    None,
    Solid,

    /// <summary>Leaves his motion alone: only its cost counts.</summary>
    Touch,
    Deadly,
    Spring,
    GravityFlip,
    Grease,
    Ice,
    Lava,
}
