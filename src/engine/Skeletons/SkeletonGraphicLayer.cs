using System.Collections.Generic;
using Engine.Loop;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// Draws the interface skeletons over the world and the widgets, by sorting order, then in the order they were
/// added: a creature in a popup or on a button stands on its card, and the tutorial hand over what it points at.
/// </summary>
public sealed class SkeletonGraphicLayer : IDrawSystem
{
    public const int DRAW_ORDER = 1100;

    private readonly List<SkeletonGraphic> graphics = new();
    private long nextJoin;

    public int DrawOrder => DRAW_ORDER;

    public void Attach(EngineHost host) => host.Objects.Purged += () => graphics.RemoveAll(g => g.IsDestroyed);

    internal void Add(SkeletonGraphic graphic)
    {
        graphic.JoinOrder = nextJoin++;
        graphics.Add(graphic);
    }

    public void Draw(DrawListBuilder builder)
    {
        graphics.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.JoinOrder.CompareTo(b.JoinOrder));
        foreach (SkeletonGraphic graphic in graphics) graphic.Draw(builder);
    }
}
