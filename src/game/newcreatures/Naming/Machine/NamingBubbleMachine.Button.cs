/*
 * Keeps two things in step whenever the button changes: the animation on the skeleton's button
 * track and the button component's own enabled state. DisableButton picks both from the scene
 * state, while ShowPlayButton and ShowRefreshButton bring the button back.
 */
namespace Zephlings;

// The button's look follows the scene: a handled state disables it, and only play or refresh make it pressable.
// Whether it last showed play or refresh decides how its tag goes.
public sealed partial class NamingBubbleMachine
{
    public bool PlayButtonWasShown => animController?.PlayButtonWasShown ?? false;

    public void DisableButton(NamingSceneState state, NamingSceneState prevState)
    {
        if (button is null) return;
        // States without a case leave the button as it is.
        switch (state)
        {
            case NamingSceneState.Intro:
                Button(BubbleMachineAnimation.PlayButtonDisabled);
                button.DisableButton(false, false);
                break;
            case NamingSceneState.SpawningBubbles:
                // The state left behind decides here: coming from Ready gives the pressed play
                // look and DisableButton(false, false), any other state the pressed refresh look
                // and DisableButton(true, false).
                bool fromPlay = prevState == NamingSceneState.Ready;
                Button(fromPlay ? BubbleMachineAnimation.PlayButtonPressed : BubbleMachineAnimation.RefreshButtonPressed);
                button.DisableButton(!fromPlay, false);
                break;
            case NamingSceneState.UnpackingBubbles:
                // Read once, before the next animation starts, so the look and the tag follow the
                // same answer.
                bool play = PlayButtonWasShown;
                Button(play ? BubbleMachineAnimation.PlayButtonPressed : BubbleMachineAnimation.RefreshButtonPressed);
                button.DisableButton(!play, false);
                break;
            case NamingSceneState.Refresh:
                Button(BubbleMachineAnimation.RefreshButtonPressed);
                button.DisableButton(true, false);
                break;
            case NamingSceneState.SwitchingRoom:
                Button(PlayButtonWasShown ? BubbleMachineAnimation.PlayButtonDisabled : BubbleMachineAnimation.RefreshButtonDisabled);
                button.DisableButton(false, true);
                break;
        }
    }

    public void ShowPlayButton()
    {
        Button(BubbleMachineAnimation.PlayButton);
        button?.EnablePlayButton();
    }

    public void ShowRefreshButton()
    {
        Button(BubbleMachineAnimation.RefreshButton);
        button?.EnableRefreshButton();
    }

    /// <summary>
    /// Playing on the button's own track leaves the body's idle or roll running.
    /// </summary>
    private void Button(BubbleMachineAnimation animation) => animController?.PlayAnimation(animation, false, BUTTON_TRACK);
}
