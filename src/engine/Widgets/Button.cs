using System;

namespace Engine.Widgets;

/// <summary>A control that raises <see cref="Clicked"/> when tapped while interactable.</summary>
public class Button : Selectable
{
    /// <summary>Click callbacks, in the order they were added.</summary>
    public event Action? Clicked;

    /// <summary>Raises <see cref="Clicked"/> as a tap would, without the interactable check.</summary>
    public void Click() => Clicked?.Invoke();

    protected internal override void OnTap(PointerEvent pointer)
    {
        if (IsInteractable) Click();
    }
}
