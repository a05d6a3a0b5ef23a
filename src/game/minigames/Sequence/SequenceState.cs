/*
 * Gives the sequence game's phases fixed numbers; an unset value is PlayingSequence.
 */
namespace Zephlings;

public enum SequenceState
{
    PlayingSequence = 0,
    WaitingForInput = 1,
    NewAnimal = 2,
    GameOver = 3,
}
