using Engine.Objects;

namespace Engine.Widgets;

/// <summary>How a layout group treats this child: an ignored child keeps the place its owner gives it.</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }
}
