namespace Tilo.Game;

/// <summary>A speaker in a dialog: a figure that faces right, and the clips that make it talk.</summary>
public sealed class Portrait
{
    public required Picture picture;
    public required AnimationSet clips;
}
