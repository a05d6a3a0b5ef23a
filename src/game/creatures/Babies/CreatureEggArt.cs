using System.Numerics;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// A kind's egg: a pale shell in its coat colour with markings in its hair colours. Until it is tapped the top slot
/// shows the whole shell over the bottom half; a tap cracks it, the next splits it along a zigzag.
/// </summary>
public static class CreatureEggArt
{
    public const float CRACK = 0.78f;

    /// <summary>The attachments of the egg's top slot, by how far the shell has cracked.</summary>
    public const string WHOLE = CreatureRig.EGG_TOP;
    public const string CRACKED = "egg_top_cracked";
    public const string SPLIT = "egg_top_split";
    private const float RX = 0.55f, RY = 0.7f;

    public static void AddEgg(Skin skin, CreatureRig rig, CreatureLook look)
    {
        var shell = CreaturePart.Lighter(look.Coat, 0.35f);
        var bottom = new CreaturePart().Polygon(shell, true, Half(false));
        var top = new CreaturePart().Polygon(shell, true, Half(true));
        for (int i = 0; i < 3; i++)
        {
            var colour = CreatureLooks.HairColour(look, i).WithAlpha(0.85f);
            bottom.Detail(new Vector2(-0.28f + 0.28f * i, 0.32f + 0.12f * (i % 2)), 0.09f, 0.08f, colour, 12);
        }
        top.Detail(new Vector2(-0.12f, 0.3f), 0.08f, 0.07f, CreatureLooks.HairColour(look, 1).WithAlpha(0.85f), 12)
            .Detail(new Vector2(0.16f, 0.16f), 0.06f, 0.05f, CreatureLooks.HairColour(look, 0).WithAlpha(0.85f), 10)
            .Detail(new Vector2(-0.26f, 0.36f), 0.07f, 0.1f, Engine.Rendering.Color.White.WithAlpha(0.55f), 10, 25f);
        skin.SetAttachment(rig.Slot(CreatureRig.EGG_BOTTOM), CreatureRig.EGG_BOTTOM, bottom.Build(CreatureRig.EGG_BOTTOM));
        skin.SetAttachment(rig.Slot(CreatureRig.EGG_TOP), SPLIT, top.Build(SPLIT));
        skin.SetAttachment(rig.Slot(CreatureRig.EGG_TOP), WHOLE, Whole(look, shell, false).Build(WHOLE));
        skin.SetAttachment(rig.Slot(CreatureRig.EGG_TOP), CRACKED, Whole(look, shell, true).Build(CRACKED));
    }

    /// <summary>The whole shell on the top bone, covering the bottom half, with a short crack once tapped.</summary>
    private static CreaturePart Whole(CreatureLook look, Engine.Rendering.Color shell, bool cracked)
    {
        const int SEGMENTS = 28;
        var outline = new Vector2[SEGMENTS];
        for (int i = 0; i < SEGMENTS; i++)
        {
            float a = 2f * System.MathF.PI * i / SEGMENTS;
            outline[i] = new Vector2(System.MathF.Cos(a) * RX * Widen(a), RY + System.MathF.Sin(a) * RY - CRACK);
        }
        var whole = new CreaturePart().Polygon(shell, true, outline);
        for (int i = 0; i < 3; i++)
            whole.Detail(new Vector2(-0.28f + 0.28f * i, 0.32f + 0.12f * (i % 2) - CRACK), 0.09f, 0.08f, CreatureLooks.HairColour(look, i).WithAlpha(0.85f), 12);
        whole.Detail(new Vector2(-0.12f, 0.3f), 0.08f, 0.07f, CreatureLooks.HairColour(look, 1).WithAlpha(0.85f), 12)
            .Detail(new Vector2(0.16f, 0.16f), 0.06f, 0.05f, CreatureLooks.HairColour(look, 0).WithAlpha(0.85f), 10)
            .Detail(new Vector2(-0.26f, 0.36f), 0.07f, 0.1f, Engine.Rendering.Color.White.WithAlpha(0.55f), 10, 25f);
        if (cracked)
            whole.Stroke(CreaturePart.Darker(shell, 0.4f), 0.03f, new Vector2(0.08f, 0.06f), new Vector2(0.17f, -0.03f), new Vector2(0.26f, 0.05f), new Vector2(0.35f, -0.04f), new Vector2(0.43f, 0.03f));
        return whole;
    }

    /// <summary>The shell above or below the crack, counter-clockwise; the top half sits on the egg-top bone at the crack.</summary>
    private static Vector2[] Half(bool upper)
    {
        const int ARC = 14, TEETH = 6;
        var points = new Vector2[ARC + 1 + TEETH - 1];
        int n = 0;
        float crackY = CRACK - RY;
        float edge = System.MathF.Asin(crackY / RY);
        for (int i = 0; i <= ARC; i++)
        {
            float a = upper ? edge + (System.MathF.PI - 2f * edge) * i / ARC : System.MathF.PI - edge + (System.MathF.PI + 2f * edge) * i / ARC;
            points[n++] = new Vector2(System.MathF.Cos(a) * RX * Widen(a), RY + System.MathF.Sin(a) * RY - (upper ? CRACK : 0f));
        }
        float x0 = points[ARC].X, x1 = points[0].X;
        for (int t = 1; t < TEETH; t++)
        {
            float x = x0 + (x1 - x0) * t / TEETH;
            float y = (t % 2 == 0 ? 0.05f : -0.05f) + (upper ? 0f : CRACK);
            points[n++] = new Vector2(x, y);
        }
        return points;
    }

    /// <summary>Eggs are wider below their middle.</summary>
    private static float Widen(float angle) => System.MathF.Sin(angle) < 0f ? 1.06f : 0.94f;
}
