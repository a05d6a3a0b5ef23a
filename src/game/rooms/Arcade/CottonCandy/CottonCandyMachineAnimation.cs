namespace Zephlings;

/// <summary>What the cotton candy machine can play.</summary>
public enum CottonCandyMachineAnimation
{
    Idle = 0,
    EatingBlueberry = 1,
    EatingOrange = 2,
    EatingPear = 3,
    EatingStrawberry = 4,
    MakingBlueberry = 5,
    MakingOrange = 6,
    MakingPear = 7,
    MakingStrawberry = 8,
    Lock01 = 9,
    Unlock01 = 10,
}
