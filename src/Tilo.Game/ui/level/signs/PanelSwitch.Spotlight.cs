namespace Tilo.Game;

// What a sign puts on the screen while it holds the game: the darkness, its words and the button to go on.
public sealed partial class PanelSwitch
{
    private const float SpotlightRatio = 0.135f * 0.0625f;
    private const float ButtonInset = 2;
    private const float LowSignDepth = 2;
    private const float TextGap = 1;
    private const float TextMargin = 0.2f;
    private const float TextHeight = 0.2f;

    public required SceneObject skipButton;

    /// <summary>A sheet one unit square.</summary>
    public required Sprite darkScreen;
    public required Mask holeInTheDark;
    public required Canvas textCanvas;
    public required Text helpText;

    /// <summary>Says what the button is for. It lies on the canvas, which a mirrored world leaves readable.</summary>
    public required Widget skipHint;

    private Color finalScreenColor;

    private static CameraManager View => CameraManager.cameraManager!;

    protected override void OnCreate() => finalScreenColor = darkScreen.Tint;

    private void PopDarkScreen()
    {
        // Twice the view, since it scrolls on with the sign.
        var sheet = 2 * View.ViewSize;
        darkScreen.Position = View.cameraInitPosition;
        darkScreen.Owner.Scale = sheet;
        darkScreen.Owner.Active = true;

        var picture = mySprite.Size;
        holeInTheDark.Position = Position + new Vector2(0, picture.Y / 2);
        holeInTheDark.Owner.Scale = new Vector2(sheet.Y * SpotlightRatio) / picture;
        Hud.ToggleStandardUI(false);
    }

    private void UpdateScreenColor(float ratio) => darkScreen.Tint = finalScreenColor.WithAlpha(finalScreenColor.A * ratio);

    private void PopSkipButton()
    {
        skipButton.Position = new Vector2(CameraManager.cameraRightPosition - ButtonInset, View.yOffset);
        skipButton.Active = true;
    }

    /// <summary>The words stand above a low sign and hang below a high one.</summary>
    private void PopText()
    {
        var isLow = Position.Y < View.yOffset - LowSignDepth;
        var edge = Position.Y + (isLow ? mySprite.Size.Y + TextGap : -TextGap);
        var share = Maths.InverseLerp(CameraManager.cameraDownPosition, CameraManager.cameraUpPosition, edge);
        var bottom = isLow ? share : share - TextHeight;
        helpText.Widget.AnchorMin = new Vector2(TextMargin, bottom);
        helpText.Widget.AnchorMax = new Vector2(1 - TextMargin, bottom + TextHeight);
        textCanvas.Owner.Active = true;
        skipHint.PlaceAtWorld(skipButton.Position);
    }
}
