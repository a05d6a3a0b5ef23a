/*
 * Derives column and row counts from the group's inner width and child count, optionally fits its
 * height, then places each child by its index.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine.Widgets;

/// <summary>Children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f);
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width holds.</summary>
    public int Columns { get; set; }

    internal override void Arrange()
    {
        List<RectTransform> children = Children();
        Vector2 inner = InnerSize;
        // Adding one gap makes up for the last cell having none after it: width 320, cells 100,
        // spacing 10 gives 330 / 110 = 3 columns.
        int columns = Columns > 0 ? Columns : Math.Max(1, (int)MathF.Floor((inner.X + Spacing.X) / (CellSize.X + Spacing.X)));
        int rows = (children.Count + columns - 1) / columns;
        var block = new Vector2(
            Math.Min(columns, children.Count) * (CellSize.X + Spacing.X) - Spacing.X,
            rows * (CellSize.Y + Spacing.Y) - Spacing.Y);
        if (FitContent)
        {
            FitAxis(1, Math.Max(0f, block.Y) + Padding.Top + Padding.Bottom);
            // Only the height changed, so the column count still holds, but the alignment below
            // needs the new inner size.
            inner = InnerSize;
        }
        // A block larger than the inner area gets no offset, so it overflows right and down.
        var start = new Vector2(Math.Max(0f, inner.X - block.X) * ChildAlignment.X, Math.Max(0f, inner.Y - block.Y) * (1f - ChildAlignment.Y));
        for (int i = 0; i < children.Count; i++)
        {
            var cell = new Vector2(i % columns, i / columns);
            Put(children[i], start + cell * (CellSize + Spacing), CellSize);
        }
    }
}
