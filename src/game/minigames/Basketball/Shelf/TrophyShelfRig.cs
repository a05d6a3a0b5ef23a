using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.ArcadeRigKit;

namespace Zephlings;

/// <summary>
/// The trophy shelf: a violet cabinet with two cream shelves for six trophies, a plinth for the reward pictures,
/// a frame of bulbs that light up when a reward is due and a round platform on top where the gift floats. The
/// gift rides the "gift" bone, which the drop carries down to the floor in front of the plinth.
/// </summary>
public static class TrophyShelfRig
{
    public const string NAME = "trophyShelf";
    public const string GIFT_BONE = "gift";

    public const string LEDS_ON = "ledsOn";
    public const string LEDS_OFF = "ledsOff";
    public const string LEDS_ON_LOOP = "ledsOnLoop";
    public const string PLATFORM_ON = "platformOn";
    public const string PLATFORM_OFF = "platformOff";
    public const string PLATFORM_ON_LOOP = "platformOnLoop";
    public const string PLATFORM_OPEN = "platformOpen";
    public const string PLATFORM_CLOSE = "platformClose";
    public const string GIFT_DROP = "giftDrop";

    /// <summary>The cabinet's size and the heights things stand at, from the floor.</summary>
    public static readonly Vector2 CABINET = new(3.6f, 2.6f);
    public const float PLINTH_TOP = 0.5f;
    public static readonly float[] SHELF_TOPS = { 0.34f, 1.44f };
    public const float PLATFORM_Y = PLINTH_TOP + 2.6f + 0.12f;
    public const float GIFT_Y = PLATFORM_Y + 0.45f;

    /// <summary>Where the dropped gift comes to rest: on the floor just in front of the plinth.</summary>
    public static readonly Vector2 GIFT_REST = new(0f, -0.5f);

    public const float DROP_TIME = 1.6f;
    public const float PLATFORM_ON_TIME = 0.4f;

    private static readonly Color[] Bulbs = { Palette.Sunny, Palette.Bubblegum, Palette.Aqua, Palette.Lavender };

    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        data.Mixes.DefaultMix = 0.1f;
        BoneData root = data.AddBone("root");
        BoneData body = Bone(data, "body", root, Vector2.Zero);
        BoneData platform = Bone(data, "platform", body, new Vector2(0f, PLATFORM_Y));
        BoneData gift = Bone(data, GIFT_BONE, root, new Vector2(0f, GIFT_Y));
        _ = gift;

        Skin skin = data.DefaultSkin;
        Part(data, skin, "shadow", body, Shapes.Ellipse(new Vector2(0f, 0.04f), CABINET.X / 2f + 0.3f, 0.28f, 24), Glow(new Color(0.35f, 0.22f, 0.45f, 0.3f), 0.2f));
        float mid = PLINTH_TOP + CABINET.Y / 2f;
        SlotData glow = Part(data, skin, "glow", body, Shapes.RoundedBox(new Vector2(0f, mid), CABINET + new Vector2(0.5f, 0.6f), 0.6f), Glow(Palette.Sunny.WithAlpha(0.5f), 0.35f));
        Part(data, skin, "plinth", body, Shapes.RoundedBox(new Vector2(0f, PLINTH_TOP / 2f), new Vector2(CABINET.X + 0.5f, PLINTH_TOP), 0.18f), Paint(Palette.Plum));
        Part(data, skin, "cabinet", body, Shapes.RoundedBox(new Vector2(0f, mid), CABINET, 0.35f), Paint(Palette.Violet));
        Part(data, skin, "back", body, Shapes.RoundedBox(new Vector2(0f, mid + 0.05f), CABINET - new Vector2(0.5f, 0.45f), 0.22f), Paint(Palette.Lilac));
        foreach ((float top, int i) in new[] { (SHELF_TOPS[0], 0), (SHELF_TOPS[1], 1) })
            Part(data, skin, "board" + i, body, Shapes.RoundedBox(new Vector2(0f, PLINTH_TOP + top - 0.09f), new Vector2(CABINET.X - 0.3f, 0.18f), 0.08f), Paint(Palette.Cream));
        Shine(data, skin, "cabinetShine", body, new Vector2(-CABINET.X / 2f + 0.35f, PLINTH_TOP + CABINET.Y - 0.35f), 0.1f, 0.35f);
        // A little basketball at the plinth's left end and a star at its right, beside the reward pictures.
        var ballAt = new Vector2(-CABINET.X / 2f - 0.02f, PLINTH_TOP / 2f);
        Part(data, skin, "ball", body, Shapes.Ellipse(ballAt, 0.2f, 0.2f, 20), Paint(Palette.Tangerine));
        Part(data, skin, "ballSeam", body, Shapes.RoundedBox(ballAt, new Vector2(0.04f, 0.36f), 0.02f), ShapeStyle.Flat(Palette.Cocoa));
        Part(data, skin, "ballSeam2", body, Shapes.RoundedBox(ballAt, new Vector2(0.36f, 0.04f), 0.02f), ShapeStyle.Flat(Palette.Cocoa));
        Part(data, skin, "star", body, Star(new Vector2(CABINET.X / 2f + 0.02f, PLINTH_TOP / 2f), 0.21f, 0.09f), Paint(Palette.Sunny));

        SlotData platformGlow = Part(data, skin, "platformGlow", platform, Shapes.Ellipse(new Vector2(0f, 0.1f), 1.05f, 0.55f, 24), Glow(Palette.Aqua.WithAlpha(0.75f), 0.35f));
        Part(data, skin, "platformBase", platform, Shapes.Ellipse(Vector2.Zero, 0.85f, 0.2f, 24), Paint(Palette.Teal));
        Part(data, skin, "platformTop", platform, Shapes.Ellipse(new Vector2(0f, 0.05f), 0.7f, 0.13f, 24), Paint(Palette.Aqua));

        SlotData[] bulbs = Concat(
            Bulbs(data, skin, "bulbL", body, Line(new Vector2(-CABINET.X / 2f + 0.16f, PLINTH_TOP + 0.25f), new Vector2(-CABINET.X / 2f + 0.16f, PLINTH_TOP + CABINET.Y - 0.3f), 6), Bulbs),
            Bulbs(data, skin, "bulbR", body, Line(new Vector2(CABINET.X / 2f - 0.16f, PLINTH_TOP + 0.25f), new Vector2(CABINET.X / 2f - 0.16f, PLINTH_TOP + CABINET.Y - 0.3f), 6), Bulbs),
            Bulbs(data, skin, "bulbT", body, Line(new Vector2(-1.2f, PLINTH_TOP + CABINET.Y - 0.14f), new Vector2(-0.55f, PLINTH_TOP + CABINET.Y - 0.14f), 3), Bulbs),
            Bulbs(data, skin, "bulbU", body, Line(new Vector2(0.55f, PLINTH_TOP + CABINET.Y - 0.14f), new Vector2(1.2f, PLINTH_TOP + CABINET.Y - 0.14f), 3), Bulbs));

        AddAnimations(data, glow, platformGlow, bulbs, platform, data.FindBone(GIFT_BONE)!);
        return data;
    }

    private static void AddAnimations(SkeletonData data, SlotData glow, SlotData platformGlow, SlotData[] bulbs, BoneData platform, BoneData gift)
    {
        Animation off = data.AddAnimation(LEDS_OFF, 0.3f);
        off.Tint(glow).Key(0f, Color.White.WithAlpha(0f));
        foreach (SlotData bulb in bulbs) off.Tint(bulb).Key(0f, Dim);

        // One bulb after another, from the bottom of both sides up to the top.
        Animation on = data.AddAnimation(LEDS_ON, 0.75f);
        on.Tint(glow).Key(0f, Color.White.WithAlpha(0f), KeyCurve.Smooth).Key(0.75f, Color.White);
        for (int i = 0; i < bulbs.Length; i++)
        {
            float at = 0.6f * (i % 6) / 6f;
            on.Tint(bulbs[i]).Key(0f, Dim, KeyCurve.Stepped).Key(at, Color.White);
        }

        Animation loop = data.AddAnimation(LEDS_ON_LOOP, 1.2f);
        Chase(loop, bulbs, 6);
        Breathe(loop, glow, 0.6f);

        Animation platformOff = data.AddAnimation(PLATFORM_OFF, 0.3f);
        platformOff.Tint(platformGlow).Key(0f, Color.White, KeyCurve.Smooth).Key(0.3f, Color.White.WithAlpha(0f));

        // Shorter than the camera's zoom onto the gift: its loop must take over before the drop starts.
        Animation platformOn = data.AddAnimation(PLATFORM_ON, PLATFORM_ON_TIME);
        platformOn.Tint(platformGlow).Key(0f, Color.White.WithAlpha(0f), KeyCurve.Smooth).Key(PLATFORM_ON_TIME, Color.White);
        Pulse(platformOn, platform, 0f, PLATFORM_ON_TIME, 0.18f);

        Animation platformLoop = data.AddAnimation(PLATFORM_ON_LOOP, 1.4f);
        Breathe(platformLoop, platformGlow, 0.55f);

        Animation open = data.AddAnimation(PLATFORM_OPEN, 0.4f);
        Pulse(open, platform, 0f, 0.4f, 0.25f);
        Animation close = data.AddAnimation(PLATFORM_CLOSE, 0.4f);
        Pulse(close, platform, 0f, 0.4f, -0.15f);

        // The gift hops up, falls in front of the plinth and bounces twice before it settles for the opening.
        Animation drop = data.AddAnimation(GIFT_DROP, DROP_TIME);
        Vector2 rest = GIFT_REST - new Vector2(0f, GIFT_Y);
        drop.Translate(gift)
            .Key(0f, Vector2.Zero, KeyCurve.Smooth)
            .Key(0.3f, new Vector2(0f, 0.35f))
            .Key(0.9f, rest, KeyCurve.Smooth)
            .Key(1.1f, rest + new Vector2(0f, 0.45f))
            .Key(1.3f, rest, KeyCurve.Smooth)
            .Key(1.42f, rest + new Vector2(0f, 0.15f))
            .Key(1.55f, rest);
        drop.Scale(gift).Key(0.85f, Vector2.One, KeyCurve.Smooth).Key(0.92f, new Vector2(1.2f, 0.8f), KeyCurve.Smooth).Key(1.05f, Vector2.One);
        drop.Tint(platformGlow).Key(0f, Color.White, KeyCurve.Smooth).Key(0.6f, Color.White.WithAlpha(0.2f));
        Chase(drop, bulbs, 10);
    }
}
