/*
 * How a speaker expresses itself: Long dialogs take Emoji, Short ones draw either.
 */
namespace Zephlings;

public enum DialogAction
{
    Animation = 0,
    Emoji = 1,
}
