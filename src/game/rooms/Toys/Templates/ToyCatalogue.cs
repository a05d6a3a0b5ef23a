using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The main room's toys in the order the player receives them, with each toy's size; their spots are in <see cref="MainRoomSpots"/>.</summary>
public static class ToyCatalogue
{
    public readonly record struct Entry(string Name, Vector2 Size, Color Color)
    {
        public float X => MainRoomSpots.Of(Name).X;

        public float Z => MainRoomSpots.Of(Name).Z;
    }

    public static readonly Entry[] TOYS =
    {
        new(nameof(ToyType.Trampoline), new Vector2(3f, 1.6f), Palette.Mint),
        new(nameof(ToyType.Slide), new Vector2(3.2f, 2.8f), Palette.Sky),
        new(nameof(ToyType.Seesaw), new Vector2(3.6f, 1.6f), Palette.Peach),
        new(nameof(ToyType.Skate), new Vector2(2.2f, 1f), Palette.Blush),
        new(nameof(ToyType.Drums), new Vector2(2.4f, 2f), Palette.Lilac),
        new(nameof(ToyType.BallPit), new Vector2(3.4f, 1.8f), Palette.Butter),
        new(nameof(ToyType.Xylophone), new Vector2(2.6f, 1.4f), Palette.Aqua),
        new(nameof(ToyType.FerrisWheel), new Vector2(3.4f, 4f), Palette.Lavender),
        new(nameof(ToyType.Treadmill), new Vector2(3f, 1.8f), Palette.Pear),
        new("Swing", new Vector2(3.6f, 3.6f), Palette.Coral),
        new("Tree", new Vector2(3.4f, 5.4f), Palette.Leaf),
        new("Bathtub", new Vector2(3f, 3f), Palette.Sky),
        new(PlayToyTemplates.JUMP_ROPE, new Vector2(3.6f, 2.4f), Palette.Mint),
        new(PlayToyTemplates.VOLLEYBALL, new Vector2(3.6f, 2.4f), Palette.Sky),
        new(PhysicsToyTemplates.BALL_PIT_SLIDE, new Vector2(4.2f, 3.7f), Palette.Butter),
        new("BubbleMachine", new Vector2(2.4f, 2.8f), Palette.Aqua),
        new("Slingshot", new Vector2(2.4f, 2.8f), Palette.Peach),
    };

    /// <summary>Where the dance floor goes, x and height: past the last toy on the left, as its stage is wider than any gap between toys.</summary>
    public static readonly Vector2 DANCE_FLOOR = new(-50f, -2.6f);

    /// <summary>The spot of a toy on the main room's sloped floor.</summary>
    public static Vector3 Spot(Entry toy) => MainRoomSpots.Of(toy.Name).Position;
}
