/*
 * Keys the names MatchingMachineAnimations.GetAnimation looks up, with Idle as its fallback.
 */
namespace Zephlings;

public enum MachineAnimation
{
    Idle = 0,
    IdleQuestionMark = 1,
    Correct = 2,
    Wrong = 3,
    Processing = 4,
}
