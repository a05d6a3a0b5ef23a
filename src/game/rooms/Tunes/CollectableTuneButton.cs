/*
 * Runs the pop-up tune of a colouring picture from appearance to collection. Activation grows the
 * button and glow from nothing, dims the picture and hooks the click, while Tick keeps the flip
 * book turning. A click reports through OnClick, replaces the running tweens with closing ones and
 * finally deactivates the button. Opening and closing tweens drive the same scales and alpha, so
 * the old ones are cancelled before new ones start.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The tune hidden in a colouring picture: it pops up pulsing over a dimmed picture and is collected with a tap.</summary>
public sealed class CollectableTuneButton : Behaviour
{
    public const float SCALE_ANIM_DURATION = 0.4f;
    /// <summary>
    /// Keep this no shorter than SCALE_ANIM_DURATION: the button is switched off when the fade
    /// ends, at 0.5 s, after its 0.4 s shrink is done.
    /// </summary>
    public const float FADE_ANIM_DURATION = 0.5f;
    public const float ANIMATE_SPEED = TuneFlipBook.ANIMATE_SPEED;
    public const float PULSE_SCALE = 1.2f;
    public const float PULSE_TIME = 1f;
    public const float GLOW_TURN_TIME = 30f;
    public const float GLOW_HIDE_TIME = 0.2f;
    public const float FADE_ALPHA = 0.7f;
    public const float FX_DROP = 0.5f;
    public const float FX_DEPTH = -6f;

    private readonly TuneFlipBook flipBook = new();

    public Button? tuneButton { get; set; }

    public Image? tune { get; set; }

    public List<Sprite> tuneSprites
    {
        get => flipBook.sprites;
        set => flipBook.sprites = value;
    }

    public Image? glow { get; set; }

    public Template? clickFxPrefab { get; set; }

    public Camera? mainCamera { get; set; }

    /// <summary>Dims the picture behind the tune.</summary>
    public Image? fade { get; set; }

    /// <summary>Raised when the player taps the tune.</summary>
    public Action? OnClick { get; set; }

    public float currentTime => flipBook.currentTime;

    public bool isAnimating { get; private set; }

    public int currentSpriteIndex => flipBook.currentSpriteIndex;

    public int totalCount => flipBook.totalCount;

    public void IncreaseIndex() => Show(flipBook.IncreaseIndex());

    protected override void OnStart() => Show(flipBook.Start());

    protected override void OnActivate()
    {
        isAnimating = true;
        // With no separate button assigned, this object itself is scaled and later switched off.
        GameObject button = (tuneButton?.GameObject) ?? GameObject;
        button.Transform.LocalScale = Vector3.Zero;
        if (glow is not null)
        {
            glow.Transform.LocalScale = Vector3.Zero;
            Tweens.Scale(glow.GameObject, Vector3.One, SCALE_ANIM_DURATION).SetEase(Ease.OutQuad);
            // A full turn ends where it began, so plain restarting loops look continuous: 360
            // degrees in 30 s is 12 degrees a second.
            Tweens.RotateAround(glow.GameObject, Vector3.UnitZ, -360f, GLOW_TURN_TIME).SetLoops(-1);
        }
        // The pulse starts only once the growth is complete, as both drive the button's scale. It
        // then swings between 1 and 1.2, one second each way.
        Tweens.Scale(button, Vector3.One, SCALE_ANIM_DURATION).SetEase(Ease.OutQuad).OnComplete(() =>
            Tweens.Scale(button, new Vector3(PULSE_SCALE, PULSE_SCALE, 1f), PULSE_TIME).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong));
        if (tuneButton is not null) tuneButton.Clicked += OnButtonClick;
        if (fade is not null) Tweens.Alpha(fade.GameObject, FADE_ALPHA, FADE_ANIM_DURATION);
        SoundController.PlaySound(Sounds.EggHatch);
    }

    protected override void OnDeactivate()
    {
        isAnimating = false;
        // Mirrors the subscription in OnActivate, so showing the tune again does not make one
        // click count twice.
        if (tuneButton is not null) tuneButton.Clicked -= OnButtonClick;
    }

    protected override void Tick()
    {
        if (isAnimating) Show(flipBook.Advance(Time.DeltaTime));
    }

    public void OnButtonClick()
    {
        SoundController.PlaySound(Sounds.MusicTunePickUp);
        // Listeners run before any closing step, while the button is still active and at its
        // current size.
        OnClick?.Invoke();
        GameObject button = (tuneButton?.GameObject) ?? GameObject;
        Tweens.Cancel(button);
        if (glow is not null) Tweens.Cancel(glow.GameObject);
        // The tap may come during the half-second fade-in, which would otherwise pull against the
        // fade-out below.
        if (fade is not null) Tweens.Cancel(fade.GameObject);
        if (clickFxPrefab is not null && mainCamera is not null && button.GetComponent<RectTransform>() is RectTransform rect)
        {
            // Turns the button's screen centre into a world point for the burst and lowers it by
            // 0.5; without a camera or a RectTransform the burst is skipped and the closing goes
            // on.
            Vector3 at = mainCamera.ScreenToWorld(rect.ScreenCenter, FX_DEPTH) - new Vector3(0f, FX_DROP, 0f);
            GameObject.Instantiate(clickFxPrefab, at);
        }
        Tweens.Scale(button, Vector3.Zero, SCALE_ANIM_DURATION).SetEase(Ease.OutQuad);
        if (glow is not null) Tweens.Scale(glow.GameObject, Vector3.Zero, GLOW_HIDE_TIME).SetEase(Ease.OutQuad);
        // The dimmer's fade-out decides when the button goes off; with no dimmer it goes off at
        // once.
        if (fade is not null) Tweens.Alpha(fade.GameObject, 0f, FADE_ANIM_DURATION).OnComplete(() => button.SetActive(false));
        else button.SetActive(false);
    }

    private void Show(Sprite? frame)
    {
        // A null frame leaves the last picture in place.
        if (frame is not null && tune is not null) tune.Sprite = frame;
    }
}
