using Engine.Objects;

namespace Engine.Rendering;

/// <summary>Something drawn in the world. Renderers sort by sorting layer, then order, then depth (further first).</summary>
public abstract class Renderer : Component
{
    public bool Enabled { get; set; } = true;
    public string SortingLayer { get; set; } = SortingLayers.DEFAULT;
    public int SortingOrder { get; set; }

    /// <summary>When set, the renderer shows only inside this mask's window.</summary>
    public SpriteMask? Mask { get; set; }

    public bool IsVisible => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Whether the renderer was within the camera's view when the last frame was drawn.</summary>
    public bool IsInView { get; internal set; }

    /// <summary>World rectangle the renderer covers, for view tests; null counts as always in view while visible.</summary>
    public virtual RectF? WorldBounds => null;

    /// <summary>Adds this renderer's triangles to the frame.</summary>
    internal protected abstract void Emit(DrawListBuilder builder, Camera camera);
}
