namespace Zephlings;

/// <summary>The game's unlock rules; <see cref="UnlockConditionsManager"/> answers them from the player's progress.</summary>
public enum UnlockCondition
{
    SmallBlue = 0,
    SmallChonky = 1,
    TallEmo = 2,
    SmallPinky = 3,
    SpawnedDressup = 4,
    SpawnedDanceFloor = 5,
    TallLocks = 6,
    TallRetro = 7,
}
