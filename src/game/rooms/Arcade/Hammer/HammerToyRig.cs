/*
 * Builds the hammer game's skeleton in code: Build adds the bones, hangs the drawn parts on them,
 * then writes the idle, win, lose and lock animations. Strike writes the motion both outcomes
 * share, taking the rise and the times as arguments, and Build adds the ringing bell and the flash
 * to the win alone. Translation keys are offsets from a bone's own place, so the slider rests at
 * zero and its climb is measured from SLIDER_FROM.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.ArcadeRigKit;

namespace Zephlings;

/// <summary>
/// The hammer game: a tall tower with a rainbow scale and chasing bulbs, a golden bell on top and a bouncy target
/// at its foot. A strike sends the slider up the scale: to the ringing bell, or halfway and back down.
/// </summary>
public static class HammerToyRig
{
    public const string NAME = "hammerToy";
    public const string WIN = "win";
    public const string LOSE = "lose";
    public const float WIN_TIME = 2.4f;
    public const float LOSE_TIME = 2f;
    public const float TOWER_X = -0.45f;
    public const float SLIDER_FROM = 0.75f;

    /// <summary>Where the striker stands: right of the target, facing the tower.</summary>
    public static readonly Vector2 SNAP = new(1.55f, 0.05f);
    /// <summary>
    /// Height on the tower where a winning slider stops. Its box is 0.26 tall, so its upper edge
    /// reaches 3.58, just under the bell rim's lower edge at 3.67.
    /// </summary>
    public const float SLIDER_TOP = 3.45f;

    private static readonly Color[] ScaleColours = { Palette.Leaf, Palette.Pear, Palette.Sunny, Palette.Tangerine, Palette.Coral, Palette.Cherry };
    private static readonly Color[] BulbColours = { Palette.Sunny, Palette.Bubblegum, Palette.Aqua };

    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        data.Mixes.DefaultMix = 0.1f;
        BoneData root = data.AddBone("root");
        BoneData tower = Bone(data, "tower", root, new Vector2(TOWER_X, 0f));
        BoneData slider = Bone(data, "slider", tower, new Vector2(0f, SLIDER_FROM));
        BoneData bell = Bone(data, "bell", tower, new Vector2(0f, 4.05f));
        BoneData pad = Bone(data, "pad", root, new Vector2(0.5f, 0.12f));

        Skin skin = data.DefaultSkin;
        Part(data, skin, "shadow", root, Shapes.Ellipse(Vector2.Zero, 1.4f, 0.22f), Glow(Palette.EyeInk.WithAlpha(0.35f), 0.15f));
        SlotData glow = Part(data, skin, GLOW, tower, Shapes.RoundedBox(new Vector2(0f, 2.2f), new Vector2(2f, 4.9f), 0.9f), Glow(Palette.Sunny.WithAlpha(0.4f), 0.8f));
        Part(data, skin, "base", root, Shapes.RoundedBox(new Vector2(0f, 0.22f), new Vector2(2.6f, 0.44f), 0.2f), Paint(Palette.Plum));
        Part(data, skin, "tower", tower, Shapes.RoundedBox(new Vector2(0f, 2.1f), new Vector2(0.9f, 3.7f), 0.4f), Paint(Palette.Violet));
        Part(data, skin, "track", tower, Shapes.RoundedBox(new Vector2(0f, 2.1f), new Vector2(0.36f, 3.2f), 0.16f), ShapeStyle.Flat(Palette.EyeInk));
        SlotData[] marks = new SlotData[ScaleColours.Length];
        // The six marks sit 0.5 apart, from 0.85 to 3.35. Strike repeats this spacing as i * 0.5 +
        // 0.1, the height above the slider's rest at 0.75, so the two must change together.
        for (int i = 0; i < marks.Length; i++)
            marks[i] = Part(data, skin, "mark" + i, tower, Shapes.RoundedBox(new Vector2(0f, 0.85f + i * 0.5f), new Vector2(0.3f, 0.34f), 0.12f), new ShapeStyle(ScaleColours[i], Color.Clear, 0f, 0.03f));
        SlotData[] bulbs = Concat(
            Bulbs(data, skin, "bulbL", tower, Line(new Vector2(-0.32f, 0.6f), new Vector2(-0.32f, 3.6f), 7), BulbColours),
            Bulbs(data, skin, "bulbR", tower, Line(new Vector2(0.32f, 0.6f), new Vector2(0.32f, 3.6f), 7), BulbColours));
        Part(data, skin, "slider", slider, Shapes.RoundedBox(Vector2.Zero, new Vector2(0.5f, 0.26f), 0.12f), Paint(Palette.Snow));
        Part(data, skin, "bellRim", bell, Shapes.RoundedBox(new Vector2(0f, -0.3f), new Vector2(0.9f, 0.16f), 0.08f), Paint(Palette.Ginger));
        SlotData bellBody = Part(data, skin, "bell", bell, Shapes.Blob(new Vector2(0f, 0f), 0.42f, 0.02f, 3, 0.5f), Paint(Palette.Gold));
        Part(data, skin, "bellKnob", bell, Shapes.Ellipse(new Vector2(0f, 0.45f), 0.1f, 0.1f), Paint(Palette.Gold));
        Shine(data, skin, "bellShine", bell, new Vector2(-0.15f, 0.12f), 0.1f, 0.16f);
        Part(data, skin, "padRing", pad, Shapes.Ellipse(Vector2.Zero, 0.62f, 0.2f), Paint(Palette.Snow));
        Part(data, skin, "padCentre", pad, Shapes.Ellipse(new Vector2(0f, 0.01f), 0.38f, 0.12f), Paint(Palette.Cherry));
        Part(data, skin, "padDot", pad, Shapes.Ellipse(new Vector2(0f, 0.02f), 0.14f, 0.05f), Paint(Palette.Snow));
        Shine(data, skin, "towerShine", tower, new Vector2(-0.25f, 3.4f), 0.06f, 0.35f);
        SlotData shade = LockShade(data, skin, root, new Vector2(TOWER_X - 0.2f, 2.3f), new Vector2(2.8f, 4.9f));

        Animation idle = Idle(data, 2f, bulbs, glow, shade);
        // A strike ends with the marks dim, so idle keys them white itself instead of relying on
        // what was played before.
        foreach (SlotData mark in marks) idle.Tint(mark).Key(0f, Color.White);
        idle.Translate(slider).Key(0f, Vector2.Zero);
        Animation win = data.AddAnimation(WIN, WIN_TIME);
        // The slider climbs 3.45 - 0.75 = 2.7, arrives at 0.75 seconds and stays up until 1.7. The
        // ring, flash and pulse below are timed to that arrival by their own numbers, so moving it
        // means moving them too.
        Strike(win, pad, slider, marks, bulbs, SLIDER_TOP - SLIDER_FROM, 0.75f, 1.7f);
        RotateTimeline ring = win.Rotate(bell);
        // Nine keys from 0.75 to 1.55 swing the bell between -14 and 14; the key at 1.7 sets it
        // upright just as the slider starts to drop.
        for (int i = 0; i <= 8; i++) ring.Key(0.75f + i * 0.1f, i % 2 == 0 ? -14f : 14f, KeyCurve.Smooth);
        ring.Key(1.7f, 0f);
        win.Tint(bellBody).Key(0.7f, Color.White, KeyCurve.Smooth).Key(0.8f, Palette.Butter, KeyCurve.Smooth).Key(1.6f, Color.White);
        win.Tint(glow).Key(0f, Color.White.WithAlpha(0.6f), KeyCurve.Smooth).Key(0.8f, Color.White, KeyCurve.Smooth).Key(WIN_TIME, Color.White.WithAlpha(0.6f));
        Pulse(win, bell, 0.75f, 1.2f, 0.25f);
        Animation lose = data.AddAnimation(LOSE, LOSE_TIME);
        // A loss climbs 2.7 * 0.45 = 1.215, which stops the slider at about 1.97 on the tower.
        Strike(lose, pad, slider, marks, bulbs, (SLIDER_TOP - SLIDER_FROM) * 0.45f, 0.8f, 1.5f);
        LockAnimations(data, bulbs, glow, shade);
        return data;
    }

    /// <summary>The target squashes, the slider flies up by <paramref name="rise"/>, lighting the marks it passes, and drops back.</summary>
    private static void Strike(Animation a, BoneData pad, BoneData slider, SlotData[] marks, SlotData[] bulbs, float rise, float top, float fall)
    {
        a.Scale(pad).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.3f, Vector2.One, KeyCurve.Smooth).Key(0.38f, new Vector2(1.25f, 0.5f), KeyCurve.Smooth).Key(0.6f, Vector2.One);
        // Pairs of equal keys hold the slider, at the bottom until 0.35 and at its height from top
        // to fall. What is left of the animation is the way down: 0.7 seconds in a win, 0.5 in a
        // loss.
        a.Translate(slider).Key(0f, Vector2.Zero).Key(0.35f, Vector2.Zero, KeyCurve.Smooth).Key(top, new Vector2(0f, rise), KeyCurve.Smooth).Key(fall, new Vector2(0f, rise), KeyCurve.Smooth)
            .Key(a.Duration, Vector2.Zero);
        for (int i = 0; i < marks.Length; i++)
        {
            // The moment the slider passes mark i, by the mark's share of the rise. In a loss mark
            // 2 lies 1.1 up: 0.35 + 0.45 * 1.1 / 1.215 is about 0.76 seconds. The share is linear
            // while the slider's curve is smooth, so this is an approximation.
            float reached = 0.35f + (top - 0.35f) * (i * 0.5f + 0.1f) / rise;
            // Marks above the rise stay dim: a loss lights marks 0 to 2 but not mark 3 at 1.6,
            // while a win lights all six. The stepped key keeps a mark dim right up to its moment
            // instead of fading it in early.
            if (i * 0.5f + 0.1f > rise) a.Tint(marks[i]).Key(0f, ArcadeRigKit.Dim);
            else a.Tint(marks[i]).Key(0f, ArcadeRigKit.Dim, KeyCurve.Stepped).Key(reached, Color.White, KeyCurve.Smooth).Key(a.Duration, ArcadeRigKit.Dim);
        }
        Chase(a, bulbs, 12);
    }
}
