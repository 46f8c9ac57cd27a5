namespace Tilo.Engine;

/// <summary>How a picture without borders meets the rectangle of its image.</summary>
public enum ImageFit
{
    /// <summary>Keeps its shape and is as large as fits.</summary>
    Inside,

    /// <summary>Keeps its shape and is as small as covers the rectangle.</summary>
    Cover,

    Stretch,

    /// <summary>Repeats from left to right at the rectangle's height.</summary>
    Repeat,
}
