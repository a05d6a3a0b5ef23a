/*
 * Places the hand and runs its tapping, idling and sliding through three shared fields: isPresent,
 * callback and sequence. The tapping and sliding show methods store a callback, call Appear to
 * scale in a hidden hand, and give a coroutine to Run, which stops the tracked one before it
 * starts the next. Both coroutines end in Finish, which calls the callback, while idling starts no
 * coroutine and leaves the callback alone. A new tap or slide replaces a pending callback without
 * calling it.
 */
using System;
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Routines;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The tutorial hand of the interface: it pops in, taps a number of times with a tap sound just before each press
/// ends, idles, or slides from one place to another with a trail, and calls back once its sequence ends.
/// </summary>
public sealed class HintHand : Behaviour
{
    public const float APPEAR_TIME = 0.25f;
    public const float TAP_SOUND_LEAD = 0.2f;

    private Action? callback;
    private Routine? sequence;
    private RectTransform? rt;

    public ParticleEmitter? trailPs { get; set; }
    public SkeletonGraphicsCustom? skeletonGraphics { get; set; }
    public string idleAnim { get; set; } = "";
    public string tapAnim { get; set; } = "";
    public bool isPresent { get; private set; }

    public RectTransform? RT => rt ??= GetComponent<RectTransform>();

    /// <summary>Called when a tapping or sliding sequence ends; dropped after the call and when the hand disappears.</summary>
    public event Action? hintCallback
    {
        // Handlers join the same field that the tapping and sliding methods assign, so one added
        // before such a call is lost; subscribe after it.
        add => callback += value;
        remove => callback -= value;
    }

    public void ShowHintTapping(Transform parent, int tapCount, Action? onDone, Vector2 localOffset) =>
        ShowHintTapping(parent, tapCount, onDone, localOffset, Vector2.Zero);

    public void ShowHintTapping(Transform parent, int tapCount, Action? onDone, Vector2 localOffset, Vector2 pivot)
    {
        Appear(APPEAR_TIME);
        StopTrail();
        callback = onDone;
        AttachTo(parent);
        if (RT is RectTransform r)
        {
            // Has to follow AttachTo, which zeroes the local position and would wipe out the
            // offset.
            r.Pivot = pivot;
            r.AnchoredPosition = localOffset;
        }
        Run(Tapping(tapCount));
    }

    public void ShowHintTapping(Vector3 worldPosition, int tapCount, Action? onDone)
    {
        StopSequence();
        StopTrail();
        Transform.Position = worldPosition;
        callback = onDone;
        Appear(APPEAR_TIME);
        Run(Tapping(tapCount));
    }

    /// <summary>Idles at <paramref name="parent"/>; a tap or slide already running goes on.</summary>
    public void ShowHintIdle(Transform parent)
    {
        Appear(APPEAR_TIME);
        StopTrail();
        AttachTo(parent);
        PlayIdle();
    }

    public void ShowHintIdle(Vector3 worldPosition)
    {
        StopTrail();
        Transform.Position = worldPosition;
        Appear(APPEAR_TIME);
        PlayIdle();
    }

    public void ShowHintSlide(Transform startParent, Transform targetParent, float travelTime, Action? onDone)
    {
        AttachTo(startParent);
        // Full size is set at once, so this slide has no visible pop-in; the overload with world
        // positions still grows from zero.
        Transform.LocalScale = Vector3.One;
        callback = onDone;
        Appear(APPEAR_TIME);
        StopSequence();
        // The move starts inside the routine, after Appear has cancelled the object's tweens,
        // which would otherwise end it too. Reparenting comes first so that local zero means the
        // target's origin.
        Run(Slide(() =>
        {
            Transform.SetParent(targetParent, true);
            Tweens.MoveLocal(GameObject, Vector3.Zero, travelTime);
        }, travelTime));
    }

    public void ShowHintSlide(Vector3 startPosition, Vector3 targetPosition, float travelTime, Action? onDone)
    {
        Transform.Position = startPosition;
        callback = onDone;
        Appear(APPEAR_TIME);
        StopSequence();
        Run(Slide(() => Tweens.Move(GameObject, targetPosition, travelTime), travelTime));
    }

    public void Appear(float time)
    {
        // A hand already shown keeps its scale and its running sequence, so every show method can
        // call this first.
        if (isPresent) return;
        StopSequence();
        isPresent = true;
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, Vector3.One, time).SetEase(Ease.InSine);
    }

    /// <summary>Shrinks away; the pending callback is dropped and never called.</summary>
    public void Disappear(float time)
    {
        if (!isPresent) return;
        callback = null;
        StopSequence();
        isPresent = false;
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, Vector3.Zero, time).SetEase(Ease.InBack);
    }

    protected override void OnCreate() => Transform.LocalScale = Vector3.Zero;

    private IEnumerator Tapping(int tapCount)
    {
        skeletonGraphics?.AnimationState.SetAnimation(0, tapAnim, true);
        float d = skeletonGraphics?.AnimationState.GetCurrent(0)?.Animation.Duration ?? 0f;
        for (int i = 0; i < tapCount; i++)
        {
            // The two waits add up to one loop of the clip, which keeps the sound in step with the
            // looping animation. With the rig's 0.9 s tap, the sound comes 0.7 s into each loop,
            // and three taps take 2.7 s.
            yield return new WaitForSeconds(d - TAP_SOUND_LEAD);
            SoundController.PlaySound(Sounds.FingerTap);
            yield return new WaitForSeconds(TAP_SOUND_LEAD);
        }
        PlayIdle();
        Finish();
    }

    private IEnumerator Slide(Action startMove, float travelTime)
    {
        trailPs?.Play();
        PlayIdle();
        startMove();
        yield return new WaitForSeconds(travelTime);
        StopTrail();
        Finish();
    }

    private void Finish()
    {
        Action? done = callback;
        // Cleared before the call, so a callback that starts another tap or slide does not have
        // its new callback erased here.
        callback = null;
        done?.Invoke();
    }

    private void AttachTo(Transform parent)
    {
        Transform.SetParent(parent, false);
        Transform.LocalPosition = Vector3.Zero;
    }

    private void PlayIdle() => skeletonGraphics?.AnimationState.SetAnimation(0, idleAnim, true);

    private void StopTrail() => trailPs?.Stop();

    private void Run(IEnumerator body)
    {
        StopSequence();
        sequence = StartRoutine(body);
    }

    private void StopSequence()
    {
        StopRoutine(sequence);
        sequence = null;
    }
}
