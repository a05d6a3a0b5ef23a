using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>An element in drawing order with what the branches above it say: alpha, touch blocking and clip.</summary>
internal readonly record struct WidgetEntry(ICanvasElement Element, Canvas Canvas, float Alpha, bool BlocksTouches, RectF? Clip)
{
    /// <summary>The element as one of the kit's graphics, which alone take touches; null for other elements.</summary>
    public Graphic? Graphic => Element as Graphic;
}
