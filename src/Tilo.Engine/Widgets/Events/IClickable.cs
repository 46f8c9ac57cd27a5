namespace Tilo.Engine;

/// <summary>Hears of a press and a release on its widget, or on those below it, with no drag between them.</summary>
public interface IClickable
{
    void OnClick(Pointer pointer);
}
