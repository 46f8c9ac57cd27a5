namespace Tilo.Game;

// Two chains of springs, which reach from the jellyfish to the left corners of the view and fence the hero in.
public sealed partial class Enemy0403
{
    private const float StretchSeconds = 5;
    private const float SegmentSpacing = 0.5f;

    // In radians a second.
    private const float UpperSway = 0.5f;
    private const float LowerSway = 0.35f;

    public required Template tentacle;
    public required Body firstTentacleEnd, secondTentacleEnd;
    public required SpringJoint firstAnchorTentacle, secondAnchorTentacle;
    public Sound? tentacleSound;
    public float tentacleVolume = 1;

    private bool tentaclePopping;
    private float tentacleMovingTime;

    public bool tentaclePopped { get; private set; }

    private static Vector2 UpperCorner => new(CameraManager.cameraLeftPosition, CameraManager.cameraUpPosition);

    private static Vector2 LowerCorner => new(CameraManager.cameraLeftPosition, CameraManager.cameraDownPosition);

    private void MoveTentacles()
    {
        if (!tentaclePopping)
        {
            tentaclePopping = true;
            myAudio?.PlaySpecificSound(tentacleSound, tentacleVolume, changePitch: true);
            Run(PlacingTentacle(firstTentacleEnd, firstAnchorTentacle, UpperCorner));
            Run(PlacingTentacle(secondTentacleEnd, secondAnchorTentacle, LowerCorner));
        }

        if (!tentaclePopped)
            return;

        firstTentacleEnd.Position = UpperCorner - new Vector2(0, MathF.Sin(UpperSway * tentacleMovingTime));
        secondTentacleEnd.Position = LowerCorner + new Vector2(0, MathF.Sin(LowerSway * tentacleMovingTime));
        tentacleMovingTime += TimeManager.deltaTime;
    }

    /// <summary>Draws the end away, and pays out a new segment at the anchor each time the chain runs short.</summary>
    private IEnumerator<Wait> PlacingTentacle(Body end, SpringJoint anchor, Vector2 endPosition)
    {
        var (start, lastPaidAt, newest) = (end.Position, end.Position, end);
        end.Owner.SetParent(null);
        end.Owner.Active = true;
        for (var elapsed = 0f; elapsed < StretchSeconds; elapsed += TimeManager.deltaTime)
        {
            end.Position = Maths.Lerp(start, endPosition, elapsed / StretchSeconds);
            var isShort = Vector2.Distance(end.Position, lastPaidAt) >= SegmentSpacing;
            if (isShort && Arena.Launch<SpringJoint>(tentacle, Position) is { } segment)
            {
                // By whole spacings, so that the chain is as long at any frame rate.
                lastPaidAt = Maths.MoveTowards(lastPaidAt, end.Position, SegmentSpacing);
                segment.Connected = newest;
                anchor.Connected = newest = segment.Get<Body>();
            }

            yield return Wait.Frame;
        }

        tentaclePopped = true;
    }

    private void HideTentacles()
    {
        Arena.HideAll<SpringJoint>();
        firstTentacleEnd.Owner.Active = secondTentacleEnd.Owner.Active = false;
    }
}
