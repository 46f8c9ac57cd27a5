namespace Tilo.Engine;

/// <summary>What moves a body.</summary>
public enum BodyKind
{
    /// <summary>Falls, and is stopped by solid colliders.</summary>
    Dynamic,

    /// <summary>Follows its velocity through everything.</summary>
    Kinematic,
}
