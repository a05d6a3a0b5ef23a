using System;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// Forelock, back mane and tail of every hairstyle, as chains of soft locks along a curve with one outline around
/// them all. Lock colours cycle through the kind's hair colours, so a rainbow mane shows bands.
/// </summary>
public static class CreatureHairArt
{
    /// <summary>The neutral colour of the bare hairstyle skins.</summary>
    public static readonly Color[] Plain = { Palette.Lilac };

    /// <summary>Fills the mane, back mane and tail slots of <paramref name="skin"/> with <paramref name="style"/> in <paramref name="colours"/>.</summary>
    public static void AddHair(Skin skin, CreatureRig rig, ManeStyle style, Color[] colours)
    {
        CreatureProportions p = rig.Size;
        float r = p.HeadRadius;
        skin.SetAttachment(rig.Slot(CreatureRig.MANE), CreatureRig.MANE, Forelock(style, r, colours).Build(CreatureRig.MANE));
        skin.SetAttachment(rig.Slot(CreatureRig.MANE_BACK), CreatureRig.MANE_BACK, BackMane(style, p, colours).Build(CreatureRig.MANE_BACK));
        skin.SetAttachment(rig.Slot(CreatureRig.TAIL), CreatureRig.TAIL, Tail(style, p, colours).Build(CreatureRig.TAIL));
    }

    private static CreaturePart Forelock(ManeStyle style, float r, Color[] c)
    {
        var part = new CreaturePart();
        Vector2 a = new(0.32f * r, 0.04f * r), mid = new(-0.1f * r, 0.12f * r), b = new(-0.46f * r, -0.22f * r);
        switch (style)
        {
            case ManeStyle.Curly or ManeStyle.Fluffy:
                Strand(part, c, a, mid, b, 4, 0.22f * r, 0.17f * r, 0.05f * r, 1f, 0);
                break;
            case ManeStyle.Spiky:
                foreach ((Vector2 tip, int i) in new[] { (new Vector2(-0.5f, 0.3f), 0), (new Vector2(-0.1f, 0.5f), 1), (new Vector2(0.3f, 0.42f), 2) })
                    part.Capsule(new Vector2(0.05f * r * (i - 1), -0.05f * r), tip * r, 0.17f * r, 0.07f * r, c[i % c.Length], 6);
                break;
            case ManeStyle.Swirly:
                Strand(part, c, a, mid, b, 3, 0.2f * r, 0.16f * r, 0f, 1.2f, 0);
                part.Circle(new Vector2(-0.5f * r, -0.3f * r), 0.15f * r, c[^1], 14);
                break;
            case ManeStyle.Emo:
                Strand(part, c, new Vector2(0.35f * r, 0.1f * r), new Vector2(-0.2f * r, 0.2f * r), new Vector2(-0.62f * r, -0.35f * r), 4, 0.2f * r, 0.13f * r, 0f, 1.5f, 0);
                break;
            case ManeStyle.Short or ManeStyle.Ponytail:
                Strand(part, c, a, mid, new Vector2(-0.32f * r, -0.08f * r), 3, 0.17f * r, 0.13f * r, 0f, 1.3f, 0);
                break;
            default:
                Strand(part, c, a, mid, b, 4, 0.2f * r, 0.14f * r, style == ManeStyle.Wavy ? 0.05f * r : 0f, 1.4f, 0);
                break;
        }
        return part;
    }

    private static CreaturePart BackMane(ManeStyle style, CreatureProportions p, Color[] c)
    {
        float r = p.HeadRadius;
        var part = new CreaturePart();
        Vector2 top = new(-0.05f * r, 0.4f * r), bend = new(0.8f * r, -0.1f * r), low = new(0.35f * r, -1.2f * r - p.NeckLength);
        switch (style)
        {
            case ManeStyle.Short:
                Strand(part, c, top, bend, Vector2.Lerp(top, low, 0.7f), 4, 0.2f * r, 0.13f * r, 0f, 1.3f, 1);
                break;
            case ManeStyle.Curly or ManeStyle.Fluffy:
                Strand(part, c, top, bend, low, 6, 0.25f * r, 0.18f * r, 0.06f * r, 1f, 1);
                break;
            case ManeStyle.Spiky:
                for (int i = 0; i < 4; i++)
                {
                    Vector2 root = Vector2.Lerp(top, low, i / 3.5f);
                    part.Capsule(root, root + new Vector2(0.42f * r, 0.12f * r), 0.17f * r, 0.07f * r, c[i % c.Length], 6);
                }
                break;
            case ManeStyle.Ponytail:
                Strand(part, c, top, bend, Vector2.Lerp(top, low, 0.6f), 4, 0.2f * r, 0.14f * r, 0f, 1.2f, 1);
                Strand(part, c, new Vector2(0.1f * r, 0.5f * r), new Vector2(0.9f * r, 0.75f * r), new Vector2(1.05f * r, -0.25f * r), 5, 0.2f * r, 0.13f * r, 0.03f * r, 1.2f, 2);
                break;
            case ManeStyle.Locks:
                for (int i = 0; i < 4; i++)
                {
                    Vector2 root = Vector2.Lerp(top, new Vector2(0.42f * r, -0.05f * r), i / 3f);
                    part.Capsule(root, root + new Vector2(0.06f * r, -0.65f * r - p.NeckLength * 0.55f), 0.14f * r, 0.12f * r, c[i % c.Length], 6);
                }
                break;
            case ManeStyle.Swirly:
                Strand(part, c, top, bend, low, 5, 0.24f * r, 0.2f * r, 0f, 1f, 1);
                break;
            default:
                Strand(part, c, top, bend, low + new Vector2(0.08f, -0.12f), 6, 0.24f * r, 0.15f * r, style == ManeStyle.Wavy ? 0.07f * r : 0.02f * r, 1.35f, 1);
                break;
        }
        return part;
    }

    private static CreaturePart Tail(ManeStyle style, CreatureProportions p, Color[] c)
    {
        float t = p.TailLength, w = p.HeadRadius * 0.22f;
        var part = new CreaturePart();
        Vector2 start = new(-0.02f, 0.02f);
        switch (style)
        {
            case ManeStyle.Short:
                Strand(part, c, start, new Vector2(0.3f * t, 0.2f * t), new Vector2(0.65f * t, -0.15f * t), 4, w, w * 0.75f, 0f, 1.3f, 0);
                break;
            case ManeStyle.Curly or ManeStyle.Fluffy or ManeStyle.Swirly:
                Strand(part, c, start, new Vector2(0.55f * t, 0.45f * t), new Vector2(0.85f * t, -0.35f * t), 5, w * 1.05f, w * 0.95f, 0.04f, 1f, 0);
                if (style == ManeStyle.Swirly) part.Circle(new Vector2(0.55f * t, -0.5f * t), w * 0.75f, c[^1], 14);
                break;
            case ManeStyle.Spiky:
                for (int i = 0; i < 3; i++)
                    part.Capsule(start, new Vector2(0.8f * t, (0.45f - 0.4f * i) * t), w * 1.1f, w * 0.45f, c[i % c.Length], 6);
                break;
            case ManeStyle.Locks:
                for (int i = 0; i < 3; i++)
                    part.Capsule(start, new Vector2((0.55f + 0.12f * i) * t, (-0.7f + 0.2f * i) * t), w * 0.7f, w * 0.6f, c[i % c.Length], 6);
                break;
            default:
                Strand(part, c, start, new Vector2(0.6f * t, 0.35f * t), new Vector2(0.9f * t, -0.75f * t), 6, w * 1.1f, w * 0.75f, style == ManeStyle.Wavy ? 0.05f : 0.015f, 1.4f, 0);
                break;
        }
        return part;
    }

    /// <summary>Locks along the quadratic curve from <paramref name="a"/> over <paramref name="control"/> to <paramref name="b"/>, stretched along it and swaying across it.</summary>
    private static void Strand(CreaturePart part, Color[] colours, Vector2 a, Vector2 control, Vector2 b, int count, float r0, float r1, float wave, float stretch, int colourOffset)
    {
        // A third again as many locks as asked for overlap into one soft mass rather than a string of beads.
        int locks = count + count / 3;
        for (int i = 0; i < locks; i++)
        {
            float t = locks == 1 ? 0f : (float)i / (locks - 1);
            Vector2 at = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * b;
            Vector2 tangent = 2 * (1 - t) * (control - a) + 2 * t * (b - control);
            float angle = MathF.Atan2(tangent.Y, tangent.X) * 180f / MathF.PI;
            Vector2 across = tangent.LengthSquared() > 1e-8f ? Vector2.Normalize(new Vector2(-tangent.Y, tangent.X)) : Vector2.Zero;
            float radius = r0 + (r1 - r0) * t;
            part.Ellipse(at + across * wave * MathF.Sin(i * 1.4f), radius * stretch, radius, colours[(i * count / locks + colourOffset) % colours.Length], 10, angle);
        }
    }
}
