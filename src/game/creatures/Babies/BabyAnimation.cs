namespace Zephlings;

/// <summary>The animations of an egg and of the newborn that hatches from it.</summary>
public enum BabyAnimation
{
    EggIdle = 0,
    EggClick = 1,
    EggHatch = 2,
    BabyEat = 3,
    BabyEatEnd = 4,
    BabyIdle = 5,
    BabySleep = 6,
    BabySleepEnd = 7,
}
