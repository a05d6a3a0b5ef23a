using Engine.Widgets;

namespace Zephlings;

/// <summary>A pod of the matching machine: tapped while the hint shows, it brings the creature the hint suggests for it.</summary>
public sealed class MatchingMachinePod : MachinePod
{
    public PopupMatchingHint? matchingHint { get; set; }

    /// <summary>The hint's suggestion button for this pod; scene data.</summary>
    public MergeHintAnimal? hintAnimal { get; set; }

    public bool canClick { get; private set; } = true;

    protected override void OnActivate() => InputManager.OnInputStateChanged += OnInputStateChanged;

    protected override void OnDeactivate() => InputManager.OnInputStateChanged -= OnInputStateChanged;

    protected override void OnTap(PointerEvent pointer)
    {
        if (canClick && matchingHint is { state: PopupState.Active }) hintAnimal?.NotifyMachineAboutClickedAnimal();
    }

    private void OnInputStateChanged(bool enabled) => canClick = enabled;
}
