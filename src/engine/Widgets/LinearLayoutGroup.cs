using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine.Widgets;

/// <summary>Children in a row or a column with <see cref="Spacing"/> between them.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly int axis;

    private Vector2[] sizes = [];

    protected LinearLayoutGroup(int axis) => this.axis = axis;

    public float Spacing { get; set; }

    /// <summary>Stretch children across the group (height of a row, width of a column).</summary>
    public bool ControlCrossSize { get; set; }

    internal override void Arrange()
    {
        List<RectTransform> children = Children();
        Vector2 inner = InnerSize;
        int cross = 1 - axis;
        float total = 0f;
        if (sizes.Length < children.Count) sizes = new Vector2[children.Count];
        for (int i = 0; i < children.Count; i++)
        {
            Vector2 size = children[i].Size;
            if (ControlCrossSize) size = cross == 0 ? new Vector2(inner.X, size.Y) : new Vector2(size.X, inner.Y);
            sizes[i] = size;
            total += Along(size, axis) + (i > 0 ? Spacing : 0f);
        }
        if (FitContent)
        {
            float padding = axis == 0 ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;
            FitAxis(axis, total + padding);
            inner = InnerSize;
        }
        // Alignment counts from the top on the vertical axis, so a y of 1 (upper) means no offset.
        float mainFactor = axis == 0 ? ChildAlignment.X : 1f - ChildAlignment.Y;
        float crossFactor = axis == 0 ? 1f - ChildAlignment.Y : ChildAlignment.X;
        float cursor = Math.Max(0f, Along(inner, axis) - total) * mainFactor;
        for (int i = 0; i < children.Count; i++)
        {
            float crossOffset = (Along(inner, cross) - Along(sizes[i], cross)) * crossFactor;
            Put(children[i], axis == 0 ? new Vector2(cursor, crossOffset) : new Vector2(crossOffset, cursor), sizes[i]);
            cursor += Along(sizes[i], axis) + Spacing;
        }
    }

    private static float Along(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
