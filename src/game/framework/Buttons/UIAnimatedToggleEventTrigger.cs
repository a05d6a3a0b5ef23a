/*
 * Passes pointer events on this object to the controls around it. OnCreate finds both components
 * once, and the event handlers then skip whichever was not found. A tap inverts the toggle, while
 * press and release set and clear the button's clicked flag.
 */
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Flips its parent's toggle on a tap, and bounces it while it is pressed when the toggle is interactable.</summary>
public sealed class UIAnimatedToggleEventTrigger : Behaviour
{
    public Toggle? toggle { get; private set; }
    public UIAnimatedButton? animatedButton { get; private set; }

    protected override void OnCreate()
    {
        GameObject? parent = Transform.Parent?.GameObject;
        // The parent's button wins; this object's own is only the fallback.
        animatedButton = parent?.GetComponent<UIAnimatedButton>() ?? GetComponent<UIAnimatedButton>();
        toggle = parent?.GetComponent<Toggle>();
    }

    protected override void OnTap(PointerEvent pointer)
    {
        if (toggle is not null) toggle.IsOn = !toggle.IsOn;
    }

    protected override void OnPress(PointerEvent pointer)
    {
        if (toggle is not null && toggle.IsInteractable && animatedButton is not null) animatedButton.clicked = true;
    }

    protected override void OnPressEnd(PointerEvent pointer)
    {
        // Cleared without asking IsInteractable, so a toggle disabled during the press cannot
        // leave the button held.
        if (animatedButton is not null) animatedButton.clicked = false;
    }
}
