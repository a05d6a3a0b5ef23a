/*
 * Plays one animator bounce for each tap accepted while isPlaying is false. OnTap enables the
 * animator, fires its trigger and starts DisableAnimator, which waits for the length measured in
 * OnCreate, then switches the animator and shadow off and lets taps through again.
 */
using System;
using System.Collections;
using Engine.Animation;
using Engine.Objects;
using Engine.Routines;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// Bounces its object once per tap with the animator state named after <see cref="bounceType"/>, with a pop and an
/// optional shadow; taps during a bounce are ignored.
/// </summary>
public sealed class ObjectBounce : Behaviour
{
    private float animLength;

    public StateAnimator? animator { get; set; }
    public BounceAnimType bounceType { get; set; }
    public GameObject? shadow { get; set; }
    public bool useShadow { get; set; }
    public Action? bounceStartEvent { get; set; }
    public Action? bounceFinishEvent { get; set; }
    public bool isPlaying { get; private set; }

    protected override void OnCreate()
    {
        shadow?.SetActive(false);
        // Measured once, so bounceType and animator must be set before creation; without an
        // animator the wait is 0 seconds.
        animLength = animator?.GetStateLength(bounceType.ToString()) ?? 0f;
        StartRoutine(DisableAnimator(0f));
    }

    protected override void OnTap(PointerEvent pointer)
    {
        if (isPlaying) return;
        bounceStartEvent?.Invoke();
        if (animator is not null)
        {
            animator.Enabled = true;
            animator.SetTrigger(bounceType.ToString());
        }
        StartRoutine(DisableAnimator(animLength));
        isPlaying = true;
        SoundController.PlaySound(Sounds.Pop);
        if (useShadow) shadow?.SetActive(true);
    }

    public IEnumerator DisableAnimator(float length)
    {
        yield return new WaitForSeconds(length);
        // Listeners run while isPlaying is still true, so a tap is refused until they return.
        bounceFinishEvent?.Invoke();
        if (animator is not null) animator.Enabled = false;
        isPlaying = false;
        if (useShadow) shadow?.SetActive(false);
    }
}
