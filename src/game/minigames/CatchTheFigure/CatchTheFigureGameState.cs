namespace Zephlings;

/// <summary>The catch game's phase; it has no end, so only the first two are ever reached.</summary>
public enum CatchTheFigureGameState
{
    Intro = 0,
    Game = 1,
    Win = 2,
    Lose = 3,
}
