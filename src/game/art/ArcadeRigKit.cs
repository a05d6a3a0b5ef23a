using System;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The shared pen of the arcade's shape-drawn machines and doors: chunky outlined parts, soft neon glows and rows
/// of marquee bulbs that chase each other, so every machine in the room reads as one family.
/// </summary>
public static class ArcadeRigKit
{
    public const float OUTLINE = 0.05f;
    public const float SOFT = 0.025f;
    public const float BULB_RADIUS = 0.09f;

    public static readonly Color Dim = Color.White.WithAlpha(0.45f);

    public static ShapeStyle Paint(Color fill) => new(fill, Palette.Ink, OUTLINE, SOFT);

    public static ShapeStyle BulbStyle(Color colour) => new(colour, Color.White, 0.025f, 0.02f);

    public static ShapeStyle Glow(Color colour, float softness) => new(colour, Color.Clear, 0f, softness);

    public static SlotData Part(SkeletonData data, Skin skin, string name, BoneData bone, Vector2[] shape, ShapeStyle style) =>
        LampRig.Add(data, skin, name, bone, new ShapeAttachment(name, shape, style));

    /// <summary>The glossy white highlight at the top left of a part.</summary>
    public static SlotData Shine(SkeletonData data, Skin skin, string name, BoneData bone, Vector2 at, float rx, float ry) =>
        Part(data, skin, name, bone, Shapes.Ellipse(at, rx, ry, 16), ShapeStyle.Flat(Color.White.WithAlpha(0.55f)));

    /// <summary>A bone placed at <paramref name="at"/> under <paramref name="parent"/>.</summary>
    public static BoneData Bone(SkeletonData data, string name, BoneData parent, Vector2 at)
    {
        BoneData bone = data.AddBone(name, parent);
        bone.X = at.X;
        bone.Y = at.Y;
        return bone;
    }

    /// <summary>A row of bulbs at the points, coloured in turn from <paramref name="colours"/>.</summary>
    public static SlotData[] Bulbs(SkeletonData data, Skin skin, string name, BoneData bone, Vector2[] at, Color[] colours)
    {
        var bulbs = new SlotData[at.Length];
        for (int i = 0; i < at.Length; i++)
            bulbs[i] = Part(data, skin, name + i, bone, Shapes.Ellipse(at[i], BULB_RADIUS, BULB_RADIUS, 12), BulbStyle(colours[i % colours.Length]));
        return bulbs;
    }

    /// <summary>Points evenly along a line, ends included.</summary>
    public static Vector2[] Line(Vector2 from, Vector2 to, int count)
    {
        var points = new Vector2[count];
        for (int i = 0; i < count; i++) points[i] = Vector2.Lerp(from, to, count == 1 ? 0.5f : i / (float)(count - 1));
        return points;
    }

    /// <summary>Every other bulb lights while its neighbours dim, swapping <paramref name="steps"/> times over the animation.</summary>
    public static void Chase(Animation animation, SlotData[] bulbs, int steps)
    {
        float step = animation.Duration / steps;
        for (int i = 0; i < bulbs.Length; i++)
        {
            ColorTimeline tint = animation.Tint(bulbs[i]);
            for (int s = 0; s <= steps; s++) tint.Key(s * step, (i + s) % 2 == 0 ? Color.White : Dim, KeyCurve.Stepped);
        }
    }

    /// <summary>A glow that breathes between <paramref name="low"/> and full strength once over the animation.</summary>
    public static void Breathe(Animation animation, SlotData glow, float low)
    {
        float half = animation.Duration / 2f;
        animation.Tint(glow).Key(0f, Color.White.WithAlpha(low), KeyCurve.Smooth).Key(half, Color.White, KeyCurve.Smooth).Key(animation.Duration, Color.White.WithAlpha(low));
    }

    /// <summary>A five-pointed star, the arcade's favourite sticker.</summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner, float degrees = 0f)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + degrees * MathF.PI / 180f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }
}
