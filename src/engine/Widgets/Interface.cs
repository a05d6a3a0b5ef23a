using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Widgets;

/// <summary>The running host's interface: hit tests for touch routing, the drag threshold and world pickers.</summary>
public static class Interface
{
    internal static WidgetSystem System =>
        (EngineHost.Current ?? throw new InvalidOperationException("No EngineHost is running.")).System<WidgetSystem>();

    /// <summary>Interface elements that take touches under a screen point, front-most first; test this before the world.</summary>
    public static List<Graphic> HitTest(Vector2 screen) => System.HitTest(screen);

    /// <summary>Whether a touch at the point belongs to the interface.</summary>
    public static bool IsOverInterface(Vector2 screen) => System.HitTest(screen).Count > 0;

    /// <summary>The front-most element's object under the point, or null.</summary>
    public static GameObject? ElementAt(Vector2 screen)
    {
        List<Graphic> hits = System.HitTest(screen);
        return hits.Count > 0 ? hits[0].GameObject : null;
    }

    /// <summary>Drag threshold in pixels at <see cref="REFERENCE_DPI"/>; it grows with the screen's density.</summary>
    public const float REFERENCE_DRAG_PIXELS = 8f;
    public const float REFERENCE_DPI = 100f;

    /// <summary>Pixels a finger moves before a press becomes a drag; at start the reference scaled to the screen's density.</summary>
    public static float DragThreshold
    {
        get => System.DragThreshold;
        set => System.DragThreshold = value;
    }

    /// <summary>Lets world objects receive pointer hooks where no interface element is hit.</summary>
    public static void AddWorldPicker(IWorldPicker picker) => System.AddWorldPicker(picker);

    public static void RemoveWorldPicker(IWorldPicker picker) => System.RemoveWorldPicker(picker);

    /// <summary>Lays out every canvas now, so rectangles read outside the frame are current.</summary>
    public static void RefreshLayout() => System.LayoutAll();
}
