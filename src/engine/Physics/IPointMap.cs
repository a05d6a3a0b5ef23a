using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Takes a point of a 2D collider's object space somewhere else: into its body's space, or into the world. A struct
/// implementation keeps shape rebuilds, which happen every step for a collider whose placement animates, free of
/// delegates.
/// </summary>
internal interface IPointMap
{
    Vector2 Map(Vector2 local);
}
