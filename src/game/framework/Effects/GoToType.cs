/*
 * Selects GoToTarget's movement: SmoothDamp or a fixed share per frame.
 */
namespace Zephlings;

public enum GoToType
{
    SMOOTH_DAMP = 0,
    LERP = 1,
}
