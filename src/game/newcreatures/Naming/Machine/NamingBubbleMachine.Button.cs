namespace Zephlings;

// The button's look follows the scene: a handled state disables it, and only play or refresh make it pressable.
// Whether it last showed play or refresh decides how its tag goes.
public sealed partial class NamingBubbleMachine
{
    public void DisableButton(NamingSceneState state, NamingSceneState prevState)
    {
        if (button is null) return;
        switch (state)
        {
            case NamingSceneState.Intro:
                PlayButtonWasShown = true;
                button.DisableButton(false, false);
                break;
            case NamingSceneState.SpawningBubbles:
                PlayButtonWasShown = prevState == NamingSceneState.Ready;
                button.DisableButton(!PlayButtonWasShown, false);
                break;
            case NamingSceneState.UnpackingBubbles:
                button.DisableButton(!PlayButtonWasShown, false);
                break;
            case NamingSceneState.Refresh:
                PlayButtonWasShown = false;
                button.DisableButton(true, false);
                break;
            case NamingSceneState.SwitchingRoom:
                button.DisableButton(false, true);
                break;
        }
    }

    public void ShowPlayButton()
    {
        PlayButtonWasShown = true;
        button?.EnablePlayButton();
    }

    public void ShowRefreshButton()
    {
        PlayButtonWasShown = false;
        button?.EnableRefreshButton();
    }
}
