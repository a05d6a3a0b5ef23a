using Engine.Objects;

namespace Engine.Widgets;

/// <summary>Clips its object and everything below to its rectangle, for drawing and for touches.</summary>
public sealed class RectMask : Component
{
    public bool Enabled { get; set; } = true;
}
