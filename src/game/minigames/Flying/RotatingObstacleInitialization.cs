using System.Numerics;
using Engine.Loop;
using Engine.Platform;

namespace Zephlings;

/// <summary>An obstacle that starts at a random angle and keeps spinning at a random speed.</summary>
public sealed class RotatingObstacleInitialization : ObstacleInitialization
{
    public const float MIN_SPEED = 10f;
    public const float MAX_SPEED = 30f;

    /// <summary>Degrees a second.</summary>
    public float rotationSpeed { get; private set; }

    public bool initialized { get; private set; }

    public override void Init()
    {
        base.Init();
        rotationSpeed = RandomSource.Range(MIN_SPEED, MAX_SPEED);
        initialized = true;
    }

    protected override void Tick()
    {
        if (!initialized || child is null) return;
        child.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotationSpeed * Time.DeltaTime * System.MathF.PI / 180f);
    }
}
