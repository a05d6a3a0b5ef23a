/*
 * Moves an object with the finger and, after release, back home at a constant speed. A press
 * starts the drag through BeginDragging; release, app pause or lost focus ends it through
 * EndDragging. From those flags Tick chooses Follow or GlideHome each frame, and arrival raises
 * OnItemReturned.
 */
using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Widgets;
using Zephlings;

namespace Utility;

/// <summary>Follows the finger while held and glides back to where it was created when let go.</summary>
public class DraggableObject : InteractiveObject
{
    private const float HOME_DISTANCE_SQUARED = 0.001f;

    private Action? onItemReturned;
    private Vector3 home;
    private bool returnOnRelease;
    private Vector3 offset;

    /// <summary>World units per second of the glide home; 0 or less leaves the object where it was let go.</summary>
    public float returnSpeed { get; set; } = 25f;

    public bool draggingEnabled { get; set; } = true;
    public bool isDragging { get; private set; }
    public bool returned { get; private set; }

    /// <summary>Home: where the object was at creation.</summary>
    public Vector3 initPos => home;

    public event Action? OnItemReturned
    {
        add => onItemReturned += value;
        remove => onItemReturned -= value;
    }

    protected override void OnCreate()
    {
        home = Transform.Position;
        // Decided once, so changing returnSpeed later alters the pace but not whether a glide
        // happens.
        returnOnRelease = returnSpeed > 0f;
        returned = true;
    }

    protected override void Tick()
    {
        // Switching this off also freezes the glide home, while a press still sets isDragging.
        if (!draggingEnabled) return;
        if (isDragging) Follow();
        else if (returnOnRelease && !returned) GlideHome();
    }

    protected override void Press(PointerEvent pointer)
    {
        if (canTouch) BeginDragging(CurrentCamera.ScreenToWorld(pointer.Position, Transform.Position.Z));
    }

    protected override void Release(PointerEvent pointer) => EndDragging();

    protected override void Click(PointerEvent pointer)
    {
    }

    public virtual void BeginDragging(Vector3 worldTouchPos)
    {
        returned = false;
        isDragging = true;
        // Keeps the grabbed point under the finger: pressing at x = 5 on an object at x = 4 stores
        // 1, which Follow subtracts again.
        offset = worldTouchPos - Transform.Position;
    }

    public virtual void EndDragging() => isDragging = false;

    protected override void OnAppPause(bool paused)
    {
        if (paused) EndDragging();
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused) EndDragging();
    }

    private void Follow()
    {
        if (!InputManager.GetTouch(out Vector3 screen)) return;
        Vector3 world = CurrentCamera.ScreenToWorld(new Vector2(screen.X, screen.Y));
        Transform.Position = new Vector3(world.X - offset.X, world.Y - offset.Y, home.Z - offset.Z);
    }

    private void GlideHome()
    {
        Vector3 position = Transform.Position;
        Vector3 toHome = home - position;
        float step = returnSpeed * Time.DeltaTime;
        float distance = toHome.Length();
        // Snapping within one step prevents overshoot and a division by zero distance: speed 25
        // over 0.02 s gives a step of 0.5, so an object 0.3 away lands on home.
        Transform.Position = distance <= step ? home : position + toHome / distance * step;
        if (Vector3.DistanceSquared(Transform.Position, home) > HOME_DISTANCE_SQUARED) return;
        Transform.Position = home;
        // Set before the event, so a handler that begins a new drag does not have its cleared flag
        // overwritten.
        returned = true;
        onItemReturned?.Invoke();
    }
}
