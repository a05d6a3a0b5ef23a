using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>
/// One touching pair as one side sees it: the other collider and how fast the two met. A value, as resting
/// contacts are reported every physics step.
/// </summary>
public readonly struct Collision
{
    internal Collision(ColliderBase other, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Point = point;
        Normal = normal;
    }

    /// <summary>The other collider.</summary>
    public ColliderBase Collider { get; }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public string Tag => Collider.Tag;

    public bool CompareTag(string tag) => Collider.CompareTag(tag);

    /// <summary>This side's velocity minus the other's when the contact was found.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>A world point of the contact.</summary>
    public Vector3 Point { get; }

    /// <summary>Points from the other collider towards this one.</summary>
    public Vector3 Normal { get; }
}
