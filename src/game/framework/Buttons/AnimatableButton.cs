using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The animated push button: it shrinks while pressed, springs back, clicks and runs its callbacks on a tap. It
/// follows the input manager's on/off switch, so every button rests while touch input is off.
/// </summary>
public class AnimatableButton : Behaviour
{
    public const float DEFAULT_SCALE_DOWN = 0.9f;
    public const float PRESS_TIME = 0.15f;
    public const float SHOW_TIME = 0.2f;

    private readonly List<Action> clickCallbacks = new();

    /// <summary>Taps, presses and releases are handled only while true; scene data.</summary>
    public bool isInteractive { get; set; }

    public Vector3 initScale { get; protected set; } = Vector3.One;
    public float scaleDownMultiplier { get; set; } = DEFAULT_SCALE_DOWN;
    public bool listenToInputManager { get; set; } = true;
    public int scaleTweenId { get; private set; }

    /// <summary>Click callbacks, run in the order they were added.</summary>
    public event Action OnClick
    {
        add => clickCallbacks.Add(value);
        remove => clickCallbacks.Remove(value);
    }

    public void Initialize(Action callback, bool hideOnClick = false, bool disableOnClick = false, bool resetOnClick = false)
    {
        OnClick += callback;
        if (hideOnClick) OnClick += Hide;
        if (disableOnClick) OnClick += Disable;
        if (resetOnClick) OnClick += Reset;
        Show();
        Enable();
    }

    public void AddTriggerAction(Action callback) => OnClick += callback;

    public void Show() => ScaleTo(initScale, SHOW_TIME, Ease.OutBack);

    public void Hide() => ScaleTo(Vector3.Zero, SHOW_TIME, Ease.OutSine);

    public virtual void Enable() => isInteractive = true;

    public virtual void Disable() => isInteractive = false;

    /// <summary>Removes every click callback.</summary>
    public void Reset() => clickCallbacks.Clear();

    public void ReactToInputStateChange(bool enabled) => isInteractive = enabled;

    protected override void OnTap(PointerEvent pointer) => HandleTap();

    /// <summary>The tap itself, also reached without a pointer event.</summary>
    protected virtual void HandleTap()
    {
        if (!isInteractive) return;
        SoundController.PlaySound(Sounds.ButtonClick);
        // Every callback registered when the tap arrives runs, even when one of them empties the list.
        foreach (Action callback in clickCallbacks.ToArray()) callback();
    }

    protected override void OnPress(PointerEvent pointer)
    {
        if (isInteractive) ScaleTo(initScale * scaleDownMultiplier, PRESS_TIME, Ease.Linear);
    }

    protected override void OnPressEnd(PointerEvent pointer)
    {
        if (isInteractive) ScaleTo(initScale, PRESS_TIME, Ease.OutBack);
    }

    protected override void OnCreate() => initScale = Transform.LocalScale;

    protected override void OnActivate()
    {
        if (listenToInputManager) InputManager.OnInputStateChanged += ReactToInputStateChange;
    }

    protected override void OnDeactivate()
    {
        if (listenToInputManager) InputManager.OnInputStateChanged -= ReactToInputStateChange;
    }

    private void ScaleTo(Vector3 scale, float time, Ease ease)
    {
        Tweens.Cancel(scaleTweenId);
        scaleTweenId = Tweens.Scale(GameObject, scale, time).SetEase(ease).Id;
    }
}
