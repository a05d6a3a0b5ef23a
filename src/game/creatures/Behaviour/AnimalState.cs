namespace Zephlings;

/// <summary>What a grown creature is doing; its behaviour runs one state at a time.</summary>
public enum AnimalState
{
    None = 0,
    Walking = 1,
    Running = 2,
    Waiting = 3,
    Dragging = 4,
    GetBackUp = 5,
    Talking = 6,
    InToy = 7,
    Eating = 8,
    InPod = 9,
    Sleeping = 10,
    PhysicsTakeOver = 11,
    MidAir = 12,
    ShowAffection = 13,
    Pooping = 14,
    InBed = 15,
    WaitingForFood = 16,
    StopForFood = 17,
    Dizzy = 18,
    Dancing = 19,
    Jumping = 20,
    JumpingIntoPortal = 21,
    TeleportingToRoom = 22,
    SecondRoomTutorialAfk = 23,
}
