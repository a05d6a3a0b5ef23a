/*
 * Builds the tree's skeleton in code and gives it one looping sway animation. Trunk, branch and
 * seat hang from the root bone and stay still, so the rider's place does not move; leaves and
 * cherries hang from the crown bone, which the animation tilts and stretches. A new shape
 * therefore sways or stands still depending on the bone it is given.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>A round, friendly tree with cherries in its leaves and a little wooden seat on a branch; its crown sways gently.</summary>
public static class TreeRig
{
    public const string NAME = "tree";
    public const string SWAY = "sway";

    /// <summary>Enough points that the big leafy puffs read round at room size, not as polygons.</summary>
    public const int CANOPY_SEGMENTS = 40;

    /// <summary>The seat on the branch, where the rider sits.</summary>
    public static readonly Vector2 SEAT = new(1.15f, 1.98f);

    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        BoneData root = data.AddBone("root");
        // The crown pivots at height 2.6, a little below the trunk's top at 2.8, so the leaves
        // tilt about the place where they meet the trunk. Shapes on this bone are placed relative
        // to it: a cherry at (1.2, 0.55) appears at (1.2, 3.15).
        BoneData crown = ToyArt.Bone(data, "crown", root, new Vector2(0f, 2.6f));

        ToyArt.Shadow(data, root, 1.5f);
        var trunk = new[] { new Vector2(-0.62f, 0.02f), new Vector2(-0.32f, 0.3f), new Vector2(-0.27f, 2.8f), new Vector2(0.27f, 2.8f), new Vector2(0.32f, 0.3f), new Vector2(0.62f, 0.02f) };
        ToyArt.Shape(data, "trunk", root, trunk, ToyArt.Paint(Palette.Ginger));
        ToyArt.Shape(data, "bark0", root, ToyArt.Post(new Vector2(-0.1f, 0.5f), new Vector2(-0.08f, 1.1f), 0.05f), ToyArt.Flat(Palette.Cocoa));
        ToyArt.Shape(data, "bark1", root, ToyArt.Post(new Vector2(0.12f, 1.3f), new Vector2(0.1f, 2f), 0.05f), ToyArt.Flat(Palette.Cocoa));
        ToyArt.Shape(data, "hollow", root, Shapes.Ellipse(new Vector2(-0.02f, 0.95f), 0.13f, 0.17f), ToyArt.Paint(Palette.Cocoa));
        // The branch runs from (0.15, 1.72) to (1.6, 1.87) in a slight arch. Under the seat's
        // middle, x = 1.15, its centre line is at about 1.85, so the seat rests on it; move SEAT
        // and this curve together.
        ToyArt.Shape(data, "branch", root, ToyArt.Band(t => new Vector2(0.15f + 1.45f * t, 1.72f + 0.25f * t - 0.1f * t * t), 0.2f, 12), ToyArt.Paint(Palette.Ginger));
        ToyArt.Shape(data, "seatRopeL", root, ToyArt.Post(new Vector2(0.8f, 1.88f), new Vector2(0.8f, SEAT.Y - 0.06f), 0.05f), ToyArt.Paint(Palette.Cocoa));
        // The board's centre lies 0.08 below SEAT and its half height is 0.075, which puts its top
        // at 1.975, just under the rider's point at 1.98.
        ToyArt.Shape(data, "seat", root, Shapes.RoundedBox(new Vector2(SEAT.X, SEAT.Y - 0.08f), new Vector2(0.95f, 0.15f), 0.06f), ToyArt.Paint(Palette.Sunny));
        ToyArt.Shape(data, "leafBack", crown, Shapes.Blob(new Vector2(0f, 0.95f), 1.45f, 0.06f, 5, 0f, CANOPY_SEGMENTS), ToyArt.Paint(Palette.Pine));
        (Vector2 At, float R)[] puffs = { (new(-1f, 0.45f), 0.85f), (new(1f, 0.55f), 0.9f), (new(0.1f, 1.7f), 0.9f), (new(-0.2f, 0.9f), 1.05f) };
        for (int i = 0; i < puffs.Length; i++)
            ToyArt.Shape(data, "leaf" + i, crown, Shapes.Blob(puffs[i].At, puffs[i].R, 0.03f, 4, i, CANOPY_SEGMENTS), ToyArt.Paint(Palette.Leaf));
        ToyArt.Shape(data, "leafShine", crown, Shapes.Ellipse(new Vector2(-0.55f, 1.55f), 0.32f, 0.16f), ToyArt.Flat(Color.White.WithAlpha(0.3f)));
        Vector2[] cherries = { new(-0.9f, 0.9f), new(0.6f, 1.5f), new(1.2f, 0.55f), new(-0.3f, 0.3f), new(0.25f, 0.95f) };
        for (int i = 0; i < cherries.Length; i++)
        {
            ToyArt.Shape(data, "cherry" + i, crown, Shapes.Ellipse(cherries[i], 0.11f, 0.11f), ToyArt.Paint(Palette.Cherry));
            ToyArt.Shape(data, "cherryShine" + i, crown, Shapes.Ellipse(cherries[i] + new Vector2(-0.035f, 0.035f), 0.03f, 0.03f), ToyArt.Flat(Palette.Snow));
        }

        Animation sway = data.AddAnimation(SWAY, 4f);
        // Both tracks end on the values they start with, so the 4 second loop has no seam.
        sway.Rotate(crown).Key(0f, -1.5f, KeyCurve.Smooth).Key(2f, 1.5f, KeyCurve.Smooth).Key(4f, -1.5f);
        // The crown is widest at 1 s and tallest at 3 s, between the ends of the tilt at 0, 2 and
        // 4 s, where it is back at its normal size. Width and height change in opposite
        // directions, so it seems to breathe rather than grow.
        sway.Scale(crown).Key(0f, Vector2.One, KeyCurve.Smooth).Key(1f, new Vector2(1.015f, 0.99f), KeyCurve.Smooth).Key(2f, Vector2.One, KeyCurve.Smooth)
            .Key(3f, new Vector2(0.99f, 1.015f), KeyCurve.Smooth).Key(4f, Vector2.One);
        return data;
    }
}
