/*
 * Flattens a canvas's active objects into a list of entries, each carrying the alpha, touch
 * blocking and clip accumulated on the way down. These travel as by-value parameters, so a change
 * made at one object reaches its descendants but not its siblings.
 */
using System.Collections.Generic;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>Walks a canvas in drawing order (parents before children, siblings in order); drawing and hit tests share it.</summary>
internal static class InterfaceTree
{
    public static void Collect(Canvas canvas, List<WidgetEntry> into) =>
        Visit(canvas.Transform, canvas, 1f, true, null, into);

    private static void Visit(Transform node, Canvas canvas, float alpha, bool blocks, RectF? clip, List<WidgetEntry> into)
    {
        GameObject obj = node.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        CanvasGroup? group = obj.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            // Nested groups multiply: 0.5 inside 0.5 gives 0.25, while a group that ignores its
            // parents restarts at its own 0.5.
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksTouches : blocks && group.BlocksTouches;
        }
        // The mask clips its own object's elements too, and a group that ignores its parents still
        // keeps the clip.
        RectMask? mask = obj.GetComponent<RectMask>();
        if (mask is { Enabled: true } && obj.GetComponent<RectTransform>() is RectTransform rect)
            clip = clip is RectF outer ? outer.Intersect(rect.WorldRect) : rect.WorldRect;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ICanvasElement { PaintsInCanvas: true } e) into.Add(new WidgetEntry(e, canvas, alpha, blocks, clip));
        for (int i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i), canvas, alpha, blocks, clip, into);
    }
}
