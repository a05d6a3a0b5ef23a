/*
 * Measures the anchored heights of the content's direct children on the first tick and writes
 * their spread into its own height.
 */
using System;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;

namespace Zephlings;

/// <summary>In its first frame, makes itself as tall as the spread of its content's children.</summary>
public sealed class CanvasContainerResize : Behaviour
{
    public RectTransform? contentTransform { get; set; }
    public bool _updated { get; private set; }

    protected override void Tick()
    {
        if (_updated) return;
        // Set before the checks, so there is a single attempt even when a rectangle is missing.
        _updated = true;
        if (contentTransform is null || GetComponent<RectTransform>() is not { } own) return;
        // Both bounds start at 0, so the spread always includes the origin: children at -100 and
        // -300 give 300, not 200. Only positions count, not the children's own heights.
        float yMin = 0f, yMax = 0f;
        for (int i = 0; i < contentTransform.Transform.ChildCount; i++)
        {
            if (contentTransform.Transform.GetChild(i).GameObject.GetComponent<RectTransform>() is not { } child) continue;
            float y = child.AnchoredPosition.Y;
            Log.Info("child.anchoredPosition.y " + y);
            yMin = Math.Min(yMin, y);
            yMax = Math.Max(yMax, y);
        }
        float size = yMax - yMin;
        Log.Info("finalSize " + size + " yMin " + yMin + " yMax " + yMax);
        own.SizeDelta = own.SizeDelta with { Y = size };
    }
}
