using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;

namespace Engine.Widgets;

/// <summary>
/// Places the active child rectangles of its object that do not ignore layout, in child order, inside its rectangle less <see cref="Padding"/>.
/// Children are anchored at the top left; their sizes are kept unless the group controls them.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> children = new();

    public bool Enabled { get; set; } = true;

    public Padding Padding { get; set; }

    /// <summary>Where the children sit in the free space: (0, 1) upper left, (0.5, 0.5) middle.</summary>
    public Vector2 ChildAlignment { get; set; } = new(0f, 1f);

    /// <summary>Grows or shrinks the group's own rectangle to hold its children along the direction it lays them out.</summary>
    public bool FitContent { get; set; }

    protected RectTransform Rect => GetComponent<RectTransform>()!;

    protected Vector2 InnerSize
    {
        get
        {
            Vector2 size = Rect.Size;
            return new Vector2(size.X - Padding.Left - Padding.Right, size.Y - Padding.Top - Padding.Bottom);
        }
    }

    internal abstract void Arrange();

    /// <summary>The active child rectangles in order; one list kept by the group, so laying out makes no garbage.</summary>
    protected List<RectTransform> Children()
    {
        children.Clear();
        Transform node = Transform;
        for (int i = 0; i < node.ChildCount; i++)
            if (node.GetChild(i).GameObject is { ActiveSelf: true } child && child.GetComponent<RectTransform>() is RectTransform r
                && child.GetComponent<LayoutElement>() is not { IgnoreLayout: true }) children.Add(r);
        return children;
    }

    /// <summary>Places a child so its upper left corner is <paramref name="topLeft"/> below and right of the padded corner.</summary>
    protected void Put(RectTransform child, Vector2 topLeft, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = size;
        Vector2 pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(Padding.Left + topLeft.X + pivot.X * size.X, -(Padding.Top + topLeft.Y + (1f - pivot.Y) * size.Y));
    }

    /// <summary>Sets the group's own size along one axis (0 width, 1 height), keeping its top left corner still.</summary>
    protected void FitAxis(int axis, float length)
    {
        RectTransform rect = Rect;
        Vector2 size = rect.Size;
        float old = axis == 0 ? size.X : size.Y;
        if (old == length) return;
        Vector2 pivot = rect.Pivot;
        rect.Size = axis == 0 ? new Vector2(length, size.Y) : new Vector2(size.X, length);
        float grow = length - old;
        rect.AnchoredPosition += axis == 0 ? new Vector2(grow * pivot.X, 0f) : new Vector2(0f, -grow * (1f - pivot.Y));
    }
}
