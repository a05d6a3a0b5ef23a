using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>A slot's current colour and attachment. The attachment is looked up by name in the skeleton's skin, then the default skin.</summary>
public sealed class Slot
{
    private readonly Skeleton skeleton;

    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        this.skeleton = skeleton;
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;
    /// <summary>The light colour: multiplies the attachment's colours, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The dark colour of a two-colour tint (its alpha unused): what the attachment's black becomes; black keeps a plain tint.</summary>
    public Color DarkColor { get; set; } = Color.Black;

    /// <summary>The name the attachment was asked for by; it stays when the skin changes, so the new skin's attachment shows.</summary>
    public string? AttachmentName { get; private set; }

    public Attachment? Attachment { get; private set; }

    /// <summary>Shows the attachment of that name from the skins; a name no skin holds shows nothing.</summary>
    public void SetAttachmentByName(string? name)
    {
        AttachmentName = name;
        Attachment = name is null ? null : skeleton.GetAttachment(Data.Index, name);
    }

    /// <summary>Shows an attachment directly, bypassing the skins.</summary>
    public void SetAttachment(Attachment? attachment)
    {
        AttachmentName = attachment?.Name;
        Attachment = attachment;
    }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        DarkColor = Data.DarkColor;
        SetAttachmentByName(Data.AttachmentName);
    }

    internal void Refresh()
    {
        if (AttachmentName is not null) Attachment = skeleton.GetAttachment(Data.Index, AttachmentName);
    }

    public override string ToString() => Name;
}
