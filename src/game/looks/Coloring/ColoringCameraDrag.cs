using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;

namespace Zephlings;

/// <summary>Zooms the colouring camera onto the picture and, while allowed, pans it with the finger inside its bounds.</summary>
public sealed class ColoringCameraDrag : Behaviour
{
    public Camera? cam { get; set; }

    /// <summary>Left and right edge of the world the camera may show.</summary>
    public Vector2 horizontalBounds { get; set; }

    /// <summary>Bottom and top edge of the world the camera may show.</summary>
    public Vector2 verticalBounds { get; set; }

    public Vector3 initPos { get; private set; }

    public float initSize { get; set; }

    public float InitSize => initSize;

    public Vector2 origin { get; private set; }

    public Vector2 offset { get; private set; }

    public bool canDrag { get; private set; } = true;

    public int cachedZoomTweenID { get; private set; }

    public bool IsDragging { get; private set; }

    protected override void OnStart()
    {
        if (cam is null) return;
        initPos = cam.Transform.Position;
        initSize = cam.OrthographicSize;
    }

    protected override void Tick()
    {
        IsDragging = false;
        if (!canDrag || cam is null || !InputManager.GetTouch(out Vector3 screen)) return;
        var point = new Vector2(screen.X, screen.Y);
        Vector3 world = cam.ScreenToWorld(point);
        Vector3 at = cam.Transform.Position;
        var fromCamera = new Vector2(world.X - at.X, world.Y - at.Y);
        if (InputManager.IsTouchStart())
        {
            origin = point;
            offset = fromCamera;
            return;
        }
        if (!InputManager.IsTouching()) return;
        IsDragging = true;
        // The offset is measured from the camera, so it depends on the screen point alone: the picture follows the finger.
        MoveTo(-(fromCamera - offset));
        offset = fromCamera;
        origin = point;
    }

    public void MoveTo(Vector2 delta)
    {
        if (cam is null) return;
        float h = cam.OrthographicSize, w = h * cam.Aspect;
        Vector3 p = cam.Transform.Position;
        cam.Transform.Position = new Vector3(ClampX(p.X + delta.X, w), ClampY(p.Y + delta.Y, h), initPos.Z);
    }

    public void EnableDrag() => canDrag = true;

    public void DisableDrag() => canDrag = false;

    /// <summary>Keeps the view inside the bounds; a view wider than the bounds stays centred on them.</summary>
    public float ClampX(float x, float halfWidth) => Clamp(x, horizontalBounds, halfWidth);

    public float ClampY(float y, float halfHeight) => Clamp(y, verticalBounds, halfHeight);

    /// <summary>Stops a running zoom; true when there was one.</summary>
    public bool TryCancelZoom()
    {
        if (cam is null || !Tweens.IsTweening(cam.GameObject)) return false;
        Tweens.Cancel(cam.GameObject);
        Tweens.Cancel(cachedZoomTweenID);
        return true;
    }

    public void ZoomTo(Vector3 target, float zoomMultiplier, float time)
    {
        if (cam is null) return;
        Tweens.Move(cam.GameObject, new Vector3(target.X, target.Y, cam.Transform.Position.Z), time).SetEase(Ease.InSine);
        cachedZoomTweenID = Tweens.CameraSize(cam, initSize / zoomMultiplier, time).SetEase(Ease.InSine).Id;
    }

    public void UpdateCameraSize(float size)
    {
        if (cam is not null) cam.OrthographicSize = size;
    }

    private static float Clamp(float value, Vector2 bounds, float half)
    {
        float low = bounds.X + half, high = bounds.Y - half;
        return low > high ? (bounds.X + bounds.Y) / 2f : Math.Clamp(value, low, high);
    }
}
