using System.Numerics;

namespace Zephlings;

/// <summary>Where a dancer slot ends the dance, local to the dancers' parent, and which way it faces there.</summary>
public readonly record struct DanceFloorEndData(Vector3 position, Direction direction)
{
    public Vector3 Position => position;

    public Direction Direction => direction;
}
