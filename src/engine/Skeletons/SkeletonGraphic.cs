using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Engine.Skeletons;

/// <summary>
/// A skeleton inside the interface: a canvas draws it in hierarchy order among its other elements, under the masks
/// and group alpha above it, with its object's origin as the skeleton's root and <see cref="PixelsPerUnit"/> canvas
/// units per skeleton unit, so it scales with the canvas. Outside a canvas it is not drawn.
/// </summary>
public class SkeletonGraphic : SkeletonComponent, ICanvasElement
{
    /// <summary>Canvas units (reference pixels) per skeleton unit.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Adds an interface skeleton of <paramref name="asset"/> to <paramref name="obj"/>, made at once.</summary>
    public static SkeletonGraphic AddTo(GameObject obj, SkeletonDataAsset asset, string? skin = null)
    {
        SkeletonGraphic graphic = obj.AttachComponent(new SkeletonGraphic { DataAsset = asset, InitialSkin = skin });
        graphic.Initialize(false);
        return graphic;
    }

    /// <summary>Skeleton space to screen pixels, through the canvas the object is laid out in.</summary>
    public Matrix3x2 ToScreen() => Matrix3x2.CreateScale(PixelsPerUnit) * Placement.ToWorld(Transform);

    /// <summary>Screen rectangle of the last built mesh.</summary>
    public RectF ScreenBounds => Mesh.PlacedBounds(ToScreen());

    bool ICanvasElement.PaintsInCanvas => Enabled && !IsDestroyed && IsValid;

    /// <summary>A skeleton wholly outside the clip it is drawn under (a scrolled list's viewport) adds nothing.</summary>
    void ICanvasElement.Paint(WidgetPainter painter)
    {
        if (painter.Builder.CurrentClip is RectF clip && !ScreenBounds.Touches(clip)) return;
        Mesh.Emit(painter.Builder, ToScreen(), 0, Mesh.SlotCount, alpha: painter.Alpha);
    }
}
