namespace Tilo.Engine;

/// <summary>A graphic as it is drawn now: where on the screen, how opaque, and inside which clip if any.</summary>
/// <param name="OnScreen">In screen pixels; a text's letters rather than its widget.</param>
public readonly record struct ShownGraphic(Graphic Graphic, Rect OnScreen, float Alpha, Rect? Clip);
