namespace Zephlings;

/// <summary>Which kind of scene a touch dispatcher serves; only <see cref="MainMap"/> lets open popups block touches.</summary>
public enum GameType
{
    MainMap = 0,
    Basketball = 1,
    HatDecoration = 2,
    CatchTheFigure = 3,
}
