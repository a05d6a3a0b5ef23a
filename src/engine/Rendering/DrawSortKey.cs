namespace Engine.Rendering;

/// <summary>
/// A renderer's place in drawing order, resolved once per frame: sorting layer, then order, then depth (further
/// first), then join order, which is unique, so the order never depends on the sort.
/// </summary>
internal readonly struct DrawSortKey : System.IComparable<DrawSortKey>
{
    public DrawSortKey(Renderer renderer)
    {
        Renderer = renderer;
        Layer = SortingLayers.IndexOf(renderer.SortingLayer);
        Order = renderer.SortingOrder;
        Depth = renderer.Transform.Position.Z;
        JoinOrder = renderer.JoinOrder;
    }

    public Renderer Renderer { get; }
    private int Layer { get; }
    private int Order { get; }
    private float Depth { get; }
    private long JoinOrder { get; }

    public int CompareTo(DrawSortKey other)
    {
        if (Layer != other.Layer) return Layer.CompareTo(other.Layer);
        if (Order != other.Order) return Order.CompareTo(other.Order);
        int depth = other.Depth.CompareTo(Depth);
        return depth != 0 ? depth : JoinOrder.CompareTo(other.JoinOrder);
    }
}
