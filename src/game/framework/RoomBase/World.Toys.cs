using Engine.Objects;

namespace Zephlings;

public sealed partial class World
{
    /// <summary>The sparkle a tapped toy shows over its rider; scene data.</summary>
    public Template? toyInteractFX { get; set; }
}
