/*
 * Switches a slot's attachment at keyed times: Key fills two parallel lists, and Apply hands the
 * slot the name in force at the given time.
 */
using System.Collections.Generic;

namespace Engine.Skeletons;

/// <summary>Which attachment a slot shows (none for null), held from each key to the next.</summary>
public sealed class AttachmentTimeline : Timeline
{
    private readonly List<float> times = new();
    private readonly List<string?> names = new();

    public AttachmentTimeline(int slotIndex) => SlotIndex = slotIndex;

    public int SlotIndex { get; }
    internal override int PropertyId => Property(TimelineKind.Attachment, SlotIndex);

    public AttachmentTimeline Key(float time, string? attachmentName)
    {
        times.Add(time);
        names.Add(attachmentName);
        return this;
    }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        // Names cannot be blended, so a weight below half leaves the slot as it is.
        if (times.Count == 0 || alpha < 0.5f) return;
        // With keys at 0, 1 and 2, time 1.5 picks key 1; a time before the first key still picks
        // key 0.
        int key = times.Count - 1;
        while (key > 0 && times[key] > time) key--;
        skeleton.Slots[SlotIndex].SetAttachmentByName(names[key]);
    }

    public override void ResetToSetup(Skeleton skeleton)
    {
        Slot slot = skeleton.Slots[SlotIndex];
        slot.SetAttachmentByName(slot.Data.AttachmentName);
    }
}
