namespace Tilo.Engine;

/// <summary>Something that stands in for the mouse, such as a cursor moved by a pad. It is read once a frame.</summary>
public interface IPointerSource
{
    Vector2 PointerPosition { get; }

    bool PointerHeld { get; }
}
