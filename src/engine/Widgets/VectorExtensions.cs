/*
 * Drops Z to turn a 3D vector into a 2D one.
 */
using System.Numerics;

namespace Engine.Widgets;

internal static class VectorExtensions
{
    public static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
