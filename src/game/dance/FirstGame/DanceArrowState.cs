namespace Zephlings;

/// <summary>How a pad lights up: a right step, a wrong one, or the opponent's.</summary>
public enum DanceArrowState
{
    Correct = 0,
    Wrong = 1,
    Opponent = 2,
}
