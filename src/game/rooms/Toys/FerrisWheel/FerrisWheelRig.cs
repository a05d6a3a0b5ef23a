/*
 * Builds the bones, shapes and two animations of the wheel as one skeleton, which Asset wraps by
 * handing over Build. Build lays out the bones and shapes first, because the animations then key
 * those bones and look up some lights by slot name. The gondola bones are children of the wheel
 * bone, so turning the wheel carries them round, and each animation must counter or add to that
 * inherited rotation. Legs, base and hub hang from the root and stay still.
 */
using System;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.PlayToyKit;

namespace Zephlings;

/// <summary>
/// A ferris wheel drawn from shapes: a stand, a rim of pink segments studded with little lights, spokes to a smiling
/// hub, and gondolas that hang level while the wheel turns. A round turns the wheel once in <see cref="ROUND_TIME"/>.
/// </summary>
public static class FerrisWheelRig
{
    public const string IDLE = "idle";
    public const string ROUND = "round";

    public const float HUB_Y = 2.1f;
    public const float RADIUS = 1.5f;
    public const int GONDOLAS = 3;
    public const float ROUND_TIME = 6f;

    /// <summary>How far below its hook a gondola's rider sits.</summary>
    public const float SEAT_DROP = 0.42f;

    /// <summary>
    /// The lights tinted in the round are looked up as light_0, light_6 and light_12, so this count
    /// must stay above 12.
    /// </summary>
    private const int RIM_SEGMENTS = 18;
    private const int SPOKES = 6;
    private const int ROUND_KEYS = 12;

    private static readonly Color[] gondolaColors = { Palette.Sky, Palette.Sunny, Palette.Mint };

    /// <summary>
    /// Declared after gondolaColors because static initialisers run in textual order, and Build
    /// reads those colours.
    /// </summary>
    public static SkeletonDataAsset Asset { get; } = new("ferris_wheel", Build);

    public static string GondolaBone(int index) => "gondola_" + index;

    /// <summary>Angle of gondola <paramref name="index"/> on the wheel at rest, in degrees; the first hangs lowest.</summary>
    public static float GondolaAngle(int index) => -90f + index * 360f / GONDOLAS;

    private static SkeletonData Build()
    {
        var data = new SkeletonData("ferris_wheel");
        data.Mixes.DefaultMix = 0.3f;
        BoneData root = Bone(data, "root", null);
        BoneData wheel = Bone(data, "wheel", root, 0f, HUB_Y);
        Shadow(data, root, 1.5f);
        Fill(data, "leg_back", root, Shapes.Capsule(new Vector2(0.95f, 0.05f), new Vector2(0f, HUB_Y), 0.1f), Palette.Violet);
        for (int i = 0; i < SPOKES; i++)
        {
            // Half a turn is enough, since each capsule runs from -d to d across the hub: six
            // capsules give twelve arms, 30 degrees apart.
            float a = i * MathF.PI / SPOKES;
            Vector2 d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * RADIUS;
            Fill(data, "spoke_" + i, wheel, Shapes.Capsule(-d, d, 0.035f), Palette.Snow);
        }
        for (int i = 0; i < RIM_SEGMENTS; i++)
        {
            // Each segment spans 20 degrees and starts where the previous one ended; the last ends
            // at a full turn and closes the rim.
            float a0 = i * MathF.Tau / RIM_SEGMENTS, a1 = (i + 1) * MathF.Tau / RIM_SEGMENTS;
            Fill(data, "rim_" + i, wheel, Shapes.Capsule(Polar(a0, RADIUS), Polar(a1, RADIUS), 0.08f), Palette.Bubblegum);
        }
        // Only even numbers get a light, so the names run light_0, light_2 up to light_16, 40
        // degrees apart.
        for (int i = 0; i < RIM_SEGMENTS; i += 2)
            Shape(data, "light_" + i, wheel, Shapes.Ellipse(Polar(i * MathF.Tau / RIM_SEGMENTS, RADIUS), 0.07f, 0.07f, 10), new ShapeStyle(Palette.Butter, Palette.Gold, 0.02f, 0.01f));
        Fill(data, "leg_front", root, Shapes.Capsule(new Vector2(-0.95f, 0.05f), new Vector2(0f, HUB_Y), 0.11f), Palette.Lavender);
        Fill(data, "base", root, Shapes.RoundedBox(new Vector2(0f, 0.1f), new Vector2(2.4f, 0.2f), 0.1f), Palette.Plum);
        // Shares the wheel's centre but not its bone, so the face stays upright while the wheel
        // turns.
        BoneData hub = Bone(data, "hub", root, 0f, HUB_Y);
        Fill(data, "hub", hub, Shapes.Ellipse(Vector2.Zero, 0.38f, 0.38f), Palette.Peach);
        Shine(data, "hub_shine", hub, new Vector2(-0.14f, 0.15f), 0.08f, 0.06f);
        var eyes = Face(data, "face", hub, new Vector2(0f, 0.02f), 1.1f);

        var gondolas = new BoneData[GONDOLAS];
        for (int i = 0; i < GONDOLAS; i++)
        {
            // Polar takes radians, hence the conversion: gondola 0 at -90 degrees lands at (0,
            // -1.5), gondola 1 at 30 degrees near (1.3, 0.75).
            Vector2 at = Polar(GondolaAngle(i) * MathF.PI / 180f, RADIUS);
            gondolas[i] = Bone(data, GondolaBone(i), wheel, at.X, at.Y);
            Color color = gondolaColors[i % gondolaColors.Length];
            Fill(data, "hook_" + i, gondolas[i], Shapes.Capsule(Vector2.Zero, new Vector2(0f, -0.3f), 0.03f), Palette.Silver);
            Fill(data, "roof_" + i, gondolas[i], Shapes.Ellipse(new Vector2(0f, -0.05f), 0.36f, 0.1f), CreaturePart.Darker(color, 0.2f));
            Fill(data, "cup_" + i, gondolas[i], Shapes.RoundedBox(new Vector2(0f, -SEAT_DROP - 0.12f), new Vector2(0.78f, 0.34f), 0.15f), color);
            Shine(data, "cup_shine_" + i, gondolas[i], new Vector2(-0.22f, -SEAT_DROP - 0.06f), 0.08f, 0.04f);
        }

        Animation idle = data.AddAnimation(IDLE, 3.6f);
        for (int i = 0; i < GONDOLAS; i++)
        {
            // Narrows the swing rather than delaying it: the gondolas rock 3, 2.6 and 2.2 degrees
            // to each side, in step.
            float lag = i * 0.4f;
            idle.Rotate(gondolas[i]).Key(0f, -3f + lag, KeyCurve.Smooth).Key(1.8f, 3f - lag, KeyCurve.Smooth).Key(3.6f, -3f + lag);
        }
        // First and last keys match, as they do for the gondolas, so the loop has no jump.
        idle.Rotate(wheel).Key(0f, -1f, KeyCurve.Smooth).Key(1.8f, 1f, KeyCurve.Smooth).Key(3.6f, -1f);
        Blink(idle, eyes, 2.8f);

        Animation round = data.AddAnimation(ROUND, ROUND_TIME);
        var turn = round.Rotate(wheel);
        var level = new CurveTimeline<float>[GONDOLAS];
        for (int i = 0; i < GONDOLAS; i++) level[i] = round.Rotate(gondolas[i]);
        // The inclusive bound gives 13 keys, so both the start and the full turn are keyed.
        for (int k = 0; k <= ROUND_KEYS; k++)
        {
            float s = k / (float)ROUND_KEYS, t = s * ROUND_TIME;
            // Slow to start and to stop: the wheel eases in and out of its turn, the gondolas stay level against it.
            float degrees = -360f * s * s * (3f - 2f * s);
            turn.Key(t, degrees);
            // Cancels the wheel's turn at the same key times and adds two small sways per round.
            // At k = 3 the wheel stands at -56.25 degrees and the gondola at 56.25 with no sway;
            // at k = 1 the sway adds about 5.2 degrees.
            foreach (CurveTimeline<float> gondola in level) gondola.Key(t, -degrees + 6f * MathF.Sin(s * MathF.Tau * 2f));
        }
        // These times are fixed seconds and don't scale with ROUND_TIME; the lights are back to
        // white after two seconds.
        foreach (SlotData light in new[] { data.FindSlot("light_0")!, data.FindSlot("light_6")!, data.FindSlot("light_12")! })
            round.Tint(light).Key(0f, Color.White).Key(0.5f, Palette.Cherry).Key(1f, Color.White).Key(1.5f, Palette.Cherry).Key(2f, Color.White);
        Blink(round, eyes, 1.5f);
        return data;
    }

    private static Vector2 Polar(float radians, float r) => new(MathF.Cos(radians) * r, MathF.Sin(radians) * r);
}
