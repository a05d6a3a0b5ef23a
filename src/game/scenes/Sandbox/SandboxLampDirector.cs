/*
 * Steps one lamp through five timed tricks and moves a second lamp sideways on its own clock.
 * OnStart initialises both lamps before any animation is asked of them, then Play starts the trick
 * for the current step. From then on Tick moves the wanderer every frame and calls Play again only
 * when the step's seconds have run out. The two timers are separate, so a change of trick never
 * disturbs the walk.
 */
using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// Runs the lamp through its tricks in turn (swing left, turn right, a one-shot bounce with a callback, a queued
/// nod-bounce-fast-swing, a crossfade back) and walks a second lamp out of view and back, where it freezes and resumes.
/// </summary>
public sealed class SandboxLampDirector : Behaviour
{
    /// <summary>
    /// One duration per step. The length also decides where the cycle wraps, so a new trick needs
    /// an entry here and its own case in Play, or it falls into the default.
    /// </summary>
    private static readonly float[] StepSeconds = { 2.5f, 2.5f, 2.0f, 3.5f, 2.5f };
    private const float WANDER_DISTANCE = 9f;
    private const float WANDER_SPEED = 0.45f;

    private readonly SandboxLampAnimations lamp;
    private readonly SandboxLampAnimations wanderer;
    private readonly Vector3 wandererHome;
    private float stepTime;
    private float wanderTime;
    private int step;

    public SandboxLampDirector(SandboxLampAnimations lamp, SandboxLampAnimations wanderer)
    {
        this.lamp = lamp;
        this.wanderer = wanderer;
        // Read once here, so the wanderer must already stand at its starting place when the
        // director is constructed.
        wandererHome = wanderer.Transform.LocalPosition;
    }

    public int Step => step;

    protected override void OnStart()
    {
        lamp.Init();
        wanderer.Init();
        foreach (SandboxLampAnimations animator in new[] { lamp, wanderer })
            animator.PlayAnimation(LampAnimation.Blink, true, Direction.Neutral);
        wanderer.PlayAnimation(wanderer.GetAnimation(LampAnimation.Swing, 0)!, true, Direction.Right);
        Play(step);
    }

    protected override void Tick()
    {
        wanderTime += Time.DeltaTime;
        // Runs from 0 to 9 local units and back in 2π / 0.45, about 14 seconds, slowing to a stop
        // at both ends.
        float offset = WANDER_DISTANCE * (1f - MathF.Cos(wanderTime * WANDER_SPEED)) / 2f;
        wanderer.Transform.LocalPosition = wandererHome + new Vector3(offset, 0f, 0f);

        stepTime += Time.DeltaTime;
        if (stepTime < StepSeconds[step]) return;
        // Any excess time is dropped, so one long frame advances a single trick at most.
        stepTime = 0f;
        step = (step + 1) % StepSeconds.Length;
        Play(step);
    }

    private void Play(int trick)
    {
        switch (trick)
        {
            case 0:
                lamp.PlayAnimation(Variant(LampAnimation.Swing, 0), true, Direction.Left);
                break;
            case 1:
                lamp.PlayAnimation(Variant(LampAnimation.Swing, 0), true, Direction.Right);
                break;
            case 2:
                lamp.PlayAnimationCallback(LampRig.BOUNCE, () => lamp.PlayAnimation(Variant(LampAnimation.Swing, 0), true, Direction.Neutral), (int)AnimationTrack.Body);
                break;
            case 3:
                lamp.PlayAnimation(LampAnimation.Nod, false, Direction.Left);
                // Queued behind the nod rather than replacing it; only the last entry loops, which
                // fills whatever remains of the step's 3.5 seconds.
                lamp.AddToPlaySequence(Variant(LampAnimation.Bounce, 0), false, 0f);
                lamp.AddToPlaySequence(Variant(LampAnimation.Swing, 1), true, 0f);
                break;
            default:
                lamp.PlayAnimation(Variant(LampAnimation.Swing, 0), true, Direction.Right);
                break;
        }
    }

    private SpineAni Variant(LampAnimation name, int index) => lamp.GetAnimation(name, index)!;

    /// <summary>The wanderer wears the mint shade and the butter base, combined at run time.</summary>
    internal static Skin WandererOutfit(SkeletonData data)
    {
        var outfit = new Skin("mint and butter");
        outfit.AddSkin(data.GetSkin("mint_shade"));
        outfit.AddSkin(data.GetSkin("butter_base"));
        return outfit;
    }
}
