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
            bool inView = view is RectF v && r.IsVisible && (r.WorldBounds is not RectF b || b.Touches(v));
            if (inView == r.IsInView) continue;
            r.IsInView = inView;
            if (!r.IsDestroyed) Notify(r.GameObject, inView);
        }
    }

    private static void Notify(GameObject obj, bool entered)
    {
        foreach (Component c in obj.GetComponents<Component>())
        {
            if (c is not Behaviour b || b.State != BehaviourState.Started || !b.IsActiveAndEnabled) continue;
            if (entered)
            {
                if (b.Hooks.Has(nameof(Behaviour.OnEnterView))) b.OnEnterView();
                continue;
            }
            if (b.Hooks.Has(nameof(Behaviour.OnLeaveView))) b.OnLeaveView();
            if (b.Hooks.Has(nameof(Behaviour.OnInvisible))) b.OnInvisible();
        }
    }
}
