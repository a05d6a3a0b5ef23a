using System.Collections.Generic;
using System.Linq;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>On a creature: tints its skeleton with the room's seasonal effect, leaving out the slots its kind keeps as they are.</summary>
public sealed class UnicornEnvironmentListener : EnvironmentListener
{
    public UnicornTypes unicornType { get; private set; } = UnicornTypes.None;

    /// <summary>Scene data.</summary>
    public SkeletonComponent? skeleton { get; set; }

    /// <summary>Per creature kind, the slots never tinted; scene data.</summary>
    public List<UnicornSlots> unicornSlots { get; set; } = new();

    public bool slotsInitialized { get; private set; }

    public bool hasSpecificSlots { get; private set; }

    public List<Slot> slots { get; } = new();

    public void SetUnicornType(UnicornTypes type) => TryInitSlots(type, true);

    public void TryInitSlots(UnicornTypes type, bool force)
    {
        if (slotsInitialized && !force) return;
        slotsInitialized = true;
        unicornType = type;
        slots.Clear();
        UnicornSlots? entry = unicornSlots.Find(s => s.unicornType == type);
        if (entry is not null && entry.slotsToIgnore.Count > 0 && skeleton is not null)
        {
            foreach (Slot slot in skeleton.Skeleton.Slots)
                if (!entry.slotsToIgnore.Contains(slot.Name)) slots.Add(slot);
        }
        hasSpecificSlots = slots.Count > 0;
    }

    /// <summary>Nothing before the creature's kind is known.</summary>
    public override void UpdateVisuals(EnvironmentEffectType effect, float fraction)
    {
        if (unicornType == UnicornTypes.None) return;
        Tint(skeleton, slots, EnvironmentEffectController.GetItemColor(effect, fraction));
    }

    /// <summary>New clothes on a creature of <paramref name="type"/>: its slots are found again and it takes the look afresh.</summary>
    public void ForceUpdateSlots(UnicornTypes type)
    {
        if (type != unicornType) return;
        TryInitSlots(type, true);
        if (skeleton is not null) skeleton.Skeleton.Color = Color.White;
        ApplyCurrentLook();
    }
}
