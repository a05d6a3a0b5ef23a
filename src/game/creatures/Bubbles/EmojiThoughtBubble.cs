/*
 * Runs a bubble that is either showing or hidden. Show enables the animator, starts the emoticon
 * and its countdown and grows the object from zero scale; Tick counts down and calls Hide, which
 * shrinks it and disables the animator once the shrink is complete.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Objects;
using Engine.Tweens;

namespace Zephlings;

/// <summary>A thought bubble that pops in to play an emoticon for a few seconds, then shrinks away and rests its animator.</summary>
public sealed class EmojiThoughtBubble : Behaviour
{
    public const string NO_HAIR_STATE = "Emoticon_NoHair";
    /// <summary>
    /// Counted from the call to Show, so the 0.5 s of growing is included and about 3 s remain at
    /// full size.
    /// </summary>
    public const float NO_HAIR_TIME = 3.5f;
    public const float SHOW_TIME = 0.5f;
    public const float HIDE_TIME = 0.3f;

    /// <summary>Plays the emoticon; runs only while the bubble shows. Scene data.</summary>
    public StateAnimator? animator
    {
        get;
        set
        {
            // An animator assigned while the bubble is hidden is switched off at once and waits
            // for Show.
            field = value;
            if (value is not null) value.Enabled = displayState == MindBubbleDisplayState.Show;
        }
    }

    public MindBubbleDisplayState displayState { get; private set; } = MindBubbleDisplayState.Hide;

    /// <summary>Seconds left to show.</summary>
    public float displayTimer { get; private set; }

    protected override void OnCreate() => Transform.LocalScale = Vector3.Zero;

    public void Show(Emoticon emoticon)
    {
        if (animator is not null) animator.Enabled = true;
        if (emoticon == Emoticon.NoHair)
        {
            animator?.Play(NO_HAIR_STATE);
            displayTimer = NO_HAIR_TIME;
        }
        displayState = MindBubbleDisplayState.Show;
        // A shrink still running would pull the scale back to zero and then disable the animator
        // under the new emoticon.
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, Vector3.One, SHOW_TIME).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        // Without this guard, a second call during the shrink would restart it.
        if (displayState != MindBubbleDisplayState.Show) return;
        displayState = MindBubbleDisplayState.Hide;
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, Vector3.Zero, HIDE_TIME).OnComplete(DisableAnimator);
    }

    public void DisableAnimator()
    {
        if (animator is not null) animator.Enabled = false;
    }

    protected override void Tick()
    {
        if (displayState != MindBubbleDisplayState.Show) return;
        displayTimer -= Time.DeltaTime;
        if (displayTimer <= 0f) Hide();
    }
}
