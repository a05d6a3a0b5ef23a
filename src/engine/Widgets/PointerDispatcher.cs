using System.Collections.Generic;
using System.Numerics;
using Engine.Input;
using Engine.Objects;

namespace Engine.Widgets;

/// <summary>
/// Turns this frame's touches into pointer hooks. A finger that goes down is tested against the interface, then
/// the world pickers; the nearest object with press hooks gets <c>OnPress</c>, the nearest with drag hooks gets the drag
/// once the finger moves past the threshold (which ends the press and rules out the tap).
/// </summary>
internal sealed class PointerDispatcher
{
    private static readonly string[] pressHooks = { nameof(Behaviour.OnPress), nameof(Behaviour.OnPressEnd), nameof(Behaviour.OnTap) };
    private static readonly string[] dragHooks = { nameof(Behaviour.OnDragBegin), nameof(Behaviour.OnDragMove), nameof(Behaviour.OnDragEnd) };

    private readonly WidgetSystem widgets;
    private readonly Dictionary<int, PointerEvent> pointers = new();

    public PointerDispatcher(WidgetSystem widgets) => this.widgets = widgets;

    /// <summary>Fingers the interface is following.</summary>
    public IReadOnlyCollection<PointerEvent> Active => pointers.Values;

    public void Dispatch()
    {
        foreach (Touch touch in TouchInput.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Begin(touch);
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary:
                    if (pointers.TryGetValue(touch.FingerId, out PointerEvent? moving)) Move(moving, touch);
                    break;
                default:
                    if (pointers.Remove(touch.FingerId, out PointerEvent? ending)) End(ending, touch);
                    break;
            }
        }
    }

    private void Begin(Touch touch)
    {
        if (widgets.IsBlocked(touch.Position)) return;
        var pointer = new PointerEvent(touch.FingerId, touch.Position);
        GameObject? element = widgets.PickAt(touch.Position);
        pointer.PressedElement = element;
        if (widgets.Focused is InputField field && !field.Owns(element)) field.Unfocus();
        pointer.PressTarget = Hooks.FindHandler(element, pressHooks);
        pointer.DragTarget = Hooks.FindHandler(element, dragHooks);
        pointers[touch.FingerId] = pointer;
        if (pointer.PressTarget is GameObject target) Hooks.Send(target, nameof(Behaviour.OnPress), b => b.OnPress(pointer));
    }

    private void Move(PointerEvent pointer, Touch touch)
    {
        pointer.Delta = touch.Position - pointer.Position;
        pointer.Position = touch.Position;
        if (pointer.DragTarget is not GameObject dragged || dragged.IsDestroyed) return;
        if (!pointer.Dragging)
        {
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < widgets.DragThreshold) return;
            pointer.Dragging = true;
            pointer.TapAllowed = false;
            if (pointer.PressTarget is GameObject pressed && pressed != dragged)
            {
                pointer.PressTarget = null;
                Hooks.Send(pressed, nameof(Behaviour.OnPressEnd), b => b.OnPressEnd(pointer));
            }
            Hooks.Send(dragged, nameof(Behaviour.OnDragBegin), b => b.OnDragBegin(pointer));
        }
        if (pointer.Delta != Vector2.Zero) Hooks.Send(dragged, nameof(Behaviour.OnDragMove), b => b.OnDragMove(pointer));
    }

    private void End(PointerEvent pointer, Touch touch)
    {
        bool cancelled = touch.Phase == TouchPhase.Cancelled;
        pointer.Delta = Vector2.Zero;
        if (!cancelled) pointer.Position = touch.Position;
        if (pointer.PressTarget is GameObject pressed && !pressed.IsDestroyed)
        {
            Hooks.Send(pressed, nameof(Behaviour.OnPressEnd), b => b.OnPressEnd(pointer));
            bool over = Hooks.FindHandler(widgets.PickAt(pointer.Position), pressHooks) == pressed;
            if (!cancelled && pointer.TapAllowed && over) Hooks.Send(pressed, nameof(Behaviour.OnTap), b => b.OnTap(pointer));
        }
        if (pointer.Dragging && pointer.DragTarget is GameObject dragged && !dragged.IsDestroyed)
            Hooks.Send(dragged, nameof(Behaviour.OnDragEnd), b => b.OnDragEnd(pointer));
    }
}
