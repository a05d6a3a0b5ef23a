using System;
using System.Collections.Generic;

namespace Engine.Skeletons;

/// <summary>
/// What every instance of one rig shares: bones (parents first), slots in setup draw order, skins, animations,
/// events and the mix table. Built in code by the game's art.
/// </summary>
public sealed class SkeletonData
{
    public const string DEFAULT_SKIN = "default";

    private readonly List<BoneData> bones = new();
    private readonly List<SlotData> slots = new();
    private readonly List<SlotData> drawOrder = new();
    private readonly Dictionary<string, Skin> skins = new();
    private readonly Dictionary<string, Animation> animations = new();
    private readonly Dictionary<string, EventData> events = new();

    public SkeletonData(string name)
    {
        Name = name;
        DefaultSkin = new Skin(DEFAULT_SKIN);
        skins.Add(DEFAULT_SKIN, DefaultSkin);
    }

    public string Name { get; }
    public IReadOnlyList<BoneData> Bones => bones;
    public IReadOnlyList<SlotData> Slots => slots;

    /// <summary>Slots back to front as a new skeleton draws them: the order they were added in unless moved.</summary>
    public IReadOnlyList<SlotData> SetupDrawOrder => drawOrder;

    /// <summary>Attachments every skin falls back on.</summary>
    public Skin DefaultSkin { get; }

    public IEnumerable<Skin> Skins => skins.Values;
    public IEnumerable<Animation> Animations => animations.Values;
    public MixTable Mixes { get; } = new();

    public BoneData AddBone(string name, BoneData? parent = null)
    {
        if (bones.Count == 0 && parent is not null) throw new ArgumentException("The first bone is the root.", nameof(parent));
        if (bones.Count > 0 && parent is null) throw new ArgumentException($"Bone '{name}' needs a parent; only the first bone is the root.", nameof(parent));
        if (FindBone(name) is not null) throw new ArgumentException($"Bone '{name}' already exists in '{Name}'.", nameof(name));
        var bone = new BoneData(bones.Count, name, parent);
        bones.Add(bone);
        return bone;
    }

    public SlotData AddSlot(string name, BoneData bone, string? attachmentName = null)
    {
        if (FindSlot(name) is not null) throw new ArgumentException($"Slot '{name}' already exists in '{Name}'.", nameof(name));
        var slot = new SlotData(slots.Count, name, bone) { AttachmentName = attachmentName };
        slots.Add(slot);
        drawOrder.Add(slot);
        return slot;
    }

    /// <summary>
    /// Draws <paramref name="slot"/> right above <paramref name="below"/> in the setup draw order. Slot indices stay,
    /// so a slot added late (clothes over a finished rig) can still sit between earlier ones.
    /// </summary>
    public void DrawAbove(SlotData slot, SlotData below)
    {
        if (ReferenceEquals(slot, below)) throw new ArgumentException($"Slot '{slot.Name}' cannot be drawn above itself.", nameof(below));
        drawOrder.Remove(slot);
        drawOrder.Insert(drawOrder.IndexOf(below) + 1, slot);
    }

    public Skin AddSkin(string name)
    {
        var skin = new Skin(name);
        skins[name] = skin;
        return skin;
    }

    public Animation AddAnimation(string name, float duration)
    {
        var animation = new Animation(name, duration);
        animations[name] = animation;
        return animation;
    }

    public EventData AddEvent(string name)
    {
        var data = new EventData(name);
        events[name] = data;
        return data;
    }

    public BoneData? FindBone(string name) => bones.Find(b => b.Name == name);

    public SlotData? FindSlot(string name) => slots.Find(s => s.Name == name);

    public Skin? FindSkin(string name) => skins.TryGetValue(name, out Skin? skin) ? skin : null;

    public Animation? FindAnimation(string name) => animations.TryGetValue(name, out Animation? a) ? a : null;

    public EventData? FindEvent(string name) => events.TryGetValue(name, out EventData? e) ? e : null;

    public Animation GetAnimation(string name) =>
        FindAnimation(name) ?? throw new SkeletonException($"Animation '{name}' is not in skeleton '{Name}'.");

    public Skin GetSkin(string name) =>
        FindSkin(name) ?? throw new SkeletonException($"Skin '{name}' is not in skeleton '{Name}'.");

    public override string ToString() => Name;
}
