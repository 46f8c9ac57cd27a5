using SkiaSharp;

namespace Tilo.Engine;

public sealed partial class Painter
{
    /// <summary>Beyond so many copies, cutting a pattern into strips would cost more than it spares.</summary>
    private const float MostStripRepeats = 2;

    /// <summary>
    /// The pixels that a band's strips, joined into one quad, may fill beyond what they show. Cut finer, software GL took
    /// longer to set up the quads than to fill what they spared: 0.2 to 0.4 ms a frame in a world of many bands.
    /// </summary>
    private const float MostPixelsFilledOver = 2000;

    private (Matrix3x2 ToDevice, float Alpha)[] placedParts = new (Matrix3x2, float)[32];

    /// <summary>Draws a picture at its own size with its origin at the transform's.</summary>
    public void DrawPicture(Picture picture, in Matrix3x2 transform, Color tint, Pose? pose = null, Material? material = null)
    {
        var toDevice = transform * View;
        var density = DensityOf(toDevice);
        var color = Lit(tint, material);
        if (density == 0 || color.A <= 0)
            return;

        var brush = BrushFor(null, material);
        if (pose is null && picture.Shading is { } shading && brush.Material is null)
        {
            FillShading(picture, shading, toDevice, color, brush);
            return;
        }

        // The pose is left out of the density, or every squash and stretch would ask for new pixels.
        if (Pick(picture.Rasters.Parts, picture.Rasters.LevelFor(density)) is not { } rasters)
            return;

        if (pose is null && rasters is [{ } only] && !picture.Parts[0].IsHidden)
        {
            Add(only, only.Area, toDevice, Pack(color), brush);
            return;
        }

        PlaceParts(picture, pose, toDevice, color.A);
        var opaque = Pack(color) & 0xFFFFFF;
        for (var i = 0; i < rasters.Length; i++)
        {
            ref var placed = ref placedParts[i];
            if (rasters[i] is { } raster && placed.Alpha > 0)
                Add(raster, raster.Area, placed.ToDevice, opaque | (uint)(MathF.Min(placed.Alpha, 1) * 255.5f) << 24, brush);
        }
    }

    /// <summary>Draws a picture so that its bounds cover an area.</summary>
    public void DrawStretched(
        Picture picture, Rect area, in Matrix3x2 transform, Color tint, Pose? pose = null, Material? material = null)
    {
        var scale = area.Size / picture.Bounds.Size;
        var fit = Matrix3x2.CreateScale(scale) with { Translation = area.Min - picture.Bounds.Min * scale };
        DrawPicture(picture, fit * transform, tint, pose, material);
    }

    /// <summary>Covers an area with a repeating picture.</summary>
    /// <remarks>
    /// <paramref name="tiles"/> is the stretch of the pattern to show: one copy spans 0 to 1, from its bottom left.
    /// </remarks>
    public void DrawTiled(Picture picture, Rect area, Rect tiles, in Matrix3x2 transform, Color tint, Material? material = null)
    {
        const float Slack = 0.001f;
        if (area.Width * area.Height == 0 || tiles.Width * tiles.Height == 0)
            return;

        var toDevice = transform * View;
        var density = DensityOf(Matrix3x2.CreateScale(area.Size / tiles.Size / picture.Bounds.Size) * toDevice);
        if (Pick(picture.Rasters.Whole, picture.Rasters.LevelFor(density)) is not { } raster)
            return;

        // Repeating where one copy is enough would bleed its far edge into the near one.
        var wrap = (tiles.Min.X < -Slack || tiles.Max.X > 1 + Slack ? Wrap.X : Wrap.None)
            | (tiles.Min.Y < -Slack || tiles.Max.Y > 1 + Slack ? Wrap.Y : Wrap.None);
        wrap &= picture.Wrap;

        // Along a side that does not repeat, what lies past the drawn pixels is clear and costs a fill for nothing.
        var drawn = raster.Drawn;
        var along = CropToDrawn(
            area.Left, area.Right, tiles.Left, tiles.Right, drawn.Left, drawn.Right, wrap.HasFlag(Wrap.X));
        var across = CropToDrawn(
            area.Bottom, area.Top, tiles.Bottom, tiles.Top, drawn.Bottom, drawn.Top, wrap.HasFlag(Wrap.Y));
        if (along is not var (left, right, tileLeft, tileRight) || across is not var (bottom, top, tileBottom, tileTop))
            return;

        if (!MayUpload(raster))
            return;

        var brush = BrushFor(Alone(raster), material, wrap);
        var color = Shade(tint, material);
        var strips = raster.Strips;
        if ((wrap & Wrap.Y) != 0 || strips.Length == 0 || tileRight - tileLeft is <= 0 or > MostStripRepeats)
        {
            var source = Portion(raster.Whole, new Rect(tileLeft, tileBottom, tileRight, tileTop));
            var whole = new Rect(left, bottom, right, top);
            var opaque = (wrap & Wrap.Y) == 0 ? OpaquePart(whole, tileBottom, tileTop, raster.OpaqueRows)
                : raster.OpaqueRows == (0, 1) ? whole : default;
            batch.Add(brush, whole, toDevice, source, color, opaque);
            return;
        }

        // A band is filled strip by strip, each only as high as what it shows. Strips are joined into one quad for as long as
        // drawing them apart would spare few pixels: each quad costs the driver more than a few rows of clear ones.
        var count = strips.Length;
        var perTile = (right - left) / (tileRight - tileLeft);
        var pixelsPerUnit = DensityOf(toDevice);
        var pixelsPerShare = perTile * (top - bottom) / (tileTop - tileBottom) * pixelsPerUnit * pixelsPerUnit;
        var (pendingFrom, pendingTo, low, high, solidLow, solidHigh, filledOver) = (0f, 0f, 1f, 0f, 0f, 1f, 0f);
        for (var k = (int)MathF.Floor(tileLeft * count); k < tileRight * count; k++)
        {
            var (from, to) = (MathF.Max(tileLeft, (float)k / count), MathF.Min(tileRight, (float)(k + 1) / count));
            var strip = (wrap & Wrap.X) != 0 ? (k % count + count) % count : Math.Clamp(k, 0, count - 1);
            if (to <= from)
                continue;

            var (stripLow, stripHigh) = strips[strip];
            var (stripSolidLow, stripSolidHigh) = raster.OpaqueStrips[strip];
            var (mergedLow, mergedHigh) = stripLow < stripHigh ? (MathF.Min(low, stripLow), MathF.Max(high, stripHigh)) : (low, high);
            var apart = (pendingTo - pendingFrom) * MathF.Max(0, high - low) + (to - from) * MathF.Max(0, stripHigh - stripLow);
            var joined = (to - pendingFrom) * MathF.Max(0, mergedHigh - mergedLow);
            var filledOverJoined = filledOver + (joined - apart) * pixelsPerShare;
            if (pendingTo > pendingFrom && filledOverJoined < MostPixelsFilledOver)
            {
                (pendingTo, low, high, filledOver) = (to, mergedLow, mergedHigh, filledOverJoined);
                (solidLow, solidHigh) = (MathF.Max(solidLow, stripSolidLow), MathF.Min(solidHigh, stripSolidHigh));
                continue;
            }

            AddStrip(pendingFrom, pendingTo, (low, high), (solidLow, solidHigh));
            (pendingFrom, pendingTo, low, high, solidLow, solidHigh, filledOver) =
                (from, to, stripLow, stripHigh, stripSolidLow, stripSolidHigh, 0);
        }

        AddStrip(pendingFrom, pendingTo, (low, high), (solidLow, solidHigh));

        void AddStrip(float from, float to, (float Bottom, float Top) drawn, (float Bottom, float Top) solid)
        {
            if (to <= from || CropToDrawn(bottom, top, tileBottom, tileTop, drawn.Bottom, drawn.Top, repeats: false)
                is not var (low, high, tileLow, tileHigh))
                return;

            var piece = new Rect(left + (from - tileLeft) * perTile, low, left + (to - tileLeft) * perTile, high);
            var opaque = OpaquePart(piece, tileLow, tileHigh, solid);
            batch.Add(brush, piece, toDevice, Portion(raster.Whole, new Rect(from, tileLow, to, tileHigh)), color, opaque);
        }
    }

    /// <summary>The rows of an area, which shows a span of one copy of a pattern, that show its opaque rows.</summary>
    private static Rect OpaquePart(in Rect area, float tileBottom, float tileTop, (float Bottom, float Top) opaque) =>
        CropToDrawn(area.Bottom, area.Top, tileBottom, tileTop, opaque.Bottom, opaque.Top, repeats: false)
            is var (bottom, top, _, _)
            ? new Rect(area.Left, bottom, area.Right, top)
            : default;

    /// <summary>
    /// Narrows a span of the area, and of the pattern that it shows, to the drawn part of one copy; null if nothing is left.
    /// A clamped picture repeats its edge beyond its end, so a drawn edge keeps all that lies past it.
    /// </summary>
    private static (float From, float To, float TileFrom, float TileTo)? CropToDrawn(
        float from, float to, float tileFrom, float tileTo, float drawnFrom, float drawnTo, bool repeats)
    {
        if (repeats || tileTo <= tileFrom)
            return (from, to, tileFrom, tileTo);

        var (low, high) = (drawnFrom > 0 ? drawnFrom : float.NegativeInfinity, drawnTo < 1 ? drawnTo : float.PositiveInfinity);
        var (start, end) = (MathF.Max(tileFrom, low), MathF.Min(tileTo, high));
        if (end <= start)
            return null;

        var perTile = (to - from) / (tileTo - tileFrom);
        return (from + (start - tileFrom) * perTile, from + (end - tileFrom) * perTile, start, end);
    }

    /// <summary>Covers an area with a picture whose borders keep their size.</summary>
    /// <remarks><paramref name="borderScale"/> leads from the picture's units to the area's.</remarks>
    public void DrawSliced(
        Picture picture, Rect area, in Matrix3x2 transform, Color tint, float borderScale = 1, bool repeatMiddle = false,
        Material? material = null)
    {
        var toDevice = transform * View;
        if (Pick(picture.Rasters.Whole, picture.Rasters.LevelFor(DensityOf(toDevice) * borderScale)) is not { } raster
            || !MayUpload(raster))
            return;

        var (texture, slot) = Place(raster);
        var brush = BrushFor(texture, material);
        var color = Shade(tint, material);
        var (left, top, right, bottom) = picture.Borders;
        var columns = new Slicing(picture.Bounds.Width, left, right, area.Width, borderScale, repeatMiddle);
        var rows = new Slicing(picture.Bounds.Height, bottom, top, area.Height, borderScale, repeatMiddle);
        for (var row = 0; row < rows.Count; row++)
        {
            var y = rows[row];
            for (var column = 0; column < columns.Count; column++)
            {
                var x = columns[column];
                var end = new Vector2(columns.EndOf(column), rows.EndOf(row));
                var cell = new Rect(area.Min + new Vector2(x.Start, y.Start), area.Min + end);
                var source = Portion(slot, new Rect(x.From, y.From, x.From + x.Share, y.From + y.Share));
                if (x.Length > 0 && y.Length > 0)
                    batch.Add(brush, cell, toDevice, source, color);
            }
        }
    }

    private static float DensityOf(in Matrix3x2 m) =>
        MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));

    /// <summary>The texels of <paramref name="whole"/> that fractions from its bottom left stand for.</summary>
    private static SKRect Portion(SKRect whole, Rect fractions) => new(
        whole.Left + fractions.Min.X * whole.Width,
        whole.Bottom - fractions.Max.Y * whole.Height,
        whole.Left + fractions.Max.X * whole.Width,
        whole.Bottom - fractions.Min.Y * whole.Height);

    /// <summary>A frame on a device must be on time and is soon replaced; a picture in memory must be right at once.</summary>
    /// <summary>
    /// The pixels for a level, or others that stand in. Under the curtain this thread makes none: a picture that has none
    /// yet is made on a loading thread and left out meanwhile, as one rasterised here took a world's frame 0.4 s at
    /// 3840x2160.
    /// </summary>
    private T? Pick<T>(RasterLadder<T> ladder, int level) where T : class
    {
        if (device is null)
            return ladder.At(level);
        if (uploadBudget is null)
            return ladder.Near(level);

        var found = ladder.NearOrLater(level);
        LeftOutUploads |= found is null;
        return found;
    }

    private Texture Alone(Raster raster)
    {
        if (device is not null && !Atlas.Takes(raster))
            raster.MoveTo(device);
        return raster.Alone;
    }

    private void PlaceParts(Picture picture, Pose? pose, Matrix3x2 toDevice, float alpha)
    {
        if (placedParts.Length < picture.ParentsFirst.Length)
            placedParts = new (Matrix3x2, float)[picture.ParentsFirst.Length];

        var figure = pose?.Whole ?? PartPose.Rest;
        var whole = (figure.MatrixAbout(picture.Pivot) * toDevice, figure.Alpha * alpha);
        foreach (var i in picture.ParentsFirst)
        {
            var part = picture.Parts[i];
            var (parentMatrix, parentAlpha) = part.Parent < 0 ? whole : placedParts[part.Parent];
            var own = pose is null ? part.Rest : pose.Parts[i];
            placedParts[i] = (own.MatrixAbout(part.Pivot) * parentMatrix, own.Alpha * parentAlpha);
        }
    }

    private void Add(Raster raster, in Rect area, in Matrix3x2 toDevice, uint color, Brush brush)
    {
        if (!MayUpload(raster))
            return;

        var (texture, slot) = Place(raster);
        var (shown, source) = (area, slot);
        if (brush.Material is { Cutoff: > 0 } cut && !CutToRowsShown(raster, cut.Cutoff, ref shown, ref source))
            return;

        batch.Add(brush with { Texture = texture }, shown, toDevice, source, color);
    }

    /// <summary>
    /// Leaves out the rows whose every pixel a cut-off hides, and says whether any are left. A row to either side stays,
    /// which the filter blends in; a film over the whole view, at its start, fills only its bottom edge.
    /// </summary>
    private static bool CutToRowsShown(Raster raster, float cutoff, ref Rect area, ref SKRect source)
    {
        var alphas = raster.RowAlphas;
        if (alphas.Length == 0)
            return true;

        // The cut-off hides a pixel with this alpha or less.
        var hidden = cutoff * byte.MaxValue;
        if (hidden >= byte.MaxValue)
            return false;

        var shown = (byte)(MathF.Floor(hidden) + 1);
        var first = alphas.AsSpan().IndexOfAnyInRange(shown, byte.MaxValue);
        if (first < 0)
            return false;

        var last = alphas.AsSpan().LastIndexOfAnyInRange(shown, byte.MaxValue);
        var (top, bottom) = ((float)Math.Max(0, first - 1) / alphas.Length, (float)Math.Min(alphas.Length, last + 2) / alphas.Length);
        area = new Rect(area.Left, area.Top - bottom * area.Height, area.Right, area.Top - top * area.Height);
        source = new SKRect(source.Left, source.Top + top * source.Height, source.Right, source.Top + bottom * source.Height);
        return true;
    }

    private (Texture Texture, SKRect Slot) Place(Raster raster)
    {
        if (!atlas.Holds(raster))
        {
            if (!Atlas.Takes(raster))
                return (Alone(raster), raster.Whole);

            atlas.Add(raster);
        }

        return (raster.Page!.Texture, raster.Slot);
    }
}
