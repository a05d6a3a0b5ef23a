using System;
using Engine.Objects;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// Stops a skeleton while its object is more than 1.5 half view widths left or right of the room camera, and
/// starts it again when it comes back (a creature in bed keeps running wherever it is). A skeleton that an
/// animator drives by hand is paused through the animator, never switched back to updating itself, so it is
/// never advanced twice in a frame.
/// </summary>
public sealed class SpineObjectOptimiser : Behaviour
{
    public const float VISIBILITY_MULTIPLIER = 0.5f;
    public const float RESUMED_MIX = 0.95f;

    private Transform? camTransform;
    private float halfWidth;
    private SkeletonComponent? skeleton;
    private SkeletonAnimatorBase? animator;
    private float boundDistance;

    /// <summary>Whether the creature this skeleton belongs to lies in bed; none for objects that are not creatures.</summary>
    public Func<bool>? IsInBed { get; set; }

    /// <summary>The camera to keep the skeleton near; the room's game camera when none is given.</summary>
    public Engine.Rendering.Camera? RoomCamera { get; set; }

    public float HalfWidth => halfWidth;
    public float BoundDistance => boundDistance;

    /// <summary>Whether the skeleton runs now.</summary>
    public bool Running => animator is not null ? !animator.Culled : skeleton is { Enabled: true };

    protected override void OnStart()
    {
        Engine.Rendering.Camera? camera = RoomCamera ?? World.Instance?.gameCamera;
        skeleton = GetComponent<SkeletonComponent>();
        animator = GetComponent<SkeletonAnimatorBase>();
        if (camera is null) return;
        camTransform = camera.Transform;
        halfWidth = camera.OrthographicSize * camera.Aspect;
        boundDistance = halfWidth + halfWidth * VISIBILITY_MULTIPLIER;
    }

    protected override void Tick()
    {
        if (camTransform is null || skeleton is null) return;
        bool inBed = IsInBed?.Invoke() ?? false;
        if (inBed && Running) return;
        float x = Transform.Position.X, cam = camTransform.Position.X;
        bool inView = x > cam - boundDistance && x < cam + boundDistance;
        if (!Running && (inView || inBed)) Resume();
        else if (!inView) Stop();
    }

    private void Resume()
    {
        if (animator is not null) animator.Culled = false;
        else skeleton!.Enabled = true;
        // A blend that was under way ends almost at once instead of replaying from its start.
        if (skeleton!.AnimationState.GetCurrent(0) is TrackEntry entry) entry.MixTime = RESUMED_MIX * entry.MixDuration;
    }

    private void Stop()
    {
        if (animator is not null) animator.Culled = true;
        else skeleton!.Enabled = false;
    }
}
