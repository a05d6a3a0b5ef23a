/*
 * Lists two control modes with explicit numbers, so reordering them changes no value.
 */
namespace Zephlings;

public enum ControllType
{
    UserRotateCannon = 0,
    UserButtonClick = 1,
}
