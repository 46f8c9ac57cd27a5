namespace Tilo.Game;

/// <summary>Fits the view and its kill zones to the screen, publishes its edges, and shakes it on request.</summary>
[HookOrder(Create = HookOrders.CameraCreation, FirstFrame = HookOrders.CameraFirstFrame)]
public sealed class CameraManager : Component
{
    public const float HalfHeight = Camera.DefaultHalfHeight;

    private const float VisibleGroundDepth = 3;
    private const float LeftMargin = 3;
    private const float RightMargin = 5;
    private const float UnitsPerPixel = 1 / 16f;
    private const int FramesBetweenFits = 10;

    /// <summary>A little more than 2, so that the zone reaches just into the view.</summary>
    private const float BackKillerDivisor = 2.125f;

    /// <summary>Its first child carries the sprite that is stretched over the view.</summary>
    public required SceneObject bgContainer;
    public required SceneObject backKiller;
    public required SceneObject fallingKiller;

    /// <summary>How far right of the hero the view is centred, as a share of its half-width.</summary>
    public float xOffsetPourcentage;

    private float fittedAspect;

    public static CameraManager? cameraManager { get => field.Alive(); private set; }

    public static float cameraLeftPosition { get; private set; }

    public static float cameraRightPosition { get; private set; }

    public static float cameraUpPosition { get; private set; }

    public static float cameraDownPosition { get; private set; }

    public static Rect ViewBounds => new(cameraLeftPosition, cameraDownPosition, cameraRightPosition, cameraUpPosition);

    /// <summary>Behind this x, things have left play.</summary>
    public static float cameraStartPosition => cameraLeftPosition - LeftMargin;

    /// <summary>At this x, things come into play.</summary>
    public static float cameraEndPosition => cameraRightPosition + RightMargin;

    /// <summary>The width and height of the view.</summary>
    public Vector2 ViewSize => new Vector2(fittedAspect, 1) * HalfHeight * 2;

    /// <summary>The centre of the view at rest.</summary>
    public Vector2 cameraInitPosition { get; private set; }

    public float xOffset => cameraInitPosition.X;

    public float yOffset => cameraInitPosition.Y;

    public bool isShaking { get; private set; }

    /// <summary>Shakes the view by so many pixels for so many game seconds.</summary>
    public void ShakeScreen(float pixelValue, float delay) => Run(ShakingScreen(pixelValue * UnitsPerPixel, delay));

    protected override void OnCreate() => cameraManager ??= this;

    protected override void OnFirstFrame() => FixeResolution();

    protected override void OnFrame()
    {
        if (Clock.Frame % FramesBetweenFits == 0 && Graphics.Screen.Aspect != fittedAspect)
            FixeResolution();
    }

    private void FixeResolution()
    {
        fittedAspect = Graphics.Screen.Aspect;
        var half = ViewSize / 2;
        Position = cameraInitPosition = new(half.X * xOffsetPourcentage, half.Y - VisibleGroundDepth - Level.heightStartBlock);

        (cameraLeftPosition, cameraRightPosition) = (xOffset - half.X, xOffset + half.X);
        (cameraDownPosition, cameraUpPosition) = (yOffset - half.Y, yOffset + half.Y);

        backKiller.LocalPosition = new(-half.X - backKiller.Get<BoxCollider>().Size.X / BackKillerDivisor, 0);
        fallingKiller.LocalPosition = new(0, -half.Y - fallingKiller.Get<BoxCollider>().Size.Y / 2);
        Cover(bgContainer.Children[0].Get<Sprite>());
    }

    /// <summary>Stretches a sprite that hangs under the camera over the whole view.</summary>
    public void Cover(Sprite sprite)
    {
        var picture = sprite.Picture!.Bounds;
        var scale = ViewSize / picture.Size;
        sprite.Owner.Scale = scale;
        sprite.Owner.LocalPosition = -picture.Center * scale;
    }

    private IEnumerator<Wait> ShakingScreen(float amplitude, float delay)
    {
        isShaking = true;
        for (var elapsed = 0f; elapsed < delay; elapsed += TimeManager.deltaTime)
        {
            // Only ever upwards, so that the ground's lower edge stays out of sight.
            if (TimeManager.deltaTime > 0)
                Position = cameraInitPosition + amplitude * new Vector2(CosmeticDice.Range(-1f, 1f), CosmeticDice.Range(0f, 1f));
            yield return Wait.Frame;
        }

        isShaking = false;
        Position = cameraInitPosition;
    }
}
