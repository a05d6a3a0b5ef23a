namespace Engine.Rendering;

/// <summary>
/// One drawn thing of a frame: a run of indexed triangles with one texture and clip, and who drew it, so tests can ask
/// what is on screen and in what order. Items are reused from frame to frame: one read is good until the next frame.
/// </summary>
public sealed class DrawItem
{
    private readonly DrawList list;

    internal DrawItem(DrawList list)
    {
        this.list = list;
        Texture = Texture.White;
    }

    /// <summary>Name of the object that drew it.</summary>
    public string Owner { get; private set; } = "";

    /// <summary>The component that drew it.</summary>
    public object? Source { get; private set; }

    public Texture Texture { get; private set; }
    public int FirstVertex { get; private set; }

    /// <summary>Distinct vertices of the item.</summary>
    public int VertexCount { get; internal set; }

    public int FirstIndex { get; private set; }

    /// <summary>Three per triangle.</summary>
    public int IndexCount { get; internal set; }

    /// <summary>Screen rectangle outside which nothing of the item shows.</summary>
    public RectF? Clip { get; private set; }

    /// <summary>The text, for text items.</summary>
    public string? Text { get; private set; }

    /// <summary>A later run of a text whose glyphs lie on more than one texture; the first run counts as the text.</summary>
    public bool ContinuesText { get; private set; }

    internal void Begin(string owner, object? source, Texture texture, int firstVertex, int firstIndex, RectF? clip, string? text, bool continuesText)
    {
        Owner = owner;
        Source = source;
        Texture = texture;
        FirstVertex = firstVertex;
        VertexCount = 0;
        FirstIndex = firstIndex;
        IndexCount = 0;
        Clip = clip;
        Text = text;
        ContinuesText = continuesText;
    }

    /// <summary>
    /// Screen-space bounds of the vertices its triangles use (a mesh may carry others), worked out when read: only
    /// tests and tools ask, so building a frame does not keep them.
    /// </summary>
    public RectF Bounds
    {
        get
        {
            System.ReadOnlySpan<Vertex> vertices = list.VerticesOf(this);
            System.ReadOnlySpan<int> indices = list.IndicesOf(this);
            if (indices.IsEmpty) return default;
            System.Numerics.Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
            foreach (int i in indices)
            {
                lo = System.Numerics.Vector2.Min(lo, vertices[i].Position);
                hi = System.Numerics.Vector2.Max(hi, vertices[i].Position);
            }
            return RectF.FromMinMax(lo, hi);
        }
    }

    public override string ToString() => Text is null ? $"{Owner} [{Texture.Name}]" : $"{Owner} \"{Text}\"";
}
