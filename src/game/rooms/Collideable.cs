using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>Marks the collider of a toy or bed standing in the room: a finger on it also drags the camera.</summary>
public sealed class Collideable : Component
{
    public Collider2D? myCollider { get; set; }
}
