namespace Tilo.Engine;

/// <summary>How what is drawn mixes with what lies behind it.</summary>
public enum Blend
{
    Normal,

    /// <summary>Only brightens: glows, sparks, beams.</summary>
    Additive,
}
