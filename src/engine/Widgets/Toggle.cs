/*
 * Keeps a boolean and mirrors it in the checkmark's Enabled flag. A tap goes through IsOn, which
 * ignores an unchanged value and raises ValueChanged once the checkmark is updated. OnStart
 * reapplies the state silently, which covers a Checkmark assigned after the state was set.
 */
using System;

namespace Engine.Widgets;

/// <summary>An on/off control; a tap flips it and its checkmark shows while it is on.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;

    public Graphic? Checkmark { get; set; }

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        if (Checkmark is not null) Checkmark.Enabled = value;
    }

    protected internal override void OnTap(PointerEvent pointer)
    {
        if (IsInteractable) IsOn = !IsOn;
    }

    protected internal override void OnStart() => SetIsOnWithoutNotify(isOn);
}
