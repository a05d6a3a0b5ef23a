/*
 * Maps the machine's animation values to scene-supplied names and plays them, while remembering
 * which face the button last showed. Both PlayAnimation overrides first pass the value to
 * CheckIfPlayButton and then play the name that GetAnimation returns. Playing by name directly
 * through the string overload skips that step and leaves PlayButtonWasShown as it was.
 */
using System;

namespace Zephlings;

/// <summary>The bubble machine's animator: one animation name per <see cref="BubbleMachineAnimation"/>, and whether the button last showed play.</summary>
public sealed class BubbleMachineAnimations : SpineAnimationBaseWithMultipleCallbacks<BubbleMachineAnimation>
{
    /// <summary>Animation names; scene data.</summary>
    public string idle { get; set; } = "";

    public string idleActive { get; set; } = "";

    public string rollBalls { get; set; } = "";

    public string playBtn { get; set; } = "";

    public string playBtnDisabled { get; set; } = "";

    public string playBtnPressed { get; set; } = "";

    public string refreshBtn { get; set; } = "";

    public string refreshBtnDisabled { get; set; } = "";

    public string refreshBtnPressed { get; set; } = "";

    /// <summary>
    /// Starts false, so false alone does not prove that the refresh button was ever shown.
    /// </summary>
    public bool PlayButtonWasShown { get; private set; }

    public string GetAnimation(BubbleMachineAnimation name) => name switch
    {
        BubbleMachineAnimation.Idle => idle,
        BubbleMachineAnimation.IdleActive => idleActive,
        BubbleMachineAnimation.RollBalls => rollBalls,
        BubbleMachineAnimation.PlayButton => playBtn,
        BubbleMachineAnimation.PlayButtonDisabled => playBtnDisabled,
        BubbleMachineAnimation.PlayButtonPressed => playBtnPressed,
        BubbleMachineAnimation.RefreshButton => refreshBtn,
        BubbleMachineAnimation.RefreshButtonDisabled => refreshBtnDisabled,
        BubbleMachineAnimation.RefreshButtonPressed => refreshBtnPressed,
        _ => "",
    };

    /// <summary>
    /// Body animations match neither case and keep the flag: after PlayButtonPressed and then
    /// RollBalls it is still true, and RefreshButton then clears it.
    /// </summary>
    public void CheckIfPlayButton(BubbleMachineAnimation name)
    {
        switch (name)
        {
            case BubbleMachineAnimation.PlayButton or BubbleMachineAnimation.PlayButtonDisabled or BubbleMachineAnimation.PlayButtonPressed:
                PlayButtonWasShown = true;
                break;
            case BubbleMachineAnimation.RefreshButton or BubbleMachineAnimation.RefreshButtonDisabled or BubbleMachineAnimation.RefreshButtonPressed:
                PlayButtonWasShown = false;
                break;
        }
    }

    public override void PlayAnimation(BubbleMachineAnimation name, int trackIndex, Action callback)
    {
        // The flag changes when the animation is requested, so it is already up to date when the
        // callback runs.
        CheckIfPlayButton(name);
        PlayAnimationCallback(GetAnimation(name), callback, trackIndex);
    }

    public override void PlayAnimation(BubbleMachineAnimation name, bool loop, int trackIndex)
    {
        CheckIfPlayButton(name);
        PlayAnimation(GetAnimation(name), loop, trackIndex);
    }
}
