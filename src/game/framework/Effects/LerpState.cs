/*
 * Selects which animation LerpScale runs on each tick; Neutral runs none.
 */
namespace Zephlings;

public enum LerpState
{
    Neutral = 0,
    Lerp = 1,
    Delay = 2,
    RandomScale = 3,
    CustomScale = 4,
    ScaleToCurve = 5,
    LoopToCurve = 6,
}
