/*
 * Names the poses and moves that a BoxAnimationList assigns to a box's tracks.
 */
namespace Zephlings;

public enum BoxAnimation
{
    Idle = 0,
    Unchained = 1,
    Unlock = 2,
    Lock1Idle = 3,
    Lock1Empty = 4,
    Lock1Unlock = 5,
    Lock2Idle = 6,
    Lock2Empty = 7,
    Lock2Unlock = 8,
    Lock3Idle = 9,
    Lock3Empty = 10,
    Lock3Unlock = 11,
}
