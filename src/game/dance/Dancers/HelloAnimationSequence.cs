/*
 * Chains greeting steps through the animator's completion callback. CharacterAnimator calls
 * PlayAnimations when its walk ends, each finished step advances the index, and running past the
 * last one calls the caller's callback.
 */
using System;
using Engine.Objects;
using Engine.Platform;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>The greeting a dancer plays on arrival: its steps in order, each with its sound.</summary>
public sealed class HelloAnimationSequence : Behaviour
{
    public ZephlingAnimWithSound[] animSequence { get; set; } = Array.Empty<ZephlingAnimWithSound>();

    public Action? onCompleted { get; private set; }

    public CharacterAnimator? characterAnimator { get; private set; }

    public int animIndex { get; private set; }

    public bool working { get; private set; }

    public void PlayAnimations(CharacterAnimator animator, Action? done)
    {
        // A call during a running greeting is dropped along with its callback, leaving the index
        // and the first caller untouched.
        if (working)
        {
            Log.Error("Hello animations already working");
            return;
        }
        characterAnimator = animator;
        onCompleted = done;
        working = true;
        animIndex = 0;
        PlayNextAnimation();
    }

    public void PlayNextAnimation()
    {
        // With two steps, indexes 0 and 1 play and 2 ends the greeting; an empty sequence ends at
        // once.
        if (animIndex >= animSequence.Length)
        {
            AnimationsOver();
            return;
        }
        ZephlingAnimWithSound step = animSequence[animIndex];
        characterAnimator?.PlayAnimation(step.anim, AnimationCompleted, step.loop, 1f);
        if (step.sfx is not null) SoundController.PlaySound(step.sfx, false, 0f, 1f);
    }

    public void AnimationCompleted()
    {
        animIndex++;
        PlayNextAnimation();
    }

    public void AnimationsOver()
    {
        // The callback is saved and the state cleared before it runs, so it may start another
        // greeting.
        Action? done = onCompleted;
        working = false;
        characterAnimator = null;
        onCompleted = null;
        done?.Invoke();
    }
}
