using System.Collections.Generic;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// An object that changes its look with the room's seasonal effect while it is active. It also leaves the broadcast
/// when destroyed while still active, so no later broadcast reaches a destroyed object.
/// </summary>
public abstract class EnvironmentListener : Behaviour
{
    public abstract void UpdateVisuals(EnvironmentEffectType effect, float fraction);

    protected override void OnActivate() => EnvironmentEffectController.OnUpdateEnvironment += UpdateVisuals;

    protected override void OnDeactivate() => EnvironmentEffectController.OnUpdateEnvironment -= UpdateVisuals;

    protected override void OnDestroyed() => EnvironmentEffectController.OnUpdateEnvironment -= UpdateVisuals;

    /// <summary>Takes the look of the moment when the controller says to.</summary>
    public void ApplyCurrentLook()
    {
        if (EnvironmentEffectController.TryUpdateVisuals(out EnvironmentEffectType effect, out float fraction)) UpdateVisuals(effect, fraction);
    }

    /// <summary>
    /// The whole skeleton when no slots are listed, else each listed slot. Each keeps its own alpha: an object faded
    /// out (a hidden egg) stays hidden through a change of look.
    /// </summary>
    protected static void Tint(SkeletonComponent? skeleton, List<Slot> slots, Color color)
    {
        if (skeleton is null) return;
        if (slots.Count == 0) skeleton.Skeleton.Color = color.WithAlpha(skeleton.Skeleton.Color.A);
        else foreach (Slot slot in slots) slot.Color = color.WithAlpha(slot.Color.A);
    }
}
