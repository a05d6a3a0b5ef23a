namespace Zephlings;

/// <summary>The bubble machine's animations: the body's on track 0, the button's on track 1.</summary>
public enum BubbleMachineAnimation
{
    Idle = 0,
    IdleActive = 1,
    RollBalls = 2,
    PlayButton = 3,
    PlayButtonDisabled = 4,
    PlayButtonPressed = 5,
    RefreshButton = 6,
    RefreshButtonDisabled = 7,
    RefreshButtonPressed = 8,
}
