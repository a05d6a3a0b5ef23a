/*
 * Animates a tune at its spot and turns the first valid tap into a pick-up. The owner calls
 * EnableAnimations and then sets OnTouched, which together make the tune live; Tick feeds frame
 * time to the flip book while isAnimating holds. A tap stops the loops, leaves a burst and hands
 * over to OnTouched, whose owner moves the object away and destroys it.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweens;

namespace Zephlings;

/// <summary>A tune waiting at its spot in the room: a twinkling note in a turning glow, collected with a tap.</summary>
public sealed class CollectableTune : Behaviour, ITouchable
{
    public const float ANIMATE_SPEED = TuneFlipBook.ANIMATE_SPEED;
    public const float GLOW_FADE_TIME = 1f;
    public const float GLOW_TURN = 45f;
    public const float GLOW_TURN_TIME = 3f;
    public const float GLOW_SCALE = 0.8f;
    public const float GLOW_SCALE_TIME = 2.5f;
    public const float PULSE_SCALE = 0.8f;
    public const float PULSE_TIME = 1f;
    public const float PICK_UP_FADE_TIME = 0.5f;

    private readonly TuneFlipBook flipBook = new();

    /// <summary>The burst left at the spot when the tune is picked up; scene data.</summary>
    public Template? fxPrefab { get; set; }

    public SpriteRenderer? glow { get; set; }

    public SpriteRenderer? tune { get; set; }

    /// <summary>Sparkles behind the tune on its way to the bar.</summary>
    public ParticleEmitter? trail { get; set; }

    public List<Sprite> tuneSprites
    {
        get => flipBook.sprites;
        set => flipBook.sprites = value;
    }

    public bool isInteractable { get; set; } = true;

    public Vector3 initScale { get; private set; } = Vector3.One;

    public bool isAnimating { get; private set; }

    public float currentTime => flipBook.currentTime;

    public int currentSpriteIndex => flipBook.currentSpriteIndex;

    public int totalCount => flipBook.totalCount;

    /// <summary>Set once the tune has landed at its spot; until then a touch does nothing.</summary>
    public Action? OnTouched { get; set; }

    public void EnableAnimations()
    {
        SetTrail(false);
        if (glow is not null)
        {
            GameObject g = glow.GameObject;
            Tweens.Alpha(g, 0f, GLOW_FADE_TIME).SetLoops(-1, LoopType.PingPong);
            Tweens.Rotate(g, new Vector3(0f, 0f, GLOW_TURN), GLOW_TURN_TIME).SetLoops(-1, LoopType.PingPong);
            // The target is taken from the current scale, so this method should run once per tune:
            // a second call in mid-pulse would start from an already shrunken size.
            Tweens.Scale(g, g.Transform.LocalScale * GLOW_SCALE, GLOW_SCALE_TIME).SetLoops(-1, LoopType.PingPong);
        }
        Show(flipBook.Start());
        isAnimating = true;
        // Without a note renderer the glow still loops and initScale stays at one.
        if (tune is null) return;
        initScale = tune.Transform.LocalScale;
        Tweens.Scale(tune.GameObject, initScale * PULSE_SCALE, PULSE_TIME).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
    }

    public void IncreaseIndex() => Show(flipBook.IncreaseIndex());

    public void OnTouch(LumboTouch touch)
    {
        // A tune still flying from the egg has no handler yet, and isInteractable drops on the
        // first accepted tap, so a tune is collected only once.
        if (!isInteractable || OnTouched is null) return;
        SetTrail(true);
        isInteractable = false;
        isAnimating = false;
        SoundController.PlaySound(Sounds.MusicTunePickUp);
        // Parented beside the tune, not under it, so the burst does not shrink, move or vanish
        // with it.
        if (fxPrefab is not null) GameObject.Instantiate(fxPrefab, Transform.Position, Transform.Parent);
        if (tune is not null) Tweens.Cancel(tune.GameObject);
        if (glow is not null)
        {
            // The endless loops must be cancelled before the fade starts: the alpha loop would
            // fight it, and cancelling afterwards would stop the fade too.
            Tweens.Cancel(glow.GameObject);
            Tweens.Alpha(glow.GameObject, 0f, PICK_UP_FADE_TIME);
        }
        // Comes last because the handler may destroy this object, as
        // CollectableTunesController.OnStarClick does for a tune that is not on its list.
        OnTouched.Invoke();
    }

    protected override void Tick()
    {
        if (isAnimating) Show(flipBook.Advance(Time.DeltaTime));
    }

    private void Show(Sprite? frame)
    {
        if (frame is not null && tune is not null) tune.Sprite = frame;
    }

    private void SetTrail(bool on) => trail?.GameObject.SetActive(on);
}
