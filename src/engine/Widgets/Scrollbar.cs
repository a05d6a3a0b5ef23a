/*
 * Maps a finger's place on the track to a 0..1 value and lays the handle out to match. Press and
 * drag hooks measure the finger as a fraction of the track, and the grip offset stored at press
 * time turns that into a new value. Changes through the value setter raise the event, while the
 * silent setter only moves the handle, so an owner can mirror its own position without feedback.
 */
using System;
using System.Numerics;

namespace Engine.Widgets;

/// <summary>A handle sliding along a track: <see cref="Value"/> 0..1 is its place, <see cref="Size"/> 0..1 its length.</summary>
public sealed class Scrollbar : Selectable
{
    private float value;
    private float size = 0.2f;
    private float grab;

    public RectTransform? Handle { get; set; }
    public bool Vertical { get; set; } = true;

    public event Action<float>? ValueChanged;

    public bool IsDragging { get; private set; }

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == this.value) return;
            SetValueWithoutNotify(v);
            ValueChanged?.Invoke(v);
        }
    }

    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(value, 0f, 1f);
            Place();
        }
    }

    public void SetValueWithoutNotify(float v)
    {
        value = Math.Clamp(v, 0f, 1f);
        Place();
    }

    protected internal override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        if (!IsInteractable) return;
        float at = Along(pointer);
        // With value 0.5 and size 0.2 the handle spans 0.4 to 0.6; a press at 0.5 stores grab 0.1,
        // and Follow returns (0.5 - 0.1) / 0.8 = 0.5, so nothing jumps.
        float start = value * (1f - size);
        // Pressing the track jumps the handle there; pressing the handle keeps the grip point.
        grab = at >= start && at <= start + size ? at - start : size / 2f;
        Follow(at);
    }

    protected internal override void OnDragBegin(PointerEvent pointer) => IsDragging = IsInteractable;

    protected internal override void OnDragMove(PointerEvent pointer)
    {
        if (IsDragging) Follow(Along(pointer));
    }

    protected internal override void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    private float Along(PointerEvent pointer)
    {
        RectTransform rect = GetComponent<RectTransform>()!;
        Vector2 local = rect.ScreenToLocal(pointer.Position);
        var r = rect.Rect;
        // Unclamped: a finger beyond the track gives results outside 0..1, which the Value setter
        // limits.
        return Vertical ? (local.Y - r.Y) / Math.Max(1e-3f, r.Height) : (local.X - r.X) / Math.Max(1e-3f, r.Width);
    }

    private void Follow(float at)
    {
        float room = 1f - size;
        // A full-length handle has no room to move, so this avoids dividing by zero.
        Value = room <= 0f ? 0f : (at - grab) / room;
    }

    private void Place()
    {
        if (Handle is null) return;
        float start = value * (1f - size);
        Handle.AnchorMin = Vertical ? new Vector2(0f, start) : new Vector2(start, 0f);
        Handle.AnchorMax = Vertical ? new Vector2(1f, start + size) : new Vector2(start + size, 1f);
        // Zero offsets make the handle fill exactly its anchor span.
        Handle.OffsetMin = Vector2.Zero;
        Handle.OffsetMax = Vector2.Zero;
    }
}
