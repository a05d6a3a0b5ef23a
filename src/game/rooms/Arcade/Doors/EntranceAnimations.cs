/*
 * Names the animations door code can request; ArcadeRoomEntranceAnimations maps each value to a
 * name in the skeleton.
 */
namespace Zephlings;

/// <summary>What the arcade doors can play.</summary>
public enum EntranceAnimations
{
    MainDoorClose01 = 0,
    MainDoorOpen01 = 1,
    MainFloorOpen01 = 2,
    ArcadeRoomEnter00 = 3,
    ArcadeRoomExit00 = 4,
    ArcadeRoomIdle00 = 5,
    MainExit00 = 6,
    MainIdle00 = 7,
    Lock = 8,
    Unlock = 9,
    ArcadeRoomHover = 10,
    ArcadeRoomEnterFirstTime = 11,
    MainEnter00 = 12,
}
