/*
 * Recomputes a container's size every tick in one of two modes. Aspect mode scales the width and
 * shape captured in OnStart, so repeated ticks do not compound; the other mode sums the heights of
 * the listed rectangles.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// Sizes a container from its content: tall enough for its active rectangles, or, in aspect mode, as wide as two
/// targets together within limits, keeping its shape.
/// </summary>
public sealed class ContainerResize : Behaviour
{
    public RectTransform? rTransform { get; set; }
    public RectTransform[] rtList { get; set; } = [];
    public float padding { get; set; }
    public bool aspectRatio { get; set; }
    public float aspectPadding { get; set; }
    public Vector2 aspectLimit { get; set; } = new(0f, float.MaxValue);
    public RectTransform? aspectTarget { get; set; }
    public RectTransform? aspectTarget2 { get; set; }
    public float aspect { get; private set; }
    public float startSize { get; private set; }

    protected override void OnStart()
    {
        if (!aspectRatio || rTransform is null) return;
        // Height over width, taken once before Tick changes the size.
        aspect = rTransform.Size.Y / rTransform.Size.X;
        startSize = rTransform.Size.X;
    }

    protected override void Tick()
    {
        if (rTransform is null) return;
        if (aspectRatio)
        {
            if (aspectTarget is null || aspectTarget2 is null || startSize <= 0f) return;
            // With a starting size of 400 by 200, targets 300 and 400 wide and a padding of 100,
            // the factor is 600 / 400 = 1.5 and the result is 600 by 300. The lower limit must not
            // exceed the upper one, or Math.Clamp throws.
            float f = Math.Clamp((aspectTarget2.Size.X + aspectTarget.Size.X - aspectPadding) / startSize, aspectLimit.X, aspectLimit.Y);
            rTransform.SizeDelta = new Vector2(startSize * f, startSize * f * aspect);
            return;
        }
        // The padding is added once for the whole container, not once per rectangle, and is the
        // full height when none is active.
        float height = padding;
        foreach (RectTransform rt in rtList)
            if (rt.GameObject.ActiveInHierarchy) height += rt.Size.Y;
        rTransform.SizeDelta = rTransform.SizeDelta with { Y = height };
    }
}
