namespace Zephlings;

/// <summary>Toy kinds; the names are stored, for example in the arcade toys' unlock keys.</summary>
public enum ToyType
{
    Plane = 0,
    Treadmill = 1,
    Skate = 2,
    Trampoline = 3,
    Slide = 4,
    Cannon = 5,
    RockingHorse = 6,
    Ball = 7,
    Owl = 8,
    Box = 9,
    Seesaw = 10,
    BallPit = 11,
    Xylophone = 12,
    Drums = 13,
    ClothesRack = 14,
    FerrisWheel = 15,
    Tunnel = 16,
    Microphone = 17,
    DressUp = 18,
    AirHockey = 19,
    CottonCandyMachine = 20,
    HammerToy = 21,
    Karaoke = 22,
    ChristmasMachine = 23,
}
