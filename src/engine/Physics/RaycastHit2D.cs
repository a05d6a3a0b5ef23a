using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>Where a 2D ray met a collider; <see cref="Fraction"/> is how far along the cast it was (0..1).</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Transform Transform => Collider.Transform;
    public GameObject GameObject => Collider.GameObject;
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
}
