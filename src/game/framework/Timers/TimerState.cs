/*
 * Gates CoolDownTimer's ticking: time adds up only in Counting, and completion returns to None.
 */
namespace Zephlings;

public enum TimerState
{
    None = 0,
    Counting = 1,
    Completed = 2,
}
