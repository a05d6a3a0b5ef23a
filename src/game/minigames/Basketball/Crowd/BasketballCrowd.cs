/*
 * Switches the crowd between moods: SetState hands each fan an animation and plays a cheer or a
 * boo, and Tick counts the mood's time down and returns to Idle.
 */
using System;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>The audience: idle until a score cheers it or a miss makes it boo, for two seconds.</summary>
public sealed class BasketballCrowd : Behaviour
{
    public const float MOOD_SECONDS = 2f;
    public const float BOO_VOLUME = 0.3f;

    public AudioClip? cheerSfx { get; set; }
    public AudioClip? booSfx { get; set; }
    public BasketballFanAnimations[] fans { get; set; } = Array.Empty<BasketballFanAnimations>();
    public CrowdState state { get; private set; }
    public float animTimer { get; private set; }

    protected override void OnStart() => SetState(CrowdState.Idle);

    public void SetHappyState() => SetState(CrowdState.Happy);

    public void SetSadState() => SetState(CrowdState.Sad);

    public void SetState(CrowdState next)
    {
        // Comes before the same-state check, so the call in OnStart reaches the fans whatever the
        // first state is.
        if (next == CrowdState.Idle)
        {
            state = next;
            foreach (BasketballFanAnimations fan in fans) fan.Play(FanAnimation.Idle);
            return;
        }
        // A second cheer during a cheer is ignored and does not extend the timer, while a miss
        // during a cheer switches at once and starts a new two seconds.
        if (next == state || next == CrowdState.None) return;
        state = next;
        animTimer = MOOD_SECONDS;
        bool happy = next == CrowdState.Happy;
        foreach (BasketballFanAnimations fan in fans) fan.Play(happy ? FanAnimation.Happy : FanAnimation.Sad);
        SoundController.PlaySound(happy ? cheerSfx : booSfx, false, 0f, happy ? 1f : BOO_VOLUME);
    }

    protected override void Tick()
    {
        if (state is not (CrowdState.Happy or CrowdState.Sad)) return;
        animTimer -= Time.DeltaTime;
        if (animTimer <= 0f) SetState(CrowdState.Idle);
    }
}
