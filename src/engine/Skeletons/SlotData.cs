using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>A drawing place on a bone, in setup draw order, with its setup colour and attachment name.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    public Color Color { get; set; } = Color.White;

    /// <summary>The setup dark colour of a two-colour tint; black for none.</summary>
    public Color DarkColor { get; set; } = Color.Black;
    public string? AttachmentName { get; set; }

    public override string ToString() => Name;
}
