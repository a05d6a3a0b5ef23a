/*
 * Runs a creature's entrance as a chain of callbacks: StartAnimations places it and starts the
 * jump, the jump's end calls OnJumpOver, and the walk's end calls WalkAnimationOver, which reports
 * completion. An absent curve or walk target does not break the chain, since the next step is then
 * called directly. In that case the completion callback can run before StartAnimations has
 * returned.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Tweens;

namespace Zephlings;

/// <summary>A creature's entrance into an activity: a jump in, a puff on landing, a short walk while it grows, then idle.</summary>
public sealed class SceneStartUnicornAnim : Behaviour
{
    public const float WALK_TIME = 1f;

    /// <summary>Scene data.</summary>
    public GameObject? unicorn { get; set; }

    public Vector3 startPosition { get; set; }

    public Vector3 startScale { get; set; } = Vector3.One;

    public Vector3 targetScale { get; set; } = Vector3.One;

    public Transform? jumpTarget { get; set; }

    public Transform? walkTarget { get; set; }

    public CurveAnimation? curveAnimation { get; set; }

    public ParticleEmitter? groundedEffect { get; set; }

    public bool autoStart { get; set; }

    public UnicornAnimations? animations { get; set; }

    public ZephlingAnimation walkAnimation { get; set; } = ZephlingAnimation.BodyWalk01;

    public ZephlingAnimation idleAnimation { get; set; } = ZephlingAnimation.BodyIdle01;

    public ZephlingAnimation inTheAirAnimation { get; set; } = ZephlingAnimation.BodyInTheAir;

    public Action? onCompleted { get; private set; }

    public void StartAnimations(Action? onCompleted)
    {
        // Without a creature nothing starts, and the callback is neither stored nor invoked.
        if (unicorn is null) return;
        unicorn.Transform.Position = startPosition;
        unicorn.Transform.LocalScale = startScale;
        // Stored before the jump starts, because a chain with no curve and no walk target reaches
        // the callback within the next call.
        this.onCompleted = onCompleted;
        JumpAnimation();
    }

    public void JumpAnimation()
    {
        Play(inTheAirAnimation, false);
        if (curveAnimation is null) OnJumpOver();
        else curveAnimation.PlayAnimation(unicorn, jumpTarget, OnJumpOver);
    }

    public void OnJumpOver()
    {
        groundedEffect?.Play();
        StartWalkAnimation();
    }

    public void StartWalkAnimation()
    {
        if (unicorn is null) return;
        Play(walkAnimation, true);
        // Growing and walking share WALK_TIME, so both tweens are given the same length, but only
        // the move drives completion. Without a walk target the idle animation and the callback
        // come at once, while the scaling still has its second to run.
        Tweens.Scale(unicorn, targetScale, WALK_TIME);
        if (walkTarget is null) WalkAnimationOver();
        else Tweens.Move(unicorn, walkTarget.Position, WALK_TIME).OnComplete(WalkAnimationOver);
    }

    public void WalkAnimationOver()
    {
        Play(idleAnimation, true);
        onCompleted?.Invoke();
    }

    private void Play(ZephlingAnimation animation, bool loop)
    {
        // Everything plays on track 0, so each stage's animation takes over from the one before;
        // an animation that is not found leaves the track as it was.
        if (animations?.GetAnimation(animation, -1) is SpineAni ani) animations.PlayAnimation(ani.Name, loop, 0);
    }
}
