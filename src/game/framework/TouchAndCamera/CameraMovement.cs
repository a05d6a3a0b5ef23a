using System;
using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Utility;

namespace Zephlings;

/// <summary>
/// Pans the room camera sideways: after a dragging finger, when pushed, in glides to a point, and while following a
/// target with a zoom. Every horizontal position it takes stays inside the room's walls.
/// </summary>
[HookOrder(ManagerOrder.CAMERA)]
public sealed partial class CameraMovement : Singleton<CameraMovement>
{
    private bool dragging;
    private LumboTouch? touch;
    private float last_x;
    private float initY;
    private bool isMovingTransition;
    private bool draggingAllowed;
    private Transform? movingCameraTransform;

    /// <summary>The room camera, on this component's object; scene data.</summary>
    public Camera? cameraToMove { get; set; }

    /// <summary>Lowest and highest world y the view may show while following; scene data.</summary>
    public Transform? roomLowestPoint { get; set; }

    public Transform? roomHighestPoint { get; set; }

    /// <summary>Horizontal limits where the scene has no room controller; scene data.</summary>
    public Transform? roomLeftPoint { get; set; }

    public Transform? roomRightPoint { get; set; }

    public bool IsDragging => dragging;

    public bool IsGliding => isMovingTransition;

    public bool IsDraggingAllowed => draggingAllowed;

    /// <summary>Half the view's width in world units.</summary>
    public float CamHalfWidth => cameraToMove is null ? 0f : cameraToMove.OrthographicSize * cameraToMove.Aspect;

    private Transform Moving => movingCameraTransform ?? Transform;

    protected override void OnCreate()
    {
        base.OnCreate();
        draggingAllowed = true;
        movingCameraTransform = cameraToMove?.Transform;
        initY = Transform.Position.Y;
        initOrthSize = cameraToMove?.OrthographicSize ?? 0f;
    }

    /// <summary>Starts following a finger, unless drags are off, a glide runs or a popup is open.</summary>
    public void BeginDragging(LumboTouch fingerTouch)
    {
        if (!draggingAllowed || isMovingTransition || PopupsManager.HasActivePopup) return;
        touch = fingerTouch;
        dragging = true;
        last_x = fingerTouch.pos.X - Moving.Position.X;
    }

    public void ClearTouch()
    {
        dragging = false;
        touch = null;
    }

    public void DraggingAllowed(bool allowed) => draggingAllowed = allowed;

    public void DisableDragging() => draggingAllowed = false;

    public void EnableDragging() => draggingAllowed = true;

    /// <summary>Pushes the camera sideways by <paramref name="dx"/>; returns the push, or 0 while a glide runs.</summary>
    public float MovePosition(float dx)
    {
        if (isMovingTransition) return 0f;
        Vector3 p = Moving.Position;
        Moving.Position = p with { X = ClampX(p.X + dx, CamHalfWidth) };
        return dx;
    }

    /// <summary>Places the registered camera's x at once; y and z stay.</summary>
    public static void SetPosition(float x, bool clamp = true)
    {
        if (Instance is not CameraMovement camera) return;
        Vector3 p = camera.Moving.Position;
        camera.Moving.Position = p with { X = clamp ? camera.ClampX(x, camera.CamHalfWidth) : x };
    }

    /// <summary>
    /// Keeps a camera centre <paramref name="halfWidth"/> inside the room's walls. A room narrower than the view
    /// gives the lower bound left of it and the upper bound everywhere else.
    /// </summary>
    public float ClampX(float x, float halfWidth)
    {
        (float left, float right) = RoomExtent();
        float lower = left + halfWidth, upper = right - halfWidth;
        if (x < lower) return lower;
        if (x > upper) return upper;
        return x;
    }

    /// <summary>Glides to <paramref name="x"/>; <paramref name="time"/> is what a glide across the whole room would take.</summary>
    public void MoveCameraTo(float x, float time, Action? onComplete = null, bool clamp = true)
    {
        if (isMovingTransition)
        {
            onComplete?.Invoke();
            return;
        }
        if (clamp) x = ClampX(x, CamHalfWidth);
        float span = WallSpan();
        float duration = span > 0f ? MathF.Abs(Transform.Position.X - x) / span * time : 0f;
        isMovingTransition = true;
        StartGlide(x, duration, () =>
        {
            isMovingTransition = false;
            onComplete?.Invoke();
        });
    }

    protected override void Tick()
    {
        if (isZoomingToTarget || isFollowing || !dragging || isMovingTransition || touch is null) return;
        if (touch.Phase == TouchPhase.Ended || InputManager.TouchCount == 0) dragging = false;
        float p = touch.pos.X - Moving.Position.X;
        MovePosition(-(p - last_x));
        last_x = p;
        if (!touch.active) ClearTouch();
    }

    // How far the room reaches left and right of 0: the room controller's width, else the scene's two markers.
    private (float Left, float Right) RoomExtent()
    {
        if (BaseRoomController.IsPresent) return (-BaseRoomController.RoomWidthLeft, BaseRoomController.RoomWidthRight);
        return (roomLeftPoint?.Position.X ?? float.NegativeInfinity, roomRightPoint?.Position.X ?? float.PositiveInfinity);
    }

    private float WallSpan()
    {
        if (World.Instance is World room) return Vector3.Distance(room.GetRightWallPos, room.GetLeftWallPos);
        if (roomLeftPoint is null || roomRightPoint is null) return 0f;
        return Vector3.Distance(roomRightPoint.Position, roomLeftPoint.Position);
    }
}
