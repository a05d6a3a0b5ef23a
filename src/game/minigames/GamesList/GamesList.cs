namespace Zephlings;

/// <summary>The entries of the room's games list.</summary>
public enum GamesList
{
    Jumper = 0,
    Drawing = 1,
    Basketball = 2,
    Dancing = 3,
    JumperPortal = 4,
    DanceFloor = 5,
    DressUp = 6,
    HairColoring = 7,
    Naming = 8,
}
