/*
 * Holds the fixed layout of the main room's toys as a table, plus the place of the dance floor. An
 * entry stores only x and depth; Spot works out the height by dividing the depth by the room's
 * slope, so a toy further back also stands higher or lower as the slope dictates. The slide, at
 * depth 1.5, gets x 5, height 1.5 / slope and z 1.5.
 */
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The main room's toys in the order the player receives them, with each toy's spot and size.</summary>
public static class ToyCatalogue
{
    /// <summary>
    /// Z is the depth that Spot also turns into height, so changing it moves the toy on two axes; a
    /// depth of 0 gives height 0.
    /// </summary>
    public readonly record struct Entry(string Name, float X, float Z, Vector2 Size, Color Color);

    /// <summary>
    /// The array order is the order of receipt, so moving a row changes progression as well as
    /// layout. X alternates between left and right.
    /// </summary>
    public static readonly Entry[] TOYS =
    {
        new(nameof(ToyType.Trampoline), -4.5f, 0.5f, new Vector2(3f, 1.6f), Palette.Mint),
        new(nameof(ToyType.Slide), 5f, 1.5f, new Vector2(3.2f, 2.8f), Palette.Sky),
        new(nameof(ToyType.Seesaw), -10f, 0f, new Vector2(3.6f, 1.6f), Palette.Peach),
        new(nameof(ToyType.Skate), 8.7f, 0f, new Vector2(2.2f, 1f), Palette.Blush),
        new(nameof(ToyType.Drums), -15f, 1f, new Vector2(2.4f, 2f), Palette.Lilac),
        new(nameof(ToyType.BallPit), 15f, 0f, new Vector2(3.4f, 1.8f), Palette.Butter),
        new(nameof(ToyType.Xylophone), -19f, 0.5f, new Vector2(2.6f, 1.4f), Palette.Aqua),
        new(nameof(ToyType.FerrisWheel), 19.5f, 1.5f, new Vector2(3.4f, 4f), Palette.Lavender),
        new(nameof(ToyType.Treadmill), -23f, 0f, new Vector2(3f, 1.8f), Palette.Pear),
        new("Swing", 24f, 1f, new Vector2(3.6f, 3.6f), Palette.Coral),
        new("Tree", -28f, 1.5f, new Vector2(3.4f, 5.4f), Palette.Leaf),
        new("Bathtub", 28f, 0.5f, new Vector2(3f, 3f), Palette.Sky),
        new(PlayToyTemplates.JUMP_ROPE, -32f, 0.5f, new Vector2(3.6f, 2.4f), Palette.Mint),
        new(PlayToyTemplates.VOLLEYBALL, 32f, 0.5f, new Vector2(3.6f, 2.4f), Palette.Sky),
        new(PhysicsToyTemplates.BALL_PIT_SLIDE, -36.5f, 1f, new Vector2(4.2f, 3.7f), Palette.Butter),
        new("BubbleMachine", 36.5f, 1f, new Vector2(2.4f, 2.8f), Palette.Aqua),
        new("Slingshot", -40.5f, 0.5f, new Vector2(2.4f, 2.8f), Palette.Peach),
    };

    /// <summary>Where the dance floor goes: x and height.</summary>
    public static readonly Vector2 DANCE_FLOOR = new(1f, -2.6f);

    /// <summary>The spot of a toy on the main room's sloped floor.</summary>
    public static Vector3 Spot(Entry toy) => new(toy.X, toy.Z / RoomRestrictions.MAIN_ROOM_SLOPE, toy.Z);
}
