using System.Collections.Generic;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>Tints a skeleton, whole or by chosen slots, with the room's seasonal effect.</summary>
public sealed class SpineEnvironmentListener : EnvironmentListener
{
    /// <summary>Scene data.</summary>
    public SkeletonComponent? skeleton { get; set; }

    /// <summary>True: <see cref="slotsToChange"/> names the slots to leave out; false: the only slots to tint.</summary>
    public bool ignoreSelectedSlots { get; set; }

    public List<string> slotsToChange { get; set; } = new();

    public bool slotsInitialized { get; private set; }

    /// <summary>The slots tinted one by one; empty tints the whole skeleton.</summary>
    public List<Slot> slots { get; } = new();

    protected override void OnStart() => ApplyCurrentLook();

    public override void UpdateVisuals(EnvironmentEffectType effect, float fraction)
    {
        TryInitSlots();
        Tint(skeleton, slots, EnvironmentEffectController.GetItemColor(effect, fraction));
    }

    public void TryInitSlots()
    {
        if (slotsInitialized || skeleton is null) return;
        slotsInitialized = true;
        if (!ignoreSelectedSlots)
        {
            foreach (string name in slotsToChange)
                if (skeleton.Skeleton.FindSlot(name) is Slot slot) slots.Add(slot);
            return;
        }
        foreach (Slot slot in skeleton.Skeleton.Slots)
            if (!slotsToChange.Contains(slot.Name)) slots.Add(slot);
    }
}
