using Engine.Widgets;

namespace Engine.Objects;

// Pointer hooks run in the interface step after LateTick, in the order a finger's touches arrive; the same
// PointerEvent record goes with one finger from press to release.
public abstract partial class Behaviour
{
    /// <summary>A finger went down on this object's interface element (or a child without a handler of its own).</summary>
    protected internal virtual void OnPress(PointerEvent pointer) { }

    /// <summary>The finger that pressed this object was lifted, cancelled, or began a drag handled elsewhere.</summary>
    protected internal virtual void OnPressEnd(PointerEvent pointer) { }

    /// <summary>A press was released over the object it began on, without turning into a drag.</summary>
    protected internal virtual void OnTap(PointerEvent pointer) { }

    /// <summary>A finger that went down on this object moved past the drag threshold.</summary>
    protected internal virtual void OnDragBegin(PointerEvent pointer) { }

    /// <summary>Every frame a dragging finger moved, after <see cref="OnDragBegin"/>.</summary>
    protected internal virtual void OnDragMove(PointerEvent pointer) { }

    /// <summary>The dragging finger was lifted or cancelled.</summary>
    protected internal virtual void OnDragEnd(PointerEvent pointer) { }

    /// <summary>The object's interface rectangle changed size; runs in the interface layout pass.</summary>
    protected internal virtual void OnDimensionsChanged() { }
}
