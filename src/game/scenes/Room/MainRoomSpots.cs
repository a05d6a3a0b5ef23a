using System;
using System.Numerics;

namespace Zephlings;

/// <summary>
/// Where every fixed object of the main room stands, left to right: x, depth and the half-width its drawing takes.
/// Neighbours keep <see cref="GAP"/> between them, so nothing stands on anything else and the arcade door and the
/// portal stay in the open. Toys alternate sides outwards in the order the player receives them; the bed, the
/// matching machine, the lamp, the hose and the door stand within the room's width before any toy widens it.
/// </summary>
public static class MainRoomSpots
{
    public readonly record struct Spot(string Name, float X, float Z, float HalfWidth)
    {
        public float Left => X - HalfWidth;

        public float Right => X + HalfWidth;

        /// <summary>On the main room's sloped floor.</summary>
        public Vector3 Position => new(X, Z / RoomRestrictions.MAIN_ROOM_SLOPE, Z);
    }

    public const string ARCADE_DOOR = "ArcadeDoor";
    public const string PORTAL = "Portal";
    public const string BED = "Bed";
    public const string MATCHING_MACHINE = "MatchingMachine";
    public const string LAVA_LAMP = "LavaLamp";
    public const string SHOWER_HOSE = "ShowerHose";
    public const string SHELF = "Shelf";
    public const string PLANT = "Plant";

    /// <summary>The least free floor between two neighbours' drawings.</summary>
    public const float GAP = 0.6f;

    public static readonly Spot[] FLOOR =
    {
        new("Slingshot", -72.2f, 0.5f, 1.85f),
        new("BallPitSlide", -67.15f, 1f, 2.6f),
        new(PlayToyTemplates.JUMP_ROPE, -59.8f, 0.5f, 4.15f),
        new("Tree", -52.55f, 1.5f, 2.5f),
        new(nameof(ToyType.Treadmill), -47.2f, 0f, 2.25f),
        new(nameof(ToyType.Xylophone), -40.35f, 0.5f, 4f),
        new(nameof(ToyType.Drums), -31.6f, 1f, 4.15f),
        new(nameof(ToyType.Seesaw), -22.7f, 0f, 4.15f),
        new(MATCHING_MACHINE, -14.05f, 1f, 3.9f),
        new(PLANT, -8.45f, 8.5f, 1.1f),
        new(nameof(ToyType.Trampoline), -4.7f, 0.5f, 2.05f),
        new(LAVA_LAMP, -0.95f, 2f, 1.1f),
        new(nameof(ToyType.Slide), 3.6f, 1.5f, 2.85f),
        new(BED, 10.15f, 2.6f, 3.1f),
        new(SHELF, 16.1f, 8.5f, 2.25f),
        new(SHOWER_HOSE, 19.5f, 5f, 0.55f),
        new(ARCADE_DOOR, 23.35f, 0f, 2.7f),
        new(nameof(ToyType.Skate), 28.05f, 0f, 1.4f),
        new(nameof(ToyType.BallPit), 32.6f, 0f, 2.55f),
        new(nameof(ToyType.FerrisWheel), 37.8f, 1.5f, 2.05f),
        new("Swing", 43.05f, 1f, 2.6f),
        new(PORTAL, 48.6f, -0.5f, 2.35f),
        new("Bathtub", 53.55f, 0.5f, 2f),
        new(PlayToyTemplates.VOLLEYBALL, 58.25f, 0.5f, 2.1f),
        new("BubbleMachine", 63.15f, 1f, 2.2f),
    };

    /// <summary>The spot's x and depth at height <paramref name="y"/>, for what hangs or stands by the wall rather than on the slope.</summary>
    public static Vector3 At(string name, float y) => new(Of(name).X, y, Of(name).Z);

    /// <summary>The spot of the object <paramref name="name"/>; every fixed object has one.</summary>
    public static Spot Of(string name) => Array.Find(FLOOR, s => s.Name == name) is { Name: not null } spot
        ? spot
        : throw new ArgumentException("No spot in the main room for " + name, nameof(name));
}
