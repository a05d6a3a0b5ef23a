/*
 * Lists three basket heights, numbered from the top down starting at 0.
 */
namespace Zephlings;

public enum BasketPosition
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}
