using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The toys' shared way of drawing: chunky pastel shapes with the room's ink outline and a soft floor shadow.</summary>
public static class ToyArt
{
    public const float OUTLINE = 0.04f;
    public const float SOFT = 0.025f;

    public static ShapeStyle Paint(Color fill) => new(fill, Palette.Ink, OUTLINE, SOFT);

    /// <summary>Highlights and small marks: no outline.</summary>
    public static ShapeStyle Flat(Color fill) => ShapeStyle.Flat(fill);

    public static ShapeStyle Shine => ShapeStyle.Flat(Color.White.WithAlpha(0.5f));

    /// <summary>A bone under <paramref name="parent"/> standing at <paramref name="at"/> in its setup pose.</summary>
    public static BoneData Bone(SkeletonData data, string name, BoneData parent, Vector2 at)
    {
        BoneData bone = data.AddBone(name, parent);
        bone.X = at.X;
        bone.Y = at.Y;
        return bone;
    }

    /// <summary>A slot on <paramref name="bone"/> drawing <paramref name="polygon"/>; slots draw in the order they are added.</summary>
    public static SlotData Shape(SkeletonData data, string name, BoneData bone, IReadOnlyList<Vector2> polygon, ShapeStyle style) =>
        LampRig.Add(data, data.DefaultSkin, name, bone, new ShapeAttachment(name, polygon, style));

    /// <summary>The soft shadow a toy casts on the floor under it.</summary>
    public static SlotData Shadow(SkeletonData data, BoneData bone, float halfWidth, float x = 0f) =>
        Shape(data, "shadow", bone, Shapes.Ellipse(new Vector2(x, 0.02f), halfWidth, 0.16f), new ShapeStyle(Palette.Ink.WithAlpha(0.16f), Color.Clear, 0f, 0.14f));

    /// <summary>A band <paramref name="thickness"/> wide along a path sampled from t = 0 to 1: chutes, ropes, pipes.</summary>
    public static Vector2[] Band(Func<float, Vector2> path, float thickness, int steps = 16)
    {
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            Vector2 p = path(t);
            Vector2 ahead = path(Math.Min(1f, t + 0.01f)) - path(Math.Max(0f, t - 0.01f));
            Vector2 normal = Vector2.Normalize(new Vector2(-ahead.Y, ahead.X)) * (thickness / 2f);
            left.Add(p + normal);
            right.Add(p - normal);
        }
        right.Reverse();
        left.AddRange(right);
        return left.ToArray();
    }

    /// <summary>A straight post from <paramref name="from"/> to <paramref name="to"/> with rounded ends.</summary>
    public static Vector2[] Post(Vector2 from, Vector2 to, float thickness) => Shapes.Capsule(from, to, thickness / 2f);

    /// <summary>A five-pointed star, the toys' little decoration.</summary>
    public static Vector2[] Star(Vector2 centre, float radius)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return points;
    }
}
