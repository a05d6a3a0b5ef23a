using System;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// A round kids' trampoline: violet legs, a midnight-blue mat with a golden star, and a padded rim in four candy
/// colours. The far half of the rim draws behind the mat and the near half before it and the jumper.
/// </summary>
public static class TrampolineRig
{
    public const string FRAME = "trampoline_frame";
    public const string MAT = "trampoline_mat";
    public const string PADS = "trampoline_pads";

    /// <summary>The mat's middle, where the jumper lands.</summary>
    public static readonly Vector2 SNAP = new(0f, 0.66f);

    private const float RX = 1.38f;
    private const float RY = 0.34f;
    private const int PAD_SEGMENTS = 8;

    private static readonly Color[] PAD_COLOURS = { Palette.Bubblegum, Palette.Sunny, Palette.Aqua, Palette.Leaf };

    public static SkeletonDataAsset Frame { get; } = new(FRAME, BuildFrame);

    public static SkeletonDataAsset Mat { get; } = new(MAT, BuildMat);

    public static SkeletonDataAsset Pads { get; } = new(PADS, BuildPads);

    private static Vector2 Rim(float angle) => SNAP + new Vector2(MathF.Cos(angle) * RX, MathF.Sin(angle) * RY);

    private static SkeletonData BuildFrame()
    {
        var data = new SkeletonData(FRAME);
        BoneData root = data.AddBone("root");
        ToyArt.Shadow(data, root, 1.65f);
        foreach (float x in new[] { -1.15f, -0.4f, 0.4f, 1.15f })
        {
            float foot = x * 1.08f;
            ToyArt.Shape(data, "leg" + x, root, ToyArt.Post(new Vector2(x, 0.55f), new Vector2(foot, 0.06f), 0.14f), ToyArt.Paint(Palette.Violet));
            ToyArt.Shape(data, "foot" + x, root, Shapes.Ellipse(new Vector2(foot, 0.05f), 0.12f, 0.05f), ToyArt.Paint(Palette.Plum));
        }
        Pad(data, root, "back", MathF.PI * 0.02f, MathF.PI * 0.98f);
        return data;
    }

    private static SkeletonData BuildMat()
    {
        var data = new SkeletonData(MAT);
        BoneData root = data.AddBone("root");
        ToyArt.Shape(data, "mat", root, Shapes.Ellipse(SNAP, RX - 0.08f, RY - 0.05f), ToyArt.Paint(Palette.Midnight));
        ToyArt.Shape(data, "matShine", root, Shapes.Ellipse(SNAP + new Vector2(-0.45f, 0.1f), 0.35f, 0.06f), ToyArt.Flat(Color.White.WithAlpha(0.18f)));
        var star = ToyArt.Star(Vector2.Zero, 0.22f);
        for (int i = 0; i < star.Length; i++) star[i] = SNAP + new Vector2(star[i].X, star[i].Y * 0.35f);
        ToyArt.Shape(data, "star", root, star, ToyArt.Flat(Palette.Gold));
        return data;
    }

    private static SkeletonData BuildPads()
    {
        var data = new SkeletonData(PADS);
        Pad(data, data.AddBone("root"), "front", MathF.PI * 1.02f, MathF.PI * 1.98f);
        return data;
    }

    /// <summary>Padding along the rim from <paramref name="from"/> to <paramref name="to"/> (radians), in alternating colours.</summary>
    private static void Pad(SkeletonData data, BoneData bone, string name, float from, float to)
    {
        float step = (to - from) / PAD_SEGMENTS;
        for (int i = 0; i < PAD_SEGMENTS; i++)
        {
            float a = from + i * step;
            ToyArt.Shape(data, name + i, bone, ToyArt.Band(t => Rim(a + t * step * 0.96f), 0.2f, 6), ToyArt.Paint(PAD_COLOURS[i % PAD_COLOURS.Length]));
        }
    }
}
