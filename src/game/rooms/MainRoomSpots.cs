using System;
using System.Numerics;

namespace Zephlings;

/// <summary>
/// Where every fixed object of the main room stands: x, depth and the half-width its drawing takes. Things stand in
/// three rows across the floor's depth (<see cref="BACK"/>, <see cref="MIDDLE"/>, <see cref="FRONT"/>), staggered
/// so a screen shows two or three of them with walking room between; what hangs on or leans against the back wall
/// stands behind the floor. Footprints (<see cref="Spot.Footprint"/>) never overlap and keep <see cref="GAP"/>
/// between neighbours of a row. Toys alternate sides in the order the player receives them, roughly outwards; the bed, the
/// matching machine, the lamp, the hose, the shelf and the plant stand within the empty room's width.
/// </summary>
public static class MainRoomSpots
{
    public readonly record struct Spot(string Name, float X, float Z, float HalfWidth)
    {
        public float Left => X - HalfWidth;

        public float Right => X + HalfWidth;

        /// <summary>Hangs on or leans against the back wall rather than standing on the floor.</summary>
        public bool OnWall => Z > FLOOR_BACK;

        /// <summary>The floor it takes: x across, depth along.</summary>
        public Engine.Rendering.RectF Footprint => new(Left, Z - ROW_HALF_DEPTH, 2f * HalfWidth, 2f * ROW_HALF_DEPTH);

        /// <summary>On the main room's sloped floor.</summary>
        public Vector3 Position => new(X, Z / RoomRestrictions.MAIN_ROOM_SLOPE, Z);
    }

    /// <summary>Depths of the rows: by the wall, mid-floor, near the camera.</summary>
    public const float BACK = 1.5f;
    public const float MIDDLE = -2f;
    public const float FRONT = -4.8f;

    /// <summary>How deep a thing's footprint reaches either side of its depth.</summary>
    public const float ROW_HALF_DEPTH = 1f;

    /// <summary>The floor's back edge, where the wall starts.</summary>
    public const float FLOOR_BACK = 3f;

    public const string ARCADE_DOOR = "ArcadeDoor";
    public const string PORTAL = "Portal";
    public const string BED = "Bed";
    public const string MATCHING_MACHINE = "MatchingMachine";
    public const string LAVA_LAMP = "LavaLamp";
    public const string SHOWER_HOSE = "ShowerHose";
    public const string SHELF = "Shelf";
    public const string PLANT = "Plant";
    public const string CHRISTMAS_MACHINE = "ChristmasClothesMachine";
    public const string WARDROBE = "Wardrobe";
    public const string HAIR_WARDROBE = "HairWardrobe";
    public const string TROPHY_SHELF = "TrophyShelf";

    /// <summary>The least free floor between two neighbours' drawings.</summary>
    public const float GAP = 0.6f;

    public static readonly Spot[] FLOOR =
    {
        new(PhysicsToyTemplates.BALL_PIT_SLIDE, -38f, 1f, 2.6f),
        new("Slingshot", -36.5f, FRONT, 1.97f),
        new("Tree", -31f, BACK, 2.5f),
        new(PlayToyTemplates.JUMP_ROPE, -28.5f, MIDDLE, 4.4f),
        new(nameof(ToyType.Treadmill), -25f, FRONT, 2.52f),
        new(nameof(ToyType.Drums), -21f, BACK, 4.15f),
        new(nameof(ToyType.Xylophone), -19f, MIDDLE, 2.65f),
        new(WARDROBE, -13.5f, BACK, 1.8f),
        new(MATCHING_MACHINE, -11.6f, MIDDLE, 3.9f),
        new(PLANT, -8.45f, 8.5f, 1.1f),
        new(LAVA_LAMP, -9f, 2f, 1.1f),
        new(nameof(ToyType.Trampoline), -6f, FRONT, 2.31f),
        new(CHRISTMAS_MACHINE, -4.6f, BACK, 2.3f),
        new(nameof(ToyType.Seesaw), -2.6f, MIDDLE, 4.4f),
        new(nameof(ToyType.Slide), 1.5f, BACK, 2.85f),
        new(nameof(ToyType.Skate), 4.5f, FRONT, 1.55f),
        new(SHELF, 6f, 8.5f, 2.25f),
        new(BED, 8.3f, 2.6f, 3.1f),
        new(nameof(ToyType.FerrisWheel), 12f, MIDDLE, 2.25f),
        new(SHOWER_HOSE, 12.6f, 5f, 0.55f),
        new(ARCADE_DOOR, 16.6f, 0f, 2.7f),
        new("Swing", 21.5f, FRONT, 2.98f),
        new(nameof(ToyType.BallPit), 23f, 0f, 2.55f),
        new(HAIR_WARDROBE, 24f, 2f, 1.8f),
        new("BubbleMachine", 28f, MIDDLE, 2.35f),
        new(PORTAL, 31.5f, 1f, 2.35f),
        new(PlayToyTemplates.VOLLEYBALL, 34f, FRONT, 2.35f),
        new("Bathtub", 37f, BACK, 2.15f),
        new(TROPHY_SHELF, 42f, BACK, 2.05f),
    };

    /// <summary>The spot's x and depth at height <paramref name="y"/>, for what hangs or stands by the wall rather than on the slope.</summary>
    public static Vector3 At(string name, float y) => new(Of(name).X, y, Of(name).Z);

    /// <summary>The spot of the object <paramref name="name"/>; every fixed object has one.</summary>
    public static Spot Of(string name) => Array.Find(FLOOR, s => s.Name == name) is { Name: not null } spot
        ? spot
        : throw new ArgumentException("No spot in the main room for " + name, nameof(name));
}
