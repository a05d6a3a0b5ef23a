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

    /// <summary>The animations and the glow part every machine has under the same names.</summary>
    public const string IDLE = "idle";
    public const string LOCKED = "locked";
    public const string UNLOCKED = "unlocked";
    public const string GLOW = "glow";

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

    public static SlotData[] Concat(params SlotData[][] rows)
    {
        var all = new System.Collections.Generic.List<SlotData>();
        foreach (SlotData[] row in rows) all.AddRange(row);
        return all.ToArray();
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

    public const string SHADE = "lockShade";
    public const float LOCKED_SHADE = 0.55f;

    /// <summary>The dark veil a locked machine wears over its whole body; hidden in the machine's idle.</summary>
    public static SlotData LockShade(SkeletonData data, Skin skin, BoneData bone, Vector2 centre, Vector2 size)
    {
        SlotData slot = data.AddSlot(SHADE, bone);
        skin.SetAttachment(slot, SHADE, new ShapeAttachment(SHADE, Shapes.RoundedBox(centre, size, 0.4f), new ShapeStyle(Palette.EyeInk.WithAlpha(LOCKED_SHADE), Color.Clear, 0f, 0.15f)));
        return slot;
    }

    /// <summary>The idle every machine shares: bulbs chasing, the glow breathing and no veil.</summary>
    public static Animation Idle(SkeletonData data, float duration, SlotData[] bulbs, SlotData glow, SlotData shade)
    {
        Animation idle = data.AddAnimation(IDLE, duration);
        Chase(idle, bulbs, 4);
        Breathe(idle, glow, 0.55f);
        idle.Show(shade).Key(0f, null);
        return idle;
    }

    /// <summary>Locked: the veil falls over the machine and its bulbs go dim. Unlocked: the veil lifts with a flash of the glow.</summary>
    public static void LockAnimations(SkeletonData data, SlotData[] bulbs, SlotData glow, SlotData shade)
    {
        Animation lockAnim = data.AddAnimation(LOCKED, 0.5f);
        lockAnim.Show(shade).Key(0f, SHADE);
        lockAnim.Tint(shade).Key(0f, Color.White.WithAlpha(0f), KeyCurve.Smooth).Key(0.5f, Color.White);
        lockAnim.Tint(glow).Key(0f, Color.White.WithAlpha(0.3f));
        foreach (SlotData bulb in bulbs) lockAnim.Tint(bulb).Key(0f, Dim);

        Animation unlockAnim = data.AddAnimation(UNLOCKED, 0.8f);
        unlockAnim.Show(shade).Key(0f, SHADE).Key(0.8f, null);
        unlockAnim.Tint(shade).Key(0f, Color.White, KeyCurve.Smooth).Key(0.6f, Color.White.WithAlpha(0f));
        unlockAnim.Tint(glow).Key(0f, Color.White.WithAlpha(0.3f), KeyCurve.Smooth).Key(0.3f, Color.White, KeyCurve.Smooth).Key(0.8f, Color.White.WithAlpha(0.7f));
        Chase(unlockAnim, bulbs, 8);
    }

    /// <summary>A wobble of a bone's scale: a squash, a stretch and back, for bounces and pulses.</summary>
    public static void Pulse(Animation a, BoneData bone, float from, float to, float amount)
    {
        float mid = (from + to) / 2f;
        a.Scale(bone).Key(from, Vector2.One, KeyCurve.Smooth).Key(mid, new Vector2(1f + amount, 1f + amount), KeyCurve.Smooth).Key(to, Vector2.One);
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
