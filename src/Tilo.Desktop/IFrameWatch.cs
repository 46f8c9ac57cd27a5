namespace Tilo.Desktop;

/// <summary>Is told where each frame of the loop stands, so that the frames that ship can be timed as they run.</summary>
internal interface IFrameWatch
{
    /// <summary>The wait is over, and nothing else of the frame has run.</summary>
    void Begin();

    /// <summary>The frame has been played, and is about to be drawn.</summary>
    void Played();

    /// <summary>The frame has been handed to the canvas, and not yet to the driver.</summary>
    void Submitted();

    /// <summary>The frame is on the screen.</summary>
    void Shown();
}
