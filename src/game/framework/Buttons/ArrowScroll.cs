/*
 * Turns press and release into a flag that Tick reads each frame, both to move the scroll view and
 * to ease the arrow's size.
 */
using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A scroll arrow: while pressed it scrolls its view and shrinks, and grows back once let go.</summary>
public sealed class ArrowScroll : Behaviour
{
    public ScrollView? scrollRect { get; set; }
    public Vector2 scrollSpeed { get; set; }
    public float scaleSpeed { get; set; } = 1f;
    public float minScale { get; set; } = 0.75f;
    public float maxScale { get; set; } = 1f;
    public bool scroll { get; private set; }

    protected override void OnPress(PointerEvent pointer) => scroll = true;

    protected override void OnPressEnd(PointerEvent pointer) => scroll = false;

    protected override void Tick()
    {
        float dt = Time.DeltaTime;
        if (scroll && scrollRect is not null)
        {
            Vector2 moved = scrollRect.NormalizedPosition + scrollSpeed * dt;
            // Normalized positions run from 0 to 1 on each axis, so holding the arrow at an end
            // stays there.
            scrollRect.NormalizedPosition = Vector2.Clamp(moved, Vector2.Zero, Vector2.One);
        }
        float change = scaleSpeed * dt * (scroll ? -1f : 1f);
        // Needs minScale <= maxScale, or Clamp throws. By default the shrink from 1 to 0.75 takes
        // 0.25 seconds.
        float size = Math.Clamp(Transform.LocalScale.X + change, minScale, maxScale);
        Transform.LocalScale = new Vector3(size);
    }
}
