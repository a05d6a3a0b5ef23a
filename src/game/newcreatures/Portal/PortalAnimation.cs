namespace Zephlings;

/// <summary>The portal's animations: the idle, the door, the lights and the note on top.</summary>
public enum PortalAnimation
{
    Idle = 0,
    DoorOpen = 1,
    DoorOpening = 2,
    DoorClosed = 3,
    DoorClosing = 4,
    LedOn = 5,
    LedTurningOn = 6,
    LedOff = 7,
    LedTurningOff = 8,
    NoteJump = 9,
}
