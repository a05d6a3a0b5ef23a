namespace Zephlings;

/// <summary>The step of a newborn's meal and sleep cycle.</summary>
public enum AnimalBabyEatState
{
    Hungry = 0,
    Eating = 1,
    EatingEnd = 2,
    Sleep = 3,
    None = 4,
}
