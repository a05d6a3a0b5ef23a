/*
 * Turns a pointer position along the control's rectangle into a number and shows it through two
 * optional rectangles. Press, drag begin and drag move share one path: Follow sets
 * NormalizedValue, which sets Value, which clamps, stores, places the rectangles and then raises
 * ValueChanged. Changing the range, direction or rectangles moves nothing until a changed value,
 * SetValueWithoutNotify or OnStart places them again.
 */
using System;
using System.Numerics;

namespace Engine.Widgets;

/// <summary>A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the control.</summary>
public sealed class Slider : Selectable
{
    private float value;

    /// <summary>Stretched from the left (or bottom) to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Centred on the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public bool Vertical { get; set; }
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            float clamped = Clamp(value);
            // Compared after clamping and rounding, so a drag within one whole-number step raises
            // no event.
            if (clamped == this.value) return;
            SetValueWithoutNotify(clamped);
            ValueChanged?.Invoke(clamped);
        }
    }

    public float NormalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero.
        get => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    public void SetValueWithoutNotify(float v)
    {
        value = Clamp(v);
        Place();
    }

    protected internal override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        Follow(pointer);
    }

    protected internal override void OnDragBegin(PointerEvent pointer) => Follow(pointer);

    protected internal override void OnDragMove(PointerEvent pointer) => Follow(pointer);

    protected internal override void OnDragEnd(PointerEvent pointer) { }

    protected internal override void OnStart() => Place();

    private void Follow(PointerEvent pointer)
    {
        if (!IsInteractable || GetComponent<RectTransform>() is not RectTransform rect) return;
        Vector2 local = rect.ScreenToLocal(pointer.Position);
        var r = rect.Rect;
        // The floor avoids dividing by zero; from r.X = -50 with width 200, local X 0 gives 50 /
        // 200 = 0.25.
        float t = Vertical ? (local.Y - r.Y) / Math.Max(1e-3f, r.Height) : (local.X - r.X) / Math.Max(1e-3f, r.Width);
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private float Clamp(float v)
    {
        // Ordered bounds let MinValue exceed MaxValue, where Math.Clamp would throw.
        float c = Math.Clamp(v, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        // Halves round to the even number: 2.5 becomes 2, 3.5 becomes 4.
        return WholeNumbers ? MathF.Round(c) : c;
    }

    private void Place()
    {
        float t = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = Vertical ? new Vector2(1f, t) : new Vector2(t, 1f);
            FillRect.OffsetMin = Vector2.Zero;
            FillRect.OffsetMax = Vector2.Zero;
        }
        if (HandleRect is not null)
        {
            // Read before the anchors collapse to one point and written back after, so the handle
            // keeps its size.
            Vector2 size = HandleRect.Size;
            HandleRect.AnchorMin = HandleRect.AnchorMax = Vertical ? new Vector2(0.5f, t) : new Vector2(t, 0.5f);
            HandleRect.AnchoredPosition = Vector2.Zero;
            HandleRect.SizeDelta = size;
        }
    }
}
