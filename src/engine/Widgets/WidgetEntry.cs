using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>An element in drawing order with what the branches above it say: alpha, touch blocking and clip.</summary>
internal readonly record struct WidgetEntry(Graphic Graphic, Canvas Canvas, float Alpha, bool BlocksTouches, RectF? Clip);
