using System;
using System.Numerics;
using Engine.Loop;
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
    public const float CHECKMARK_TIME = 0.3f;
    public const float FLOAT_AMPLITUDE = 0.15f;
    public const float FLOAT_SPEED = 2f;

    /// <summary>How wide, in world units, a candidate's picture is drawn.</summary>
    public const float PICTURE_SIZE = 1.2f;

    /// <summary>Template data: the tick shown once chosen.</summary>
    public GameObject? checkmark { get; set; }

    /// <summary>Template data: the candidate bobs while it waits.</summary>
    public bool canFloat { get; set; }

    public bool isInitialized { get; private set; }

    public Vector3 initCheckmarkScale { get; private set; } = Vector3.One;

    public bool isAnimating { get; private set; }

    public Vector3 initPos { get; private set; }

    public bool isFloating { get; private set; }

    public bool DisabledInteraction { get; private set; }

    /// <summary>The area whose candidate this is.</summary>
    public abstract NamingArea Area { get; }

    /// <summary>The value's name, as the choice's analytics reports it.</summary>
    public abstract string ValueName { get; }

    public virtual Sounds selectSfx => Sounds.DanceLandCorrect;

    public virtual bool CanClick =>
        !DisabledInteraction && NamingController.NamingInstance is { State: NamingSceneState.Selection } scene && scene.CurrentArea == Area;

    public abstract void OnClicked();

    /// <summary>The record being edited in the scene, or null outside it.</summary>
    protected static NamingData? CurrentRecord => NamingController.NamingInstance?.NamingData;

    /// <summary>Shows <paramref name="sprite"/> in <paramref name="renderer"/>, scaled so its longer side is <see cref="PICTURE_SIZE"/>.</summary>
    protected static void ShowPicture(SpriteRenderer? renderer, Sprite? sprite) => FitPicture(renderer, sprite, new Vector2(PICTURE_SIZE));

    /// <summary>Shows <paramref name="sprite"/> in <paramref name="renderer"/>, as large as fits a box of <paramref name="box"/> world units.</summary>
    protected static void FitPicture(SpriteRenderer? renderer, Sprite? sprite, Vector2 box)
    {
        if (renderer is null) return;
        renderer.Sprite = sprite;
        if (sprite is null || sprite.Size.X <= 0f || sprite.Size.Y <= 0f) return;
        float scale = MathF.Min(box.X / sprite.Size.X, box.Y / sprite.Size.Y);
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>A candidate of the value the record already holds comes out chosen, without its sound.</summary>
    protected void SelectWhenCurrent(bool current)
    {
        if (current) Select(false);
    }

    public void AnimateAppearing()
    {
        // Candidates are built first and placed after, so the resting place is the one they appear at.
        initPos = Transform.LocalPosition;
        isAnimating = true;
        isFloating = canFloat;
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
                Tweens.Scale(checkmark, initCheckmarkScale, CHECKMARK_TIME).SetEase(Ease.OutBack);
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

    protected override void OnActivate()
    {
        if (isInitialized) return;
        isInitialized = true;
        initPos = Transform.LocalPosition;
        if (checkmark is null) return;
        initCheckmarkScale = checkmark.Transform.LocalScale;
        checkmark.Transform.LocalScale = Vector3.Zero;
    }

    protected override void Tick()
    {
        if (!isFloating) return;
        Vector3 local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X, initPos.Y + FLOAT_AMPLITUDE * MathF.Sin(FLOAT_SPEED * Time.CurrentTime), local.Z);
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
