using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.ArcadeRigKit;

namespace Zephlings;

/// <summary>
/// The clothes machine: a cherry-red booth under a cap of snow with a golden star, a row of bulbs along its golden band,
/// a round window where sparkles swirl while it works, and a pine-green door with a wreath that swings open to a warm
/// booth where the creature stands. The door is open while the machine is ready and shut while it cools down.
/// </summary>
public static class ChristmasClothesMachineRig
{
    public const string NAME = "christmasClothesMachine";
    public const string IDLE_READY = "idleAvailable";
    public const string IDLE_COOLDOWN = "idleUnavailable";
    public const string WORKING = "applyClothes";
    public const string DOOR_OPEN = "doorOpen";
    public const string DOOR_CLOSE = "doorClose";

    public const float IDLE_TIME = 2f;
    /// <summary>Longer than the machine's time in toy, so the creature turns and is dressed before it steps out.</summary>
    public const float WORKING_TIME = 4.2f;
    public const float DOOR_TIME = 0.6f;

    /// <summary>The booth's inside, where the creature stands: its centre and size.</summary>
    public static readonly Vector2 BOOTH = new(0f, 1.75f);
    public static readonly Vector2 BOOTH_SIZE = new(2.5f, 3f);
    public static readonly Vector2 WINDOW = new(0f, 4.06f);
    public const float WINDOW_RADIUS = 0.4f;
    /// <summary>The whole machine's width, its golden band's height.</summary>
    public const float WIDTH = 3.5f;
    public const float BAND_Y = 3.38f;

    /// <summary>The door's horizontal scale when swung open: folded back past its hinge.</summary>
    public const float DOOR_OPEN_SCALE = -0.28f;

    /// <summary>The creature stands on the booth's floor.</summary>
    public static readonly Vector2 SNAP = new(0f, BOOTH.Y - BOOTH_SIZE.Y / 2f + 0.05f);

    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    private static readonly Color[] BulbColours = { Palette.Cherry, Palette.Leaf, Palette.Gold, Palette.Sky };
    private static readonly Color Inside = Color.FromHex("#A4577A");
    private static readonly Color Glass = Color.FromHex("#BFE3FF");
    private static readonly Color NightGlass = Color.FromHex("#41507A");

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        data.Mixes.DefaultMix = 0.1f;
        BoneData root = data.AddBone("root");
        BoneData body = Bone(data, "body", root, Vector2.Zero);
        BoneData door = Bone(data, "door", body, new Vector2(BOOTH.X - BOOTH_SIZE.X / 2f, 0f));
        BoneData swirl = Bone(data, "swirl", body, WINDOW);

        Skin skin = data.DefaultSkin;
        Part(data, skin, "shadow", root, Shapes.Ellipse(Vector2.Zero, 1.9f, 0.26f), Glow(Palette.EyeInk.WithAlpha(0.3f), 0.15f));
        foreach (float x in new[] { -1.25f, 1.25f })
            Part(data, skin, x < 0 ? "footL" : "footR", body, Shapes.RoundedBox(new Vector2(x, 0.08f), new Vector2(0.5f, 0.22f), 0.1f), Paint(Palette.Cocoa));
        Part(data, skin, "booth", body, Shapes.RoundedBox(new Vector2(0f, 2.35f), new Vector2(WIDTH - 0.1f, 4.5f), 0.5f), Paint(Palette.Cherry));
        Part(data, skin, "boothShade", body, Shapes.RoundedBox(new Vector2(1.35f, 2.3f), new Vector2(0.5f, 4f), 0.25f), ShapeStyle.Flat(Palette.Berry.WithAlpha(0.45f)));
        Shine(data, skin, "boothShine", body, new Vector2(-1.3f, 4.2f), 0.18f, 0.3f);
        Part(data, skin, "inside", body, Shapes.RoundedBox(BOOTH, BOOTH_SIZE, 0.35f), Paint(Inside));
        SlotData glow = Part(data, skin, "glow", body, Shapes.Ellipse(BOOTH, 1.1f, 1.35f), Glow(Palette.Butter.WithAlpha(0.7f), 0.9f));
        Part(data, skin, "band", body, Shapes.RoundedBox(new Vector2(0f, BAND_Y), new Vector2(WIDTH, 0.24f), 0.1f), Paint(Palette.Gold));
        Window(data, skin, body, swirl, out SlotData glass);
        Door(data, skin, door);
        Part(data, skin, "snowCap", body, Shapes.Ellipse(new Vector2(0f, 4.62f), 1.88f, 0.4f), Paint(Palette.Snow));
        SlotData[] bulbs = Bulbs(data, skin, "bulb", body, Line(new Vector2(-1.5f, BAND_Y), new Vector2(1.5f, BAND_Y), 9), BulbColours);
        Part(data, skin, "star", body, Star(new Vector2(0f, 5.12f), 0.36f, 0.15f), Paint(Palette.Sunny));

        Idles(data, bulbs, glow, glass, door, swirl);
        Working(data.AddAnimation(WORKING, WORKING_TIME), bulbs, glow, body, door, swirl);
        data.AddAnimation(DOOR_OPEN, DOOR_TIME).Scale(door).Key(0f, Vector2.One, KeyCurve.Smooth).Key(DOOR_TIME, new Vector2(DOOR_OPEN_SCALE, 1f));
        data.AddAnimation(DOOR_CLOSE, DOOR_TIME).Scale(door).Key(0f, new Vector2(DOOR_OPEN_SCALE, 1f), KeyCurve.Smooth).Key(DOOR_TIME, Vector2.One);
        return data;
    }

    /// <summary>A gold-rimmed porthole with five sparkles inside on the swirl bone.</summary>
    private static void Window(SkeletonData data, Skin skin, BoneData body, BoneData swirl, out SlotData glass)
    {
        Part(data, skin, "windowRim", body, Shapes.Ellipse(WINDOW, WINDOW_RADIUS + 0.12f, WINDOW_RADIUS + 0.12f), Paint(Palette.Gold));
        glass = Part(data, skin, "windowGlass", body, Shapes.Ellipse(WINDOW, WINDOW_RADIUS, WINDOW_RADIUS), ShapeStyle.Flat(Glass));
        Color[] sparkles = { Palette.Bubblegum, Palette.Sunny, Palette.Mint, Palette.Snow, Palette.Lavender };
        for (int i = 0; i < sparkles.Length; i++)
        {
            float a = i * System.MathF.Tau / sparkles.Length;
            Vector2 at = new Vector2(System.MathF.Cos(a), System.MathF.Sin(a)) * 0.21f;
            Part(data, skin, "sparkle" + i, swirl, Star(at, 0.1f, 0.04f, i * 20f), ShapeStyle.Flat(sparkles[i]));
        }
        Shine(data, skin, "windowShine", body, WINDOW + new Vector2(-0.2f, 0.2f), 0.12f, 0.08f);
    }

    /// <summary>The door hangs on its left hinge: its panel, a wreath with a red bow and a golden knob.</summary>
    private static void Door(SkeletonData data, Skin skin, BoneData door)
    {
        Vector2 centre = new(BOOTH_SIZE.X / 2f, BOOTH.Y);
        Part(data, skin, "doorPanel", door, Shapes.RoundedBox(centre, BOOTH_SIZE + new Vector2(0.05f), 0.35f), Paint(Palette.Pine));
        Part(data, skin, "doorInset", door, Shapes.RoundedBox(centre + new Vector2(0f, -0.85f), new Vector2(1.7f, 0.8f), 0.2f), ShapeStyle.Flat(Palette.Leaf.WithAlpha(0.5f)));
        Vector2 wreath = centre + new Vector2(0f, 0.55f);
        Part(data, skin, "wreath", door, Shapes.Blob(wreath, 0.5f, 0.06f, 9), Paint(Palette.Leaf));
        Part(data, skin, "wreathHole", door, Shapes.Ellipse(wreath, 0.26f, 0.26f), ShapeStyle.Flat(Palette.Pine));
        foreach (Vector2 berry in new[] { new Vector2(-0.3f, 0.2f), new Vector2(0.32f, 0.12f), new Vector2(0.05f, -0.36f) })
            Part(data, skin, "berry" + berry.X, door, Shapes.Ellipse(wreath + berry, 0.07f, 0.07f, 10), Paint(Palette.Cherry));
        Part(data, skin, "bowL", door, Shapes.Ellipse(wreath + new Vector2(-0.16f, -0.44f), 0.17f, 0.11f, 12), Paint(Palette.Cherry));
        Part(data, skin, "bowR", door, Shapes.Ellipse(wreath + new Vector2(0.16f, -0.44f), 0.17f, 0.11f, 12), Paint(Palette.Cherry));
        Part(data, skin, "knob", door, Shapes.Ellipse(centre + new Vector2(0.85f, -0.15f), 0.11f, 0.11f, 12), Paint(Palette.Gold));
    }

    /// <summary>Ready: the door open, the bulbs chasing, the booth glowing and the sparkles turning slowly. Cooling down: the door shut, all dim.</summary>
    private static void Idles(SkeletonData data, SlotData[] bulbs, SlotData glow, SlotData glass, BoneData door, BoneData swirl)
    {
        Animation ready = data.AddAnimation(IDLE_READY, IDLE_TIME);
        Chase(ready, bulbs, 4);
        Breathe(ready, glow, 0.55f);
        ready.Scale(door).Key(0f, new Vector2(DOOR_OPEN_SCALE, 1f));
        ready.Tint(glass).Key(0f, Color.White);
        ready.Rotate(swirl).Key(0f, 0f).Key(IDLE_TIME, -72f);

        Animation cooling = data.AddAnimation(IDLE_COOLDOWN, IDLE_TIME);
        foreach (SlotData bulb in bulbs) cooling.Tint(bulb).Key(0f, Dim);
        cooling.Tint(glow).Key(0f, Color.White.WithAlpha(0.15f));
        cooling.Tint(glass).Key(0f, NightGlass, KeyCurve.Smooth).Key(IDLE_TIME / 2f, NightGlass.WithAlpha(0.85f), KeyCurve.Smooth).Key(IDLE_TIME, NightGlass);
        cooling.Scale(door).Key(0f, Vector2.One);
        cooling.Rotate(swirl).Key(0f, 0f);
    }

    /// <summary>At work: the booth hums and shakes, the bulbs race, the glow flares and the sparkles whirl, with a hop at the start and the end.</summary>
    private static void Working(Animation a, SlotData[] bulbs, SlotData glow, BoneData body, BoneData door, BoneData swirl)
    {
        Chase(a, bulbs, 16);
        a.Tint(glow).Key(0f, Color.White.WithAlpha(0.6f), KeyCurve.Smooth).Key(0.5f, Color.White, KeyCurve.Smooth).Key(WORKING_TIME - 0.4f, Color.White, KeyCurve.Smooth)
            .Key(WORKING_TIME, Color.White.WithAlpha(0.6f));
        a.Scale(door).Key(0f, new Vector2(DOOR_OPEN_SCALE, 1f));
        a.Rotate(swirl).Key(0f, 0f, KeyCurve.Smooth).Key(WORKING_TIME, -1440f);
        RotateTimeline shake = a.Rotate(body);
        const int SHAKES = 14;
        for (int i = 0; i <= SHAKES; i++)
        {
            float t = 0.5f + i * (WORKING_TIME - 1f) / SHAKES;
            shake.Key(t, i == 0 || i == SHAKES ? 0f : i % 2 == 0 ? 1.6f : -1.6f, KeyCurve.Smooth);
        }
        Vector2 hop = new(0.95f, 1.07f);
        a.Scale(body).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.2f, hop, KeyCurve.Smooth).Key(0.4f, Vector2.One)
            .Key(WORKING_TIME - 0.4f, Vector2.One, KeyCurve.Smooth).Key(WORKING_TIME - 0.2f, hop, KeyCurve.Smooth).Key(WORKING_TIME, Vector2.One);
    }
}
