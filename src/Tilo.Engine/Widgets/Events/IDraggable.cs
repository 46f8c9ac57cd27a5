namespace Tilo.Engine;

/// <summary>Hears of drags that begin on its widget or on those below it.</summary>
public interface IDraggable
{
    void OnDragStart(Pointer pointer)
    {
    }

    /// <summary>Runs in each frame of the drag in which the pointer has moved.</summary>
    void OnDrag(Pointer pointer);

    void OnDragEnd(Pointer pointer)
    {
    }
}
