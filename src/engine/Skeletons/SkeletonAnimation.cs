using Engine.Objects;

namespace Engine.Skeletons;

/// <summary>A skeleton in the world, drawn by the <see cref="SkeletonRenderer"/> on the same object.</summary>
public sealed class SkeletonAnimation : SkeletonComponent
{
    private SkeletonRenderer? renderer;

    /// <summary>Adds a renderer and a skeleton of <paramref name="asset"/> to <paramref name="obj"/>, made at once.</summary>
    public static SkeletonAnimation AddTo(GameObject obj, SkeletonDataAsset asset, string? skin = null)
    {
        obj.AttachComponent(new SkeletonRenderer());
        SkeletonAnimation skeleton = obj.AttachComponent(new SkeletonAnimation { DataAsset = asset, InitialSkin = skin });
        skeleton.Initialize(false);
        return skeleton;
    }

    public SkeletonRenderer? Renderer => renderer ??= GetComponent<SkeletonRenderer>();

    public override void RebuildMesh()
    {
        base.RebuildMesh();
        Renderer?.MeshRebuilt();
    }
}
