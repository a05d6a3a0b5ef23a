namespace Zephlings;

/// <summary>The music a scene asks the music controller for.</summary>
public enum Track
{
    None = 0,
    Basketball = 1,
    Jumper = 2,
    Intro = 3,
    MainRoom = 4,
    Mask = 5,
    Drawing = 6,
    Dancing = 7,
    Portal = 8,
    DanceFloor1 = 9,
    DanceFloor2 = 10,
    DanceFloor3 = 11,
    ArcadeRoom = 12,
    Naming = 13,
}
