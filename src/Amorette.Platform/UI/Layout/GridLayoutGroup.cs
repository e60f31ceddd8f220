/*
 * Arranges children in equal cells: the calculate methods report the grid's size, and the set
 * methods position the children one axis at a time through Place. Without a fixed column count,
 * columns come from the rectangle's current width, so that width must be settled before the
 * vertical calculation.
 */
using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>Places its children in cells of one size, row by row from the upper left; the column count is fixed or fits the width.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>Size of every cell.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Space between cells.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Number of columns; 0 fits as many as the width holds.</summary>
    public int ColumnCount { get; set; }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        // The final width is unknown here, so an unfixed count asks for a roughly square grid: 5
        // children give 3 columns.
        int columns = ColumnCount > 0 ? ColumnCount : Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(RectChildren.Count)));
        float width = Padding.Horizontal + CellSize.X * columns + Spacing.X * (columns - 1);
        float min = ColumnCount > 0 ? width : Padding.Horizontal + CellSize.X;
        SetLayoutInputForAxis(min, width, -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int columns = Columns();
        // Rounds up so a partly filled last row counts: 7 children in 3 columns give 3 rows.
        int rows = (RectChildren.Count + columns - 1) / columns;
        float height = Padding.Vertical + CellSize.Y * rows + Spacing.Y * Math.Max(0, rows - 1);
        SetLayoutInputForAxis(height, height, -1, 1);
    }

    public override void SetLayoutHorizontal() => Place(0);

    public override void SetLayoutVertical() => Place(1);

    int Columns()
    {
        if (ColumnCount > 0) return ColumnCount;
        // One extra spacing offsets the last column's missing gap: 320 inside with cells of 100
        // and spacing 10 gives 330 / 110 = 3.
        float inner = Rect.Size.X - Padding.Horizontal + Spacing.X;
        // The small addend keeps float error from dropping a column that fits exactly; the minimum
        // of 1 protects the callers' divisions.
        return Math.Max(1, (int)MathF.Floor((inner + 0.001f) / (CellSize.X + Spacing.X)));
    }

    void Place(int axis)
    {
        int columns = Columns();
        int count = RectChildren.Count;
        int rows = (count + columns - 1) / columns;
        // With fewer children than columns, only the occupied columns count towards the start
        // offset.
        int usedColumns = Math.Min(columns, count);
        float requiredX = usedColumns * CellSize.X + Math.Max(0, usedColumns - 1) * Spacing.X;
        float requiredY = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        float start = StartOffset(axis, axis == 0 ? requiredX : requiredY);
        for (int i = 0; i < count; i++)
        {
            // Index 4 in 3 columns lands in column 1, row 1.
            int cell = axis == 0 ? i % columns : i / columns;
            float cellSize = axis == 0 ? CellSize.X : CellSize.Y;
            float spacing = axis == 0 ? Spacing.X : Spacing.Y;
            SetChildAlongAxis(RectChildren[i], axis, start + cell * (cellSize + spacing), cellSize);
        }
    }
}
