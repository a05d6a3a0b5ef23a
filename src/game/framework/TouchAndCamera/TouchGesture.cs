/*
 * Holds the result of a touch's single swipe test, where None also means not yet tested.
 */
namespace Zephlings;

public enum TouchGesture
{
    None = 0,
    Swipe = 1,
}
