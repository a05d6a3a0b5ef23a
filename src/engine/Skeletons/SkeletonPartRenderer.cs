using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// Draws one part of a separated skeleton: the slots from <see cref="FirstSlot"/> up to, not including,
/// <see cref="EndSlot"/> in draw order (null: from the first, to the last). Sorts like any renderer.
/// </summary>
public sealed class SkeletonPartRenderer : Renderer
{
    public SkeletonAnimation? Skeleton { get; internal set; }
    public string? FirstSlot { get; internal set; }
    public string? EndSlot { get; internal set; }

    public override RectF? WorldBounds => Skeleton?.Renderer?.WorldBounds;

    protected internal override void Emit(DrawListBuilder builder, Camera camera)
    {
        if (Skeleton is not { IsValid: true } s || s.Renderer is not SkeletonRenderer main || !main.InCameraView(camera)) return;
        SkeletonMesh mesh = s.Mesh;
        int first = FirstSlot is null ? 0 : mesh.DrawIndexOf(FirstSlot);
        int end = EndSlot is null ? mesh.SlotCount : mesh.DrawIndexOf(EndSlot);
        if (first < 0 || end < 0) return;
        builder.BeginOwner(s.GameObject.Name, this);
        main.EmitRange(builder, camera, s, first, end);
    }
}
