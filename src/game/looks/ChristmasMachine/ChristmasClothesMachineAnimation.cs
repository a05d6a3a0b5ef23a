namespace Zephlings;

/// <summary>What the clothes machine can play.</summary>
public enum ChristmasClothesMachineAnimation
{
    IdleReady = 0,
    IdleCooldown = 1,
    Working = 2,
    DoorOpen = 3,
    DoorClose = 4,
}
