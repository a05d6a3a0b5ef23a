using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>
/// A candidate out of a bubble: a value of its area that the player taps to choose while the scene offers its
/// area's candidates. Once chosen or on its way out it takes no more taps.
/// </summary>
public abstract class NamingItem : InteractiveObject
{
    public const float APPEAR_DELAY = 0.1f;
    public const float APPEAR_TIME = 0.4f;
    public const float DESTROY_TIME = 0.2f;
    public const float PRESS_TIME = 0.15f;
    public const float PRESSED_SCALE = 0.9f;

    /// <summary>How wide, in world units, a candidate's picture is drawn.</summary>
    public const float PICTURE_SIZE = 1.2f;

    /// <summary>Template data: the tick shown once chosen.</summary>
    public GameObject? checkmark { get; set; }

    public Vector3 initCheckmarkScale { get; private set; } = Vector3.One;

    public bool isAnimating { get; private set; }

    public bool DisabledInteraction { get; private set; }

    /// <summary>The area whose candidate this is.</summary>
    public abstract NamingArea Area { get; }

    /// <summary>The value's name, as the choice's analytics reports it.</summary>
    public abstract string ValueName { get; }

    public virtual Sounds selectSfx => Sounds.DanceLandCorrect;

    public virtual bool CanClick =>
        !DisabledInteraction && NamingController.NamingInstance is { State: NamingSceneState.Selection } scene && scene.CurrentArea == Area;

    public abstract void OnClicked();

    /// <summary>Shows <paramref name="sprite"/> in <paramref name="renderer"/>, scaled so its longer side is <see cref="PICTURE_SIZE"/>.</summary>
    protected static void ShowPicture(SpriteRenderer? renderer, Sprite? sprite)
    {
        if (renderer is null) return;
        renderer.Sprite = sprite;
        float longest = sprite is null ? 0f : MathF.Max(sprite.Size.X, sprite.Size.Y);
        if (longest > 0f) renderer.Transform.LocalScale = new Vector3(PICTURE_SIZE / longest, PICTURE_SIZE / longest, 1f);
    }

    public void AnimateAppearing()
    {
        isAnimating = true;
        Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(GameObject, Vector3.One, APPEAR_TIME).SetDelay(APPEAR_DELAY).SetEase(Ease.OutBack).OnComplete(() => isAnimating = false);
    }

    public virtual void Select(bool animate)
    {
        if (checkmark is not null)
        {
            Tweens.Cancel(checkmark);
            if (animate)
            {
                SoundController.PlaySound(selectSfx);
                Tweens.Scale(checkmark, initCheckmarkScale, APPEAR_TIME).SetEase(Ease.OutBack);
            }
            else checkmark.Transform.LocalScale = initCheckmarkScale;
        }
        DisabledInteraction = true;
    }

    public virtual void DestroyItem()
    {
        DisabledInteraction = true;
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, Vector3.Zero, DESTROY_TIME).SetEase(Ease.InBack).OnComplete(() => GameObject.Destroy(GameObject));
    }

    protected override void OnCreate()
    {
        if (checkmark is null) return;
        initCheckmarkScale = checkmark.Transform.LocalScale;
        checkmark.Transform.LocalScale = Vector3.Zero;
    }

    protected override void Click(PointerEvent pointer)
    {
        if (CanClick) OnClicked();
    }

    protected override void Press(PointerEvent pointer)
    {
        if (!CanClick || isAnimating) return;
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, new Vector3(PRESSED_SCALE), PRESS_TIME);
    }

    protected override void Release(PointerEvent pointer)
    {
        if (!isAnimating && !DisabledInteraction) Tweens.Scale(GameObject, Vector3.One, PRESS_TIME).SetEase(Ease.OutBack);
    }
}
