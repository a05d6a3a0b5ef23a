/*
 * Lists the bounce variants with explicit numbers that survive reordering.
 */
namespace Zephlings;

public enum BounceAnimType
{
    BottomPivot = 0,
    BottomPivotSmall = 1,
    TopPivot = 2,
}
