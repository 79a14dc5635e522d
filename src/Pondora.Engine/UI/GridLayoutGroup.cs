/*
 * Places children in equal cells on a grid whose column and row counts come from one shared step.
 * PreferredSize and Arrange both pass the child count and the inner area to Grid, so the size
 * reported and the layout made follow the same counts. Arrange then offsets the grid by the
 * alignment and fills it in the order startAxis gives.
 */
namespace Pondora.Engine;

/// <summary>Children in cells of one size, filling rows (or columns) from the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing;
    public Axis startAxis = Axis.Horizontal;
    public Constraint constraint = Constraint.Flexible;
    public int constraintCount = 2;

    private (int cols, int rows) Grid(int n, float innerWidth, float innerHeight)
    {
        // Zero columns make Arrange stop before it divides by them, and leave PreferredSize with
        // the padding alone.
        if (n == 0) return (0, 0);
        int cols, rows;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                cols = Math.Max(1, constraintCount);
                rows = (n + cols - 1) / cols;
                break;
            case Constraint.FixedRowCount:
                rows = Math.Max(1, constraintCount);
                cols = (n + rows - 1) / rows;
                break;
            default:
                if (startAxis == Axis.Horizontal)
                {
                    // Adding one spacing allows for the last cell having no gap after it, and
                    // 0.001 absorbs rounding: width 320, cells of 100 and spacing 10 give 330.001
                    // / 110, so 3 columns. At least one column is kept, however narrow the area.
                    cols = Math.Max(1, (int)Math.Floor((innerWidth + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                    cols = Math.Min(cols, n);
                    rows = (n + cols - 1) / cols;
                }
                else
                {
                    rows = Math.Max(1, (int)Math.Floor((innerHeight + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
                    rows = Math.Min(rows, n);
                    cols = (n + rows - 1) / rows;
                }
                break;
        }
        return (cols, rows);
    }

    internal override float PreferredSize(int axis)
    {
        var (_, _, iw, ih) = Inner();
        var (cols, rows) = Grid(rectChildren.Count, iw, ih);
        return axis == 0
            ? padding.horizontal + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X
            : padding.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
    }

    internal override void Arrange()
    {
        var kids = rectChildren;
        var (left, top, iw, ih) = Inner();
        var (cols, rows) = Grid(kids.Count, iw, ih);
        if (cols == 0) return;
        float gridW = cols * cellSize.X + (cols - 1) * spacing.X, gridH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        float x0 = left + (iw - gridW) * AlignmentOnAxis(0), y0 = top + (ih - gridH) * AlignmentOnAxis(1);
        for (int i = 0; i < kids.Count; i++)
        {
            // With 3 columns and 3 rows, child 5 lands at column 2, row 1 when filling
            // horizontally, or column 1, row 2 when filling vertically.
            int col = startAxis == Axis.Horizontal ? i % cols : i / rows;
            int row = startAxis == Axis.Horizontal ? i / cols : i % rows;
            SetChild(kids[i], x0 + col * (cellSize.X + spacing.X), y0 + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y, true, true);
        }
    }
}
