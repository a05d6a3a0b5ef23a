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
    private static readonly Hook[] pressHooks = { Hook.OnPress, Hook.OnPressEnd, Hook.OnTap };
    private static readonly Hook[] dragHooks = { Hook.OnDragBegin, Hook.OnDragMove, Hook.OnDragEnd };

    private readonly WidgetSystem widgets;
    private readonly Dictionary<int, PointerEvent> pointers = new();

    public PointerDispatcher(WidgetSystem widgets) => this.widgets = widgets;

    /// <summary>Fingers the interface is following.</summary>
    public IReadOnlyCollection<PointerEvent> Active => pointers.Values;

    public void Dispatch()
    {
        foreach (Touch touch in TouchQueue.Touches)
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
                    if (pointers.Remove(touch.FingerId, out PointerEvent? ending))
                        End(ending, touch.Phase == TouchPhase.Cancelled, touch.Position);
                    break;
            }
        }
    }

    /// <summary>Ends every followed finger as cancelled: presses and drags end, no tap.</summary>
    public void CancelAll()
    {
        var following = new List<PointerEvent>(pointers.Values);
        pointers.Clear();
        foreach (PointerEvent pointer in following) End(pointer, cancelled: true, pointer.Position);
    }

    private void Begin(Touch touch)
    {
        // Settles the interface's claim on the finger even in a frame where no other reader asked.
        if (TouchQueue.IsOverInterface(touch) && widgets.IsBlocked(touch.Position)) return;
        var pointer = new PointerEvent(touch.FingerId, touch.Position);
        GameObject? element = widgets.PickAt(touch.Position);
        pointer.PressedElement = element;
        if (widgets.Focused is InputField field && !field.Owns(element)) field.Unfocus();
        pointer.PressTarget = HookDispatcher.FindReceiver(element, pressHooks);
        pointer.DragTarget = HookDispatcher.FindReceiver(element, dragHooks);
        pointers[touch.FingerId] = pointer;
        if (pointer.PressTarget is GameObject target) HookDispatcher.SendTo(target, Hook.OnPress, b => b.OnPress(pointer));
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
                HookDispatcher.SendTo(pressed, Hook.OnPressEnd, b => b.OnPressEnd(pointer));
            }
            HookDispatcher.SendTo(dragged, Hook.OnDragBegin, b => b.OnDragBegin(pointer));
        }
        if (pointer.Delta != Vector2.Zero) HookDispatcher.SendTo(dragged, Hook.OnDragMove, b => b.OnDragMove(pointer));
    }

    private void End(PointerEvent pointer, bool cancelled, Vector2 position)
    {
        pointer.Delta = Vector2.Zero;
        if (!cancelled) pointer.Position = position;
        if (pointer.PressTarget is GameObject pressed && !pressed.IsDestroyed)
        {
            HookDispatcher.SendTo(pressed, Hook.OnPressEnd, b => b.OnPressEnd(pointer));
            bool over = HookDispatcher.FindReceiver(widgets.PickAt(pointer.Position), pressHooks) == pressed;
            if (!cancelled && pointer.TapAllowed && over) HookDispatcher.SendTo(pressed, Hook.OnTap, b => b.OnTap(pointer));
        }
        if (pointer.Dragging && pointer.DragTarget is GameObject dragged && !dragged.IsDestroyed)
            HookDispatcher.SendTo(dragged, Hook.OnDragEnd, b => b.OnDragEnd(pointer));
    }
}
