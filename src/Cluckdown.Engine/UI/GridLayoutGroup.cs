using System.Numerics;

namespace Cluckdown.Engine.UI;

/// <summary>
/// Children in cells of one fixed size, filling rows left to right and then top to bottom. The rows hold
/// <see cref="ColumnCount"/> cells, or as many as fit the group's width when that is 0 (at least one).
/// The whole block of cells is placed by <see cref="LayoutGroup.ChildAlignment"/>; a short last row starts at the block's left.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public int ColumnCount { get; set; }

    internal override float Preferred(bool vertical, float width, ITextMeasure measure)
    {
        var count = CountChildren();
        if (!vertical)
        {
            // Asked for its width, a grid without a fixed column count would put everything on one row.
            var columns = ColumnCount > 0 ? Math.Min(ColumnCount, count) : count;
            return Padding.Horizontal + Span(columns, CellSize.X, Spacing.X);
        }

        var rows = count == 0 ? 0 : (count + ColumnsFor(width - Padding.Horizontal) - 1) / ColumnsFor(width - Padding.Horizontal);
        return Padding.Vertical + Span(rows, CellSize.Y, Spacing.Y);
    }

    internal override void Arrange(Rect rect, ITextMeasure measure, int pass)
    {
        var inner = Padding.Shrink(rect);
        var count = CountChildren();
        var columns = ColumnsFor(inner.Width);
        var rows = count == 0 ? 0 : (count + columns - 1) / columns;
        var blockWidth = Span(Math.Min(columns, count), CellSize.X, Spacing.X);
        var blockHeight = Span(rows, CellSize.Y, Spacing.Y);
        var left = inner.X + (inner.Width - blockWidth) * AlignmentFactor(false);
        var top = inner.Y + (inner.Height - blockHeight) * AlignmentFactor(true);

        var index = 0;
        var children = GameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!TakesPart(children[i].GameObject, out var child))
                continue;
            var column = index % columns;
            var row = index / columns;
            child.Drive(new Rect(left + column * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y), pass);
            index++;
        }
    }

    private int ColumnsFor(float innerWidth)
    {
        if (ColumnCount > 0)
            return ColumnCount;
        var pitch = CellSize.X + Spacing.X;
        return pitch <= 0f ? 1 : Math.Max(1, (int)MathF.Floor((innerWidth + Spacing.X) / pitch + 1e-4f));
    }

    private int CountChildren()
    {
        var count = 0;
        var children = GameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (TakesPart(children[i].GameObject, out _))
                count++;
        }

        return count;
    }

    private static float Span(int count, float cell, float spacing) => count <= 0 ? 0f : count * cell + (count - 1) * spacing;
}
