namespace Tilo.Engine;

/// <summary>Something that shows a picture whose parts can be posed.</summary>
public interface IPosable
{
    Picture? Picture { get; set; }

    /// <summary>Who is asked for the pose just before the picture is drawn.</summary>
    IPoser? Poser { get; set; }
}
