namespace Tilo.Game;

/// <summary>
/// A page that a click anywhere moves on, such as a help panel: Enter and Space do so too, while nothing covers it.
/// </summary>
public sealed class PressToContinue : Component
{
    /// <summary>The key that opened the page must not also close it.</summary>
    private int shownInFrame;

    protected override void OnActivate() => shownInFrame = Clock.Frame;

    protected override void OnFrame()
    {
        var page = Get<Button>();
        if (Clock.Frame > shownInFrame && _CustomInputModule.ContinueKeyPressed() && page.Interactable && IsInFront(page))
            page.Submit();
    }

    private static bool IsInFront(Button page) => Ui.HitTest(page.ScreenCenter)?.FindInParents<Control>() == page;
}
