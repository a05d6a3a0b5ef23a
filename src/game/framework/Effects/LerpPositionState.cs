/*
 * Selects what LerpPosition does each tick: wait, drift or nothing.
 */
namespace Zephlings;

public enum LerpPositionState
{
    Delay = 0,
    Random = 1,
    Fixed = 2,
}
