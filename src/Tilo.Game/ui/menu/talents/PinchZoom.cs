namespace Tilo.Game;

/// <summary>A scroll view that also zooms, about the cursor or between two fingers, and can fly to one of its children.</summary>
public sealed partial class PinchZoom : ScrollView
{
    private const float _maxZoom = 1;
    private const float PadZoomStep = 0.05f;
    private const float PadPanSpeed = 1100;
    private const float FlightSeconds = 0.15f;
    private const float CloseEnough = 0.001f;

    public float _zoomLerpSpeed = 10;
    public float _mouseWheelSensitivity = 1;

    private float _currentZoom;
    private Routine? flight;

    /// <summary>
    /// The scale at which the body is as high as the view: on a wide screen all of it shows, with room at the sides.
    /// </summary>
    private float _minZoom => Rect.Height / Body.Height;

    private float Scale { get => Body.Owner.Scale.X; set => Body.Owner.Scale = new Vector2(value); }

    /// <summary>Brings a child to the middle of the view, fully zoomed in.</summary>
    public void PinchOnObject(Widget objRect)
    {
        PivotAt(objRect.ScreenCenter);
        var (startZoom, startOffset) = (_currentZoom, Body.Offset);
        flight?.Stop();
        flight = Run(_StaticFunction.OverRealSeconds(FlightSeconds, share =>
        {
            // Not eased: a scale that lagged behind would let the view's edges push the child off the middle.
            Scale = _currentZoom = Maths.Lerp(startZoom, _maxZoom, share);
            Body.Offset = Maths.Lerp(startOffset, Rect.Size / 2, share);
        }));
    }

    public override void OnDrag(Pointer pointer)
    {
        // The pad pans by its sticks, not by where its cursor goes.
        if (!_GameData.isGamepad)
            base.OnDrag(pointer);
    }

    protected override void OnFirstFrame() => Scale = _currentZoom = _minZoom;

    protected override void OnFrame()
    {
        FollowFingers();
        if (ZoomStep() is not 0 and var step)
        {
            _currentZoom *= 1 + step * _mouseWheelSensitivity;
            PivotAt(MouseCursor.mouseCursor.mousePosition);
        }

        // Every frame, since a resized window moves the lower limit.
        _currentZoom = MathF.Min(MathF.Max(_currentZoom, _minZoom), _maxZoom);
        if (MathF.Abs(Scale - _currentZoom) > CloseEnough)
            Scale = Maths.Lerp(Scale, _currentZoom, _zoomLerpSpeed * Clock.Delta);

        var module = _CustomInputModule.currentModule;
        if (module.inputSubmit)
            Body.Offset += module.BothSticks * PadPanSpeed * Clock.RealDelta;
    }

    private static float ZoomStep() =>
        !_GameData.isGamepad ? _CustomInputModule.currentModule.Wheel.Axis
        : _CustomInputModule.GetSubmenuDown(maintained: true) ? PadZoomStep
        : _CustomInputModule.GetSubmenuUp(maintained: true) ? -PadZoomStep
        : 0;

    /// <summary>Makes the body scale about a pixel of the screen, without moving it.</summary>
    private void PivotAt(Vector2 pixel)
    {
        var shift = Body.ToLocal(pixel);
        Body.Pivot += shift / Body.Rect.Size;
        Body.Offset += shift * Scale;
    }
}
