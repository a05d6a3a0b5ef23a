namespace Zephlings;

/// <summary>Where a jumper run stands; 3 and 4 are kept for saved analytics values and never entered.</summary>
public enum JumperState
{
    GAMEPLAY = 0,
    WIN = 1,
    FAILED = 2,
    WATCH_AD_TO_CONTINUE = 3,
    GAMEOVER = 4,
    EXIT = 5,
    USING_GUITAR = 6,
}
