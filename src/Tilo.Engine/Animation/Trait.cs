namespace Tilo.Engine;

/// <summary>One number of a part or an object that clips can move.</summary>
internal enum Trait
{
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,

    /// <summary>Both scales at once.</summary>
    Scale,

    /// <summary>Height gained at the cost of width.</summary>
    Stretch,
    Alpha,
    Active,
    Red,
    Green,
    Blue,
}
