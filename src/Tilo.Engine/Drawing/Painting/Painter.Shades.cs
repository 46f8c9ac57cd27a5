namespace Tilo.Engine;

public sealed partial class Painter
{
    /// <summary>
    /// Covers an area in a colour as strongly as the grid's shades say, blended smoothly between its points. Rows are
    /// drawn in runs of cells; cells that are clear at all four corners are left out, and those that are full at all four
    /// are filled in plain colour, which costs less than sampling.
    /// </summary>
    internal void FillShaded(ShadeGrid grid, Rect area, Color color, Material? material = null)
    {
        // Quads still waiting for the shades of an earlier call must not get these.
        batch.Flush();
        grid.Take();
        var shade = Shade(color, material);
        FillCells(grid, area, CellShade.Between, BrushFor(grid.Texture, material), shade);
        FillCells(grid, area, CellShade.Full, BrushFor(null, material) with { IsSmooth = true }, shade);
    }

    private void FillCells(ShadeGrid grid, Rect area, CellShade kind, Brush brush, uint shade)
    {
        var cell = area.Size / new Vector2(grid.Columns, grid.Rows);
        for (var row = 0; row < grid.Rows; row++)
        {
            var (bottom, top) = (area.Bottom + row * cell.Y, row == grid.Rows - 1 ? area.Top : area.Bottom + (row + 1) * cell.Y);
            for (int column = 0, end; column < grid.Columns; column = end)
            {
                end = column + 1;
                if (ShadeOf(grid, column, row) != kind)
                    continue;

                while (end < grid.Columns && ShadeOf(grid, end, row) == kind)
                    end++;

                var (left, right) = (area.Left + column * cell.X, end == grid.Columns ? area.Right : area.Left + end * cell.X);
                var piece = new Rect(left, bottom, right, top);
                if (brush.Texture is null)
                    batch.Add(brush, piece, View, default, shade);
                else
                    batch.Add(brush, piece, View, grid.Between(column, row, end, row + 1), shade);
            }
        }
    }

    /// <summary>
    /// A gradient down a picture, drawn in plain colours from corner to corner: a software renderer fills these at half the
    /// cost of sampled pixels, and a sky covers the view.
    /// </summary>
    private void FillShading(Picture picture, (float Down, Color Color)[] shading, in Matrix3x2 toDevice, Color tint, Brush brush)
    {
        var bounds = picture.Bounds;
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<uint> colors = stackalloc uint[4];
        for (var band = 1; band < shading.Length; band++)
        {
            var (above, below) = (shading[band - 1], shading[band]);
            if (below.Down <= above.Down)
                continue;

            var (top, bottom) = (bounds.Top - above.Down * bounds.Height, bounds.Top - below.Down * bounds.Height);
            corners[0] = Vector2.Transform(new Vector2(bounds.Left, bottom), toDevice);
            corners[1] = Vector2.Transform(new Vector2(bounds.Right, bottom), toDevice);
            corners[2] = Vector2.Transform(new Vector2(bounds.Right, top), toDevice);
            corners[3] = Vector2.Transform(new Vector2(bounds.Left, top), toDevice);
            (colors[0], colors[2]) = (Pack(below.Color * tint), Pack(above.Color * tint));
            (colors[1], colors[3]) = (colors[0], colors[2]);
            batch.Add(brush with { IsSmooth = true }, corners, colors);
        }
    }

    private static CellShade ShadeOf(ShadeGrid grid, int column, int row)
    {
        var corners = grid.ShadeAt(column, row) + grid.ShadeAt(column + 1, row) + grid.ShadeAt(column, row + 1)
            + grid.ShadeAt(column + 1, row + 1);
        return corners == 0 ? CellShade.Clear : corners == 4 * byte.MaxValue ? CellShade.Full : CellShade.Between;
    }

    private enum CellShade
    {
        Clear,
        Between,
        Full,
    }
}
