using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>Marks the collider of a toy or bed standing in the room: a finger on it also drags the camera.</summary>
public sealed class Collideable : Component
{
    public Collider2D? myCollider { get; set; }

    /// <summary>The toy the collider belongs to, or none; scene data.</summary>
    public ToyBase? toy { get; set; }

    /// <summary>The bed the collider belongs to, or none; scene data.</summary>
    public BedBehaviour? bed { get; set; }
}
