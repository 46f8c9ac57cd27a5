/*
 * Turns two touches into a target zoom, which OnFrame in the other half of the class then limits
 * and eases into the body's scale.
 */
namespace Tilo.Game;

// Zooming with two fingers. From then until the last finger is lifted, nothing pans.
public sealed partial class PinchZoom
{
    private const float SpringBackTime = 0.25f;

    private bool _isPinching;
    private bool blockPan;
    private float _startPinchDist;
    private float _startPinchZoom;

    protected override void MoveBodyTo(Vector2 offset)
    {
        // PinchOnObject writes Body.Offset itself, so a flight goes on while panning is blocked.
        if (!blockPan)
            base.MoveBodyTo(offset);
    }

    private void FollowFingers()
    {
        if (Input.Touches.All is [var first, var second])
        {
            OnPinch(first.Position, second.Position);
            return;
        }

        // Runs once for each pinch, since the flag is cleared just below.
        if (_isPinching)
            Run(KeepsInLimits());

        _isPinching = false;
        blockPan &= Input.Touches.Count > 0;
    }

    private void OnPinch(Vector2 first, Vector2 second)
    {
        // At least 1, as it becomes a divisor.
        var distance = MathF.Max(1, Vector2.Distance(first, second));
        if (!_isPinching)
        {
            (_isPinching, blockPan, _startPinchDist, _startPinchZoom) = (true, true, distance, _currentZoom);
            PivotAt((first + second) / 2);
        }

        // From zoom 0.5 with fingers 200 apart, 300 apart gives 0.5 * 300 / 200 = 0.75.
        _currentZoom = _startPinchZoom * distance / _startPinchDist;
    }

    private IEnumerator<Wait> KeepsInLimits()
    {
        Elastic = true;
        yield return Wait.Seconds(SpringBackTime);
        Elastic = false;
    }
}
