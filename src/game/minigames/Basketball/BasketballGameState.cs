/*
 * Lists the basketball game's states; an unset field holds Init, being zero.
 */
namespace Zephlings;

public enum BasketballGameState
{
    Init = 0,
    Intro = 1,
    Gameplay = 2,
    LevelTransition = 3,
    Win = 4,
    Lose = 5,
    Exit = 6,
}
