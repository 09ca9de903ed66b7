using System.Numerics;

namespace QOR.Engine;

/// <summary>
/// Places children in cells of <see cref="cellSize"/>, row by row in child order, the first row at the top and each
/// row filled left to right: <see cref="constraintCount"/> columns (as many as fit the width when 0 or less).
/// The block of cells sits in the padded rect as <see cref="LayoutGroup.childAlignment"/> says.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 cellSize = new(100, 100);

    public Vector2 spacing;

    public int constraintCount;

    internal override void PlaceBeforeChildren(in Rect rect)
    {
        var count = LaidOutCount();
        if (count == 0) return;
        var columns = Math.Min(Columns(rect.width), count);
        var rows = (count + columns - 1) / columns;
        var block = new Vector2(columns * cellSize.X + (columns - 1) * spacing.X, rows * cellSize.Y + (rows - 1) * spacing.Y);
        var inner = new Vector2(rect.width - paddingLeft - paddingRight, rect.height - paddingTop - paddingBottom);
        var left = paddingLeft + (inner.X - block.X) * childAlignment.Horizontal();
        var top = paddingTop + (inner.Y - block.Y) * (1 - childAlignment.Vertical());
        var index = 0;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!IsLaidOut(child)) continue;
            var column = index % columns;
            var row = index / columns;
            PlaceAt(child, left + column * (cellSize.X + spacing.X), top + row * (cellSize.Y + spacing.Y), cellSize);
            index++;
        }
    }

    internal override float PreferredHeight(float width)
    {
        var count = LaidOutCount();
        var rows = count == 0 ? 0 : (count + Columns(width) - 1) / Columns(width);
        return paddingTop + paddingBottom + (rows == 0 ? 0 : rows * cellSize.Y + (rows - 1) * spacing.Y);
    }

    private int Columns(float width)
    {
        if (constraintCount > 0) return constraintCount;
        var fit = (width - paddingLeft - paddingRight + spacing.X) / (cellSize.X + spacing.X);
        return Math.Max(1, (int)MathF.Floor(fit + 0.001f));
    }
}
