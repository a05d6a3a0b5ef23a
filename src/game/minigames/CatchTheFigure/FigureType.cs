namespace Zephlings;

/// <summary>What a catcher can wish for and a spawner can hold; <see cref="None"/> is no wish.</summary>
public enum FigureType
{
    None = 0,
    Candy = 1,
    Carrot = 2,
    Cupcake = 3,
    Watermelon = 4,
}
