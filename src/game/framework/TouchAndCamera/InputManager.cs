// The game's one door to the engine's touches: everything else reads them through the views here.
#pragma warning disable RS0030
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Input;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>
/// Routes every finger that goes down to the interface, a touchable world object or the room camera, and keeps
/// the records of the fingers it handed out up to date until they are lifted. Its static views are how the rest of
/// the game reads this frame's touches: a scene's own input takes fingers here, after the interface and the room.
/// </summary>
[HookOrder(ManagerOrder.INPUT)]
public sealed class InputManager : Singleton<InputManager>
{
    private static readonly RunEvent<Action<bool>> inputStateChanged = new(nameof(OnInputStateChanged));
    private readonly List<LumboTouch> touches = new();
    private readonly HashSet<LumboTouch> madeThisFrame = new();
    private readonly HashSet<LumboTouch> lostWhilePaused = new();
    private bool isInputEnabled = true;

    public static event Action<bool>? OnInputStateChanged
    {
        add => inputStateChanged.Add(value);
        remove => inputStateChanged.Remove(value);
    }

    /// <summary>The scene's interface canvas; scene data. Fingers over any shown interface go to it before the world.</summary>
    public Canvas? canvas { get; set; }

    /// <summary>Scene data.</summary>
    public GameType gameType { get; set; } = GameType.MainMap;

    /// <summary>Converts screen points to the world; scene data.</summary>
    public Camera? gameCamera { get; set; }

    /// <summary>The room camera, found on the main camera's object; null where it has none.</summary>
    public CameraMovement? camMov { get; private set; }

    public bool IsInputEnabled => isInputEnabled;

    /// <summary>
    /// Off, a finger that lands while another is down reaches nothing (neither the interface nor the world), and
    /// one that lands while another is tracked here is ignored; it holds across scenes until switched back.
    /// </summary>
    public static bool multiTouchEnabled => TouchInput.MultiTouchEnabled;

    public static void SetMultiTouch(bool enabled) => TouchInput.MultiTouchEnabled = enabled;

    public IReadOnlyList<LumboTouch> TrackedTouches => touches;

    public static void EnableInput() => SetInput(true);

    public static void DisableInput() => SetInput(false);

    /// <summary>This frame's touches, for scene inputs that follow fingers themselves.</summary>
    public static IReadOnlyList<Touch> Touches => TouchQueue.Touches;

    /// <summary>Fingers down this frame, or lifted in it.</summary>
    public static int TouchCount => TouchQueue.Touches.Count;

    /// <summary>Whether the finger went to the interface; every reader gets the same answer for a finger in a frame.</summary>
    public static bool IsOverInterface(in Touch touch) => TouchQueue.IsOverInterface(touch);

    /// <summary>Whether the first finger is over the interface; false when no finger is down.</summary>
    public static bool IsTouchOverInterface() => TouchQueue.TryGetFirst(out Touch first) && TouchQueue.IsOverInterface(first);

    /// <summary>
    /// Takes the finger for <paramref name="owner"/> until it is lifted: true when the owner has it, false when the
    /// interface (it went down over it) or an earlier taker has it.
    /// </summary>
    public static bool Take(in Touch touch, object owner) => TouchQueue.Take(touch, owner);

    /// <summary>The first finger's screen position, when a finger is down.</summary>
    public static bool GetTouch(out Vector3 position)
    {
        bool down = TouchQueue.TryGetFirst(out Touch first);
        position = down ? new Vector3(first.Position, 0f) : Vector3.Zero;
        return down;
    }

    public static bool IsTouchStart() => FirstPhaseIs(TouchPhase.Began);

    public static bool IsTouching() => FirstPhaseIs(TouchPhase.Moved) || FirstPhaseIs(TouchPhase.Stationary);

    public static bool IsTouchEnd() => FirstPhaseIs(TouchPhase.Ended);

    protected override void OnStart()
    {
        touches.Clear();
        camMov = Camera.Main?.GetComponent<CameraMovement>();
    }

    protected override void Tick()
    {
        if (!isInputEnabled || (gameType == GameType.MainMap && PopupsManager.HasActivePopup))
        {
            NoteFingersLostWhilePaused();
            return;
        }
        madeThisFrame.Clear();
        foreach (Touch finger in TouchQueue.Touches)
            if (finger.Phase == TouchPhase.Began && (multiTouchEnabled || touches.Count == 0)) Route(finger);
        UpdateTracked();
    }

    private void Route(Touch finger)
    {
        if (TouchQueue.IsOverInterface(finger))
        {
            // An interface hit never reaches the world or the camera, touchable or not.
            if (Interface.HitTest(finger.Position) is { Count: > 0 } hits && FindTouchable(hits[0].GameObject) is ITouchable element)
                Deliver(element, Track(finger));
            return;
        }
        if (gameCamera is null) return;
        Vector2 point = Flat(gameCamera.ScreenToWorld(finger.Position));
        Collider2D? hit = Physics2D.OverlapPoint(point);
        if (hit is null)
        {
            if (camMov is not null && Take(finger) is LumboTouch dragged) camMov.BeginDragging(dragged);
            return;
        }
        if (hit.GetComponent<Collideable>() is not null)
        {
            if (Take(finger) is not LumboTouch record) return;
            camMov?.BeginDragging(record);
            List<Collider2D> under = Physics2D.OverlapPointAll(point);
            if (under.Count > 0 && FindTouchable(under[0].GameObject) is ITouchable first) Deliver(first, record);
            return;
        }
        if (FindTouchable(hit.GameObject) is ITouchable touchable && Take(finger) is LumboTouch touched) Deliver(touchable, touched);
    }

    // Records stay frozen while dispatch is paused, but a finger that ends meanwhile (or whose id a new finger
    // takes) is remembered, so its record ends when dispatch resumes instead of following another finger.
    private void NoteFingersLostWhilePaused()
    {
        foreach (Touch finger in TouchQueue.Touches)
        {
            if (finger.Phase is not (TouchPhase.Ended or TouchPhase.Cancelled or TouchPhase.Began)) continue;
            foreach (LumboTouch record in touches)
                if (record.touch.FingerId == finger.FingerId) lostWhilePaused.Add(record);
        }
    }

    // Cancelled fingers count as lifted, and a record whose finger went away unseen (lifted while dispatch was
    // paused, or its id already reused by a new finger) ends as well, so no record stays active for ever.
    private void UpdateTracked()
    {
        for (int i = 0; i < touches.Count; i++)
        {
            LumboTouch record = touches[i];
            if (lostWhilePaused.Remove(record)) record.EndWithoutFinger();
            else if (FindFinger(record, out Touch finger))
            {
                record.touch = finger.Phase == TouchPhase.Cancelled ? finger with { Phase = TouchPhase.Ended } : finger;
                record.UpdatePos();
            }
            else if (record.active) record.EndWithoutFinger();
            if (!record.active) touches.RemoveAt(i--);
            else if (record.Phase == TouchPhase.Ended) record.active = false;
        }
    }

    private bool FindFinger(LumboTouch record, out Touch found)
    {
        foreach (Touch finger in TouchQueue.Touches)
        {
            if (finger.FingerId != record.touch.FingerId) continue;
            found = finger;
            return finger.Phase != TouchPhase.Began || madeThisFrame.Contains(record);
        }
        found = default;
        return false;
    }

    // The room's fingers are taken in the queue, so a scene input further down sees them as consumed.
    private LumboTouch? Take(Touch finger) => TouchQueue.Take(finger, this) ? Track(finger) : null;

    private LumboTouch Track(Touch finger)
    {
        var record = new LumboTouch(finger, gameCamera ?? Camera.Main);
        touches.Add(record);
        madeThisFrame.Add(record);
        return record;
    }

    private static ITouchable? FindTouchable(GameObject obj) => obj.GetComponentInParent<ITouchable>();

    /// <summary>
    /// Hands a finger to a touchable as the host hands out hooks: a disabled, inactive, unstarted or dying one gets
    /// nothing, and one that throws is logged and recorded while the frame goes on.
    /// </summary>
    public static void Deliver(ITouchable touchable, LumboTouch touch) =>
        InterfaceHooks.Send(touchable, "ITouchable.OnTouch", touch, static (t, record) => t.OnTouch(record));

    /// <summary>Hands a finger on to another behaviour's own reaction (a toy passing it to its seat) under the same rule.</summary>
    public static void Deliver<T>(T receiver, LumboTouch touch, Action<T, LumboTouch> reaction, string call) where T : Behaviour =>
        InterfaceHooks.Send(receiver, call, touch, reaction);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static bool FirstPhaseIs(TouchPhase phase) => TouchQueue.TryGetFirst(out Touch first) && first.Phase == phase;

    private static void SetInput(bool enabled)
    {
        if (Instance is not InputManager manager) return;
        manager.isInputEnabled = enabled;
        inputStateChanged.Raise(enabled);
    }
}
