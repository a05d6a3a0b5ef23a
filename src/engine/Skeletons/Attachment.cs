namespace Engine.Skeletons;

/// <summary>What a slot shows: triangles in its bone's space. Attachments are immutable, so skins share them.</summary>
public abstract class Attachment
{
    protected Attachment(string name) => Name = name;

    public string Name { get; }

    public abstract AttachmentMesh Mesh { get; }

    public override string ToString() => Name;
}
