using System.Collections.Generic;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> of its object from the last built mesh. With a render separator on the
/// object the separator's part renderers draw instead; <see cref="ClearMaterials"/> stops drawing until the next rebuild.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    private readonly Dictionary<int, SpriteMask> masks = new();
    private SkeletonAnimation? skeleton;

    public SkeletonAnimation? Skeleton => skeleton ??= GetComponent<SkeletonAnimation>();

    /// <summary>Whether this renderer draws the skeleton itself.</summary>
    public bool HasMaterials { get; private set; } = true;

    public SkeletonRenderSeparator? Separator { get; internal set; }

    public override RectF? WorldBounds =>
        Skeleton is { Mesh.IsBuilt: true } s ? s.Mesh.PlacedBounds(Placement.ToWorld(Transform)) : null;

    public void ClearMaterials() => HasMaterials = false;

    /// <summary>Shows the named slot only inside the sprite mask's window, or everywhere again for null; the whole renderer takes <see cref="Renderer.Mask"/>.</summary>
    public void SetSlotMask(string slotName, SpriteMask? mask)
    {
        Slot slot = Skeleton?.Skeleton.FindSlot(slotName) ?? throw new SkeletonException($"Slot '{slotName}' is not in the skeleton of '{Name}'.");
        if (mask is null) masks.Remove(slot.Data.Index);
        else masks[slot.Data.Index] = mask;
    }

    internal void MeshRebuilt() => HasMaterials = Separator is null;

    protected internal override void Emit(DrawListBuilder builder, Camera camera)
    {
        if (!HasMaterials || Skeleton is not { IsValid: true } s || !InCameraView(camera)) return;
        EmitRange(builder, camera, s, 0, s.Mesh.SlotCount);
    }

    /// <summary>Skeletons wholly outside the view are not drawn.</summary>
    internal bool InCameraView(Camera camera) => WorldBounds is not RectF b || b.Touches(camera.ViewRect);

    /// <summary>Draws the slots at draw positions [<paramref name="first"/>, <paramref name="end"/>), with their masks.</summary>
    internal void EmitRange(DrawListBuilder builder, Camera camera, SkeletonAnimation s, int first, int end)
    {
        if (masks.Count == 0)
        {
            s.Mesh.Emit(builder, Placement.ToScreen(Transform, camera), first, end);
            return;
        }
        EmitMasked(builder, camera, s, first, end);
    }

    /// <summary>Apart from <see cref="EmitRange"/>, so the clip closure is made only for a skeleton with masks.</summary>
    private void EmitMasked(DrawListBuilder builder, Camera camera, SkeletonAnimation s, int first, int end) =>
        s.Mesh.Emit(builder, Placement.ToScreen(Transform, camera), first, end,
            slotIndex => masks.TryGetValue(slotIndex, out SpriteMask? mask) && !mask.IsDestroyed ? mask.ScreenRect(camera) : null);
}
