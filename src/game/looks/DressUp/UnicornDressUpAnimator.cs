/*
 * Picks idle, click and dress-up animations at random from scene-data lists and sends them through
 * Play, which resolves each to a skeleton animation's name and starts it on its track.
 * PlayAnimation also sets the time before which a body completion is ignored. Completions come
 * back through the AnimationState subscribed to in OnStart, and AnimationCompleted turns them into
 * OnAnimationCompleted events. What plays next is left to the event's subscribers.
 */
using System;
using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The dressed creature's animations: idles and clicks on the body track, a dress-up move per category, blinks on
/// the face track and, for a flying creature, its wings on their own track. It reports the end of a body
/// animation (not sooner than <see cref="animationOverInterval"/> after it began) and of a blink.
/// </summary>
public sealed partial class UnicornDressUpAnimator : Behaviour
{
    public const float DEFAULT_ANIMATION_OVER_INTERVAL = 0.5f;
    public const int BODY_TRACK = (int)AnimationTrack.Body;
    public const int BLINK_TRACK = (int)AnimationTrack.Face;
    public const int FLYING_TRACK = (int)AnimationTrack.Wings;

    /// <summary>
    /// Kept so that OnDestroyed unsubscribes from the very state OnStart subscribed to, even if
    /// animations has changed since.
    /// </summary>
    private AnimationState? listened;

    public event Action<DressUpUnicorn.DressupUnicornAnimationCompletedType>? OnAnimationCompleted;

    /// <summary>
    /// The kind last asked for: idle and click set it even when their list is empty, a dress-up
    /// only when the category has an entry.
    /// </summary>
    public AnimationType currentUnicornAnimation { get; private set; }

    /// <summary>Scene data.</summary>
    public UnicornAnimations? animations { get; set; }

    public List<DressUpAnimation> dressUpAnimations { get; } = new();

    public List<ZephlingAnimation> unicornClickAnimations { get; } = new();

    public List<ZephlingAnimation> unicornIdleAnimations { get; } = new();

    public ZephlingAnimation unicornEyesClosed { get; set; } = ZephlingAnimation.FaceEyesClosed;

    public bool isPegasie { get; set; }

    public ZephlingAnimation flyingAnimation { get; set; } = ZephlingAnimation.WingIdle;

    public float animationOverInterval { get; set; } = DEFAULT_ANIMATION_OVER_INTERVAL;

    /// <summary>Game time from which the end of the body animation counts.</summary>
    public float animationEndAllowedTime { get; private set; }

    public void Init(UnicornTypes type)
    {
        if (animations is null) return;
        animations.Init();
        animations.TryPlayCustomAnimation(type);
        animations.InitParticles(type);
    }

    protected override void OnStart()
    {
        listened = animations?.SkeletonAnimation?.AnimationState;
        if (listened is not null) listened.Completed += AnimationCompleted;
    }

    protected override void OnDestroyed()
    {
        if (listened is not null) listened.Completed -= AnimationCompleted;
    }

    public void PlayAnimation(ZephlingAnimation animation, bool loop)
    {
        // Set even if Play then starts nothing. For a call at 10 s with the default 0.5, body
        // completions before 10.5 are dropped and those from then on are reported.
        animationEndAllowedTime = Time.CurrentTime + animationOverInterval;
        Play(animation, loop, BODY_TRACK);
    }

    public void PlayIdleAnimation()
    {
        currentUnicornAnimation = AnimationType.Idle;
        if (unicornIdleAnimations.Count == 0)
        {
            Log.Warning("Unicorn idle animations not found");
            return;
        }
        PlayAnimation(unicornIdleAnimations[RandomSource.Range(0, unicornIdleAnimations.Count)], true);
    }

    public void PlayUnicornClickAnimation()
    {
        currentUnicornAnimation = AnimationType.Click;
        if (unicornClickAnimations.Count == 0)
        {
            Log.Warning("Unicorn click animations not found");
            return;
        }
        PlayAnimation(unicornClickAnimations[RandomSource.Range(0, unicornClickAnimations.Count)], false);
    }

    public void PlayDressUpAnimation(DressUpCategoryType category)
    {
        // The first entry listing the category wins; a later one with the same category is not
        // reached.
        DressUpAnimation? entry = dressUpAnimations.Find(d => d.categories.Contains(category));
        if (entry is null)
        {
            Log.Warning("Dress up animation not found for " + category + " dress up category");
            return;
        }
        if (entry.anims.Count == 0)
        {
            Log.Warning("Animations not found");
            // None starts nothing, but the call still moves the allowed end time forward, so the
            // end of whatever the body is already playing stands in for the dress-up's.
            PlayAnimation(ZephlingAnimation.None, false);
        }
        else PlayAnimation(entry.anims[RandomSource.Range(0, entry.anims.Count)], false);
        currentUnicornAnimation = AnimationType.DressUp;
    }

    public void PlayBlinkAnimation() => Play(unicornEyesClosed, false, BLINK_TRACK);

    public void PlayFlyingAnimation()
    {
        if (isPegasie) Play(flyingAnimation, true, FLYING_TRACK);
    }

    // Nothing is played for None: the body keeps what it plays, and that animation's end still comes.
    private void Play(ZephlingAnimation animation, bool loop, int track)
    {
        // An animation that does not resolve to a named one is skipped without a log, leaving the
        // track as it is.
        if (animation == ZephlingAnimation.None || animations?.GetAnimation(animation, -1) is not SpineAni ani || ani.Name.Length == 0) return;
        animations.PlayAnimation(ani.Name, loop, track);
    }

    private void AnimationCompleted(TrackEntry entry)
    {
        // The event says DressUp for whatever the body track finished, idles and clicks included;
        // currentUnicornAnimation tells which kind was last asked for. Completions on the wing
        // track are not reported.
        if (entry.TrackIndex == BODY_TRACK && Time.CurrentTime >= animationEndAllowedTime)
            OnAnimationCompleted?.Invoke(DressUpUnicorn.DressupUnicornAnimationCompletedType.DressUp);
        else if (entry.TrackIndex == BLINK_TRACK) OnAnimationCompleted?.Invoke(DressUpUnicorn.DressupUnicornAnimationCompletedType.Blink);
    }
}
