namespace Tilo.Engine;

/// <summary>Makes an object and everything below it transparent together.</summary>
public sealed class Fade : WidgetPart
{
    public float Alpha { get; set; } = 1;
}
