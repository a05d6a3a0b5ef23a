/*
 * Switches a thought bubble between hidden, the zero default, and shown.
 */
namespace Zephlings;

public enum MindBubbleDisplayState
{
    Hide = 0,
    Show = 1,
}
