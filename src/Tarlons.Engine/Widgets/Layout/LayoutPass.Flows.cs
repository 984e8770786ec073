/*
 * Sizes and places the children of rows, columns and grids, and works out how tall such boxes want
 * to be. PlaceChildren comes in through the Place methods, which end by setting each child's Slot
 * in the parent's own coordinates, y up; HeightOf comes in through the Height methods, which only
 * measure. Rows and columns gather a Claim from each child and let Share settle the lengths, while
 * a grid takes each row's height from its tallest cell. Measuring and placing go through the same
 * width helpers, so a height is asked for at the width that the child is later given.
 */
namespace Tarlons.Engine;

// Rows, columns and grids.
internal sealed partial class LayoutPass
{
    // A growing child keeps this much, if it wants it, before its neighbours are squeezed.
    private const float GrowerReserve = 96;

    // Sizes are worked out on the stack, as layout runs every frame that a page is up.
    private const int MostOnStack = 256;

    private void PlaceRow(Box row, List<Box> children, Area room)
    {
        Span<float> widths =
            children.Count <= MostOnStack ? stackalloc float[children.Count] : new float[children.Count];
        RowWidths(row, children, room.Width, widths);
        // Widths hold the margins too, so x steps over whole outer cells and each margin comes off
        // inside its own cell.
        var x = room.Min.X + Lead(row, widths, room.Width);
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index];
            var cell = new Area(new(x, room.Min.Y), new(x + widths[index], room.Max.Y)).Inset(child.Margin);
            var width = child.Width ?? LimitWidth(child, cell.Width);
            // The width has to be settled first, since wrapped text grows taller as it narrows.
            // The cell's height then caps what the child wants.
            var wanted = TakesHeightOf(row, child) ? cell.Height : Math.Min(cell.Height, HeightOf(child, width));
            var height = child.Height ?? LimitHeight(child, wanted);
            Put(child, cell, new(width, height), Align.Centre, row.AlignChildren ?? Align.Centre);
            x += widths[index] + row.Gap;
        }
    }

    // A row that grows divides a page into columns, which run its whole height.
    private static bool TakesHeightOf(Box row, Box child) =>
        child.FillsHeight
        || child.FillsRowHeight
        || (
            row is { Grow: > 0, AlignChildren: null }
            && row.ParentBox?.Flow == Flow.Column
            && child.Flow is Flow.Column or Flow.Grid
        );

    private void PlaceColumn(Box column, List<Box> children, Area room)
    {
        Span<float> heights =
            children.Count <= MostOnStack ? stackalloc float[children.Count] : new float[children.Count];
        // Heights are claimed at the room's width, the same one that WidthInColumn gets below.
        Share(column, children, room.Height, Along.Column, room.Width, heights);
        // With y up, the first child hangs from the top edge and each later one sits lower.
        var top = room.Max.Y - Lead(column, heights, room.Height);
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index];
            var cell = new Area(new(room.Min.X, top - heights[index]), new(room.Max.X, top)).Inset(child.Margin);
            var size = new Vector2(
                WidthInColumn(column, child, room.Width),
                child.Height ?? LimitHeight(child, cell.Height)
            );
            Put(child, cell, size, column.AlignChildren ?? Align.Centre, Align.Centre);
            top -= heights[index] + column.Gap;
        }
    }

    // Rows share any spare height when the grid itself grows, and are squeezed alike when there is too little.
    private void PlaceGrid(Box grid, List<Box> children, Area room)
    {
        var count = RowCount(grid, children);
        Span<float> rows = count <= MostOnStack ? stackalloc float[count] : new float[count];
        GridRows(grid, children, room.Width, rows);
        // With no children this divides by zero, which floats allow without throwing, and the loop
        // below then places nothing.
        var spare = (room.Height - Sum(rows) - Gaps(grid, rows.Length)) / rows.Length;
        // Two rows of 80 and 160 with a gap of 10 in a room of 200 have a spare of -25 each, and
        // end at 55 and 135.
        var extra = grid.Grow > 0 ? spare : Math.Min(0, spare);
        var width = CellWidth(grid, room.Width);
        var top = room.Max.Y;
        for (var index = 0; index < children.Count; index++)
        {
            var (row, column) = Math.DivRem(index, grid.Columns);
            if (row > 0 && column == 0)
                top -= rows[row - 1] + extra + grid.Gap;
            var left = room.Min.X + column * (width + grid.Gap);
            PlaceFreely(children[index], new Area(new(left, top - rows[row] - extra), new(left + width, top)));
        }
    }

    /// <summary>
    /// Shares out the width just as PlaceRow does, then takes the tallest child at its share,
    /// margins included.
    /// </summary>
    private float RowHeight(Box row, List<Box> children, float width)
    {
        Span<float> widths =
            children.Count <= MostOnStack ? stackalloc float[children.Count] : new float[children.Count];
        RowWidths(row, children, width, widths);
        var height = 0f;
        for (var index = 0; index < children.Count; index++)
            height = Math.Max(height, OuterHeight(children[index], widths[index]));
        return height;
    }

    /// <summary>
    /// Sums what the children want without calling Share, so a growing child counts in full here,
    /// not just up to its reserve.
    /// </summary>
    private float ColumnHeight(Box column, List<Box> children, float width)
    {
        var height = Gaps(column, children.Count);
        foreach (var child in children)
            height += ColumnClaim(column, child, width).Wanted;
        return height;
    }

    private float GridHeight(Box grid, List<Box> children, float width)
    {
        var count = RowCount(grid, children);
        Span<float> rows = count <= MostOnStack ? stackalloc float[count] : new float[count];
        GridRows(grid, children, width, rows);
        return Sum(rows) + Gaps(grid, count);
    }

    private void GridRows(Box grid, List<Box> children, float width, Span<float> rows)
    {
        // Each height is built up with Max from what is already there, so the rows must start at
        // zero.
        rows.Clear();
        for (var index = 0; index < children.Count; index++)
        {
            ref var height = ref rows[index / grid.Columns];
            height = Math.Max(height, OuterHeight(children[index], CellWidth(grid, width)));
        }
    }

    /// <summary>
    /// Rounds up: 5 children in 2 columns give (5 + 2 - 1) / 2 = 3 rows. Columns must be at least
    /// 1, as integer division by zero throws.
    /// </summary>
    private static int RowCount(Box grid, List<Box> children) => (children.Count + grid.Columns - 1) / grid.Columns;

    /// <summary>
    /// A width of 320 with 3 columns and a gap of 10 leaves (320 - 20) / 3 = 100 for each.
    /// </summary>
    private static float CellWidth(Box grid, float width) => (width - Gaps(grid, grid.Columns)) / grid.Columns;

    private void RowWidths(Box row, List<Box> children, float width, Span<float> widths) =>
        Share(row, children, width, Along.Row, across: 0, widths);

    private Claim ClaimOf(Along along, Box box, Box child, float across) =>
        along == Along.Row
            ? new(WidthOf(child) + child.Margin.Horizontal, child.Width != null)
            : ColumnClaim(box, child, across);

    private Claim ColumnClaim(Box column, Box child, float width) =>
        new(HeightOf(child, WidthInColumn(column, child, width)) + child.Margin.Vertical, child.Height != null);

    /// <summary>
    /// In a room of 300, a child with margins of 10 that wants 120 gets 280 when it stretches and
    /// 120 when the column aligns its children.
    /// </summary>
    private float WidthInColumn(Box column, Box child, float width)
    {
        var room = width - child.Margin.Horizontal;
        var stretches = column.AlignChildren == null || child.FillsWidth;
        return child.Width ?? LimitWidth(child, stretches ? room : Math.Min(room, WidthOf(child)));
    }

    /// <summary>
    /// Divides a length into <paramref name="sizes"/>: fixed children keep theirs, others get what they want or are
    /// squeezed alike, growers share the rest. A column's children are measured at the width <paramref name="across"/>.
    /// </summary>
    private void Share(Box box, List<Box> children, float length, Along along, float across, Span<float> sizes)
    {
        Span<bool> isFixed = children.Count <= MostOnStack ? stackalloc bool[children.Count] : new bool[children.Count];
        var free = length - Gaps(box, children.Count);
        float flexible = 0,
            reserved = 0,
            shares = 0;
        for (var index = 0; index < sizes.Length; index++)
        {
            (sizes[index], isFixed[index]) = ClaimOf(along, box, children[index], across);
            if (isFixed[index])
                free -= sizes[index];
            else if (children[index].Grow > 0)
                (shares, reserved) = (shares + children[index].Grow, reserved + Math.Min(sizes[index], GrowerReserve));
            else
                flexible += sizes[index];
        }

        // With 200 free, a plain child wanting 304 and a grower reserving 96 claim 400, so the
        // squeeze is 0.5: the plain child gets 152 and the grower the remaining 48. The floor of 1
        // avoids 0 / 0 when fixed children overrun the length and the others want nothing.
        var squeeze = flexible + reserved > free ? Math.Max(0, free) / Math.Max(1, flexible + reserved) : 1;
        var rest = Math.Max(0, free - flexible * squeeze);
        for (var index = 0; index < sizes.Length; index++)
            if (!isFixed[index])
                sizes[index] = children[index].Grow > 0 ? rest * children[index].Grow / shares : sizes[index] * squeeze;
    }

    /// <summary>
    /// Justify counts as 0, 1 or 2, so none, half or all of the unused length goes before the first
    /// child. It is negative when the children overrun.
    /// </summary>
    private static float Lead(Box box, ReadOnlySpan<float> sizes, float length) =>
        (length - Sum(sizes) - Gaps(box, sizes.Length)) * (int)box.Justify / 2;

    private static float Sum(ReadOnlySpan<float> sizes)
    {
        var sum = 0f;
        foreach (var size in sizes)
            sum += size;
        return sum;
    }

    private static void Put(Box box, Area cell, Vector2 size, Align across, Align down)
    {
        // Start means the top, which is the high end of y, hence the 1 minus. A size larger than
        // the cell makes the difference negative, so a centred box sticks out equally on both
        // sides.
        var corner = cell.Min + (cell.Size - size) * new Vector2((int)across / 2f, 1 - (int)down / 2f);
        box.Slot = new Area(corner, corner + size);
    }

    /// <summary>
    /// Wanted includes the margins along the flow. IsFixed marks an explicit width or height, which
    /// Share never squeezes or grows.
    /// </summary>
    private readonly record struct Claim(float Wanted, bool IsFixed);

    private enum Along
    {
        Row,
        Column,
    }
}
