/*
 * Supplies the drawing helpers that PianoRig and SeesawRig import statically to fill a
 * SkeletonData with bones and shapes. Fill adds a painted style and passes to Shape, which hands
 * the polygon to ToyArt; the highlight and most of the face go through Shape too. Face must come
 * before Blink, because it creates the two eye slots whose open and closed attachments Blink
 * switches between. Nothing is kept between calls: all results land in the SkeletonData or
 * Animation passed in.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// What the play toys add to the toys' shared pen (<see cref="ToyArt"/>): one soft highlight per part and a small
/// friendly face whose eyes blink.
/// </summary>
public static class PlayToyKit
{
    /// <summary>
    /// Eye registers its attachments under these two names and Blink keys the same names, so both
    /// sides must keep using the constants.
    /// </summary>
    public const string EYE_OPEN = "eye_open";
    public const string EYE_CLOSED = "eye_closed";

    /// <summary>
    /// Partly see-through, so the colour of the body under the cheek tints it.
    /// </summary>
    private static readonly Color Cheek = Color.FromHex("#FF9EB8").WithAlpha(0.7f);

    public static ShapeStyle Paint(Color fill) => ToyArt.Paint(fill);

    /// <summary>
    /// A null parent makes the root; x and y offset the bone from its parent, and shapes hung on it
    /// use its own coordinates.
    /// </summary>
    public static BoneData Bone(SkeletonData data, string name, BoneData? parent, float x = 0f, float y = 0f)
    {
        BoneData bone = data.AddBone(name, parent);
        bone.X = x;
        bone.Y = y;
        return bone;
    }

    public static SlotData Shape(SkeletonData data, string name, BoneData bone, Vector2[] polygon, ShapeStyle style) =>
        ToyArt.Shape(data, name, bone, polygon, style);

    public static SlotData Fill(SkeletonData data, string name, BoneData bone, Vector2[] polygon, Color fill) =>
        Shape(data, name, bone, polygon, Paint(fill));

    public static void Shadow(SkeletonData data, BoneData bone, float halfWidth, float x = 0f) => ToyArt.Shadow(data, bone, halfWidth, x);

    /// <summary>The glossy top-left highlight of a part.</summary>
    public static void Shine(SkeletonData data, string name, BoneData bone, Vector2 at, float rx, float ry) =>
        Shape(data, name, bone, Shapes.Ellipse(at, rx, ry, 12), new ShapeStyle(Color.White.WithAlpha(0.5f), Color.Clear, 0f, rx * 0.4f));

    /// <summary>Two eyes with a sparkle each, pink cheeks and a smile at <paramref name="at"/>, sized by <paramref name="size"/>; returns the eye slots.</summary>
    public static (SlotData Left, SlotData Right) Face(SkeletonData data, string prefix, BoneData bone, Vector2 at, float size)
    {
        // Every distance scales with size: at 1.2 the eyes stand 0.24 either side of the middle
        // and the cheeks 0.384, a little lower.
        float gap = 0.2f * size;
        Shape(data, prefix + "_cheek_l", bone, Shapes.Ellipse(at + new Vector2(-gap * 1.6f, -0.12f * size), 0.08f * size, 0.05f * size, 12), ShapeStyle.Flat(Cheek));
        Shape(data, prefix + "_cheek_r", bone, Shapes.Ellipse(at + new Vector2(gap * 1.6f, -0.12f * size), 0.08f * size, 0.05f * size, 12), ShapeStyle.Flat(Cheek));
        SlotData left = Eye(data, prefix + "_eye_l", bone, at + new Vector2(-gap, 0f), size);
        SlotData right = Eye(data, prefix + "_eye_r", bone, at + new Vector2(gap, 0f), size);
        Shape(data, prefix + "_mouth", bone, Smile(at + new Vector2(0f, -0.13f * size), 0.08f * size), ShapeStyle.Flat(Palette.Ink));
        return (left, right);
    }

    /// <summary>Both eyes close briefly at <paramref name="at"/> seconds into <paramref name="animation"/>.</summary>
    public static void Blink(Animation animation, (SlotData Left, SlotData Right) eyes, float at)
    {
        // The key at 0 holds the eyes open until the blink, so at should be above 0 and at + 0.14
        // should fit within the animation.
        foreach (SlotData eye in new[] { eyes.Left, eyes.Right })
            animation.Show(eye).Key(0f, EYE_OPEN).Key(at, EYE_CLOSED).Key(at + 0.14f, EYE_OPEN);
    }

    private static SlotData Eye(SkeletonData data, string name, BoneData bone, Vector2 at, float size)
    {
        var open = new ShapeAttachment(EYE_OPEN, Shapes.Ellipse(at, 0.065f * size, 0.085f * size, 14), ShapeStyle.Flat(Palette.Ink));
        SlotData slot = LampRig.Add(data, data.DefaultSkin, name, bone, open);
        // The closed eye shares the slot with the open one, so showing one replaces the other. Its
        // line runs 0.065 * size to each side, matching the open eye's half width.
        data.DefaultSkin.SetAttachment(slot, EYE_CLOSED,
            new ShapeAttachment(EYE_CLOSED, Shapes.Capsule(at - new Vector2(0.065f * size, 0f), at + new Vector2(0.065f * size, 0f), 0.022f * size), ShapeStyle.Flat(Palette.Ink)));
        Shape(data, name + "_spark", bone, Shapes.Ellipse(at + new Vector2(-0.02f, 0.03f) * size, 0.022f * size, 0.026f * size, 8), ShapeStyle.Flat(Color.White));
        return slot;
    }

    /// <summary>A small closed smile: a flat-topped half moon.</summary>
    private static Vector2[] Smile(Vector2 at, float r)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // The angle runs from pi to two pi, where the sine is negative, so the points dip from
            // the left corner through the bottom to the right corner. Dividing by Length - 1 puts
            // the tenth point exactly on the right corner, and closing the polygon draws the flat
            // top.
            float a = System.MathF.PI * (1f + i / (float)(points.Length - 1));
            points[i] = at + new Vector2(System.MathF.Cos(a) * r, System.MathF.Sin(a) * r * 0.8f);
        }
        return points;
    }
}
