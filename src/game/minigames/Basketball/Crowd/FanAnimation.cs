/*
 * Numbers fan animations, each one below its CrowdState namesake, so a direct cast mismatches
 * them.
 */
namespace Zephlings;

public enum FanAnimation
{
    Idle = 0,
    Happy = 1,
    Sad = 2,
}
