using Engine.Objects;

namespace Zephlings;

/// <summary>Marks a display object of the scene data; it has no behaviour.</summary>
public class DisplayBase : Component
{
}
