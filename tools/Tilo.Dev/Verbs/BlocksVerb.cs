/*
 * Draws a world's blocks and arenas into one PNG sheet, two to a row. Run starts the world in a
 * headless game, has ClearTheStage switch off all but the sky and widen the camera, then calls
 * Paint for each block. Paint puts one block on the stage, photographs it, copies the middle of
 * the frame into its cell and switches the block off again. The camera and stage are shared by all
 * the blocks, so they must be set up before the first one.
 */
using System.CommandLine;
using SkiaSharp;

namespace Tilo.Dev;

/// <summary>Pictures whole blocks side by side, with their leaves, hazards and decor in place.</summary>
public sealed class BlocksVerb : Verb
{
    private const int Columns = 2;

    /// <summary>The widest screen, zoomed out until the longest block fits.</summary>
    private const float Zoom = 1.36f;
    private static readonly Resolution Screen = new(1060, 400);

    private readonly Option<int?> world = CommonOptions.World("otherwise the first");
    private readonly Option<string?> only = new("--only") { Description = "Only the blocks with this in their path" };
    private readonly Option<FileInfo> output = CommonOptions.Picture();

    public BlocksVerb()
        : base("blocks", "A picture of a world's blocks, each from end to end.")
    {
        Add(world);
        Add(only);
        Add(output);
    }

    protected override (bool Succeeded, object Report) Run(ParseResult arguments)
    {
        var display = new HeadlessDisplay { Size = Screen };
        using var game = new HeadlessGame(new HeadlessPlatform(Repository.ContentFolder) { Display = display, Draws = true });
        var number = arguments.GetValue(world) ?? 1;
        var plan = new WorldPlan(number, Content.Load<Template>(TiloGame.ScenePaths[number]));
        // The match minds upper and lower case, and without --only every block passes. Arenas come
        // after the blocks on the sheet.
        var blocks = plan.Blocks.Concat(plan.Arenas).Where(block => block.Path.Contains(arguments.GetValue(only) ?? "")).ToList();
        if (blocks.Count == 0)
            return (false, new { Blocks = 0 });

        game.SkipHelpSigns();
        game.StartWorld(number);
        ClearTheStage(game);

        // The wider view fits 1.36 times the height into the same 400 pixels, so the height seen
        // before the zoom takes up 400 / 1.36, cut to 294 pixels. The width stays whole.
        var cell = new SKSizeI(Screen.Width, (int)(Screen.Height / Zoom));
        // Rounds up, so that an odd last block still gets a row: 5 blocks make (5 + 1) / 2 = 3
        // rows.
        var rows = (blocks.Count + Columns - 1) / Columns;
        using var sheet = SKSurface.Create(new SKImageInfo(cell.Width * Columns, cell.Height * rows));
        foreach (var (index, block) in blocks.Index())
        {
            // Fills the sheet row by row: index 3 goes to the second column of the second row.
            var corner = new SKPoint(index % Columns * cell.Width, index / Columns * cell.Height);
            Paint(sheet.Canvas, SKRect.Create(corner, cell), game, block);
        }

        using var picture = sheet.Snapshot();
        using var png = picture.Encode();
        File.WriteAllBytes(arguments.GetRequiredValue(output).FullName, png.ToArray());
        return (true, new { Blocks = blocks.Count });
    }

    /// <summary>Leaves only the sky, stretched to stay behind the wider view.</summary>
    private static void ClearTheStage(HeadlessGame game)
    {
        game.Step();
        foreach (var actor in new[] { Scenes.Find<StartLevel>()!.Owner, Hud.Owner, Hero.Owner, Level.blockStart })
            actor.Active = false;

        var camera = Graphics.Camera;
        camera.HalfHeight *= Zoom;
        camera.Owner.Scale = new Vector2(Zoom, 1);
        Scenes.Find<BackgroundAmbient>()?.Enabled = false;
        camera.AmbientLight = Color.White;
    }

    private static void Paint(SKCanvas sheet, SKRect cell, HeadlessGame game, Template template)
    {
        // As far left as things stay in play, so that as much as possible is near enough to be put down.
        var origin = new Vector2(CameraManager.cameraStartPosition, -Level.heightStartBlock);
        // Created inactive, so that its flyers can be switched off before the block comes to life
        // and they have a chance to leave their places.
        var block = template.Create(position: origin, active: false);
        block.AllInChildren<EnemyFlying>().ForEach(flyer => flyer.Enabled = false);
        block.Active = true;
        // Puts the left edge of the view one unit to the left of the block: with a half width of
        // 10 and the block at -5, the centre is at 4 and the edge at -6.
        Graphics.Camera.Owner.X = block.X + Graphics.Camera.HalfWidth - 1;
        game.RunFor(1);

        using var frame = SKImage.FromEncodedData(Png.OfFrame());
        using var font = new SKFont(SKTypeface.Default, 18);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // Cuts equal strips from top and bottom: for a frame 400 high and a cell of 294, the part
        // that is kept starts at 53.
        var middle = SKRect.Create(0, (frame.Height - cell.Height) / 2, frame.Width, cell.Height);
        sheet.DrawImage(frame, middle, cell, SKSamplingOptions.Default);
        sheet.DrawText(template.Path, cell.Left + 30, cell.Bottom - 14, SKTextAlign.Left, font, ink);
        // The next block is put down at the same origin, so this one must be out of the picture by
        // then.
        block.Active = false;
    }
}
