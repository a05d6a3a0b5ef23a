using Engine.Skeletons;

namespace Engine.Widgets;

/// <summary>
/// Draws an interface skeleton among the widgets, in the widgets' order, so it sits on the element under it and
/// under whatever is drawn later. The skeleton itself is left out of the skeleton layer.
/// </summary>
public sealed class SkeletonWidget : Graphic
{
    private SkeletonGraphic? skeleton;

    public SkeletonGraphic? Skeleton
    {
        get => skeleton;
        set
        {
            skeleton = value;
            if (value is not null) value.Visible = false;
        }
    }

    internal override void Paint(WidgetPainter painter)
    {
        if (skeleton is not { IsValid: true, IsDestroyed: false } s || !s.GameObject.ActiveInHierarchy) return;
        s.Mesh.Emit(painter.Builder, s.ToScreen(), 0, s.Mesh.SlotCount);
    }

    internal override bool Contains(System.Numerics.Vector2 local) => false;
}
