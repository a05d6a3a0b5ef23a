using System;
using System.Numerics;
using Engine.Input;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>
/// Makes a toy or room object swell with a spring while something is dragged over it (or a touch handed over by
/// its owner hovers it), by raising the multiplier of its depth scale. A full swell or release takes 0.25 s.
/// </summary>
public class HoverFeedback : Behaviour
{
    public const float PROBE_SIZE = 0.5f;
    public const float SPRING_SPEED = 4f;
    public const float SMOOTH_TIME = 0.02f;
    public const float DEFAULT_STRENGTH = 0.1f;

    private float scaleVelocity;

    public bool hovering { get; protected set; }

    /// <summary>The depth scale it drives, if any; scene data.</summary>
    public ScaleByZ? scaleByZ { get; set; }

    /// <summary>A hover by touch is in progress, with <see cref="hoverTouch"/>.</summary>
    public bool hoveringTouch { get; set; }

    public LumboTouch? hoverTouch { get; set; }

    public bool canHover { get; set; } = true;

    /// <summary>Swell at full spring.</summary>
    public float scaleStrength { get; set; } = DEFAULT_STRENGTH;

    /// <summary>The depth scale's multiplier before any swell.</summary>
    public float startZScale { get; protected set; } = 1f;

    public Collider2D? coll { get; protected set; }

    public Collider2D? Collider => coll;

    /// <summary>Spring progress, 0 to 1.</summary>
    public float animationTime { get; private set; }

    public float smoothScale { get; private set; }

    protected override void OnCreate()
    {
        startZScale = scaleByZ?.scaleMultiplier ?? 1f;
        coll = GetComponent<Collider2D>();
        canHover = true;
    }

    protected override void Tick()
    {
        if (hoveringTouch && (hoverTouch is null || !hoverTouch.active || hoverTouch.Phase is TouchPhase.Ended or TouchPhase.Cancelled))
        {
            hovering = false;
            hoveringTouch = false;
        }
        if (BaseRoomController.IsDraggingObject()) hovering = canHover && IsUnderDraggedObject(GameObject);
        else if (!hoveringTouch) hovering = false;

        float dt = Time.DeltaTime;
        animationTime = Math.Clamp(animationTime + (hovering ? dt : -dt) * SPRING_SPEED, 0f, 1f);
        float target = hovering ? Spring(animationTime) : 1f - Spring(1f - animationTime);
        smoothScale = SmoothDamp.Float(smoothScale, target, ref scaleVelocity, SMOOTH_TIME);
        UpdateScale(smoothScale);
    }

    /// <summary>A finger on the object bumps it as a dragged creature would, for as long as the finger stays down.</summary>
    public void HoldBy(LumboTouch touch)
    {
        hoverTouch = touch;
        hoveringTouch = true;
        hovering = canHover;
    }

    public virtual void UpdateScale(float smoothScale)
    {
        if (scaleByZ is not null) scaleByZ.scaleMultiplier = startZScale * (1f + scaleStrength * smoothScale);
    }

    private static float Spring(float t) => BaseRoomController.EvaluateByCurve(AnimationCurves.Spring, t);

    /// <summary>A box of <see cref="PROBE_SIZE"/> around the dragged object touches a 2D collider of <paramref name="obj"/>.</summary>
    public static bool IsUnderDraggedObject(GameObject obj)
    {
        Vector3 at = BaseRoomController.GetDraggingObjectPos();
        foreach (Collider2D c in Physics2D.OverlapBoxAll(new Vector2(at.X, at.Y), new Vector2(PROBE_SIZE)))
            if (c.GameObject == obj) return true;
        return false;
    }
}
