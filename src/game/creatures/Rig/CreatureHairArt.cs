using System;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// Forelock, back mane and tail of every hairstyle, as soft tapered locks along a curve with a few curls and one
/// outline around them all. Lock colours cycle through the kind's hair colours, so a rainbow mane shows bands.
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
                // Three rounded locks fanning down, never one flat board.
                for (int i = 0; i < 3; i++)
                    Strand(part, c, start, new Vector2((0.4f + 0.1f * i) * t, (0.05f + 0.1f * i) * t), new Vector2((0.6f + 0.14f * i) * t, (-0.75f + 0.22f * i) * t), 1, w * 0.72f, w * 0.6f, 0f, 1f, i);
                break;
            default:
                Strand(part, c, start, new Vector2(0.6f * t, 0.35f * t), new Vector2(0.9f * t, -0.75f * t), 6, w * 1.1f, w * 0.75f, style == ManeStyle.Wavy ? 0.05f : 0.015f, 1.4f, 0);
                break;
        }
        return part;
    }

    /// <summary>How thin a lock ends, against its width where the taper starts.</summary>
    private const float TIP = 0.3f;

    /// <summary>How much lighter a lock is than its colour: evenly filled, near the middle tone of a shaded shape.</summary>
    private const float RIBBON_LIGHT = 0.14f;

    private const int CURL_SEGMENTS = 8;

    /// <summary>Where along a lock its taper starts.</summary>
    private const float TAPER_FROM = 0.55f;

    /// <summary>
    /// A soft tapered lock along the quadratic curve from <paramref name="a"/> over <paramref name="control"/> to
    /// <paramref name="b"/>: a ribbon of quads joined edge to edge, waving across the curve, with a few curls
    /// swelling from alternate sides; <paramref name="stretch"/> draws the curls out along the lock.
    /// </summary>
    private static void Strand(CreaturePart part, Color[] colours, Vector2 a, Vector2 control, Vector2 b, int count, float r0, float r1, float wave, float stretch, int colourOffset)
    {
        // Quads that share their edges make one smooth ribbon; the round root and tip close its ends.
        int segments = count * 2;
        (Vector2 previous, Vector2 previousAcross) = StrandPoint(a, control, b, 0f, wave, count);
        float previousRadius = LockRadius(r0, r1, 0f);
        part.EvenPolygon(CreaturePart.Lighter(colours[colourOffset % colours.Length], RIBBON_LIGHT), Shapes.Ellipse(previous, previousRadius, previousRadius, 5));
        for (int i = 1; i <= segments; i++)
        {
            float t = (float)i / segments;
            (Vector2 at, Vector2 across) = StrandPoint(a, control, b, t, wave, count);
            float radius = LockRadius(r0, r1, t);
            Color colour = colours[((i - 1) * count / segments + colourOffset) % colours.Length];
            // Even fills: each piece shading on its own would show every joint.
            part.EvenPolygon(CreaturePart.Lighter(colour, RIBBON_LIGHT), previous + previousAcross * previousRadius, previous - previousAcross * previousRadius, at - across * radius, at + across * radius);
            if (i == segments) part.EvenPolygon(CreaturePart.Lighter(colour, RIBBON_LIGHT), Shapes.Ellipse(at, radius, radius, 5));
            (previous, previousAcross, previousRadius) = (at, across, radius);
        }
        int curls = Math.Max(1, count / 2);
        for (int k = 0; k < curls; k++)
        {
            float t = (k + 0.5f) / curls * 0.8f;
            (Vector2 at, Vector2 across) = StrandPoint(a, control, b, t, wave, count);
            float radius = LockRadius(r0, r1, t) * 0.78f, side = k % 2 == 0 ? 1f : -1f;
            Color curl = CreaturePart.Lighter(colours[(k * count / curls + colourOffset + 1) % colours.Length], RIBBON_LIGHT);
            Vector2 along = new(across.Y, -across.X), centre = at + across * side * radius * 0.5f;
            var points = new Vector2[CURL_SEGMENTS];
            for (int p = 0; p < CURL_SEGMENTS; p++)
            {
                float angle = 2f * MathF.PI * p / CURL_SEGMENTS;
                points[p] = centre + along * (MathF.Cos(angle) * radius * MathF.Min(stretch, 1.3f)) + across * (MathF.Sin(angle) * radius);
            }
            part.EvenPolygon(curl, points);
        }
    }

    private static float LockRadius(float r0, float r1, float t)
    {
        float radius = r0 + (r1 - r0) * t;
        return t <= TAPER_FROM ? radius : radius * (1f + (TIP - 1f) * (t - TAPER_FROM) / (1f - TAPER_FROM));
    }

    /// <summary>The lock's middle at <paramref name="t"/>, waved across the curve, and the unit direction across it there.</summary>
    private static (Vector2 At, Vector2 Across) StrandPoint(Vector2 a, Vector2 control, Vector2 b, float t, float wave, int count)
    {
        Vector2 at = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * b;
        Vector2 tangent = 2 * (1 - t) * (control - a) + 2 * t * (b - control);
        Vector2 across = tangent.LengthSquared() > 1e-8f ? Vector2.Normalize(new Vector2(-tangent.Y, tangent.X)) : Vector2.UnitY;
        return (at + across * wave * MathF.Sin(t * count * 1.4f), across);
    }
}
