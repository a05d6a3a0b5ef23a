using System;
using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Flies its object to a target after a delay, smoothly or by a fixed share a frame, and reports the arrival.</summary>
public sealed class GoToTarget : Behaviour
{
    private Vector3 velocity;
    private float delay;

    public GoToType goToType { get; set; } = GoToType.SMOOTH_DAMP;
    public Transform? target { get; private set; }
    public float smoothTime { get; set; } = 0.3f;
    public bool completed { get; private set; }
    public float distanceThreshold { get; set; } = 0.01f;
    public bool snapToPosOnComplete { get; set; } = true;

    /// <summary>Raised on arrival.</summary>
    public Action? action { get; set; }

    /// <summary>Follow the target's point on the screen (a world target for an interface object).</summary>
    public bool targetToScreenSpace { get; private set; }

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    public void SetTarget(Transform newTarget) => target = newTarget;

    /// <summary>Sets up a flight and leaves the component off until <see cref="Enable"/>.</summary>
    public void Init(Transform newTarget, float startDelay, bool toScreenSpace)
    {
        delay = startDelay;
        completed = false;
        Disable();
        targetToScreenSpace = toScreenSpace;
        target = newTarget;
    }

    public void Clear()
    {
        target = null;
        completed = false;
        Disable();
    }

    public void DestroyGO() => GameObject.Destroy(GameObject);

    protected override void LateTick()
    {
        if (target == null) return;
        if (delay > 0f)
        {
            delay -= Time.DeltaTime;
            return;
        }
        if (completed) return;
        Move(Goal(target));
        if (Vector3.DistanceSquared(target.Position, Transform.Position) >= distanceThreshold) return;
        completed = true;
        if (snapToPosOnComplete) Transform.Position = target.Position;
        action?.Invoke();
    }

    private Vector3 Goal(Transform goal)
    {
        if (!targetToScreenSpace || Camera.Main is not Camera camera) return goal.Position;
        return new Vector3(camera.WorldToScreen(goal.Position), 0f);
    }

    private void Move(Vector3 goal)
    {
        Vector3 position = Transform.Position;
        Transform.Position = goToType == GoToType.LERP
            ? position + (goal - position) * Math.Clamp(smoothTime, 0f, 1f)
            : SmoothDamp.Vector(position, goal, ref velocity, smoothTime);
    }
}
