using System.Collections.Generic;

namespace Engine.Skeletons;

/// <summary>Attachments by slot and name. Skins combine at run time: <see cref="AddSkin"/> copies another's entries, a later one winning.</summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), Attachment> attachments = new();

    public Skin(string name) => Name = name;

    public string Name { get; }

    public int Count => attachments.Count;

    public void SetAttachment(int slotIndex, string name, Attachment attachment) => attachments[(slotIndex, name)] = attachment;

    public void SetAttachment(SlotData slot, string name, Attachment attachment) => SetAttachment(slot.Index, name, attachment);

    public Attachment? GetAttachment(int slotIndex, string name) =>
        attachments.TryGetValue((slotIndex, name), out Attachment? found) ? found : null;

    /// <summary>Copies every entry of <paramref name="other"/>, replacing entries of the same slot and name.</summary>
    public void AddSkin(Skin other)
    {
        foreach (KeyValuePair<(int Slot, string Name), Attachment> entry in other.attachments) attachments[entry.Key] = entry.Value;
    }

    public override string ToString() => Name;
}
