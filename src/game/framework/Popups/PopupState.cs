/*
 * Names popup phases; an unset field reads as Inactive, 0.
 */
namespace Zephlings;

public enum PopupState
{
    Inactive = 0,
    BeginShow = 1,
    BeginHide = 2,
    Active = 3,
    CoolDown = 4,
}
