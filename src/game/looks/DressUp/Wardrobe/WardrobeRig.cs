/*
 * Builds the wardrobe's skeletons in code from bones, shapes and keyed animations. Three assets
 * share one Build, whose flags choose whether the back, the doors or both are drawn, while bones
 * and animations are the same in each. Build adds the bones first, because the shapes hang on them
 * and the animations key them. WardrobeTemplates layers Back and Doors around the creature in the
 * main room, with the animator on the Doors look, and uses Whole in the dressing scenes.
 */
using System;
using System.Numerics;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// A tall lilac wardrobe with a golden crown, heart-shaped handles and two rosy doors dotted with stars. The back
/// (its frame, feet, crown and the dark inside with a rail of tiny hangers) draws behind a creature stepping in and
/// the doors before it; the scene's wardrobe draws both as one. The doors swing open by narrowing towards their
/// hinges, the idle sways the crown and puffs the body a little.
/// </summary>
public static class WardrobeRig
{
    public const string BACK = "wardrobe_back";
    public const string DOORS = "wardrobe_doors";
    public const string WHOLE = "wardrobe";
    /// <summary>
    /// WardrobeTemplates puts these names into the animator's weighted lists, so they must stay the
    /// names that Animations registers.
    /// </summary>
    public const string IDLE = "idle";
    public const string OPEN = "open";
    public const string CLOSE = "close";
    /// <summary>
    /// Lengths at normal speed. WardrobeToy plays opening at 3x (about 0.33) and closing at 2x
    /// (0.4), so closing ends well inside its scene change delay of 1.
    /// </summary>
    public const float OPEN_LENGTH = 1f;
    public const float CLOSE_LENGTH = 0.8f;

    public const float WIDTH = 2.4f;
    /// <summary>
    /// Height of the frame without the feet: it spans 0.22 to 3.72. The room toy's touch and
    /// trigger sizes are derived from these measures too.
    /// </summary>
    public const float HEIGHT = 3.5f;
    private const float FOOT = 0.22f;
    /// <summary>
    /// Share of a door's width still showing when open: 1.08 * 0.12 is about 0.13.
    /// </summary>
    private const float DOOR_OPEN_SCALE = 0.12f;

    /// <summary>Where a creature stands inside, between the back and the doors.</summary>
    public static readonly Vector2 SNAP = new(0f, FOOT + 0.2f);

    public static SkeletonDataAsset Back { get; } = new(BACK, () => Build(BACK, true, false));

    public static SkeletonDataAsset Doors { get; } = new(DOORS, () => Build(DOORS, false, true));

    public static SkeletonDataAsset Whole { get; } = new(WHOLE, () => Build(WHOLE, true, true));

    /// <summary>
    /// Adds every bone whatever the flags say, because Animations keys the crown and both doors
    /// even in a skeleton that doesn't draw them.
    /// </summary>
    private static SkeletonData Build(string name, bool back, bool doors)
    {
        var data = new SkeletonData(name);
        data.Mixes.DefaultMix = 0.15f;
        BoneData root = data.AddBone("root");
        BoneData body = ToyArt.Bone(data, "body", root, Vector2.Zero);
        BoneData crown = ToyArt.Bone(data, "crown", body, new Vector2(0f, HEIGHT + FOOT));
        // The hinges sit at x -1.08 and 1.08. Each door is 1.08 wide and grows inwards from its
        // hinge, so the closed doors meet at x 0.
        BoneData left = ToyArt.Bone(data, "doorLeft", body, new Vector2(-WIDTH / 2f + 0.12f, FOOT + 0.12f));
        BoneData right = ToyArt.Bone(data, "doorRight", body, new Vector2(WIDTH / 2f - 0.12f, FOOT + 0.12f));
        // The back goes in before the doors so that in the whole wardrobe the doors cover the
        // inside.
        if (back) DrawBack(data, root, body, crown);
        if (doors)
        {
            DrawDoor(data, left, 1f);
            DrawDoor(data, right, -1f);
        }
        Animations(data, body, crown, left, right);
        return data;
    }

    /// <summary>
    /// Adds the shapes from back to front: the inside lies over the frame, the hangers over the
    /// rail, and the crown over the top board. Reordering them would hide the smaller pieces.
    /// </summary>
    private static void DrawBack(SkeletonData data, BoneData root, BoneData body, BoneData crown)
    {
        ToyArt.Shadow(data, root, WIDTH / 2f + 0.3f);
        // Each foot reaches from 0 to 0.26, overlapping the frame's lower edge at 0.22 so no gap
        // shows. The x in the name keeps the two apart.
        foreach (float x in new[] { -WIDTH / 2f + 0.3f, WIDTH / 2f - 0.3f })
            ToyArt.Shape(data, "foot" + x, body, Shapes.RoundedBox(new Vector2(x, FOOT / 2f + 0.02f), new Vector2(0.32f, FOOT + 0.04f), 0.1f), ToyArt.Paint(Palette.Gold));
        ToyArt.Shape(data, "frame", body, Shapes.RoundedBox(new Vector2(0f, FOOT + HEIGHT / 2f), new Vector2(WIDTH, HEIGHT), 0.32f), ToyArt.Paint(Palette.Lavender));
        ToyArt.Shape(data, "frameShine", body, Shapes.Capsule(new Vector2(-WIDTH / 2f + 0.14f, FOOT + 0.5f), new Vector2(-WIDTH / 2f + 0.14f, FOOT + HEIGHT - 0.5f), 0.04f), ToyArt.Shine);
        // The dark inside spans x -1.07 to 1.07 and y 0.34 to 3.48. The closed doors span -1.08 to
        // 1.08 and 0.34 to 3.54, so they just cover it; change both together.
        ToyArt.Shape(data, "inside", body, Shapes.RoundedBox(new Vector2(0f, FOOT + HEIGHT / 2f - 0.06f), new Vector2(WIDTH - 0.26f, HEIGHT - 0.36f), 0.2f), ToyArt.Paint(Palette.Plum));
        float rail = FOOT + HEIGHT - 0.5f;
        ToyArt.Shape(data, "rail", body, ToyArt.Post(new Vector2(-WIDTH / 2f + 0.3f, rail), new Vector2(WIDTH / 2f - 0.3f, rail), 0.07f), ToyArt.Flat(Palette.Silver));
        Engine.Rendering.Color[] dresses = { Palette.Bubblegum, Palette.Sunny, Palette.Mint, Palette.Sky };
        for (int i = 0; i < dresses.Length; i++)
        {
            // Four hangers at -0.66, -0.22, 0.22 and 0.66, centred on the rail. Another dress
            // would need a new start and step.
            float x = -0.66f + i * 0.44f;
            ToyArt.Shape(data, "hanger" + i, body, Shapes.Blob(new Vector2(x, rail - 0.42f), 0.2f, 0.03f, 3, i), ToyArt.Paint(dresses[i]));
        }
        ToyArt.Shape(data, "top", body, Shapes.RoundedBox(new Vector2(0f, FOOT + HEIGHT - 0.02f), new Vector2(WIDTH + 0.24f, 0.26f), 0.12f), ToyArt.Paint(Palette.Violet));
        ToyArt.Shape(data, "crown", crown, Crown(), ToyArt.Paint(Palette.Sunny));
        // The outer gems sit under the crown's two notches: their tops reach 0.27, the notches
        // come down to 0.28.
        for (int i = -1; i <= 1; i++)
            ToyArt.Shape(data, "gem" + i, crown, Shapes.Ellipse(new Vector2(i * 0.3f, 0.2f), 0.07f, 0.07f), ToyArt.Paint(i == 0 ? Palette.Cherry : Palette.Aqua));
    }

    /// <summary>A door hinged at its bone: <paramref name="side"/> 1 opens to the left, -1 to the right.</summary>
    private static void DrawDoor(SkeletonData data, BoneData door, float side)
    {
        float width = WIDTH / 2f - 0.12f, height = HEIGHT - 0.3f;
        string name = side > 0f ? "Left" : "Right";
        // The hinge is the door's origin, so the shape lies wholly on one side of it and scaling x
        // pulls the door towards the hinge instead of its own middle.
        Vector2 centre = new(side * width / 2f, height / 2f);
        ToyArt.Shape(data, "door" + name, door, Shapes.RoundedBox(centre, new Vector2(width, height), 0.22f), ToyArt.Paint(Palette.Blush));
        ToyArt.Shape(data, "panel" + name, door, Shapes.RoundedBox(centre + new Vector2(0f, 0.1f), new Vector2(width - 0.3f, height - 0.7f), 0.16f), ToyArt.Paint(Palette.Rose));
        // The stars zigzag down the door at 0.9, 0.15 and -0.6 from its centre; side mirrors the
        // zigzag on the other door.
        for (int i = 0; i < 3; i++)
            ToyArt.Shape(data, "star" + name + i, door, ToyArt.Star(centre + new Vector2(side * (i % 2 == 0 ? -0.12f : 0.14f), 0.9f - i * 0.75f), 0.13f), ToyArt.Flat(Palette.Snow.WithAlpha(0.85f)));
        ToyArt.Shape(data, "handle" + name, door, Heart(new Vector2(side * (width - 0.2f), height / 2f), 0.13f), ToyArt.Paint(Palette.Gold));
    }

    /// <summary>
    /// Outline relative to the crown bone, running along the base and back over three points, the
    /// middle one highest.
    /// </summary>
    private static Vector2[] Crown() => new[]
    {
        new Vector2(-0.55f, 0f), new Vector2(0.55f, 0f), new Vector2(0.6f, 0.5f), new Vector2(0.3f, 0.28f),
        new Vector2(0f, 0.62f), new Vector2(-0.3f, 0.28f), new Vector2(-0.6f, 0.5f),
    };

    /// <summary>
    /// Traces a heart curve at 24 even steps without repeating the first point. The curve is 16
    /// wide to each side, so dividing by 16 makes size the half width: 0.13 gives a handle 0.26
    /// wide.
    /// </summary>
    private static Vector2[] Heart(Vector2 centre, float size)
    {
        var points = new Vector2[24];
        for (int i = 0; i < points.Length; i++)
        {
            float t = i / (float)points.Length * 2f * MathF.PI;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            points[i] = centre + new Vector2(x, y) * (size / 16f);
        }
        return points;
    }

    /// <summary>
    /// Keys the three animations on shared bones. Opening must end on the door scale at which
    /// closing begins, or the doors would jump between them.
    /// </summary>
    private static void Animations(SkeletonData data, BoneData body, BoneData crown, BoneData left, BoneData right)
    {
        Animation idle = data.AddAnimation(IDLE, 3f);
        // First and last keys are equal, so the idle loops without a jump.
        idle.Rotate(crown).Key(0f, -4f, KeyCurve.Smooth).Key(1.5f, 4f, KeyCurve.Smooth).Key(3f, -4f);
        idle.Scale(body).Key(0f, Vector2.One, KeyCurve.Smooth).Key(1.5f, new Vector2(1.015f, 0.985f), KeyCurve.Smooth).Key(3f, Vector2.One);

        var open = new Vector2(DOOR_OPEN_SCALE, 1f);
        Animation opening = data.AddAnimation(OPEN, OPEN_LENGTH);
        // The doors narrow past their goal, to 0.12 * 0.6 = 0.072 at 0.5, then spring back to
        // 0.12.
        foreach (BoneData door in new[] { left, right })
            opening.Scale(door).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.5f, open * new Vector2(0.6f, 1f), KeyCurve.Smooth).Key(OPEN_LENGTH, open);
        opening.Scale(body).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.25f, new Vector2(1.05f, 0.95f), KeyCurve.Smooth).Key(0.6f, Vector2.One);
        opening.Translate(crown).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(0.3f, new Vector2(0f, 0.2f), KeyCurve.Smooth).Key(0.7f, Vector2.Zero);

        Animation closing = data.AddAnimation(CLOSE, CLOSE_LENGTH);
        // The doors overshoot to 1.06 at 0.45 and settle at full width. The body holds still until
        // that moment and the crown tilts just after, so both seem to react to the slam.
        foreach (BoneData door in new[] { left, right })
            closing.Scale(door).Key(0f, open, KeyCurve.Smooth).Key(0.45f, new Vector2(1.06f, 1f), KeyCurve.Smooth).Key(CLOSE_LENGTH, Vector2.One);
        closing.Scale(body).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.45f, Vector2.One, KeyCurve.Smooth).Key(0.55f, new Vector2(0.95f, 1.06f), KeyCurve.Smooth).Key(CLOSE_LENGTH, Vector2.One);
        closing.Rotate(crown).Key(0.45f, 0f, KeyCurve.Smooth).Key(0.6f, 8f, KeyCurve.Smooth).Key(CLOSE_LENGTH, 0f);
    }
}
