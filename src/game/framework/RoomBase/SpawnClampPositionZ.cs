using System.Numerics;

namespace Zephlings;

/// <summary>A horizontal band of the room (x from <see cref="minMaxX"/>.X to .Y) and the largest depth allowed in it.</summary>
public sealed record SpawnClampPositionZ(string Name, Vector2 minMaxX, float maxZ)
{
    public bool Contains(float x) => minMaxX.X <= x && x <= minMaxX.Y;
}
