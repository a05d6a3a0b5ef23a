/*
 * Compares each renderer's present visibility with its stored flag and sends hooks to its object
 * only when the two differ.
 */
using System.Collections.Generic;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>Tells behaviours when a renderer on their object enters or leaves the camera's view.</summary>
internal static class ViewTracker
{
    public static void Update(List<Renderer> renderers, Camera? camera)
    {
        RectF? view = camera?.ViewRect;
        foreach (Renderer r in renderers)
        {
            // Without a camera nothing is in view; with one, a visible renderer that has no bounds
            // counts as in view.
            bool inView = view is RectF v && r.IsVisible && (r.WorldBounds is not RectF b || b.Touches(v));
            if (inView == r.IsInView) continue;
            // Stored before the hooks run, and also for a destroyed renderer, which sends none.
            r.IsInView = inView;
            if (!r.IsDestroyed) Notify(r.GameObject, inView);
        }
    }

    private static void Notify(GameObject obj, bool entered)
    {
        if (entered)
        {
            HookDispatcher.SendTo(obj, Hook.OnEnterView, static b => b.OnEnterView());
            return;
        }
        HookDispatcher.SendTo(obj, Hook.OnLeaveView, static b => b.OnLeaveView());
        HookDispatcher.SendTo(obj, Hook.OnInvisible, static b => b.OnInvisible());
    }
}
