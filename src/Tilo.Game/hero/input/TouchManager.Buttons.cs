namespace Tilo.Game;

// Desktops: keys or a pad jump, the mouse or the pad's cursor shoots.
public sealed partial class TouchManager
{
    /// <summary>Far enough, in pixels, that the flying hero never reaches the point he is steered to.</summary>
    private const float SteeringReach = 10000;

    private bool gamepadClickedOnce;

    private static _CustomInputModule Module => _CustomInputModule.currentModule;

    private void ReadKeysAndMouse()
    {
        ReadJump(Module.Vertical.Axis);

        var mouse = Input.Mouse;
        if (mouse.Button.Pressed)
            Shoot(mouse.Position);
        else
            AimOrRelease(mouse.Button.Held, mouse.Position);
    }

    private void ReadPad()
    {
        ReadJump(Module.menuVertical.Axis);
        if (_CustomInputModule.YourselfInput() && Hero.CanShieldAttract())
            Mediator.current.Publish(new TouchPlayer());

        // A trigger that is kept pulled goes on tapping until it meets nothing to tap.
        var cursor = MouseCursor.mouseCursor.mousePosition;
        if (!Module.inputShot || gamepadClickedOnce)
            AimOrRelease(Module.inputShot, cursor);
        else if (Shoot(cursor))
            return;

        gamepadClickedOnce = Module.inputShot;
    }

    private void ReadJump(float steering)
    {
        if (Hero.isFlying && Hero.zeroGravFlying)
        {
            PublishJump();
            leftTouchPosition = Graphics.Camera!.WorldToScreen(Hero.Position) + new Vector2(0, steering * SteeringReach);
        }
        else if (_CustomInputModule.JumpInput(maintained: false))
        {
            PublishJump();
        }
        else if (!_CustomInputModule.JumpInput(maintained: true) && (_GameData.isGamepad || !Module.Jump.Held))
        {
            ReleaseLeft();
        }
    }

    private void PublishJump() => Mediator.current.Publish(new TouchLeft(leftTouchId, Hero.Position));

    /// <summary>True if the press went to a tappable object instead.</summary>
    private bool Shoot(Vector2 position)
    {
        if (ClickOnObjects(position))
            return true;

        var onShootingHalf = inverseSide ? position.X <= screenMidWidth : position.X >= screenMidWidth;
        if (onShootingHalf && position.Y < screenMaxHeight)
            PressRight(RightPointerId, position);

        return false;
    }

    private void AimOrRelease(bool held, Vector2 position)
    {
        if (!held)
            ReleaseRight();
        else if (rightTouchId != NoFinger)
            rightTouchPosition = position;
    }
}
