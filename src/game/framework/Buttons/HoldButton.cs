/*
 * Press and release set a flag and start a scale tween; Tick invokes the action while the flag is
 * set. The action runs once per frame, so it must scale its own effect by frame time.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A button that repeats its action every frame while it is held.</summary>
public sealed class HoldButton : Behaviour
{
    public const float HELD_SCALE = 0.8f;

    public Action? WhilePointerDown { get; set; }
    public bool isPointerDown { get; private set; }

    protected override void OnPress(PointerEvent pointer)
    {
        // Stops a release tween still running, which would otherwise compete for the same scale.
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, Vector3.One * HELD_SCALE, AnimatableButton.PRESS_TIME).SetEase(Ease.Linear);
        isPointerDown = true;
    }

    protected override void OnPressEnd(PointerEvent pointer)
    {
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, Vector3.One, AnimatableButton.PRESS_TIME).SetEase(Ease.OutBack);
        isPointerDown = false;
    }

    protected override void Tick()
    {
        if (isPointerDown) WhilePointerDown?.Invoke();
    }
}
