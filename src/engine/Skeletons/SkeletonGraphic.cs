using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// A skeleton in interface space: drawn over the world by <see cref="SkeletonGraphicLayer"/>, its object's
/// position read as screen pixels (origin bottom left) and <see cref="PixelsPerUnit"/> pixels per skeleton unit.
/// </summary>
public class SkeletonGraphic : SkeletonComponent
{
    public float PixelsPerUnit { get; set; } = 100f;
    public int SortingOrder { get; set; }
    public bool Visible { get; set; } = true;

    internal long JoinOrder { get; set; }

    /// <summary>Adds an interface skeleton of <paramref name="asset"/> to <paramref name="obj"/>, made at once.</summary>
    public static SkeletonGraphic AddTo(GameObject obj, SkeletonDataAsset asset, string? skin = null)
    {
        SkeletonGraphic graphic = obj.AttachComponent(new SkeletonGraphic { DataAsset = asset, InitialSkin = skin });
        graphic.Initialize(false);
        return graphic;
    }

    /// <summary>Skeleton space to screen pixels.</summary>
    public Matrix3x2 ToScreen()
    {
        Vector3 p = Transform.Position;
        Vector3 scale = Transform.LossyScale;
        return Matrix3x2.CreateScale(PixelsPerUnit * scale.X, PixelsPerUnit * scale.Y) * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    /// <summary>Screen rectangle of the last built mesh.</summary>
    public RectF ScreenBounds => Mesh.PlacedBounds(ToScreen());

    internal override void Bind(GameObject owner)
    {
        base.Bind(owner);
        owner.Host.System<SkeletonGraphicLayer>().Add(this);
    }

    internal void Draw(DrawListBuilder builder)
    {
        if (!Visible || IsDestroyed || !GameObject.ActiveInHierarchy || !IsValid) return;
        builder.BeginOwner(Name, this);
        Mesh.Emit(builder, ToScreen(), 0, Mesh.SlotCount);
    }
}
