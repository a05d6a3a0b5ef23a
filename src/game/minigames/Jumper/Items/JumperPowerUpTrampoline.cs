using Engine.Physics;

namespace Zephlings;

/// <summary>The springy trampoline: landing on it bounces the creature several rows up in one arc.</summary>
public sealed class JumperPowerUpTrampoline : JumperPowerUp
{
    public Collider2D? col { get; set; }
}
