/*
 * Shrinks the button to 80% of its resting scale over 0.15 s on a press and eases it back on
 * release, sharing the scale and time of ClothesItemButton so both kinds move alike.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A dress-up button that squashes while pressed and plays its sound when tapped.</summary>
public sealed class DressUpAnimatedButton : Behaviour
{
    /// <summary>Scene data.</summary>
    public Sounds sfx { get; private set; } = Sounds.ButtonClick;

    public Vector3 startScale { get; private set; } = Vector3.One;

    public int scaleTweenId { get; private set; }

    /// <summary>
    /// Release returns to this stored scale, so a press cut short halfway cannot leave the button
    /// smaller.
    /// </summary>
    protected override void OnCreate() => startScale = Transform.LocalScale;

    protected override void OnPress(PointerEvent pointer)
    {
        // Two running tweens would both drive the scale.
        Tweens.Cancel(scaleTweenId);
        scaleTweenId = Tweens.Scale(GameObject, startScale * ClothesItemButton.PRESSED_SCALE, ClothesItemButton.PRESS_TIME).Id;
    }

    protected override void OnPressEnd(PointerEvent pointer)
    {
        Tweens.Cancel(scaleTweenId);
        scaleTweenId = Tweens.Scale(GameObject, startScale, ClothesItemButton.PRESS_TIME).SetEase(Ease.OutBack).Id;
    }

    protected override void OnTap(PointerEvent pointer) => SoundController.PlaySound(sfx);

    public void SetSfx(Sounds sound) => sfx = sound;
}
