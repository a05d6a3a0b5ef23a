/*
 * Badge cycle: Enabled times out to Disabled, then to CanBeEnabled.
 */
namespace Zephlings;

public enum NotificationState
{
    Disabled = 0,
    CanBeEnabled = 1,
    Enabled = 2,
}
