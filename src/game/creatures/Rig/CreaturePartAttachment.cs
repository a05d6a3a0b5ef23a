using Engine.Skeletons;

namespace Zephlings;

/// <summary>A creature part's merged mesh as a slot attachment.</summary>
public sealed class CreaturePartAttachment : Attachment
{
    public CreaturePartAttachment(string name, AttachmentMesh mesh) : base(name) => Mesh = mesh;

    public override AttachmentMesh Mesh { get; }
}
