namespace Zephlings;

/// <summary>The portal's reward state; Unavailable until its box has been opened.</summary>
public enum PortalStates
{
    Unavailable = 0,
    SpawnEgg = 1,
    SpawnCoins = 2,
    SpawnTune = 3,
}
