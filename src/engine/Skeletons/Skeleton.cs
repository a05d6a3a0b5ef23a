using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// One posed instance of a <see cref="SkeletonData"/>: bones, slots in draw order, a skin, a colour, and a placement
/// (<see cref="X"/>, <see cref="Y"/>, <see cref="ScaleX"/>, <see cref="ScaleY"/>) within its object.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;
    private readonly List<Slot> drawOrder;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        foreach (BoneData b in data.Bones) bones[b.Index] = new Bone(b, b.Parent is null ? null : bones[b.Parent.Index]);
        slots = new Slot[data.Slots.Count];
        foreach (SlotData s in data.Slots) slots[s.Index] = new Slot(s, bones[s.Bone.Index], this);
        drawOrder = new List<Slot>(slots.Length);
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => bones;
    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>Slots back to front; reorder to draw one slot over another.</summary>
    public List<Slot> DrawOrder => drawOrder;

    public Bone? RootBone => bones.Length > 0 ? bones[0] : null;
    public Skin? Skin { get; private set; }

    /// <summary>Multiplies every slot's colour; its alpha fades the whole skeleton.</summary>
    public Color Color { get; set; } = Color.White;

    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>-1 mirrors the skeleton left to right.</summary>
    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    /// <summary>Looked up by followers every frame: a plain loop, as a predicate would allocate its closure each time.</summary>
    public Bone? FindBone(string name)
    {
        foreach (Bone bone in bones)
            if (bone.Name == name) return bone;
        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (Slot slot in slots)
            if (slot.Name == name) return slot;
        return null;
    }

    /// <summary>Sets the skin by name; an unknown name raises <see cref="SkeletonException"/>.</summary>
    public void SetSkin(string name) => SetSkin(Data.GetSkin(name));

    /// <summary>Slots keep the attachment names they show, now looked up in the new skin.</summary>
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        foreach (Slot slot in slots) slot.Refresh();
    }

    /// <summary>The skin's attachment of that slot and name, else the default skin's, else none.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin.GetAttachment(slotIndex, name);

    /// <summary>Shows the named attachment in the named slot; either unknown raises <see cref="SkeletonException"/>.</summary>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        Slot slot = FindSlot(slotName) ?? throw new SkeletonException($"Slot '{slotName}' is not in skeleton '{Data.Name}'.");
        if (attachmentName is not null && GetAttachment(slot.Data.Index, attachmentName) is null)
            throw new SkeletonException($"Attachment '{attachmentName}' is not in the skins of slot '{slotName}' of '{Data.Name}'.");
        slot.SetAttachmentByName(attachmentName);
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (Bone bone in bones) bone.SetToSetupPose();
    }

    /// <summary>Setup colours and attachments, and the setup draw order.</summary>
    public void SetSlotsToSetupPose()
    {
        drawOrder.Clear();
        foreach (SlotData s in Data.SetupDrawOrder) drawOrder.Add(slots[s.Index]);
        foreach (Slot slot in slots) slot.SetToSetupPose();
    }

    public void UpdateWorldTransform()
    {
        if (bones.Length == 0) return;
        bones[0].UpdateWorldTransform(ScaleX, 0f, 0f, ScaleY, X, Y);
        for (int i = 1; i < bones.Length; i++) bones[i].UpdateWorldTransform();
    }

    /// <summary>Skeleton-space bounds of every shown attachment, from the current world transforms; empty at the origin when nothing shows.</summary>
    public RectF GetBounds()
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Slot slot in drawOrder)
        {
            if (slot.Attachment is null) continue;
            foreach (Vector2 p in slot.Attachment.Mesh.Positions)
            {
                Vector2 w = slot.Bone.LocalToWorld(p);
                min = Vector2.Min(min, w);
                max = Vector2.Max(max, w);
            }
        }
        return min.X > max.X ? new RectF(X, Y, 0f, 0f) : RectF.FromMinMax(min, max);
    }
}
