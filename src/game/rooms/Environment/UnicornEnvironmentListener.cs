using System.Collections.Generic;
using System.Linq;
using Engine.Objects;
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

    /// <summary>Tells which clothes are worn; scene data.</summary>
    public UnicornSkinController? skinController { get; set; }

    /// <summary>Per set of clothing items, the slots left untinted while one of them is worn; scene data.</summary>
    public List<ClothesSlots> clothesSlots { get; set; } = new();

    public bool slotsInitialized { get; private set; }

    public bool hasSpecificSlots { get; private set; }

    public List<Slot> slots { get; } = new();

    /// <summary>A listener for the creature whose skeleton is on <paramref name="visual"/>, dressed by <paramref name="skin"/> when it has one.</summary>
    /// <summary>A dressed creature (one with <paramref name="skin"/>) keeps the seasonal clothes it may wear untinted.</summary>
    public static UnicornEnvironmentListener Attach(GameObject visual, SkeletonComponent? skeleton, UnicornSkinController? skin)
    {
        UnicornEnvironmentListener listener = visual.AddComponent<UnicornEnvironmentListener>();
        listener.skeleton = skeleton;
        listener.skinController = skin;
        if (skin is not null) listener.clothesSlots = new List<ClothesSlots>(ChristmasClothesMachineTuning.CLOTHES_SLOTS);
        return listener;
    }

    public void SetUnicornType(UnicornTypes type) => TryInitSlots(type, true);

    public void TryInitSlots(UnicornTypes type, bool force)
    {
        if (slotsInitialized && !force) return;
        slotsInitialized = true;
        unicornType = type;
        slots.Clear();
        HashSet<string> ignored = IgnoredSlots(type);
        if (ignored.Count > 0 && skeleton is not null)
        {
            foreach (Slot slot in skeleton.Skeleton.Slots)
                if (!ignored.Contains(slot.Name)) slots.Add(slot);
        }
        hasSpecificSlots = slots.Count > 0;
    }

    /// <summary>The kind's own untinted slots, and those of every clothes set the creature wears an item of.</summary>
    private HashSet<string> IgnoredSlots(UnicornTypes type)
    {
        var ignored = new HashSet<string>();
        if (unicornSlots.Find(s => s.unicornType == type) is UnicornSlots kind) ignored.UnionWith(kind.slotsToIgnore);
        if (clothesSlots.Count == 0 || skinController is null) return ignored;
        List<DressUpItem> worn = skinController.GetDressUpItems();
        foreach (ClothesSlots set in clothesSlots)
            if (set.dressUpItems.Any(worn.Contains)) ignored.UnionWith(set.slotsToIgnore);
        return ignored;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        ChristmasClothesMachine.OnClothesApplied += ForceUpdateSlots;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        ChristmasClothesMachine.OnClothesApplied -= ForceUpdateSlots;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ChristmasClothesMachine.OnClothesApplied -= ForceUpdateSlots;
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
