namespace Engine.Rendering;

/// <summary>
/// One drawn thing of a frame: a run of indexed triangles with one texture and clip, and who drew it, so tests can ask
/// what is on screen and in what order. Items are reused from frame to frame: one read is good until the next frame.
/// </summary>
public sealed class DrawItem
{
    internal DrawItem() => Texture = Texture.White;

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
        min = new System.Numerics.Vector2(float.MaxValue);
        max = new System.Numerics.Vector2(float.MinValue);
    }

    /// <summary>Screen-space bounds of its vertices.</summary>
    public RectF Bounds => VertexCount == 0 ? default : RectF.FromMinMax(min, max);

    private System.Numerics.Vector2 min = new(float.MaxValue);
    private System.Numerics.Vector2 max = new(float.MinValue);

    internal void Include(System.Numerics.Vector2 p)
    {
        min = System.Numerics.Vector2.Min(min, p);
        max = System.Numerics.Vector2.Max(max, p);
    }

    internal void Include(System.ReadOnlySpan<Vertex> vertices)
    {
        System.Numerics.Vector2 lo = min, hi = max;
        foreach (Vertex v in vertices)
        {
            lo = System.Numerics.Vector2.Min(lo, v.Position);
            hi = System.Numerics.Vector2.Max(hi, v.Position);
        }
        min = lo;
        max = hi;
    }

    public override string ToString() => Text is null ? $"{Owner} [{Texture.Name}]" : $"{Owner} \"{Text}\"";
}
