/*
 * Builds the coat-coloured attachments of one creature kind and stores them in the skin it is
 * given. AddKindParts reads the sizes from the rig and the colours and pattern from the look,
 * assembles each part with a CreaturePart, and hands it to Set under the slot it belongs to. Legs,
 * ears and body markings come from helpers, so the near and far copies of a limb differ in colour
 * but not in shape. Lids and wings are delegated to CreatureFaceArt and CreatureWingArt with the
 * same skin, so one call dresses the whole kind.
 */
using System;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.Palette;

namespace Zephlings;

/// <summary>The coat-coloured parts of one kind: body with its markings, legs and hooves, neck, head, ears, horn and lids.</summary>
public static class CreatureBodyArt
{
    /// <summary>
    /// Darkening applied to the coat for the two far legs and the far ear, which sets them apart
    /// from the near ones of identical shape.
    /// </summary>
    private const float FAR_SHADE = 0.14f;

    public static void AddKindParts(Skin skin, CreatureRig rig, CreatureLook look)
    {
        CreatureProportions p = rig.Size;
        float r = p.HeadRadius;
        Color coat = look.Coat, farCoat = CreaturePart.Darker(coat, FAR_SHADE);
        Set(skin, rig, CreatureRig.BODY, Markings(new CreaturePart().Ellipse(Vector2.Zero, p.BodyRx * look.Plumpness, p.BodyRy * look.Plumpness, coat, 28), p, look).Build(CreatureRig.BODY));
        Set(skin, rig, CreatureRig.LEG_FRONT, Leg(p, look, coat).Build(CreatureRig.LEG_FRONT));
        Set(skin, rig, CreatureRig.LEG_BACK, Leg(p, look, coat).Build(CreatureRig.LEG_BACK));
        Set(skin, rig, CreatureRig.LEG_FRONT_FAR, Leg(p, look, farCoat).Build(CreatureRig.LEG_FRONT_FAR));
        Set(skin, rig, CreatureRig.LEG_BACK_FAR, Leg(p, look, farCoat).Build(CreatureRig.LEG_BACK_FAR));
        // The capsule overshoots the neck at both ends, from 0.12 below the origin to 0.1 past
        // NeckLength, so it overlaps its neighbours when the joints bend. These margins are fixed
        // lengths and do not scale with the neck.
        Set(skin, rig, CreatureRig.NECK, new CreaturePart().Capsule(new Vector2(0.02f, -0.12f), new Vector2(0f, p.NeckLength + 0.1f), p.NeckRadius * 1.25f, p.NeckRadius, coat, 8).Build(CreatureRig.NECK));
        // The skull is centred 0.7 r above the bone's origin and reaches down to 0.7 - 0.92 =
        // -0.22 r, so the head turns about a point inside its lower part. The muzzle lies towards
        // negative X.
        Set(skin, rig, CreatureRig.HEAD, new CreaturePart()
            .Ellipse(new Vector2(-0.08f * r, 0.7f * r), 1.02f * r, 0.92f * r, coat, 28)
            .Ellipse(new Vector2(-0.66f * r, 0.16f * r), 0.4f * r, 0.29f * r, CreaturePart.Lighter(coat, 0.3f), 20)
            .Detail(new Vector2(-0.92f * r, 0.24f * r), 0.04f * r, 0.03f * r, CreaturePart.Darker(coat, 0.45f), 8)
            .Build(CreatureRig.HEAD));
        Set(skin, rig, CreatureRig.EAR, Ear(r, coat).Build(CreatureRig.EAR));
        Set(skin, rig, CreatureRig.EAR_FAR, Ear(r, farCoat).Build(CreatureRig.EAR_FAR));
        Set(skin, rig, CreatureRig.HORN, new CreaturePart()
            .Capsule(Vector2.Zero, new Vector2(-0.16f * r, 0.74f * r), 0.15f * r, 0.045f * r, look.Horn, 6)
            .Stroke(CreaturePart.Lighter(look.Horn, 0.6f), 0.035f * r, new Vector2(-0.1f * r, 0.2f * r), new Vector2(0.09f * r, 0.27f * r))
            .Stroke(CreaturePart.Lighter(look.Horn, 0.6f), 0.03f * r, new Vector2(-0.13f * r, 0.45f * r), new Vector2(0.02f * r, 0.5f * r))
            .Build(CreatureRig.HORN));
        CreatureFaceArt.AddLids(skin, rig, coat);
        if (p.Wings) CreatureWingArt.AddWings(skin, rig, look);
    }

    private static CreaturePart Leg(CreatureProportions p, CreatureLook look, Color coat)
    {
        // Lifts the leg's end so that the hoof meets the ground: the hoof's lower edge is foot -
        // 0.12 R - 0.72 R, which is -FullLeg - 0.29 R for a leg radius R.
        float foot = -p.FullLeg + p.LegRadius * 0.55f;
        var leg = new CreaturePart().Capsule(new Vector2(0f, 0.06f), new Vector2(0f, foot), p.LegRadius * 1.3f, p.LegRadius * 0.92f, coat, 6);
        // Socks are drawn here and not in Markings. They cover the lowest 42% of the full leg and
        // go in before the hoof, which has to lie over them.
        if (look.Pattern == CoatPattern.Socks)
            leg.Capsule(new Vector2(0f, foot + p.FullLeg * 0.42f), new Vector2(0f, foot), p.LegRadius * 1.04f, p.LegRadius * 1.02f, look.Marking, 6);
        return leg.Ellipse(new Vector2(-0.01f, foot - p.LegRadius * 0.12f), p.LegRadius * 1.12f, p.LegRadius * 0.72f, look.Hoof, 12)
            .Detail(new Vector2(-0.05f * p.LegRadius, foot + p.LegRadius * 0.1f), p.LegRadius * 0.5f, p.LegRadius * 0.2f, CreaturePart.Lighter(look.Hoof, 0.35f), 8);
    }

    private static CreaturePart Ear(float r, Color coat) => new CreaturePart()
        .Ellipse(new Vector2(0f, 0.2f * r), 0.17f * r, 0.36f * r, coat, 14, -18f)
        .Detail(new Vector2(-0.02f * r, 0.18f * r), 0.08f * r, 0.22f * r, Rose, 10, -18f);

    /// <summary>Spots, stars, hearts or stripes kept inside the body's ellipse.</summary>
    private static CreaturePart Markings(CreaturePart body, CreatureProportions p, CreatureLook look)
    {
        // Must repeat the radii of the body ellipse in AddKindParts, because the marking positions
        // below are fractions of them.
        float rx = p.BodyRx * look.Plumpness, ry = p.BodyRy * look.Plumpness;
        Color m = look.Marking;
        Vector2[] spots = { new(0.45f, 0.3f), new(0.1f, -0.25f), new(0.62f, -0.2f), new(-0.15f, 0.35f) };
        // A pattern without a case, Socks among them, leaves the body plain.
        switch (look.Pattern)
        {
            case CoatPattern.Spots:
                // Both radii scale with rx, so a spot keeps its 13:11 shape on flat and tall
                // bodies alike.
                foreach (Vector2 s in spots) body.Detail(new Vector2(s.X * rx, s.Y * ry), 0.13f * rx, 0.11f * rx, m.WithAlpha(0.85f), 12);
                break;
            case CoatPattern.Stars:
                foreach (Vector2 s in spots) body.Polygon(m, false, CreatureShapes.Star(new Vector2(s.X * rx, s.Y * ry), 0.13f * rx));
                break;
            case CoatPattern.Hearts:
                foreach (Vector2 s in spots[..3]) Heart(body, new Vector2(s.X * rx, s.Y * ry), 0.1f * rx, m);
                break;
            case CoatPattern.Stripes:
                foreach (float x in new[] { 0.05f, 0.38f, 0.7f })
                {
                    // The ellipse's half-height at x, cut to 78% to leave room for the stripe's
                    // round ends. At x = 0.7 that is 0.714 * 0.78 = 0.56 ry, against 0.78 ry at x
                    // = 0.05. An x beyond 1 would give NaN.
                    float half = ry * MathF.Sqrt(1f - x * x) * 0.78f;
                    body.DetailCapsule(new Vector2(x * rx, -half), new Vector2(x * rx + 0.04f, half), 0.09f * rx, 0.09f * rx, m.WithAlpha(0.8f), 4);
                }
                break;
        }
        return body;
    }

    /// <summary>
    /// Two round lobes overlap by 0.1 of the size in the middle, and a polygon adds the point. The
    /// colour is passed on without added transparency, since overlaps of translucent shapes would
    /// show.
    /// </summary>
    private static void Heart(CreaturePart part, Vector2 at, float size, Color color)
    {
        part.Detail(at + new Vector2(-size * 0.5f, size * 0.3f), size * 0.55f, size * 0.55f, color, 10)
            .Detail(at + new Vector2(size * 0.5f, size * 0.3f), size * 0.55f, size * 0.55f, color, 10)
            .Polygon(color, false, CreatureShapes.HeartPoint(at, size));
    }

    private static void Set(Skin skin, CreatureRig rig, string slot, Attachment attachment) => skin.SetAttachment(rig.Slot(slot), attachment.Name, attachment);
}
