using System;
using System.Collections.Generic;
using System.Numerics;

namespace Zephlings;

/// <summary>A horizontal band of the room (x from <see cref="minMaxX"/>.X to .Y) and the largest depth allowed in it.</summary>
public sealed record SpawnClampPositionZ(string Name, Vector2 minMaxX, float maxZ)
{
    public bool Contains(float x) => minMaxX.X <= x && x <= minMaxX.Y;

    /// <summary>Of the bands that contain x, the smallest depth limit applies; outside every band the position stays.</summary>
    public static Vector3 Clamp(IEnumerable<SpawnClampPositionZ> bands, Vector3 pos)
    {
        float? limit = null;
        foreach (SpawnClampPositionZ band in bands)
        {
            if (band.Contains(pos.X) && (limit is null || band.maxZ < limit)) limit = band.maxZ;
        }
        return limit is float maxZ ? pos with { Z = MathF.Min(pos.Z, maxZ) } : pos;
    }
}
