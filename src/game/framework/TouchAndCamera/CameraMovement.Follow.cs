/*
 * Moves the room camera after a target and changes its orthographic size, then brings height and
 * size back when following stops. The static calls forward to the current instance and do nothing
 * without one. Position has two drivers: normally PhysicsTick smooths toward the target, but with
 * moveWithZoom set the size tween moves the camera through UpdateZoom until CompleteZoom hands
 * over to PhysicsTick. Both go through UpdateFollowPosition, which applies the room's limits. Zoom
 * multipliers are relative to initOrthSize, which OnCreate must have stored first.
 */
using System;
using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

public sealed partial class CameraMovement
{
    public const float DEFAULT_FOLLOW_TIME = 0.13f;
    /// <summary>
    /// Compared with a squared distance, so the target counts as reached within about 0.45 world
    /// units.
    /// </summary>
    public const float REACHED_SQUARED_DISTANCE = 0.2f;
    public const float ZOOM_TOLERANCE = 0.1f;
    public const float RETURN_TIME = 1f;

    private Transform? followTarget;
    private bool isFollowing;
    private bool moveWithZoom;
    private bool isZoomingToTarget;
    private float initOrthSize;
    private float targetOrthSize;
    /// <summary>
    /// Carried from one physics step to the next by the smoothing, so it is zeroed whenever a new
    /// follow starts.
    /// </summary>
    private Vector3 currentVelocity;
    private Vector3 startZoomPos;
    private float currentSmoothTime;
    private bool reachedPosition;

    public bool IsZooming => isZoomingToTarget;

    public static bool IsFollowing => Instance is CameraMovement camera && camera.isFollowing;

    /// <summary>Follows <paramref name="target"/>, zooming by <paramref name="zoomMultiplier"/> relative to the starting size.</summary>
    public static void FollowObject(Transform target, float zoomMultiplier = 1f, float zoomTime = 1f,
        float reachTime = DEFAULT_FOLLOW_TIME, bool moveWithZoom = false) =>
        Instance?.StartFollowing(target, zoomMultiplier, zoomTime, reachTime, moveWithZoom);

    public static void StopFollowingObject(float zoomTime = 1f) => Instance?.StopFollowing(zoomTime);

    public static void ZoomTo(float zoomMultiplier, float zoomTime = 1f) => Instance?.Zoom(zoomMultiplier, zoomTime);

    private void StartFollowing(Transform target, float zoomMultiplier, float zoomTime, float reachTime, bool withZoom)
    {
        moveWithZoom = withZoom;
        isFollowing = true;
        followTarget = target;
        currentVelocity = Vector3.Zero;
        currentSmoothTime = reachTime;
        reachedPosition = false;
        CancelTweens();
        BeginZoom(zoomMultiplier, zoomTime);
    }

    private void Zoom(float zoomMultiplier, float zoomTime)
    {
        moveWithZoom = false;
        CancelTweens();
        BeginZoom(zoomMultiplier, zoomTime);
    }

    /// <summary>
    /// A multiplier above 1 zooms in: with a starting size of 5, a multiplier of 2 gives 2.5. A
    /// size already within the tolerance starts no tween.
    /// </summary>
    private void BeginZoom(float zoomMultiplier, float zoomTime)
    {
        if (cameraToMove is null) return;
        float size = initOrthSize / zoomMultiplier;
        if (MathF.Abs(size - cameraToMove.OrthographicSize) <= ZOOM_TOLERANCE) return;
        isZoomingToTarget = true;
        targetOrthSize = size;
        startZoomPos = Transform.Position;
        TweenSize(size, zoomTime, easeInSine: false, onComplete: CompleteZoom);
    }

    /// <summary>
    /// Only y and size return to their starting values; x stays where the follow left it. Tweens
    /// are cancelled first, since cancelling later would also stop the return tweens started here.
    /// </summary>
    private void StopFollowing(float zoomTime)
    {
        if (!isFollowing) return;
        CancelTweens();
        isFollowing = false;
        followTarget = null;
        // A drag begun before the follow would otherwise resume in Tick once isFollowing is false.
        dragging = false;
        if (MathF.Abs(Transform.Position.Y - initY) > ZOOM_TOLERANCE) TweenY(initY, RETURN_TIME);
        if (cameraToMove is not null && MathF.Abs(cameraToMove.OrthographicSize - initOrthSize) > ZOOM_TOLERANCE)
            TweenSize(initOrthSize, zoomTime, easeInSine: true, onComplete: null);
    }

    protected override void PhysicsTick()
    {
        if (!isFollowing || moveWithZoom) return;
        if (!EngineObject.Exists(followTarget))
        {
            StopFollowing(RETURN_TIME);
            return;
        }
        Vector3 c = Transform.Position;
        Vector3 target = followTarget!.Position;
        Vector3 next = SmoothDamp.Vector(c, target, ref currentVelocity, currentSmoothTime, deltaTime: Time.FixedDeltaTime);
        UpdateFollowPosition(next, CamHalfWidth);
        // The caller's reach time covers only the first approach; after that the camera tracks at
        // the default pace.
        if (!reachedPosition && Vector3.DistanceSquared(c, target) <= REACHED_SQUARED_DISTANCE)
        {
            reachedPosition = true;
            currentSmoothTime = DEFAULT_FOLLOW_TIME;
        }
    }

    // Keeps the view's bottom and top edges inside the room's lowest and highest points as it moves to the target.
    private void UpdateFollowPosition(Vector3 target, float halfWidth)
    {
        Vector3 position = Transform.Position;
        if (cameraToMove is not null)
        {
            float bottom = cameraToMove.ScreenToWorld(Vector2.Zero).Y;
            float top = cameraToMove.ScreenToWorld(new Vector2(0f, Screen.Height)).Y;
            // Shortens a move that would carry an edge past its marker. With the camera at y 0,
            // bottom at -4, the lowest point at -5 and a target y of -2, the bottom would land at
            // -6, so the target is raised by 1 to -1.
            float c = MathF.Abs(target.Y - position.Y);
            if (roomLowestPoint is not null && roomLowestPoint.Position.Y > bottom - c)
                target.Y += MathF.Abs(bottom - c - roomLowestPoint.Position.Y);
            else if (roomHighestPoint is not null && roomHighestPoint.Position.Y < top + c)
                target.Y -= MathF.Abs(top + c - roomHighestPoint.Position.Y);
        }
        Transform.Position = new Vector3(ClampX(target.X, halfWidth), target.Y, position.Z);
    }

    private void UpdateZoom(float size)
    {
        if (cameraToMove is null) return;
        cameraToMove.OrthographicSize = size;
        if (!moveWithZoom) return;
        if (isZoomingToTarget && EngineObject.Exists(followTarget))
        {
            // Share of the size change already done, used as the share of the path: from 5 to 2.5,
            // a size of 4 gives 0.4.
            float t = Math.Clamp(MathF.Abs(size - initOrthSize) / MathF.Abs(initOrthSize - targetOrthSize), 0f, 1f);
            UpdateFollowPosition(Vector3.Lerp(startZoomPos, followTarget!.Position, t), cameraToMove.Aspect * size);
        }
        else
        {
            // A growing view narrows the range x may take, so x is clamped again at each size
            // step.
            Vector3 p = Transform.Position;
            Transform.Position = p with { X = ClampX(p.X, CamHalfWidth) };
        }
    }

    private void CompleteZoom()
    {
        moveWithZoom = false;
        isZoomingToTarget = false;
    }
}
