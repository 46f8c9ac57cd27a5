namespace Tilo.Engine;

/// <summary>Where particles are born around their emitter.</summary>
public enum EmitterShape
{
    Point,

    /// <summary>Anywhere within the radius.</summary>
    Circle,

    /// <summary>On the rim of the circle.</summary>
    Ring,

    /// <summary>Along the emitter's x axis, one radius to each side.</summary>
    Line,
    Box,
}
