using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// Draws its object larger the nearer it stands: base size at depth 0, 10 % larger at -4, 10 % smaller at 4.
/// Objects that start at the same depth can be nudged apart so they keep one drawing order.
/// </summary>
public class ScaleByZ : Behaviour
{
    public const float DEPTH_RANGE = 40f;
    public const float OFFSET_STEP = 0.0001f;

    private static readonly RunState<Counter> counter = new();

    /// <summary>Extra size factor; hover feedback changes it.</summary>
    public float scaleMultiplier { get; set; } = 1f;

    /// <summary>Nudge the object's depth by a very small unique amount at start; scene data.</summary>
    public bool incrementOffset { get; set; }

    /// <summary>Scale once at creation, then stop; scene data.</summary>
    public bool updateOnlyOnAwake { get; set; }

    /// <summary>Objects nudged since the last <see cref="ResetOffsets"/>.</summary>
    public static int offs => counter.Value.Count;

    /// <summary>The title and the main room start counting again.</summary>
    public static void ResetOffsets() => counter.Value.Count = 0;

    public static float ScaleAtZ(float z) => 1f - z / DEPTH_RANGE;

    public void Scale() => Transform.LocalScale = new Vector3(scaleMultiplier * ScaleAtZ(Transform.Position.Z));

    protected override void OnCreate()
    {
        Scale();
        if (updateOnlyOnAwake) Enabled = false;
    }

    protected override void OnStart()
    {
        if (!incrementOffset) return;
        Transform.LocalPosition += Vector3.Transform(Vector3.UnitZ, Transform.LocalRotation) * (counter.Value.Count * OFFSET_STEP);
        counter.Value.Count++;
    }

    protected override void Tick() => Scale();

    private sealed class Counter
    {
        public int Count { get; set; }
    }
}
