/*
 * Draws the seesaw as two separate skeletons, so that the plank can tilt while the fulcrum stays
 * upright. The base is measured from the floor and carries the face and an idle animation; the
 * plank is laid out around its own origin and has no animation, since ToySeesaw turns a pivot
 * transform instead. Both builders use the shared constants, so a changed length or pivot height
 * carries through the shapes.
 */
using System.Numerics;
using Engine.Skeletons;
using static Zephlings.PlayToyKit;

namespace Zephlings;

/// <summary>
/// A seesaw drawn from shapes: a plump smiling fulcrum and a plank with a cushioned seat and a handle at each end.
/// The plank is its own skeleton, turned about its pivot by the toy.
/// </summary>
public static class SeesawRig
{
    public const string IDLE = "idle";

    /// <summary>
    /// Height of the bolt above the floor; the fulcrum's shoulders and tip are measured from it
    /// too.
    /// </summary>
    public const float PIVOT_Y = 0.85f;
    public const float HALF_LENGTH = 1.9f;

    /// <summary>Where the seats sit on the plank, from the pivot.</summary>
    public const float SEAT_X = 1.55f;
    public const float SEAT_Y = 0.14f;

    public static SkeletonDataAsset Base { get; } = new("seesaw_base", BuildBase);

    public static SkeletonDataAsset Plank { get; } = new("seesaw_plank", BuildPlank);

    private static SkeletonData BuildBase()
    {
        var data = new SkeletonData("seesaw_base");
        BoneData root = Bone(data, "root", null);
        BoneData body = Bone(data, "body", root);
        // On the root rather than the body, so the shadow keeps its size while the body swells.
        Shadow(data, root, HALF_LENGTH * 0.9f);
        Fill(data, "body", body, new Vector2[] { new(-0.62f, 0.02f), new(0.62f, 0.02f), new(0.3f, PIVOT_Y - 0.05f), new(0f, PIVOT_Y + 0.08f), new(-0.3f, PIVOT_Y - 0.05f) }, Palette.Coral);
        Fill(data, "bolt", body, Shapes.Ellipse(new Vector2(0f, PIVOT_Y), 0.11f, 0.11f, 12), Palette.Sunny);
        Shine(data, "shine", body, new Vector2(-0.24f, 0.42f), 0.06f, 0.12f);
        var eyes = Face(data, "face", body, new Vector2(0f, 0.34f), 1.2f);
        Animation idle = data.AddAnimation(IDLE, 3.4f);
        // The body scales about its bone at floor level, so it stays grounded; equal first and
        // last keys let the loop repeat without a jump.
        idle.Scale(body).Key(0f, Vector2.One, KeyCurve.Smooth).Key(1.7f, new Vector2(1.03f, 0.97f), KeyCurve.Smooth).Key(3.4f, Vector2.One);
        // Closed from 2.6 to 2.74 seconds, inside the 3.4 second loop.
        Blink(idle, eyes, 2.6f);
        return data;
    }

    private static SkeletonData BuildPlank()
    {
        var data = new SkeletonData("seesaw_plank");
        BoneData root = Bone(data, "root", null);
        // Centred on the origin, so a turn of the skeleton swings both ends equally.
        Fill(data, "plank", root, Shapes.RoundedBox(Vector2.Zero, new Vector2(HALF_LENGTH * 2f, 0.2f), 0.09f), Palette.Ginger);
        Fill(data, "stripe", root, Shapes.RoundedBox(new Vector2(0f, 0.02f), new Vector2(HALF_LENGTH * 1.4f, 0.06f), 0.03f), CreaturePart.Lighter(Palette.Ginger, 0.4f));
        // The step of 2 skips 0, giving s = -1 for the left end and 1 for the right.
        for (int s = -1; s <= 1; s += 2)
        {
            string side = s < 0 ? "l" : "r";
            float x = s * SEAT_X;
            // Subtracting s * 0.45 moves the handle toward the pivot at either end: 1.55 becomes
            // 1.1 and -1.55 becomes -1.1.
            Fill(data, "handle_" + side, root, Shapes.Capsule(new Vector2(x - s * 0.45f, 0.08f), new Vector2(x - s * 0.45f, 0.55f), 0.05f), Palette.Silver);
            Fill(data, "grip_" + side, root, Shapes.Capsule(new Vector2(x - s * 0.6f, 0.55f), new Vector2(x - s * 0.3f, 0.55f), 0.07f), s < 0 ? Palette.Sky : Palette.Bubblegum);
            // The cushion is 0.7 wide, so on the right it spans 1.2 to 1.9 and ends flush with
            // HALF_LENGTH.
            Fill(data, "seat_" + side, root, Shapes.RoundedBox(new Vector2(x, 0.12f), new Vector2(0.7f, 0.16f), 0.08f), s < 0 ? Palette.Sky : Palette.Bubblegum);
        }
        return data;
    }
}
