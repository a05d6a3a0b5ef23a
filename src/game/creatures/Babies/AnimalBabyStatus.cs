namespace Zephlings;

/// <summary>A newborn's activity.</summary>
public enum AnimalBabyStatus
{
    Sleep = 0,
    Idle = 1,
    Hungry = 2,
    Eat = 3,
}
