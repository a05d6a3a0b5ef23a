namespace Zephlings;

/// <summary>The game's scenes; a value is also the scene's build index.</summary>
public enum Scenes
{
    LumbrixIntro = 0,
    Intro = 1,
    Room = 2,
    Jumper = 3,
    Drawing = 4,
    Basketball = 5,
    Dancing = 6,
    DressUp = 7,
    Portal = 8,
    DanceFloor = 9,
    HairColoring = 10,
    ArcadeRoom = 11,
    Naming = 12,
}
