using System;
using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>Flies an object once from this component's position to a target along a straight line lifted by a curve.</summary>
public sealed class CurveAnimation : Behaviour
{
    private const float ARRIVAL_DISTANCE = 0.1f;

    private Vector3 start;
    private float time;
    private bool working;
    private Action? onCompleted;

    public GameObject? objectToUse { get; set; }

    /// <summary>Height added over the flight, by the flight's progress.</summary>
    public Curve curve { get; set; } = Curve.Constant(0f);

    public Transform? target { get; set; }
    public float speed { get; set; } = 1f;

    public void PlayAnimation(GameObject? obj, Transform? to, Action? completed)
    {
        if (to is not null) target = to;
        if (obj is not null) objectToUse = obj;
        onCompleted = completed;
        start = Transform.Position;
        working = true;
    }

    protected override void Tick()
    {
        if (!working || target == null || objectToUse == null) return;
        time += Time.DeltaTime * speed;
        Vector3 goal = target.Position;
        Vector3 position = start + (goal - start) * Math.Clamp(time, 0f, 1f);
        position.Y += curve.Evaluate(time);
        objectToUse.Transform.Position = position;
        if (Vector3.Distance(position, goal) >= ARRIVAL_DISTANCE) return;
        working = false;
        onCompleted?.Invoke();
    }
}
