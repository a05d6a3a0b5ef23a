namespace Zephlings;

/// <summary>The naming door's animations: the frame's idle on track 0, the door leaf's on track 1.</summary>
public enum NamingEntranceAnim
{
    Idle = 0,
    DoorIdle = 1,
    DoorOpen = 2,
    DoorOpenIdle = 3,
    DoorClose = 4,
}
