using System.Numerics;

namespace Cordon.Engine.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>
/// Children in cells of one size, filled row by row from the top left, or from the top right
/// when <see cref="FromRight"/> is set.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; init; } = new(100);
    public Vector2 Spacing { get; init; }
    public GridConstraint Constraint { get; init; }
    public int ConstraintCount { get; init; } = 2;

    /// <summary>Whether each row fills from its right end, the first child rightmost.</summary>
    public bool FromRight { get; init; }

    private (int Columns, int Rows) Shape(float width)
    {
        var count = Children.Count;
        int columns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                break;
            case GridConstraint.FixedRowCount:
                var rowsWanted = Math.Max(1, ConstraintCount);
                columns = Math.Max(1, (count + rowsWanted - 1) / rowsWanted);
                break;
            default:
                var free = width - Padding.Horizontal + Spacing.X;
                columns = Math.Max(1, (int)MathF.Floor((free + 0.001f) / (CellSize.X + Spacing.X)));
                break;
        }
        columns = Math.Max(1, Math.Min(columns, Math.Max(count, 1)));
        var rows = Math.Max(1, (count + columns - 1) / columns);
        return (columns, rows);
    }

    protected override void Measure()
    {
        var (columns, rows) = Shape(RectTransform.Size.X);
        var width = Padding.Horizontal + columns * CellSize.X + (columns - 1) * Spacing.X;
        var height = Padding.Vertical + rows * CellSize.Y + (rows - 1) * Spacing.Y;
        Min[0] = Constraint == GridConstraint.Flexible ? Padding.Horizontal + CellSize.X : width;
        Preferred[0] = width;
        Min[1] = Preferred[1] = height;
        Flexible[0] = Flexible[1] = 0;
    }

    public override void SetLayout()
    {
        var size = RectTransform.Size;
        var (columns, rows) = Shape(size.X);
        var used = new Vector2(
            columns * CellSize.X + (columns - 1) * Spacing.X,
            rows * CellSize.Y + (rows - 1) * Spacing.Y
        );
        var startX = AlignedStart(0, used.X, size.X - Padding.Horizontal);
        var startY = AlignedStart(1, used.Y, size.Y - Padding.Vertical);
        // A short last row follows the alignment too: centred cells leave a lone last button
        // under the middle of the pair above it, not under the left one.
        var lastRowShort = rows * columns - Children.Count;
        var lastRowShift = lastRowShort * (CellSize.X + Spacing.X) * ChildAlignment.Fraction().X;
        for (var i = 0; i < Children.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            var along = column * (CellSize.X + Spacing.X) + (row == rows - 1 ? lastRowShift : 0);
            var x = startX + (FromRight ? used.X - CellSize.X - along : along);
            Place(Children[i], 0, x, CellSize.X);
            Place(Children[i], 1, startY + row * (CellSize.Y + Spacing.Y), CellSize.Y);
        }
    }
}
