/*
 * Gates a hint's timers, which advance only under Enable.
 */
namespace Zephlings;

public enum HintState
{
    /// <summary>
    /// Zero, so a new hint starts idle.
    /// </summary>
    Disable = 0,
    Enable = 1,
    Destroy = 2,
}
