/*
 * Runs the click-to-exit sequence: OnCreate registers BeginExiting as the click action,
 * BeginExiting hands Exit to the fade as its callback, and Exit raises OnExit for the listeners.
 */
using System;

namespace Zephlings;

/// <summary>The salon's exit: fades to black once, then tells the controller to leave.</summary>
public sealed class HairColoringExitButton : AnimatableButton
{
    private Action? onExit;

    public event Action? OnExit
    {
        add => onExit += value;
        remove => onExit -= value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AddTriggerAction(BeginExiting);
        isInteractive = true;
    }

    public void Initialize(Action listener) => OnExit += listener;

    public void BeginExiting()
    {
        if (!isInteractive) return;
        // Cleared before the fade starts, so a second click meets the guard above and cannot start
        // another fade.
        isInteractive = false;
        SoundController.PlaySound(Sounds.ButtonClick);
        FadeController.FadeIn(Exit, HairColoringController.FADE_SPEED);
    }

    public void Exit() => onExit?.Invoke();
}
