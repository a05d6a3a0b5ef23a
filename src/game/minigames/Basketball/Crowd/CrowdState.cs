/*
 * Lists crowd moods; a field left unset holds None.
 */
namespace Zephlings;

public enum CrowdState
{
    None = 0,
    Idle = 1,
    Happy = 2,
    Sad = 3,
}
