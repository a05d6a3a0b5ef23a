using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.PlayToyKit;

namespace Zephlings;

/// <summary>
/// A big wooden slingshot planted in the floor: a chunky forked trunk with candy grip tape and a sleepy-smiling face,
/// round knobs on its fork tips where the bands are tied, and a soft cushioned cup that the rider sits in.
/// </summary>
public static class SlingshotRig
{
    public const string FRAME = "slingshot_frame";
    public const string CUP = "slingshot_cup";
    public const string IDLE = "idle";

    /// <summary>The fork tips where the bands are tied, the middle between them, and the cup's rest just below it.</summary>
    public static readonly Vector2 LEFT_TIP = new(-0.95f, 1.6f);
    public static readonly Vector2 RIGHT_TIP = new(0.95f, 1.6f);
    public static readonly Vector2 ROPE_CENTRE = new(0f, 1.6f);
    public static readonly Vector2 REST = new(0f, 1.28f);

    /// <summary>The cup's half width, where the bands hold it, and where the rider sits in it.</summary>
    public const float CUP_HALF_WIDTH = 0.44f;
    public static readonly Vector2 CUP_SEAT = new(0f, 0.02f);

    public static readonly Color Band = Palette.Bubblegum;

    private static readonly Color wood = Palette.Ginger;

    public static SkeletonDataAsset Frame { get; } = new(FRAME, BuildFrame);

    public static SkeletonDataAsset Cup { get; } = new(CUP, BuildCup);

    private static SkeletonData BuildFrame()
    {
        var data = new SkeletonData(FRAME);
        BoneData root = Bone(data, "root", null);
        BoneData trunk = Bone(data, "trunk", root);
        BoneData face = Bone(data, "face", trunk, 0f, 0.42f);
        Shadow(data, root, 0.75f);
        Fill(data, "stake", root, Shapes.Ellipse(new Vector2(0f, 0.08f), 0.42f, 0.12f), Palette.Cocoa);
        foreach (Vector2 tip in new[] { LEFT_TIP, RIGHT_TIP })
        {
            string side = tip.X < 0f ? "_l" : "_r";
            Fill(data, "arm" + side, trunk, ToyArt.Post(new Vector2(tip.X * 0.12f, 0.74f), tip - new Vector2(0f, 0.06f), 0.32f), wood);
            Shape(data, "arm_shine" + side, trunk, ToyArt.Post(new Vector2(tip.X * 0.22f, 0.86f), tip * new Vector2(0.85f, 1f) - new Vector2(0.06f, 0.2f), 0.05f), ToyArt.Shine);
        }
        Fill(data, "trunk", trunk, Shapes.RoundedBox(new Vector2(0f, 0.43f), new Vector2(0.56f, 0.84f), 0.22f), wood);
        Shape(data, "trunk_shine", trunk, ToyArt.Post(new Vector2(-0.17f, 0.25f), new Vector2(-0.17f, 0.65f), 0.05f), ToyArt.Shine);
        foreach (float y in new[] { 0.13f, 0.74f })
            Fill(data, "tape" + y, trunk, Shapes.RoundedBox(new Vector2(0f, y), new Vector2(0.62f, 0.12f), 0.05f), Band);
        foreach (Vector2 tip in new[] { LEFT_TIP, RIGHT_TIP })
        {
            Fill(data, "knob" + tip.X, trunk, Shapes.Ellipse(tip, 0.19f, 0.17f, 16), Palette.Cocoa);
            Shine(data, "knob_shine" + tip.X, trunk, tip + new Vector2(-0.06f, 0.06f), 0.06f, 0.04f);
        }
        Animation idle = data.AddAnimation(IDLE, 3f);
        Blink(idle, Face(data, "face", face, Vector2.Zero, 1.05f), 2.1f);
        idle.Translate(face).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(1.5f, new Vector2(0f, 0.03f), KeyCurve.Smooth).Key(3f, Vector2.Zero);
        idle.Scale(trunk).Key(0f, Vector2.One, KeyCurve.Smooth).Key(1.5f, new Vector2(1.01f, 0.99f), KeyCurve.Smooth).Key(3f, Vector2.One);
        return data;
    }

    private static SkeletonData BuildCup()
    {
        var data = new SkeletonData(CUP);
        BoneData root = Bone(data, "root", null);
        float w = CUP_HALF_WIDTH;
        Shape(data, "pad", root, ToyArt.Band(t => new Vector2((t - 0.5f) * 2f * w, -0.16f * System.MathF.Sin(t * System.MathF.PI) + 0.04f), 0.26f, 18),
            ToyArt.Paint(Palette.Lavender));
        Shape(data, "stitch", root, ToyArt.Band(t => new Vector2((t - 0.5f) * 1.6f * w, -0.13f * System.MathF.Sin(t * System.MathF.PI) + 0.05f), 0.035f, 14),
            ToyArt.Flat(Palette.Snow.WithAlpha(0.85f)));
        foreach (float x in new[] { -w, w })
            Fill(data, "ring" + x, root, Shapes.Ellipse(new Vector2(x, 0.04f), 0.08f, 0.08f, 12), Palette.Silver);
        return data;
    }
}
