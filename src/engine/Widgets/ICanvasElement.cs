using Engine.Objects;

namespace Engine.Widgets;

/// <summary>
/// Anything a canvas draws in hierarchy order, under the clips and group alpha above it: the kit's own graphics and
/// components of other modules that paint inside the interface (interface skeletons).
/// </summary>
internal interface ICanvasElement
{
    GameObject GameObject { get; }

    Transform Transform { get; }

    /// <summary>Whether it paints this frame (enabled and not destroyed); its object's activity is the walk's to check.</summary>
    bool PaintsInCanvas { get; }

    /// <summary>Adds its triangles to the frame; the painter's matrix is its object's local space to screen pixels.</summary>
    void Paint(WidgetPainter painter);
}
