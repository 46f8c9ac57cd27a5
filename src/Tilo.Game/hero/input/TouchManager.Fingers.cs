namespace Tilo.Game;

// Phones: fingers, or a mouse that stands in for one.
public sealed partial class TouchManager
{
    private const int LeftPointerId = 0;
    private const int RightPointerId = 1;

    private void ReadFingers()
    {
        var tapped = false;
        foreach (var touch in Input.Touches.All)
        {
            // A tap swallows the presses that follow it in its frame, but never a release.
            if (touch.IsOver)
                Lift(touch.Id);
            else if (touch.Phase == TouchPhase.Held)
                Follow(touch.Id, touch.Position);
            else if (!tapped)
                tapped = Land(touch.Position, touch.Id, touch.Id);
        }
    }

    private void ReadMouseAsFinger()
    {
        var mouse = Input.Mouse;
        var tracked = leftTouchId != NoFinger ? leftTouchId : rightTouchId;
        if (mouse.Button.Pressed)
            Land(mouse.Position, LeftPointerId, RightPointerId);
        else if (tracked != NoFinger && mouse.Button.Held)
            Follow(tracked, mouse.Position);
        else if (tracked != NoFinger)
            Lift(tracked);
    }

    /// <summary>True if the press went to a tappable object instead of a half of the screen.</summary>
    private bool Land(Vector2 position, int leftId, int rightId)
    {
        if (ClickOnObjects(position))
            return true;
        if (position.Y >= screenMaxHeight)
            return false;

        if ((position.X >= screenMidWidth) != inverseSide)
            PressRight(rightId, position);
        else
            PressLeft(leftId, position);

        return false;
    }

    private void Follow(int id, Vector2 position)
    {
        if (id == leftTouchId)
            leftTouchPosition = position;
        else if (id == rightTouchId)
            rightTouchPosition = position;
    }

    private void Lift(int id)
    {
        if (id == leftTouchId)
            leftTouchId = NoFinger;
        else if (id == rightTouchId)
            rightTouchId = NoFinger;

        Mediator.current.Publish(new EndTouch(id));
    }

    /// <summary>A pause takes no presses, but must not miss a release, or the weapon would go on firing afterwards.</summary>
    private void ReleaseLiftedFingers()
    {
        if (leftTouchId != NoFinger && !IsOnScreen(leftTouchId))
            ReleaseLeft();
        if (!IsOnScreen(rightTouchId))
            ReleaseRight();
    }

    private static bool IsOnScreen(int id)
    {
        foreach (var touch in Input.Touches.All)
        {
            if (touch.Id == id && !touch.IsOver)
                return true;
        }

        return false;
    }
}
