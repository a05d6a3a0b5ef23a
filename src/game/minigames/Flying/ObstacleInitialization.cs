using System.Numerics;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>Sets an obstacle up as it spawns: its picture and collider (<see cref="child"/>) turned to a random angle.</summary>
public class ObstacleInitialization : Behaviour
{
    public const string TAG = "Obstacle";

    /// <summary>Template data: what is turned or spun.</summary>
    public Transform? child { get; set; }

    public virtual void Init()
    {
        if (child is not null) child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, RandomSource.Range(0f, 180f) * System.MathF.PI / 180f);
    }
}
