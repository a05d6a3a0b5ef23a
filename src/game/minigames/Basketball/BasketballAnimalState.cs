/*
 * Phases of a creature's turn, which decide how BasketballBall.ReplaceOffScreen repositions it.
 */
namespace Zephlings;

public enum BasketballAnimalState
{
    Init = 0,
    Ready = 1,
    MoveToTarget = 2,
    InAir = 3,
    RemoveFromScreen = 4,
    AddToRow = 5,
    Removed = 6,
    MoveOffScreen = 7,
}
