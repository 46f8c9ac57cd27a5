namespace Tilo.Engine;

/// <summary>Poses a figure on demand, so that figures which are not drawn cost nothing.</summary>
public interface IPoser
{
    /// <summary>Moves the parts of <paramref name="pose"/>, which comes in at rest.</summary>
    void Apply(Picture picture, Pose pose);
}
