using Engine.Objects;

namespace Zephlings;

/// <summary>Marks a display object of the scene data; it has no behaviour.</summary>
public sealed class DisplayBase : Component
{
}
