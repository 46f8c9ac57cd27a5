using static Tilo.Game._StaticFunction;

namespace Tilo.Game;

// The screen rush: dashes from one edge of the view to the other and back, dropping bombs.
public sealed partial class Enemy0503
{
    private const float EdgeMargin = 0.5f;

    /// <summary>The game seconds for which a dash goes on beyond the edge.</summary>
    private const float OvershootSeconds = 0.25f;

    /// <summary>The game seconds of rest that a rush adds to the attack clock.</summary>
    public float screenRushDelay = 1.5f;

    // Game seconds: to the edge and back from it, the warning, the dash, and his return into view after one.
    public float timeToPositionStart = 0.75f;
    public float waitingBeforeRush = 0.75f;
    public float timeToRush = 1.25f;
    public float timeToPositionEnd = 0.75f;

    public required Template bloodBomb;
    public int normalNumberOfBombs = 1;
    public int hardNumberOfBombs = 2;
    public int hellNumberOfBombs = 3;

    private static float rightSideScreen => CameraManager.cameraRightPosition - EdgeMargin;

    private static float leftSideScreen => CameraManager.cameraLeftPosition + EdgeMargin;

    private IEnumerator<Wait> ScreenRush(int numberOfRound, bool withBombs)
    {
        yield return FlyTo(Position.WithX(rightSideScreen), timeToPositionStart);
        for (var dash = 0; dash < 2 * numberOfRound; dash++)
        {
            var isLeftwards = dash % 2 == 0;
            if (dash > 0)
            {
                Owner.Y = Hero.Position.Y;
                yield return Cross(isLeftwards ? rightSideScreen : leftSideScreen, timeToPositionEnd);
            }

            var edge = isLeftwards ? CameraManager.cameraLeftPosition : CameraManager.cameraRightPosition;
            yield return Wait.For(Dash(edge, withBombs));
        }

        Owner.Y = Dice.Range(minHeight, maxHeight);
        yield return Cross(Dice.Range(minWidth, maxWidth), timeToPositionStart);
        moveSpeed = 0;
        timeToMove += Dice.Range(0.5f, 1f);
    }

    private IEnumerator<Wait> Dash(float edge, bool withBombs)
    {
        moveSpeed = 0;
        myAnim.Set("rush", true);
        Hush();
        yield return WaitGameSeconds(waitingBeforeRush);

        myAudio?.JumpSound();
        BuzzAgain();
        HeadFor(edge, timeToRush);
        var numberOfBombs = Math.Max(1, ByMode(normalNumberOfBombs, hardNumberOfBombs, hellNumberOfBombs));
        var interval = timeToRush / (numberOfBombs + 1);
        for (var bomb = 0; bomb < numberOfBombs; bomb++)
        {
            yield return WaitGameSeconds(interval);
            if (withBombs)
                Arena.Launch(bloodBomb, Position);
        }

        yield return WaitGameSeconds(interval + OvershootSeconds);
        myAnim.Set("rush", false);
        mySprite.FlipX = !mySprite.FlipX;
    }

    private void HeadFor(float x, float seconds) => moveSpeed = (x - Position.X) / Scaled(seconds);

    private Wait Cross(float toX, float seconds)
    {
        HeadFor(toX, seconds);
        return WaitGameSeconds(seconds);
    }

    private Wait FlyTo(Vector2 target, float seconds)
    {
        var start = Position;
        return Wait.For(OverGameSeconds(start == target ? 0 : seconds, share => Position = Maths.Lerp(start, target, share)));
    }

    private void Hush()
    {
        myAudio?.Stop();
        myAudio?.timeToMove = float.PositiveInfinity;
    }

    private void BuzzAgain() => myAudio?.timeToMove = 0;
}
