/*
 * Drives a creature's thought bubble from a display state and a bubble type. The Show methods
 * choose the picture, set the type and restart the timer, while Hide only flips the state; the
 * visible growing, shrinking, pulsing and floating happen in Tick, which eases toward a target
 * that depends on both. The type also decides whether the bubble times out and whether its touch
 * area is switched on. SetImage fits or places the icon inside the bubble, and OnTouch passes
 * touches on to the creature.
 */
using System;
using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The thought bubble above a creature: it grows in to show what the creature wants or feels, pulses while it
/// offers growing up, and shrinks away; food and feelings time out, the rest stay until hidden. A touch on it
/// counts as a touch on its creature.
/// </summary>
public sealed class MindBubble : Behaviour, ITouchable
{
    /// <summary>
    /// A hint bubble drifts this far above and below its resting height; at FLOAT_VELOCITY 5 one
    /// full cycle takes 2π / 5, about 1.26 s.
    /// </summary>
    public const float FLOAT_SIZE = 0.03f;
    public const float FLOAT_VELOCITY = 5f;
    public const float CONST_MAX_SIZE = 90f;
    /// <summary>
    /// Button pictures get a fixed factor instead of being fitted: at 0.15 a 600-pixel picture
    /// comes out as long as a fitted 90-pixel icon, and at the food factor 0.25 a 360-pixel one
    /// does.
    /// </summary>
    public const float BOOMBOX_SPRITE_SIZE_MULTIPLIER = 0.15f;
    public const float FOOD_SPRITE_SIZE_MULTIPLIER = 0.25f;
    public const float HINT_RAISE = 0.1f;

    /// <summary>The bubble's tag, by which a milk bottle dropped on it finds the newborn that wants it.</summary>
    public const string TAG = "MindBubble";

    /// <summary>
    /// Both velocities are SmoothDamp's memory between ticks. They are kept across Show and Hide,
    /// so a bubble reversed halfway turns smoothly instead of jerking.
    /// </summary>
    private float scaleVelocity;
    private float floatVelocity;
    /// <summary>
    /// Lets a Show that arrives before OnStart survive it; otherwise OnStart would hide the bubble
    /// again.
    /// </summary>
    private bool shownBeforeStart;

    /// <summary>One icon per <see cref="MindBubbleState"/>, by value; scene data.</summary>
    public Sprite?[] icons { get; set; } = Array.Empty<Sprite?>();

    /// <summary>The emoji of creature talk; scene data.</summary>
    public Sprite?[] communicateIcons { get; set; } = Array.Empty<Sprite?>();

    public SpriteRenderer? iconPlaceholder { get; set; }

    public GameObject? goPostcard { get; set; }

    public float displayTime { get; set; } = 3f;

    public float smoothTime { get; set; } = 0.2f;

    public float maxScale { get; set; } = 2f;

    public float pulsateScale { get; set; } = 0.25f;

    /// <summary>
    /// Radians per second: at 4 a pulse lasts about 1.57 s, and with the default scales its target
    /// swings between 1.75 and 2.25.
    /// </summary>
    public float pulsateFrequency { get; set; } = 4f;

    public MindBubbleType bubleType { get; private set; } = MindBubbleType.Feed;

    public BaseBabyBehaviour? animalBaby { get; set; }

    public BaseAnimalBehaviour? animal { get; set; }

    public BoxCollider2D? boxCollider2D { get; set; }

    public float displayTimer { get; private set; }

    public float customTime { get; private set; }

    public MindBubbleDisplayState displayState { get; private set; } = MindBubbleDisplayState.Hide;

    public float scale { get; private set; }

    public ITouchable? parentTouchable { get; private set; }

    public Vector3 initLocalPos { get; private set; }

    public Vector3 initPlaceholderLocalPos { get; private set; }

    protected override void OnCreate()
    {
        // Resting positions are captured once, before anything moves; floating and icon placement
        // are measured from them.
        initLocalPos = Transform.LocalPosition;
        if (iconPlaceholder is not null) initPlaceholderLocalPos = iconPlaceholder.Transform.LocalPosition;
        ApplyScale(0f);
    }

    protected override void OnStart()
    {
        if (shownBeforeStart) return;
        Hide();
    }

    /// <summary>
    /// Calling this on a visible bubble swaps the picture and restarts the time, but keeps the
    /// current scale, so it does not pop in anew.
    /// </summary>
    public void Show(MindBubbleState state, float customTime = 0f, bool postcard = false)
    {
        shownBeforeStart = true;
        displayTimer = 0f;
        this.customTime = customTime == 0f ? displayTime : customTime;
        switch (state)
        {
            case MindBubbleState.Boombox:
                ShowButtonPicture(state, BaseRoomController.UiManager?.uiBoombox?.GetAvailableBoomboxSprite(), BOOMBOX_SPRITE_SIZE_MULTIPLIER);
                break;
            case MindBubbleState.AdultEat:
                ShowButtonPicture(state, BaseRoomController.UiManager?.uiFoodBox?.GetAvailableFoodSprite(), FOOD_SPRITE_SIZE_MULTIPLIER);
                break;
            case MindBubbleState.BabyEat:
                // Only the sprite changes here; the placeholder keeps the scale and position it
                // already has.
                if (iconPlaceholder is not null) iconPlaceholder.Sprite = Icon(state);
                break;
            default:
                SetImage(Icon(state));
                break;
        }
        if (iconPlaceholder is not null) iconPlaceholder.GameObject.SetActive(!postcard);
        if (animal is not null && goPostcard is not null)
        {
            goPostcard.SetActive(postcard);
            if (postcard) SoundController.PlaySound(Sounds.AnimalYaaYY);
        }
        SetBubbleType(state);
        displayState = MindBubbleDisplayState.Show;
    }

    /// <summary>One of <see cref="communicateIcons"/>, drawn uniformly, for <paramref name="customTime"/> seconds (0: the default time).</summary>
    public void ShowRandomEmoji(float customTime)
    {
        shownBeforeStart = true;
        displayTimer = 0f;
        this.customTime = customTime == 0f ? displayTime : customTime;
        // An empty list gives a null sprite, which clears the icon, rather than an index into
        // nothing.
        SetImage(communicateIcons.Length == 0 ? null : communicateIcons[RandomSource.Range(0, communicateIcons.Length)]);
        if (iconPlaceholder is not null) iconPlaceholder.GameObject.SetActive(true);
        if (animal is not null) goPostcard?.SetActive(false);
        bubleType = MindBubbleType.Communicate;
        displayState = MindBubbleDisplayState.Show;
    }

    /// <summary>A hint picture, such as a wished creature, for <paramref name="customTime"/> seconds (0: the default time).</summary>
    public void ShowCustom(Sprite? image, float customTime)
    {
        shownBeforeStart = true;
        // The type has to be set before SetImage, which raises the icon by HINT_RAISE only for a
        // hint.
        bubleType = MindBubbleType.ZephlingHint;
        displayState = MindBubbleDisplayState.Show;
        this.customTime = customTime == 0f ? displayTime : customTime;
        displayTimer = 0f;
        if (iconPlaceholder is not null) iconPlaceholder.GameObject.SetActive(true);
        if (animal is not null) goPostcard?.SetActive(false);
        SetImage(image);
    }

    public void Hide()
    {
        displayState = MindBubbleDisplayState.Hide;
        displayTimer = 0f;
    }

    /// <summary>
    /// Turns false as soon as Hide is called, while the bubble is still shrinking on screen.
    /// </summary>
    public bool IsShowing() => displayState == MindBubbleDisplayState.Show;

    public bool CanGrowUp() => bubleType == MindBubbleType.GrowUp;

    /// <summary>
    /// States not listed keep the current type, and with it that type's pulsing, floating and
    /// timeout.
    /// </summary>
    public void SetBubbleType(MindBubbleState state)
    {
        bubleType = state switch
        {
            MindBubbleState.BabyEat => MindBubbleType.Feed,
            MindBubbleState.AdultEat or MindBubbleState.Boombox => MindBubbleType.AdultFeed,
            MindBubbleState.Growup => MindBubbleType.GrowUp,
            MindBubbleState.Love or MindBubbleState.Heart or MindBubbleState.Happy => MindBubbleType.Communicate,
            _ => bubleType,
        };
    }

    public void SetParentTouchable(ITouchable touchable) => parentTouchable = touchable;

    /// <summary>The icon's longer side always comes out the same size.</summary>
    public void SetImage(Sprite? sprite)
    {
        if (iconPlaceholder is null) return;
        // Taking the smaller ratio fits the longer side to 90 pixels and keeps the proportions:
        // 180 by 90 gets 0.5 and becomes 90 by 45, while 45 by 30 gets 2 and grows to 90 by 60.
        float s = sprite is null ? 1f : MathF.Min(CONST_MAX_SIZE / sprite.Rect.Height, CONST_MAX_SIZE / sprite.Rect.Width);
        iconPlaceholder.Sprite = sprite;
        Vector3 raise = bubleType == MindBubbleType.ZephlingHint ? new Vector3(0f, HINT_RAISE, 0f) : Vector3.Zero;
        iconPlaceholder.Transform.LocalPosition = initPlaceholderLocalPos + raise;
        iconPlaceholder.Transform.LocalScale = new Vector3(s, s, 0f);
    }

    public void SetImage(Sprite? sprite, float scaleMultiplier, Vector3 localPosition)
    {
        if (iconPlaceholder is null) return;
        iconPlaceholder.Sprite = sprite;
        iconPlaceholder.Transform.LocalScale = new Vector3(scaleMultiplier);
        iconPlaceholder.Transform.LocalPosition = localPosition;
    }

    public void OnTouch(LumboTouch touch)
    {
        if (animalBaby is ITouchable baby) InputManager.Deliver(baby, touch);
        if (parentTouchable is not null) InputManager.Deliver(parentTouchable, touch);
    }

    protected override void Tick()
    {
        Vector3 p = Transform.LocalPosition;
        if (displayState == MindBubbleDisplayState.Hide)
        {
            // Runs on every hidden tick, easing the scale to zero and undoing whatever height a
            // hint's floating had left.
            ApplyScale(SmoothDamp.Float(scale, 0f, ref scaleVelocity, smoothTime));
            Transform.LocalPosition = p with { Y = SmoothDamp.Float(p.Y, initLocalPos.Y, ref floatVelocity, smoothTime) };
            return;
        }
        float target = maxScale;
        if (bubleType == MindBubbleType.GrowUp)
        {
            // The sine moves the target, not the scale itself, so SmoothDamp also softens the
            // pulse.
            target += MathF.Sin(Time.CurrentTime * pulsateFrequency) * pulsateScale;
            // Repeated each tick, so a collider disabled elsewhere comes back on while a grow-up
            // or hint bubble shows.
            SwitchTouchAreaOn();
        }
        ApplyScale(SmoothDamp.Float(scale, target, ref scaleVelocity, smoothTime));
        if (bubleType == MindBubbleType.ZephlingHint)
        {
            SwitchTouchAreaOn();
            float floatY = initLocalPos.Y + FLOAT_SIZE * MathF.Sin(Time.CurrentTime * FLOAT_VELOCITY);
            Transform.LocalPosition = p with { Y = SmoothDamp.Float(p.Y, floatY, ref floatVelocity, smoothTime) };
        }
        // Only these two types count toward customTime; Feed, GrowUp and ZephlingHint bubbles stay
        // until Hide is called.
        if (bubleType is MindBubbleType.AdultFeed or MindBubbleType.Communicate)
        {
            displayTimer += Time.DeltaTime;
            if (displayTimer >= customTime) Hide();
        }
    }

    /// <summary>The picture on the room's button for it; a room without that button shows the bubble's own icon instead of an empty bubble.</summary>
    private void ShowButtonPicture(MindBubbleState state, Sprite? picture, float scaleMultiplier)
    {
        if (picture is null) SetImage(Icon(state));
        else SetImage(picture, scaleMultiplier, initPlaceholderLocalPos);
    }

    /// <summary>
    /// A state beyond the end of the list yields null, so with the default empty list the bubble
    /// simply has no icon.
    /// </summary>
    private Sprite? Icon(MindBubbleState state) => (int)state < icons.Length ? icons[(int)state] : null;

    private void SwitchTouchAreaOn()
    {
        if (boxCollider2D is not null) boxCollider2D.Enabled = true;
    }

    /// <summary>
    /// Keeps the field and the transform in step: the next SmoothDamp starts from the field, so a
    /// scale set on the transform alone would be overwritten.
    /// </summary>
    private void ApplyScale(float value)
    {
        scale = value;
        Transform.LocalScale = new Vector3(value);
    }
}
