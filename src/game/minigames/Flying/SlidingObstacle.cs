using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Platform;

namespace Zephlings;

/// <summary>An obstacle that glides up and down along its curve by a random distance at a random pace; it keeps its angle.</summary>
public sealed class SlidingObstacle : ObstacleInitialization
{
    /// <summary>Template data: above 0.5 it rises, below it sinks.</summary>
    public Curve? curve { get; set; }

    public float slidingDistance { get; private set; }
    public float slidingSpeed { get; private set; }
    public float timer { get; private set; }
    public bool initialized { get; private set; }

    public override void Init()
    {
        slidingSpeed = RandomSource.Range(0.2f, 1f);
        slidingDistance = RandomSource.Range(0.5f, 3f);
        initialized = true;
    }

    protected override void Tick()
    {
        if (!initialized || curve is null) return;
        timer += Time.DeltaTime * slidingSpeed;
        Transform.Position += new Vector3(0f, slidingDistance * Time.DeltaTime * (curve.Evaluate(timer) - 0.5f) * 2f, 0f);
    }
}
