using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.PlayToyKit;

namespace Zephlings;

/// <summary>
/// A toy xylophone drawn from shapes: rainbow bars, longest on the left, resting on two rails over short round
/// feet, with a mallet leaning on it; each bar is its own skeleton so a press squashes it alone. It rocks a little
/// while idle and bops to the beat while played.
/// </summary>
public static class PianoRig
{
    public const string IDLE = "idle";
    public const string PLAY = "play";
    public const string PRESSED = "pressed";

    public const float KEY_WIDTH = 0.34f;
    public const float KEY_HEIGHT = 0.3f;

    /// <summary>Height of the key tops above the floor.</summary>
    public const float KEYS_Y = 0.62f;

    /// <summary>How much longer the leftmost bar is than the rightmost, in key heights.</summary>
    public const float BAR_SPREAD = 0.8f;

    public static readonly Color[] KEYS = { Palette.Cherry, Palette.Tangerine, Palette.Sunny, Palette.Leaf, Palette.Sky, Palette.Violet };

    /// <summary>Notes of the keys, left to right, in hertz: a major scale the whole way.</summary>
    public static readonly float[] NOTES = { 523.3f, 587.3f, 659.3f, 784f, 880f, 1046.5f };

    private static readonly SkeletonDataAsset[] keys = BuildKeys();

    public static SkeletonDataAsset Body { get; } = new("piano", BuildBody);

    /// <summary>The bright glow over a pressed key.</summary>
    public static SkeletonDataAsset Pressed { get; } = new("piano_pressed", BuildPressed);

    public static SkeletonDataAsset Key(int index) => keys[index];

    /// <summary>Where key <paramref name="index"/> stands, from the piano's foot.</summary>
    public static Vector2 KeySpot(int index) => new((index - (KEYS.Length - 1) / 2f) * (KEY_WIDTH + 0.04f), KEYS_Y - KEY_HEIGHT);

    private static SkeletonDataAsset[] BuildKeys()
    {
        var assets = new SkeletonDataAsset[KEYS.Length];
        for (int i = 0; i < assets.Length; i++)
        {
            int index = i;
            assets[i] = new SkeletonDataAsset("piano_key_" + i, () => BuildKey(index));
        }
        return assets;
    }

    private static SkeletonData BuildBody()
    {
        var data = new SkeletonData("piano");
        data.Mixes.DefaultMix = 0.15f;
        BoneData root = Bone(data, "root", null);
        BoneData body = Bone(data, "body", root, 0f, 0.1f);
        BoneData stand = Bone(data, "stand", body, 0f, 0.2f);
        float width = KEYS.Length * (KEY_WIDTH + 0.04f) + 0.3f, half = width / 2f;
        Shadow(data, root, width * 0.55f);
        Fill(data, "leg_l", root, Shapes.Capsule(new Vector2(-half + 0.2f, 0.08f), new Vector2(-half + 0.24f, 0.4f), 0.08f), Palette.Plum);
        Fill(data, "leg_r", root, Shapes.Capsule(new Vector2(half - 0.2f, 0.08f), new Vector2(half - 0.24f, 0.36f), 0.08f), Palette.Plum);
        Fill(data, "foot_l", root, Shapes.Ellipse(new Vector2(-half + 0.2f, 0.07f), 0.13f, 0.08f, 12), Palette.Violet);
        Fill(data, "foot_r", root, Shapes.Ellipse(new Vector2(half - 0.2f, 0.07f), 0.13f, 0.08f, 12), Palette.Violet);
        // The rails slope with the bars' bottoms: the long bars on the left reach lower.
        float low = KEYS_Y - KEY_HEIGHT * (1f + BAR_SPREAD) + 0.06f, high = KEYS_Y - KEY_HEIGHT + 0.06f;
        Fill(data, "rail_back", body, Shapes.Capsule(new Vector2(-half, low + 0.16f), new Vector2(half, high + 0.12f), 0.07f), Palette.Ginger);
        Fill(data, "rail", body, Shapes.Capsule(new Vector2(-half, low - 0.02f), new Vector2(half, high - 0.04f), 0.08f), Palette.Cocoa);
        Shine(data, "shine", body, new Vector2(-half * 0.6f, low + 0.01f), 0.16f, 0.03f);
        Fill(data, "mallet_stick", stand, Shapes.Capsule(new Vector2(half + 0.05f, 0.05f), new Vector2(half - 0.35f, 0.72f), 0.04f), Palette.Ginger);
        Fill(data, "mallet_head", stand, Shapes.Ellipse(new Vector2(half - 0.37f, 0.76f), 0.1f, 0.1f, 12), Palette.Bubblegum);
        Shine(data, "mallet_shine", stand, new Vector2(half - 0.4f, 0.79f), 0.035f, 0.03f);

        Animation idle = data.AddAnimation(IDLE, 3f);
        idle.Rotate(stand).Key(0f, -2f, KeyCurve.Smooth).Key(1.5f, 2f, KeyCurve.Smooth).Key(3f, -2f);
        idle.Scale(body).Key(0f, Vector2.One, KeyCurve.Smooth).Key(1.5f, new Vector2(1.01f, 0.985f), KeyCurve.Smooth).Key(3f, Vector2.One);

        Animation play = data.AddAnimation(PLAY, 0.8f);
        play.Rotate(stand).Key(0f, -6f, KeyCurve.Smooth).Key(0.4f, 6f, KeyCurve.Smooth).Key(0.8f, -6f);
        play.Scale(body).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.2f, new Vector2(1.04f, 0.95f), KeyCurve.Smooth).Key(0.4f, Vector2.One, KeyCurve.Smooth)
            .Key(0.6f, new Vector2(1.04f, 0.95f), KeyCurve.Smooth).Key(0.8f, Vector2.One);
        play.Translate(stand).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(0.2f, new Vector2(0f, 0.06f), KeyCurve.Smooth).Key(0.4f, Vector2.Zero, KeyCurve.Smooth)
            .Key(0.6f, new Vector2(0f, 0.06f), KeyCurve.Smooth).Key(0.8f, Vector2.Zero);
        return data;
    }

    /// <summary>A bar's length below its top: the lowest note's bar is the longest.</summary>
    public static float BarLength(int index) => KEY_HEIGHT * (1f + BAR_SPREAD * (1f - index / (float)(KEYS.Length - 1)));

    private static SkeletonData BuildKey(int index)
    {
        var data = new SkeletonData("piano_key_" + index);
        BoneData root = Bone(data, "root", null);
        Color color = KEYS[index];
        float length = BarLength(index);
        Fill(data, "key", root, Shapes.RoundedBox(new Vector2(0f, KEY_HEIGHT - length / 2f), new Vector2(KEY_WIDTH, length), 0.1f), color);
        Fill(data, "top", root, Shapes.RoundedBox(new Vector2(0f, KEY_HEIGHT - 0.05f), new Vector2(KEY_WIDTH - 0.06f, 0.08f), 0.04f), CreaturePart.Lighter(color, 0.45f));
        Fill(data, "pin", root, Shapes.Ellipse(new Vector2(0f, KEY_HEIGHT - length + 0.09f), 0.035f, 0.035f, 8), CreaturePart.Lighter(color, 0.6f));
        Shine(data, "shine", root, new Vector2(-KEY_WIDTH * 0.24f, KEY_HEIGHT * 0.55f), 0.04f, 0.06f);
        return data;
    }

    private static SkeletonData BuildPressed()
    {
        var data = new SkeletonData("piano_pressed");
        BoneData root = Bone(data, "root", null);
        BoneData note = Bone(data, "note", root, 0.05f, KEY_HEIGHT + 0.2f);
        Shape(data, "glow", root, Shapes.RoundedBox(new Vector2(0f, KEY_HEIGHT / 2f), new Vector2(KEY_WIDTH + 0.08f, KEY_HEIGHT + 0.08f), 0.12f),
            new ShapeStyle(Color.White.WithAlpha(0.55f), Color.Clear, 0f, 0.06f));
        Fill(data, "note_stem", note, Shapes.Capsule(new Vector2(0.06f, 0f), new Vector2(0.06f, 0.26f), 0.025f), Palette.Ink);
        Fill(data, "note_flag", note, Shapes.Capsule(new Vector2(0.06f, 0.26f), new Vector2(0.16f, 0.17f), 0.025f), Palette.Ink);
        Fill(data, "note_head", note, Shapes.Ellipse(Vector2.Zero, 0.08f, 0.06f, 12), Palette.Ink);
        Animation pressed = data.AddAnimation(PRESSED, 0.5f);
        pressed.Translate(note).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(0.5f, new Vector2(0.05f, 0.35f));
        pressed.Scale(note).Key(0f, new Vector2(0.6f, 0.6f), KeyCurve.Smooth).Key(0.15f, new Vector2(1.15f, 1.15f), KeyCurve.Smooth).Key(0.5f, Vector2.One);
        return data;
    }
}
