namespace Tilo.Engine;

public sealed partial class Painter
{
    /// <summary>
    /// Covers an area in a colour as strongly as the grid's shades say, blended smoothly between its points. Rows are
    /// drawn in runs of cells, and cells that are clear at all four corners are left out.
    /// </summary>
    internal void FillShaded(ShadeGrid grid, Rect area, Color color, Material? material = null)
    {
        // Quads still waiting for the shades of an earlier call must not get these.
        batch.Flush();
        grid.Take();
        var brush = BrushFor(grid.Texture, material);
        var shade = Shade(color, material);
        var cell = area.Size / new Vector2(grid.Columns, grid.Rows);
        for (var row = 0; row < grid.Rows; row++)
        {
            var (bottom, top) = (area.Bottom + row * cell.Y, row == grid.Rows - 1 ? area.Top : area.Bottom + (row + 1) * cell.Y);
            for (int column = 0, end; column < grid.Columns; column = end)
            {
                end = column + 1;
                if (IsClear(grid, column, row))
                    continue;

                while (end < grid.Columns && !IsClear(grid, end, row))
                    end++;

                var (left, right) = (area.Left + column * cell.X, end == grid.Columns ? area.Right : area.Left + end * cell.X);
                batch.Add(brush, new Rect(left, bottom, right, top), View, grid.Between(column, row, end, row + 1), shade);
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
            batch.Add(brush, corners, colors);
        }
    }

    private static bool IsClear(ShadeGrid grid, int column, int row) =>
        grid.IsClear(column, row) && grid.IsClear(column + 1, row) && grid.IsClear(column, row + 1)
        && grid.IsClear(column + 1, row + 1);
}
