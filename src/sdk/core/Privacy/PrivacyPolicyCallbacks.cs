using System;
using Engine.Animation;
using Engine.Objects;
using Engine.Widgets;

namespace Lumbrix;

/// <summary>One part of the offline privacy popup: reports its taps and the end of its animation.</summary>
public sealed class PrivacyPolicyCallbacks : Behaviour
{
    public Action? action_callback { get; set; }
    public Action? anim_completed_callback { get; set; }
    public StateAnimator? anim { get; set; }
    public bool anim_prev_state { get; private set; }

    private bool IsPlaying => anim is { Enabled: true } && anim.CurrentStateName.Length > 0 && anim.NormalizedTime < 1f;

    protected override void OnTap(PointerEvent pointer) => action_callback?.Invoke();

    /// <summary>Called by an event at the end of the part's animation.</summary>
    public void OnAnimationCompleted() => anim_completed_callback?.Invoke();

    protected override void Tick()
    {
        bool playing = IsPlaying;
        if (anim_prev_state && !playing) OnAnimationCompleted();
        anim_prev_state = playing;
    }
}
