using System.Collections.Generic;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A button that switches on by a tap; off again only by a tap when <see cref="detoggleOnClick"/> is set, or through another toggle.</summary>
public sealed class AnimatableButtonToggle : AnimatableButton
{
    public Image? targetImage { get; set; }
    public Sprite? toggleON { get; set; }
    public Sprite? toggleOFF { get; set; }
    public bool detoggleOnClick { get; set; }
    public bool isToggled { get; private set; }

    /// <summary>Switched off, without callbacks, when this one switches on.</summary>
    public List<AnimatableButtonToggle> reverseToggle { get; set; } = new();

    public void ChangeToggleState()
    {
        SetToggleState(!isToggled);
        foreach (AnimatableButtonToggle other in reverseToggle) other.SetToggleState(false);
    }

    /// <summary>Only the picture changes: no callbacks, no further reverse toggles.</summary>
    public void SetToggleState(bool toggle)
    {
        isToggled = toggle;
        if (targetImage is not null) targetImage.Sprite = toggle ? toggleON : toggleOFF;
    }

    /// <summary>Runs the tap handler without a pointer event.</summary>
    public void SimulateClick() => HandleTap();

    protected override void HandleTap()
    {
        base.HandleTap();
        if (isInteractive && (detoggleOnClick || !isToggled)) ChangeToggleState();
    }
}
