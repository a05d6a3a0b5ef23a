/*
 * Builds the bathtub's artwork in code as two skeleton assets, each created with its own build
 * method as a delegate. BuildBack adds still shapes to a single root bone and has no clips, while
 * BuildFront first makes a small bone tree, hangs the shapes on it and then keys two clips on
 * those bones. The two halves share RIM_Y and the same origin, so they fit together only when both
 * are placed at the same spot. The bath clip fires events named by ToyBathtub's constants, so the
 * times keyed here decide when that class spawns and stops its particles.
 */
using System.Numerics;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// A pink clawfoot bathtub brimming with foam, a rubber duck on the rim and a silver shower above. The back (the
/// tub's inside and the shower) draws behind the bather and the front (the tub's side) before it. The bath wobbles
/// the tub, bobs the duck and swells the foam; its events start and stop the shampoo and the shower.
/// </summary>
public static class BathtubRig
{
    public const string BACK = "bathtub_back";
    public const string FRONT = "bathtub_front";
    public const string IDLE = "idle";
    public const string BATH = "bath";
    /// <summary>
    /// Seconds of the bath clip, which ToyBathtub also takes as its ride time. Only the duck's last
    /// keys follow this value: the foam's last key at 4.6 and the water's end event at 4.5 are
    /// fixed times, so a shorter clip needs them moved too.
    /// </summary>
    public const float BATH_LENGTH = 5f;

    /// <summary>Where the bather sits, inside the tub.</summary>
    public static readonly Vector2 SNAP = new(0f, 0.45f);

    /// <summary>Where the shampoo foams (over the bather's head) and where the shower's water leaves its head.</summary>
    public static readonly Vector2 SHAMPOO = new(0f, 2.7f);
    /// <summary>
    /// The shower head and nozzle are placed from this point, but the pipe ends at its own numbers,
    /// (0.6, 3.55), so moving the water means reshaping the pipe as well.
    /// </summary>
    public static readonly Vector2 WATER = new(0.55f, 3.3f);

    private const float PIPE_TOP = 3.55f;

    /// <summary>
    /// Height shared by both halves: the pipe's foot, the tub's inside, the water, the rim, the
    /// foam and the duck are all set from it. The tub's side is not; its box is centred at 0.66 and
    /// 0.8 high, so it reaches 1.06 by its own numbers.
    /// </summary>
    private const float RIM_Y = 1.02f;

    public static SkeletonDataAsset Back { get; } = new(BACK, BuildBack);

    public static SkeletonDataAsset Front { get; } = new(FRONT, BuildFront);

    private static SkeletonData BuildBack()
    {
        var data = new SkeletonData(BACK);
        BoneData root = data.AddBone("root");
        ToyArt.Shadow(data, root, 1.7f);
        // One path in two stretches: up to t = 0.6 the pipe climbs straight at x = 1.3 from the
        // rim to PIPE_TOP, then it runs left to x = 0.6 over a half sine wave. That hump is 0.15
        // high at t = 0.8 and zero at both ends, so the stretches join without a step.
        ToyArt.Shape(data, "pipe", root, ToyArt.Band(t => t < 0.6f
            ? new Vector2(1.3f, RIM_Y + t / 0.6f * (PIPE_TOP - RIM_Y))
            : new Vector2(1.3f - (t - 0.6f) / 0.4f * 0.7f, PIPE_TOP + 0.15f * System.MathF.Sin((t - 0.6f) / 0.4f * System.MathF.PI)), 0.11f, 20), ToyArt.Paint(Palette.Silver));
        ToyArt.Shape(data, "showerHead", root, Shapes.RoundedBox(new Vector2(WATER.X, WATER.Y + 0.12f), new Vector2(0.46f, 0.22f), 0.1f), ToyArt.Paint(Palette.Silver));
        ToyArt.Shape(data, "nozzle", root, Shapes.Capsule(new Vector2(WATER.X - 0.15f, WATER.Y), new Vector2(WATER.X + 0.15f, WATER.Y), 0.04f), ToyArt.Flat(Palette.Slate));
        ToyArt.Shape(data, "inside", root, Shapes.Ellipse(new Vector2(0f, RIM_Y), 1.32f, 0.26f), ToyArt.Paint(Palette.Rose));
        // Smaller than the inside ellipse both ways, so a rose edge stays visible round the water:
        // its top is at 0.98 + 0.18 = 1.16, while the inside reaches 1.28.
        ToyArt.Shape(data, "water", root, Shapes.Ellipse(new Vector2(0f, RIM_Y - 0.04f), 1.18f, 0.18f), ToyArt.Flat(Palette.Aqua));
        return data;
    }

    private static SkeletonData BuildFront()
    {
        var data = new SkeletonData(FRONT);
        data.Mixes.DefaultMix = 0.2f;
        BoneData root = data.AddBone("root");
        BoneData tub = data.AddBone("tub", root);
        // Duck and foam bones hang from the tub bone, so they follow the tub's squash in the bath
        // clip on top of their own keys.
        BoneData duck = ToyArt.Bone(data, "duck", tub, new Vector2(-0.95f, RIM_Y + 0.1f));
        BoneData[] foam = new BoneData[6];
        // One entry for each foam bone; a longer foam array without more entries here would index
        // past the end. The widest gap, from -0.4 to 0.45, leaves room for the bather, who sits at
        // x = 0.
        float[] foamX = { -1.15f, -0.75f, -0.4f, 0.45f, 0.8f, 1.15f };
        for (int i = 0; i < foam.Length; i++) foam[i] = ToyArt.Bone(data, "foam" + i, tub, new Vector2(foamX[i], RIM_Y + 0.08f + (i % 2) * 0.08f));

        foreach (float x in new[] { -0.95f, 0.95f })
            ToyArt.Shape(data, "claw" + x, tub, Shapes.Blob(new Vector2(x, 0.17f), 0.17f, 0.03f, 3, 0.5f), ToyArt.Paint(Palette.Sunny));
        ToyArt.Shape(data, "tub", tub, Shapes.RoundedBox(new Vector2(0f, 0.66f), new Vector2(2.7f, 0.8f), 0.38f), ToyArt.Paint(Palette.Blush));
        ToyArt.Shape(data, "tubShine", tub, Shapes.Capsule(new Vector2(-0.9f, 0.52f), new Vector2(-0.3f, 0.52f), 0.05f), ToyArt.Shine);
        for (int i = 0; i < 3; i++)
            ToyArt.Shape(data, "dot" + i, tub, Shapes.Ellipse(new Vector2(0.35f + i * 0.3f, 0.6f + (i % 2) * 0.1f), 0.06f, 0.06f), ToyArt.Flat(Palette.Snow.WithAlpha(0.8f)));
        ToyArt.Shape(data, "rim", tub, ToyArt.Post(new Vector2(-1.38f, RIM_Y), new Vector2(1.38f, RIM_Y), 0.16f), ToyArt.Paint(Palette.Snow));
        for (int i = 0; i < foam.Length; i++)
        {
            // Radii repeat as 0.14, 0.17 and 0.2 while the colours alternate by twos, so no two of
            // the six puffs look the same.
            float r = 0.14f + (i % 3) * 0.03f;
            ToyArt.Shape(data, "foam" + i, foam[i], Shapes.Ellipse(Vector2.Zero, r, r), ToyArt.Paint(i % 2 == 0 ? Palette.Snow : Palette.Lilac));
        }
        ToyArt.Shape(data, "duckBody", duck, Shapes.Ellipse(new Vector2(0f, 0.1f), 0.2f, 0.13f), ToyArt.Paint(Palette.Sunny));
        ToyArt.Shape(data, "duckHead", duck, Shapes.Ellipse(new Vector2(0.1f, 0.28f), 0.1f, 0.1f), ToyArt.Paint(Palette.Sunny));
        ToyArt.Shape(data, "duckBeak", duck, Shapes.Ellipse(new Vector2(0.22f, 0.26f), 0.06f, 0.035f), ToyArt.Paint(Palette.Tangerine));
        ToyArt.Shape(data, "duckEye", duck, Shapes.Ellipse(new Vector2(0.13f, 0.31f), 0.02f, 0.025f), ToyArt.Flat(Palette.Ink));

        Animation idle = data.AddAnimation(IDLE, 3f);
        // Like the other idle keys, it ends on the value it starts with, so the clip can repeat
        // without a jump.
        idle.Rotate(duck).Key(0f, -4f, KeyCurve.Smooth).Key(1.5f, 4f, KeyCurve.Smooth).Key(3f, -4f);
        for (int i = 0; i < foam.Length; i++)
            idle.Translate(foam[i]).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(1.5f, new Vector2(0f, 0.03f + 0.01f * i), KeyCurve.Smooth).Key(3f, Vector2.Zero);

        Animation bath = data.AddAnimation(BATH, BATH_LENGTH);
        // Two short squashes, each close to an event: the first peaks at 0.2, just before the
        // shampoo starts at 0.3, and the second at 2.7, just after the water starts at 2.5.
        bath.Scale(tub).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.2f, new Vector2(1.04f, 0.94f), KeyCurve.Smooth).Key(0.5f, Vector2.One, KeyCurve.Smooth)
            .Key(2.5f, Vector2.One, KeyCurve.Smooth).Key(2.7f, new Vector2(1.03f, 0.96f), KeyCurve.Smooth).Key(3f, Vector2.One);
        bath.Translate(duck).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(0.6f, new Vector2(0f, 0.1f), KeyCurve.Smooth).Key(1.2f, Vector2.Zero, KeyCurve.Smooth)
            .Key(1.8f, new Vector2(0f, 0.1f), KeyCurve.Smooth).Key(2.4f, Vector2.Zero, KeyCurve.Smooth).Key(3.6f, new Vector2(0f, 0.08f), KeyCurve.Smooth).Key(BATH_LENGTH, Vector2.Zero);
        bath.Rotate(duck).Key(0f, 0f, KeyCurve.Smooth).Key(1.2f, 10f, KeyCurve.Smooth).Key(2.4f, -8f, KeyCurve.Smooth).Key(3.6f, 6f, KeyCurve.Smooth).Key(BATH_LENGTH, 0f);
        for (int i = 0; i < foam.Length; i++)
        {
            // The puffs swell one after another: puff 0 is full at 0.5 and puff 5 at 1.0, with
            // scales cycling through 1.35, 1.4 and 1.45. They hold until 2.4 and shrink while the
            // shower runs.
            var big = new Vector2(1.35f + 0.05f * (i % 3));
            bath.Scale(foam[i]).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.5f + 0.1f * i, big, KeyCurve.Smooth).Key(2.4f, big, KeyCurve.Smooth).Key(4.6f, Vector2.One);
        }
        // Foam runs from 0.3 to 2.3 and water from 2.5 to 4.5, so they don't overlap and half a
        // second is left at the end. Each end must come after its start, as the handler stops the
        // emitter that the start event stored.
        bath.Fire(0.3f, data.AddEvent(ToyBathtub.SHAMPOO_START));
        bath.Fire(2.3f, data.AddEvent(ToyBathtub.SHAMPOO_END));
        bath.Fire(2.5f, data.AddEvent(ToyBathtub.WATER_START));
        bath.Fire(4.5f, data.AddEvent(ToyBathtub.WATER_END));
        return data;
    }
}
