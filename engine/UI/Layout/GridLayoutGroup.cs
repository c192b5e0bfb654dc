/*
 * Arranges children in equal cells, first choosing how many columns and rows there are and then
 * turning each child's index into a cell. Calculate reports the size the grid wants and runs once
 * per axis; SetLayout does nothing in the horizontal pass and places both axes in the vertical
 * one. That order matters, because without a fixed count the columns depend on the width settled
 * by the horizontal pass. Both methods use the child list gathered when the horizontal measurement
 * starts.
 */
using System.Numerics;

namespace Engine.UI.Layout;

/// <summary>Children in cells of one size, filling rows (or columns) from a corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    public Vector2 CellSize { get; set => UiSetting.Set(this, ref field, value); } = new(100f, 100f);

    public Vector2 Spacing { get; set => UiSetting.Set(this, ref field, value); }

    public GridCorner StartCorner { get; set => UiSetting.Set(this, ref field, value); }

    /// <summary>Fill rows first (<see cref="Axis.Horizontal"/>) or columns first.</summary>
    public Axis StartAxis { get; set => UiSetting.Set(this, ref field, value); }

    public GridConstraint Constraint { get; set => UiSetting.Set(this, ref field, value); }

    public int ConstraintCount
    {
        get => _constraintCount;
        // Zero or a negative count is stored as 1, so the divisions by this count have a positive
        // divisor.
        set => UiSetting.Set(this, ref _constraintCount, Math.Max(1, value));
    }

    public override void SetLayout(Axis axis)
    {
        // Cells are placed once both axes are known, in the vertical pass.
        if (axis == Axis.Horizontal)
        {
            return;
        }

        var count = RectChildren.Count;
        if (count == 0)
        {
            return;
        }

        var size = RectTransform.Size;
        int columns, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = CeilDiv(count, columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = CeilDiv(count, rows);
                break;
            default:
                columns = FitCount(size.X - Padding.Horizontal, CellSize.X, Spacing.X);
                rows = FitCount(size.Y - Padding.Vertical, CellSize.Y, Spacing.Y);
                break;
        }

        // Number of cells in one full line before the index wraps: a row's columns, or a column's
        // rows when columns fill first.
        var perMainAxis = StartAxis == Axis.Horizontal ? columns : rows;
        int actualColumns, actualRows;
        if (StartAxis == Axis.Horizontal)
        {
            // The block is no larger than the children need, so alignment works on occupied cells.
            // Two children where five columns fit give two columns; seven children in lines of
            // three need at most three rows.
            actualColumns = Math.Clamp(columns, 1, count);
            actualRows = Math.Clamp(rows, 1, CeilDiv(count, perMainAxis));
        }
        else
        {
            actualRows = Math.Clamp(rows, 1, count);
            actualColumns = Math.Clamp(columns, 1, CeilDiv(count, perMainAxis));
        }

        // Gaps lie between cells, one fewer than the cells. Padding is left out because
        // GetStartOffset adds it.
        var required = new Vector2(
            (actualColumns * CellSize.X) + ((actualColumns - 1) * Spacing.X),
            (actualRows * CellSize.Y) + ((actualRows - 1) * Spacing.Y));
        var start = new Vector2(GetStartOffset(Axis.Horizontal, required.X, size.X), GetStartOffset(Axis.Vertical, required.Y, size.Y));
        var fromRight = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var fromBottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < count; i++)
        {
            int column, row;
            if (StartAxis == Axis.Horizontal)
            {
                // With three columns, child 5 lands in column 2 of row 1, counting from zero.
                column = i % perMainAxis;
                row = i / perMainAxis;
            }
            else
            {
                column = i / perMainAxis;
                row = i % perMainAxis;
            }

            if (fromRight)
            {
                // Positions are measured from the left and top, so a right or bottom start mirrors
                // the index: in three columns, column 0 becomes 2.
                column = actualColumns - 1 - column;
            }

            if (fromBottom)
            {
                row = actualRows - 1 - row;
            }

            var child = RectChildren[i];
            SetChildAlongAxis(child, Axis.Horizontal, start.X + ((CellSize.X + Spacing.X) * column), CellSize.X);
            SetChildAlongAxis(child, Axis.Vertical, start.Y + ((CellSize.Y + Spacing.Y) * row), CellSize.Y);
        }
    }

    /// <summary>
    /// Flexible size is reported as -1 on both axes, which states no wish for a share of surplus
    /// space.
    /// </summary>
    protected override void Calculate(Axis axis)
    {
        var count = RectChildren.Count;
        if (axis == Axis.Horizontal)
        {
            int minColumns, preferredColumns;
            switch (Constraint)
            {
                case GridConstraint.FixedColumnCount:
                    minColumns = preferredColumns = _constraintCount;
                    break;
                case GridConstraint.FixedRowCount:
                    minColumns = preferredColumns = CeilDiv(count, _constraintCount);
                    break;
                default:
                    // The width is not settled yet, so the grid asks for at least one column and
                    // prefers a roughly square block: seven children prefer three columns.
                    minColumns = 1;
                    preferredColumns = (int)Math.Ceiling(Math.Sqrt(count));
                    break;
            }

            SetLayoutInput(axis, Extent(Padding.Horizontal, CellSize.X, Spacing.X, minColumns), Extent(Padding.Horizontal, CellSize.X, Spacing.X, preferredColumns), -1f);
            return;
        }

        // Unlike the horizontal case, the width is known here, so the rows follow from how many
        // columns fit in it. Minimum and preferred height are therefore the same.
        var rows = Constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(count, _constraintCount),
            GridConstraint.FixedRowCount => _constraintCount,
            _ => CeilDiv(count, FitCount(RectTransform.Size.X - Padding.Horizontal, CellSize.X, Spacing.X)),
        };
        var extent = Extent(Padding.Vertical, CellSize.Y, Spacing.Y, rows);
        SetLayoutInput(axis, extent, extent, -1f);
    }

    /// <summary>
    /// Rounds up so that a partly filled line counts: seven children by three give three lines.
    /// </summary>
    private static int CeilDiv(int count, int by) => by <= 0 ? count : (count + by - 1) / by;

    /// <summary>
    /// One spacing is added to the available space because the last cell has no gap after it: 320
    /// units with cells of 100 and gaps of 10 give 330 / 110, so three fit. The small 0.001 keeps
    /// rounding error from losing a cell that fits exactly, and the result is at least one even
    /// when nothing fits.
    /// </summary>
    private static int FitCount(float available, float cell, float spacing) =>
        Math.Max(1, (int)Math.Floor((available + spacing + 0.001f) / (cell + spacing)));

    /// <summary>
    /// Three cells of 100 with gaps of 10 and padding of 20 take 20 + 330 - 10 = 340. With no cells
    /// the padding alone remains, without a spacing taken off.
    /// </summary>
    private static float Extent(float padding, float cell, float spacing, int cells) =>
        cells <= 0 ? padding : padding + ((cell + spacing) * cells) - spacing;
}
