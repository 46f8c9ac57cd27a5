namespace Tilo.Engine;

/// <summary>One trait of one target: a part, the whole figure (no name) or an object below the animator.</summary>
internal readonly record struct Channel(string Target, bool IsObject, Trait Trait)
{
    /// <summary>The value that changes nothing.</summary>
    public float Neutral => Trait is Trait.X or Trait.Y or Trait.Rotation ? 0 : 1;
}
