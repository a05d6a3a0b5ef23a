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

    /// <summary>
    /// How far, as a share of its size on each side, a pose may reach beyond the last built one: a skeleton whose
    /// widened old bounds stay out of view is not rebuilt.
    /// </summary>
    public const float POSE_REACH = 0.5f;

    /// <summary>Plus this many world units on each side, for small skeletons.</summary>
    public const float POSE_REACH_UNITS = 0.5f;

    public override RectF? WorldBounds => Skeleton is { IsValid: true } s ? BoundsIn(s, Camera.Main?.ViewRect) : null;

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
    internal bool InCameraView(Camera camera) =>
        Skeleton is not { IsValid: true } s || BoundsIn(s, camera.ViewRect) is not RectF b || b.Touches(camera.ViewRect);

    /// <summary>
    /// The skeleton's bounds in the world. A pending rebuild is done only when the skeleton may reach into
    /// <paramref name="view"/>; otherwise the last built bounds stand, as the skeleton is out of view either way.
    /// </summary>
    private RectF? BoundsIn(SkeletonAnimation s, RectF? view)
    {
        if (s.MeshPending && s.BuiltMesh.IsBuilt && view is RectF v)
        {
            RectF last = s.BuiltMesh.PlacedBounds(Placement.ToWorld(Transform));
            if (!Widened(last).Touches(v)) return last;
        }
        SkeletonMesh mesh = s.Mesh;
        return mesh.IsBuilt ? mesh.PlacedBounds(Placement.ToWorld(Transform)) : null;
    }

    private static RectF Widened(RectF r)
    {
        float dx = r.Width * POSE_REACH + POSE_REACH_UNITS, dy = r.Height * POSE_REACH + POSE_REACH_UNITS;
        return new RectF(r.X - dx, r.Y - dy, r.Width + 2f * dx, r.Height + 2f * dy);
    }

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
