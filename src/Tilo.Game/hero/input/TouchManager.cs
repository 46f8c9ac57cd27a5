namespace Tilo.Game;

/// <summary>
/// Turns what the player does in a world into commands: the left half of the screen jumps, the right half shoots.
/// </summary>
[HookOrder(Frame = HookOrders.TouchHub)]
public sealed partial class TouchManager : Component
{
    /// <summary>The id of no finger at all, and so also that of a jump made with a key or a pad.</summary>
    public const int NoFinger = -1;

    /// <summary>Presses this many pixels from the top, or fewer, belong to the display's buttons.</summary>
    private const int TopBand = 72;
    private const float HeroTapRadius = 1.5f;
    private const int SwappedWorld = 7;

    private static readonly EndTouch JumpKeyUp = new(NoFinger);

    public static TouchManager current { get => field.Alive()!; private set; }

    public int leftTouchId { get; private set; } = NoFinger;

    public Vector2 leftTouchPosition { get; private set; }

    public int rightTouchId { get; private set; } = NoFinger;

    public Vector2 rightTouchPosition { get; private set; }

    private static int screenMidWidth => Graphics.Screen.Width / 2;

    private static float screenMaxHeight => Graphics.Screen.Height - TopBand;

    private static bool inverseSide => Data.currentLevel == SwappedWorld && Data.currentDifficulty == PlayMode.Hell;

    protected override void OnCreate()
    {
        if (current is null)
            current = this;
    }

    protected override void OnFrame()
    {
        if (LevelManager.player is not { isDead: false })
            return;

        if (TimeManager.paused)
            ReleaseLiftedFingers();
        else if (_GameData.isGamepad)
            ReadPad();
        else if (!Platform.IsMobile)
            ReadKeysAndMouse();
        else if (Input.Touches.Count > 0)
            ReadFingers();
        else
            ReadMouseAsFinger();
    }

    private void PressLeft(int id, Vector2 position)
    {
        (leftTouchId, leftTouchPosition) = (id, position);
        Mediator.current.Publish(new TouchLeft(id, position));
    }

    private void PressRight(int id, Vector2 position)
    {
        (rightTouchId, rightTouchPosition) = (id, position);
        Mediator.current.Publish(new TouchRight(id, position));
    }

    private void ReleaseLeft()
    {
        Mediator.current.Publish(leftTouchId == NoFinger ? JumpKeyUp : new EndTouch(leftTouchId));
        leftTouchId = NoFinger;
    }

    private void ReleaseRight()
    {
        if (rightTouchId == NoFinger)
            return;

        Mediator.current.Publish(new EndTouch(rightTouchId));
        rightTouchId = NoFinger;
    }

    /// <summary>Gives a press to the tappable object under it, or to the hero's shield. False if nothing took it.</summary>
    private static bool ClickOnObjects(Vector2 clickPosition)
    {
        var point = Graphics.Camera!.ScreenToWorld(clickPosition);
        if (Physics.ColliderAt(point, Layers.Touch) is { } zone)
            Mediator.current.Publish(new TouchClickable(point, zone.Owner));
        else if (Hero.CanShieldAttract() && Vector2.Distance(Hero.Position, point) < HeroTapRadius)
            Mediator.current.Publish(new TouchPlayer());
        else
            return false;

        return true;
    }
}
