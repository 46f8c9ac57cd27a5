namespace Tilo.Game;

/// <summary>Dresses a block's ground in its world's pictures.</summary>
public sealed class GroundSkin : Drawable, IPreparesAssets
{
    /// <summary>Well below the view, even while it shakes.</summary>
    private const float Bottom = -3.6f;

    /// <summary>The body stops this far under the surface and reaches this far into its neighbours, so no seam shows.</summary>
    private const float Tuck = 0.1f, Overlap = 0.02f;

    private static readonly Matrix3x2 UpsideDown = Matrix3x2.CreateScale(1, -1, new Vector2(0, Slab.CeilingHeight / 2));

    public required BlockMap map;

    /// <summary>The earth. It repeats sideways, and its origin stays at the level of the usual floor.</summary>
    public required Picture body;

    /// <summary>The surface, which repeats sideways, and its left end, which is mirrored for the right.</summary>
    public required Picture top, corner;

    /// <summary>A left-hand cliff, which repeats downwards.</summary>
    public required Picture wall;

    public required Picture platform, platformEnd;

    /// <summary>What fills a gap in the floor or the ceiling. It repeats sideways.</summary>
    public required Picture pit;

    /// <summary>Replace <see cref="top"/> and <see cref="corner"/> on ceilings. They are drawn as for a floor.</summary>
    public Picture? ceilingTop, ceilingCorner;

    public override Rect Bounds =>
        new Rect(map.Left - 1, Bottom, map.Right + 1, Slab.CeilingHeight - Bottom).Transformed(Owner.Matrix);

    public void PrepareAssets()
    {
        foreach (var pattern in (Picture?[])[body, top, wall, platform, pit, ceilingTop])
            pattern?.PrepareAsPattern();
    }

    /// <summary>The pits, the earth, the cliffs, then the surfaces: each pass of every block in view together.</summary>
    public override int Passes => 4;

    public override void Draw(Painter painter)
    {
        for (var pass = 0; pass < Passes; pass++)
            Draw(painter, pass);
    }

    public override void Draw(Painter painter, int pass)
    {
        if (pass == 0)
        {
            DrawPits(painter);
            return;
        }

        // By index: a list seen through its interface would make an enumerator a frame.
        var slabs = map.Slabs;
        for (var i = 0; i < slabs.Count; i++)
        {
            var slab = slabs[i];
            switch (pass)
            {
                case 1:
                    DrawBody(painter, slab);
                    break;
                case 2:
                    DrawWalls(painter, slab);
                    break;
                default:
                    DrawSurface(painter, slab);
                    break;
            }
        }
    }

    private static Matrix3x2 Mirror(Slab slab) => Matrix3x2.CreateScale(-1, 1, new Vector2((slab.Left + slab.Right) / 2f, 0));

    private Matrix3x2 SpaceOf(Slab slab) => slab.IsUpsideDown ? UpsideDown * Owner.DrawMatrix : Owner.DrawMatrix;

    /// <summary>How high the same kind of ground stands in a column beside a slab. Blocks join without a step.</summary>
    private float HeightBeside(Slab slab, int column)
    {
        if (slab.IsPlatform)
            return Bottom;
        return column < map.Left || column >= map.Right ? slab.Top : map.SurfaceAt(column, slab.IsUpsideDown) ?? Bottom;
    }

    private void DrawPits(Painter painter)
    {
        var isRoofed = map.SurfaceAt(map.Left, upsideDown: true) is not null;
        for (var x = map.Left; x < map.Right; x++)
        {
            var area = new Rect(x, pit.Bounds.Bottom, x + 1, pit.Bounds.Top);
            if (map.SurfaceAt(x, upsideDown: false) is null)
                Tile(painter, pit, area, Vector2.Zero, Owner.DrawMatrix);
            if (isRoofed && map.SurfaceAt(x, upsideDown: true) is null)
                Tile(painter, pit, area, Vector2.Zero, UpsideDown * Owner.DrawMatrix);
        }
    }

    private void DrawBody(Painter painter, Slab slab)
    {
        if (!slab.IsPlatform)
            Tile(painter, body, new Rect(slab.Left, Bottom, slab.Right + Overlap, slab.Top - Tuck), Vector2.Zero, SpaceOf(slab));
    }

    private void DrawWalls(Painter painter, Slab slab)
    {
        if (slab.IsPlatform)
            return;

        DrawWall(painter, slab, HeightBeside(slab, slab.Left - 1), SpaceOf(slab));
        DrawWall(painter, slab, HeightBeside(slab, slab.Right), Mirror(slab) * SpaceOf(slab));
    }

    private void DrawWall(Painter painter, Slab slab, float foot, in Matrix3x2 space)
    {
        if (foot >= slab.Top)
            return;

        var area = new Rect(slab.Left + wall.Bounds.Left, foot, slab.Left + wall.Bounds.Right, slab.Top - Tuck);
        Tile(painter, wall, area, new Vector2(slab.Left, 0), space);
    }

    private void DrawSurface(Painter painter, Slab slab)
    {
        var (strip, end) = slab.IsPlatform ? (platform, platformEnd)
            : slab.IsUpsideDown ? (ceilingTop ?? top, ceilingCorner ?? corner)
            : (top, corner);
        var endsLeft = HeightBeside(slab, slab.Left - 1) < slab.Top;
        var endsRight = HeightBeside(slab, slab.Right) < slab.Top;
        var left = slab.Left + (endsLeft ? end.Bounds.Right - Overlap : 0);
        var right = slab.Right + Overlap - (endsRight ? end.Bounds.Right : 0);
        var space = SpaceOf(slab);

        var area = new Rect(left, slab.Top + strip.Bounds.Bottom, right, slab.Top + strip.Bounds.Top);
        Tile(painter, strip, area, new Vector2(0, slab.Top), space);

        var atLeftEnd = Matrix3x2.CreateTranslation(slab.Left, slab.Top);
        if (endsLeft)
            painter.DrawPicture(end, atLeftEnd * space, Tint, material: Material);
        if (endsRight)
            painter.DrawPicture(end, atLeftEnd * Mirror(slab) * space, Tint, material: Material);
    }

    /// <summary>Fills an area with a picture that repeats from <paramref name="origin"/>.</summary>
    private void Tile(Painter painter, Picture picture, Rect area, Vector2 origin, in Matrix3x2 space)
    {
        var start = origin + picture.Bounds.Min;
        var tiles = new Rect((area.Min - start) / picture.Bounds.Size, (area.Max - start) / picture.Bounds.Size);
        painter.DrawTiled(picture, area, tiles, space, Tint, Material);
    }
}
