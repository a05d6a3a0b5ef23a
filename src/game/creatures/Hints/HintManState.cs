/*
 * Marks whether HintManager has a hint showing, which makes CanShowHint refuse others.
 */
namespace Zephlings;

public enum HintManState
{
    None = 0,
    Show = 1,
}
