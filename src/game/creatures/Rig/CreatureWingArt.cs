/*
 * Draws a creature's near and far wings and stores them in its skin. AddWings calls Wing once for
 * each side with the same style, and each result is built under the name that also serves as its
 * slot. Wing layers simple shapes on a CreaturePart, with the bone at the origin.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>Wings of the flying kinds: feathers, butterfly lobes, scalloped dragon wings or clear bee wings; the far wing a step darker.</summary>
public static class CreatureWingArt
{
    /// <summary>
    /// Passed to the CreaturePart of both wings, so one number governs every style.
    /// </summary>
    private const float SIZE = 1.45f;

    /// <summary>
    /// The rig must have been built with Size.Wings true, since otherwise it has no wing slots to
    /// look up.
    /// </summary>
    public static void AddWings(Skin skin, CreatureRig rig, CreatureLook look)
    {
        Color fill = look.WingFill;
        skin.SetAttachment(rig.Slot(CreatureRig.WING_NEAR), CreatureRig.WING_NEAR, Wing(look.Wings, fill).Build(CreatureRig.WING_NEAR));
        // Darkening the fill before drawing also darkens the spots and ribs derived from it, so
        // the whole far wing recedes.
        skin.SetAttachment(rig.Slot(CreatureRig.WING_FAR), CreatureRig.WING_FAR, Wing(look.Wings, CreaturePart.Darker(fill, 0.12f)).Build(CreatureRig.WING_FAR));
    }

    /// <summary>A wing grows up and back from its root at the bone; rotation about the root flaps it.</summary>
    private static CreaturePart Wing(WingStyle style, Color fill)
    {
        var wing = new CreaturePart(SIZE);
        // Used by the butterfly and feather wings; the dragon's ribs are darker than the fill and
        // the bee's shine is white.
        Color tip = CreaturePart.Lighter(fill, 0.4f);
        switch (style)
        {
            // A large upper lobe and a smaller, slightly darker lower one, each with a light spot
            // near its middle.
            case WingStyle.Butterfly:
                wing.Ellipse(new Vector2(0.28f, 0.42f), 0.3f, 0.4f, fill, 14, -30f)
                    .Ellipse(new Vector2(0.36f, 0.08f), 0.2f, 0.22f, CreaturePart.Darker(fill, 0.06f), 12, 20f)
                    .Detail(new Vector2(0.32f, 0.5f), 0.1f, 0.12f, tip, 10)
                    .Detail(new Vector2(0.38f, 0.1f), 0.06f, 0.06f, tip, 8);
                break;
            case WingStyle.Dragon:
                // The two circles make the scallops by bulging below the polygon's lower edge: at
                // x = 0.3 that edge is at about y = 0.06, while the circle there reaches down to
                // -0.04. Both ribs start from one point near the root.
                wing.Polygon(fill, true, new Vector2(0f, -0.05f), new Vector2(0.62f, 0.18f), new Vector2(0.52f, 0.58f), new Vector2(0.1f, 0.62f), new Vector2(-0.05f, 0.2f))
                    .Circle(new Vector2(0.5f, 0.22f), 0.14f, fill, 12)
                    .Circle(new Vector2(0.3f, 0.1f), 0.14f, fill, 12)
                    .Stroke(CreaturePart.Darker(fill, 0.3f), 0.035f, new Vector2(0f, 0.05f), new Vector2(0.5f, 0.56f))
                    .Stroke(CreaturePart.Darker(fill, 0.3f), 0.03f, new Vector2(0f, 0.05f), new Vector2(0.55f, 0.25f));
                break;
            case WingStyle.Bee:
                wing.Ellipse(new Vector2(0.22f, 0.36f), 0.18f, 0.34f, fill.WithAlpha(0.75f), 12, -28f)
                    .Ellipse(new Vector2(0.36f, 0.16f), 0.13f, 0.2f, fill.WithAlpha(0.75f), 10, -60f)
                    .Detail(new Vector2(0.17f, 0.46f), 0.05f, 0.1f, Color.White.WithAlpha(0.7f), 8, -28f);
                break;
            // Feathers, and also any style without a case above. Three ellipses fan out at -10,
            // -35 and -62 degrees, shortening from 0.34 to 0.24.
            default:
                wing.Ellipse(new Vector2(0.14f, 0.36f), 0.16f, 0.34f, fill, 12, -10f)
                    .Ellipse(new Vector2(0.3f, 0.3f), 0.14f, 0.3f, fill, 12, -35f)
                    .Ellipse(new Vector2(0.42f, 0.18f), 0.12f, 0.24f, fill, 10, -62f)
                    .Detail(new Vector2(0.1f, 0.46f), 0.05f, 0.12f, tip, 8, -10f);
                break;
        }
        return wing;
    }
}
