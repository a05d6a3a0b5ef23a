using System;

namespace Zephlings;

/// <summary>The dance floor's start button: a click plays the click sound and raises <see cref="OnClicked"/>; it only listens while enabled.</summary>
public sealed class DanceFloorButton : MachineButton
{
    public event Action? OnClicked;

    protected override void Tick()
    {
        base.Tick();
        if (!clicked()) return;
        SoundController.PlaySound(Sounds.ButtonClick);
        OnClicked?.Invoke();
    }
}
