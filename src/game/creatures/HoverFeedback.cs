using Engine.Objects;

namespace Zephlings;

/// <summary>The bump an object gives while a dragged creature hovers over it; <see cref="canHover"/> says whether it accepts one now.</summary>
public sealed class HoverFeedback : Component
{
    public bool canHover { get; set; } = true;
}
