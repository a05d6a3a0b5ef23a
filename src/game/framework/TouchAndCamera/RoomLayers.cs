namespace Zephlings;

/// <summary>The physics layers of room objects: creatures stand on the ground layer.</summary>
public static class RoomLayers
{
    public const int GROUND = 8;
    public const int ANIMALS = 9;

    /// <summary>Thrown world coins: they meet only the floor and the walls, so each one lands on the floor.</summary>
    public const int COINS = 10;

    public const int GROUND_MASK = 1 << GROUND;
}
