namespace Zephlings;

/// <summary>The physics layers of room objects (creatures stand on the ground layer) and the orders the room draws in.</summary>
public static class RoomLayers
{
    public const int GROUND = 8;
    public const int ANIMALS = 9;

    /// <summary>Thrown world coins: they meet only the floor and the walls, so each one lands on the floor.</summary>
    public const int COINS = 10;

    public const int GROUND_MASK = 1 << GROUND;

    /// <summary>Back to front: the room's features draw between these, a step or two above the one they sit on.</summary>
    public const int BACKGROUND_ORDER = -30;
    public const int DECORATION_ORDER = -20;
    public const int RUG_ORDER = -15;
    public const int WALL_ORDER = -5;
    public const int GARLAND_ORDER = 10;
    public const int FRONT_ORDER = 20;
}
