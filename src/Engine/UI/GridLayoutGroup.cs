namespace Engine.UI;

/// <summary>
/// Children in cells of one size, row by row from the top-left: as many columns as fit, or a
/// fixed number of columns or rows. The block of cells sits in the box by the alignment.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 cellSize { get; set; } = new(100f, 100f);

    public Vector2 spacing { get; set; }

    public Constraint constraint { get; set; } = Constraint.Flexible;

    public int constraintCount { get; set; } = 2;

    public override float Preferred(int axis)
    {
        int count = Children().Count;
        int columns = Columns(count, axis == 0 ? float.NaN : rectTransform.rect.width);
        int cells = axis == 0 ? columns : Rows(count, columns);
        float cell = axis == 0 ? cellSize.X : cellSize.Y;
        float gap = axis == 0 ? spacing.X : spacing.Y;
        return (axis == 0 ? padding.horizontal : padding.vertical) + cells * cell + Math.Max(0, cells - 1) * gap;
    }

    internal override void Arrange()
    {
        var list = Children();
        if (list.Count == 0) return;
        Rect box = rectTransform.rect;
        int columns = Columns(list.Count, box.width);
        int rows = Rows(list.Count, columns);
        Vector2 step = cellSize + spacing;
        Vector2 block = new(columns * step.X - spacing.X, rows * step.Y - spacing.Y);
        Vector2 room = box.size - new Vector2(padding.horizontal, padding.vertical);
        float left = padding.left + (room.X - block.X) * Alignment.Horizontal(childAlignment);
        float top = padding.top + (room.Y - block.Y) * Alignment.FromTop(childAlignment);
        for (int i = 0; i < list.Count; i++)
            Place(list[i], left + i % columns * step.X, top + i / columns * step.Y, cellSize.X, cellSize.Y);
    }

    // Columns for this many children; a flexible grid with no width to fit (NaN) goes square.
    int Columns(int count, float width)
    {
        switch (constraint)
        {
            case Constraint.FixedColumnCount: return Math.Max(1, constraintCount);
            case Constraint.FixedRowCount: return Math.Max(1, (count + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount));
        }
        if (float.IsNaN(width)) return Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count)));
        return Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
    }

    static int Rows(int count, int columns) => (count + columns - 1) / columns;
}
