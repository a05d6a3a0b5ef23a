using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>A point of an object's space in the world's x-y plane.</summary>
internal readonly struct WorldPoints : IPointMap
{
    private readonly Transform transform;

    public WorldPoints(Transform transform) => this.transform = transform;

    public Vector2 Map(Vector2 local) => transform.TransformPoint(new Vector3(local, 0f)).ToXY();
}
