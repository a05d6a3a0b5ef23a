namespace Zephlings;

/// <summary>The dance floor's animations: the floor's four, then four per pod (pod n, from 1, uses 4n to 4n + 3); the numbers are template data.</summary>
public enum DanceFloorAnimation
{
    IdleOff = 0,
    IdleOn = 1,
    CheckTurningOff = 2,
    CheckTurningOn = 3,
    Platform_ZephlingOn_01 = 4,
    Platform_On_01 = 5,
    Platform_TurningOff_01 = 6,
    Platform_TurningOn_01 = 7,
    Platform_ZephlingOn_02 = 8,
    Platform_On_02 = 9,
    Platform_TurningOff_02 = 10,
    Platform_TurningOn_02 = 11,
    Platform_ZephlingOn_03 = 12,
    Platform_On_03 = 13,
    Platform_TurningOff_03 = 14,
    Platform_TurningOn_03 = 15,
    Platform_ZephlingOn_04 = 16,
    Platform_On_04 = 17,
    Platform_TurningOff_04 = 18,
    Platform_TurningOn_04 = 19,
    Platform_ZephlingOn_05 = 20,
    Platform_On_05 = 21,
    Platform_TurningOff_05 = 22,
    Platform_TurningOn_05 = 23,
}
