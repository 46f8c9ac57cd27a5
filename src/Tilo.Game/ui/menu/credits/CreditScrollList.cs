namespace Tilo.Game;

/// <summary>A column that scrolls by itself. Holding its upper half scrolls it back, and its lower half on.</summary>
public sealed class CreditScrollList : Component, IPressable
{
    private const float FirstRestSeconds = 1;
    private const float RestSeconds = 2;

    /// <summary>Hangs from the middle of the column, so that its first and its last line each get to stand there.</summary>
    public required Widget contentPanel;

    // Units a second.
    public float speedScroll = 30;
    public float pressedSpeedScroll = 150;

    private float heldDirection;
    private float restsUntil;

    public void ScrollBy(float units) =>
        contentPanel.Offset = new Vector2(0, Math.Clamp(contentPanel.Offset.Y + units, 0, contentPanel.Height));

    public void OnPress(Pointer pointer) => heldDirection = pointer.Position.Y > Get<Widget>().ScreenCenter.Y ? -1 : 1;

    public void OnRelease(Pointer pointer) => Rest(RestSeconds);

    protected override void OnActivate()
    {
        contentPanel.Offset = Vector2.Zero;
        Rest(FirstRestSeconds);
    }

    protected override void OnFrame()
    {
        if (heldDirection != 0)
            ScrollBy(heldDirection * pressedSpeedScroll * Clock.RealDelta);
        else if (Clock.RealTime > restsUntil)
            ScrollBy(speedScroll * Clock.RealDelta);
    }

    private void Rest(float seconds) => (heldDirection, restsUntil) = (0, Clock.RealTime + seconds);
}
