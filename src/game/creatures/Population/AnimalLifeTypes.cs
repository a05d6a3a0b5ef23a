namespace Zephlings;

/// <summary>A creature's life stage; <see cref="Null"/> means the player does not own the kind.</summary>
public enum AnimalLifeTypes
{
    Null = -1,
    Egg = 0,
    Newborn = 1,
    Baby = 2,
    Adult = 3,
}
