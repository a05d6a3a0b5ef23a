/*
 * Builds the skateboard's skeleton data in code, with each shape hung on the single root bone so
 * that they move as one. Asset pairs the name with the Build delegate. Build samples the Deck
 * curve for both the deck and its stripe, so a change to that curve reshapes both.
 */
using System;
using System.Numerics;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>A bubblegum skateboard with turned-up tails, a sunny stripe, little stars and chunky yellow wheels.</summary>
public static class SkateRig
{
    public const string NAME = "skateboard";

    /// <summary>Where the rider stands: on top of the deck.</summary>
    public static readonly Vector2 SNAP = new(0f, 0.46f);

    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        BoneData root = data.AddBone("root");
        ToyArt.Shadow(data, root, 1.05f);
        foreach (float x in new[] { -0.55f, 0.55f })
        {
            ToyArt.Shape(data, "truck" + x, root, Shapes.RoundedBox(new Vector2(x, 0.27f), new Vector2(0.3f, 0.12f), 0.05f), ToyArt.Paint(Palette.Silver));
            ToyArt.Shape(data, "wheel" + x, root, Shapes.Ellipse(new Vector2(x, 0.14f), 0.14f, 0.14f), ToyArt.Paint(Palette.Sunny));
            ToyArt.Shape(data, "hub" + x, root, Shapes.Ellipse(new Vector2(x, 0.14f), 0.05f, 0.05f), ToyArt.Flat(Palette.Tangerine));
        }
        ToyArt.Shape(data, "deck", root, ToyArt.Band(Deck, 0.17f, 24), ToyArt.Paint(Palette.Bubblegum));
        // Squeezing t into 0.1 to 0.9 ends the stripe at x = ±0.784, short of the deck's tips at
        // ±0.98.
        ToyArt.Shape(data, "stripe", root, ToyArt.Band(t => Deck(0.1f + t * 0.8f) + new Vector2(0f, 0.01f), 0.05f, 16), ToyArt.Flat(Palette.Sunny));
        for (int i = 0; i < 3; i++)
            ToyArt.Shape(data, "star" + i, root, ToyArt.Star(new Vector2(-0.42f + i * 0.42f, 0.35f), 0.045f), ToyArt.Flat(Palette.Snow));
        return data;
    }

    /// <summary>The deck's middle line: flat, with both tails turned up.</summary>
    private static Vector2 Deck(float t)
    {
        float x = -0.98f + 1.96f * t;
        // Zero while |x| is at most 0.68, then rising to 1 at the tips. Squared below, it leaves
        // the flat part without a kink and lifts the tips to 0.48.
        float tail = MathF.Max(0f, MathF.Abs(x) - 0.68f) / 0.3f;
        return new Vector2(x, 0.36f + 0.12f * tail * tail);
    }
}
