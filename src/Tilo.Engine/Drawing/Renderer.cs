using SkiaSharp;

namespace Tilo.Engine;

/// <summary>Knows what is live and where the camera looks, and draws a frame of it on any canvas.</summary>
public sealed class Renderer : IDisposable
{
    /// <summary>
    /// The new pixels that a frame under the curtain may hand to the device: what software GL takes in some 10 to 30 ms,
    /// whatever the size of the window, as the pictures grow with it.
    /// </summary>
    private const long NewPixelsPerFrame = 3 * 1280 * 720;

    private readonly HashSet<Drawable> drawables = [];
    private readonly List<DrawOrder> inWorld = [];
    private readonly List<DrawOrder> onScreen = [];
    private readonly Lazy<Painter> painter = new();
    private Scene? drawnScene;
    private int lastSerial;

    public Screen Screen => new(Platform.Display.Size.Width, Platform.Display.Size.Height);

    public Camera Camera => ActiveCamera ?? throw new InvalidOperationException("The scene has no active camera.");

    internal Camera? ActiveCamera => Cameras is [.., var last] ? last : null;

    /// <summary>The part of the world that is seen; without a camera, the usual amount around the origin.</summary>
    public Rect View =>
        ActiveCamera?.View ?? Rect.Around(Vector2.Zero, new Vector2(Screen.Aspect, 1) * 2 * Camera.DefaultHalfHeight);

    internal List<Camera> Cameras { get; } = [];

    internal List<Mask> Masks { get; } = [];

    internal Painter Painter => painter.Value;

    /// <summary>The density at which the pictures of a loading scene will most likely be needed.</summary>
    internal float UsualPixelsPerUnit => Screen.Height / (2 * Camera.DefaultHalfHeight);

    /// <summary>Draws the world, the widgets and what lies on the screen, over a canvas of the display's size.</summary>
    /// <param name="canvas">The window's, or one in memory.</param>
    /// <param name="device">The graphics device behind the canvas; null for one in memory.</param>
    public void Draw(SKCanvas canvas, GRRecordingContext? device = null)
    {
        var (screen, view, camera) = (Screen, View, ActiveCamera);
        var shown = Ui.HidesWorld && !Scenes.IsWarming ? null : Scenes.Active;
        Gather(view, withWorld: shown is not null);

        // Bars beside the picture stay black. Without them one clear does, as each costs a fill of the window.
        var background = camera?.Background is { } colour ? new SKColorF(colour.R, colour.G, colour.B) : SKColors.Black;
        var isFramed = screen.Corner != Vector2.Zero;
        canvas.Clear(isFramed ? SKColors.Black : background);
        var saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(screen.Corner.X, screen.Corner.Y, screen.Width, screen.Height));
        if (isFramed && background != SKColors.Black)
            canvas.Clear(background);

        Painter.LimitUploads(Scenes.IsWarming ? NewPixelsPerFrame : null);
        Painter.Begin(canvas, device);
        if (!Scenes.IsWarming)
            Painter.UploadAhead(NewPixelsPerFrame);

        if (drawnScene is not null && drawnScene != shown && device is not null)
            Painter.LeaveScene();
        drawnScene = shown;
        // Under the curtain the world is drawn only for the device to take in its pictures, which it does as they are
        // first drawn, clipped or not. Not one of its pixels would show: filling them took 40 to 60 ms a frame at 3840x2160.
        if (Scenes.IsWarming)
            Painter.PushClip(default(Rect), Matrix3x2.Identity);
        DrawAll(inWorld, screen.Projection(view, camera is { Mirrored: true }) * screen.WindowMatrix, camera?.AmbientLight);
        if (Scenes.IsWarming)
            Painter.PopClip();
        Ui.Draw(Painter, screen.WindowMatrix);
        DrawAll(onScreen, screen.WindowMatrix, light: null);
        Painter.End();
        canvas.RestoreToCount(saved);
    }

    public void Dispose()
    {
        if (painter.IsValueCreated)
            Painter.Dispose();
    }

    internal void Add(Drawable drawable)
    {
        if (WidgetPainter.Draws(drawable))
            return;

        if (drawable.Serial == 0)
            drawable.Serial = ++lastSerial;

        drawables.Add(drawable);
    }

    internal void Remove(Drawable drawable) => drawables.Remove(drawable);

    private void Gather(Rect view, bool withWorld)
    {
        foreach (var drawable in drawables)
        {
            if (!drawable.Visible)
                continue;

            // Under the curtain of a change of scene, the scene that is being left or made shows nothing.
            if (drawable.IsOnScreen && (!Scenes.IsLoading || drawable.Owner.Scene != Scenes.Active))
                AddPasses(onScreen, drawable);
            else if (drawable.IsOnScreen)
                continue;
            else if (withWorld && drawable.MayShowIn(view))
                AddPasses(inWorld, drawable);
        }
    }

    /// <summary>
    /// Queues a drawable once for each of its passes; a masked one once, whole, as it is drawn aside and cut to the masks
    /// at once.
    /// </summary>
    private static void AddPasses(List<DrawOrder> queue, Drawable drawable)
    {
        if (drawable.Passes == 1 || drawable.Masking != Masking.None)
        {
            queue.Add(new DrawOrder(drawable));
            return;
        }

        for (var pass = 0; pass < drawable.Passes; pass++)
            queue.Add(new DrawOrder(drawable, pass));
    }

    private void DrawAll(List<DrawOrder> queue, Matrix3x2 view, Color? light)
    {
        queue.Sort();
        Painter.View = view;
        Painter.Light = light?.WithAlpha(1) ?? Color.White;
        foreach (var entry in queue)
        {
            try
            {
                if (entry.Pass is { } pass)
                    entry.Drawable.Draw(Painter, pass);
                else if (entry.Drawable.Masking == Masking.None)
                    entry.Drawable.Draw(Painter);
                else
                    Painter.DrawMasked(entry.Drawable, Masks);
            }
            catch (Exception fault)
            {
                Platform.ReportFault(fault);
            }
        }

        queue.Clear();
    }
}
