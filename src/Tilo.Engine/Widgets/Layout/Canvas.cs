namespace Tilo.Engine;

/// <summary>
/// The widgets below it, drawn over the world. It covers the screen and is at least 1280 by 720 units large.
/// Inside another canvas it is an ordinary widget that is drawn at its own <see cref="Order"/>.
/// </summary>
[HookOrder(Create = HookOrderAttribute.Engine)]
public sealed class Canvas : Widget
{
    private static readonly Vector2 DesignSize = new(1280, 720);

    /// <summary>Canvases of a higher order are drawn later and get the pointer first.</summary>
    public int Order { get; set; }

    /// <summary>It hides the world and the canvases below it wholly, so they are not drawn.</summary>
    public bool Opaque { get; set; }

    /// <summary>The screen pixels in one unit of a canvas.</summary>
    public static float PixelsPerUnit => MathF.Min(Graphics.Screen.Width / DesignSize.X, Graphics.Screen.Height / DesignSize.Y);

    internal static Matrix3x2 DesignToScreen =>
        Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Graphics.Screen.Size / 2);

    internal bool IsRoot => Owner.Parent?.FindInParents<Canvas>() is null;

    private protected override Vector2 Extent => IsRoot ? Graphics.Screen.Size / PixelsPerUnit : base.Extent;

    internal override void Place()
    {
        if (!IsRoot)
            base.Place();
    }

    protected override void OnActivate() => Ui.Add(this);

    protected override void OnDeactivate() => Ui.Remove(this);
}
