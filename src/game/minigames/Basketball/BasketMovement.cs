/*
 * Lists how a basket can move: not at all, or along one axis, slowly or fast.
 */
namespace Zephlings;

public enum BasketMovement
{
    None = 0,
    VerticalSlow = 1,
    VerticalFast = 2,
    HorizontalSlow = 3,
    HorizontalFast = 4,
}
