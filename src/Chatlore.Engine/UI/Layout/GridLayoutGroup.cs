/*
 * Lays out children in equal cells and reports the sizes that result. Every property setter marks
 * the layout dirty; the size queries and Arrange then both derive columns from Columns and total
 * size from Extent, so a measured grid and a placed one agree for the same width. Both skip
 * ignored children, and a child's own preferred size plays no part.
 */
using System.Numerics;

namespace Chatlore.Engine;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>
/// Places children in cells of <see cref="CellSize"/>, filling rows left to right from the top. The number of
/// columns follows the constraint: as many as fit the width, or a fixed count of columns or rows.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; Dirty(); } }
    public Vector2 Spacing { get => _spacing; set { _spacing = value; Dirty(); } }
    public GridConstraint Constraint { get => _constraint; set { _constraint = value; Dirty(); } }
    /// <summary>
    /// Clamped to at least 1 because Columns divides by it.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); Dirty(); } }

    private int CountChildren()
    {
        var n = 0;
        var children = Transform.ActiveChildren;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform c && !LayoutSizes.Ignored(c)) n++;
        return n;
    }

    private int Columns(float width, int n)
    {
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount: return _constraintCount;
            // Rounds up: 7 children in 3 rows give (7 + 2) / 3 = 3 columns.
            case GridConstraint.FixedRowCount: return Math.Max(1, (n + _constraintCount - 1) / _constraintCount);
            default:
                var inner = width - Padding.Left - Padding.Right;
                // N cells need only N - 1 gaps, so one spacing is added before dividing: 320
                // inside, cells of 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps rounding
                // error from dropping a column that just fits.
                var fit = (int)MathF.Floor((inner + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X));
                return Math.Max(1, Math.Min(fit, Math.Max(1, n)));
        }
    }

    private Vector2 Extent(int columns, int rows) => new(
        Padding.Left + Padding.Right + columns * _cellSize.X + Math.Max(0, columns - 1) * _spacing.X,
        Padding.Top + Padding.Bottom + rows * _cellSize.Y + Math.Max(0, rows - 1) * _spacing.Y);

    private Vector2 PreferredFor(float width)
    {
        var n = CountChildren();
        // An unbounded width has no finite column count to floor, so a flexible grid puts all
        // children in one row.
        var cols = _constraint == GridConstraint.Flexible && float.IsInfinity(width) ? Math.Max(1, n) : Columns(width, n);
        var rows = n == 0 ? 0 : (n + cols - 1) / cols;
        return Extent(n == 0 ? 0 : cols, rows);
    }

    internal override float MinWidth() => _constraint == GridConstraint.FixedColumnCount ? Extent(_constraintCount, 0).X : Extent(1, 0).X;
    /// <summary>
    /// Height depends on how many columns fit, so this reads the current width through LayoutSizes,
    /// which notes the read.
    /// </summary>
    internal override float MinHeight() => PreferredFor(LayoutSizes.CurrentWidth(RectTransform)).Y;
    internal override float PreferredWidth() => PreferredFor(float.PositiveInfinity).X;
    internal override float PreferredHeight(float width) => PreferredFor(width).Y;

    internal override void Arrange()
    {
        var size = RectTransform.Size;
        var n = CountChildren();
        if (n == 0) return;
        var cols = Columns(size.X, n);
        var rows = (n + cols - 1) / cols;
        // Two children in five fixed columns are aligned as a block two cells wide.
        var usedCols = Math.Min(cols, n);
        var extent = Extent(usedCols, rows);
        var startX = Padding.Left + (size.X - extent.X) * ChildAlignment.Horizontal();
        var startY = Padding.Top + (size.Y - extent.Y) * ChildAlignment.Vertical();
        var children = Transform.ActiveChildren;
        // Counts placed children only, so an ignored one leaves no empty cell.
        var k = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform c || LayoutSizes.Ignored(c)) continue;
            var col = k % cols;
            var row = k / cols;
            SetChildAlongAxis(c, 0, startX + col * (_cellSize.X + _spacing.X), _cellSize.X, true);
            SetChildAlongAxis(c, 1, startY + row * (_cellSize.Y + _spacing.Y), _cellSize.Y, true);
            k++;
        }
    }
}
