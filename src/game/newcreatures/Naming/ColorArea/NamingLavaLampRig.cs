using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.ArcadeRigKit;

namespace Zephlings;

/// <summary>
/// A lava lamp: a metal cap and foot around a glass whose fill and blobs are painted in greys, so that the slots'
/// two-colour tint turns their light parts into the light colour and their shaded parts into the dark one.
/// </summary>
public static class NamingLavaLampRig
{
    public const string NAME = "namingLavaLamp";
    public const string IDLE = "idle";
    public const string BACKGROUND = "glass";
    public const int BUBBLES = 3;
    public const float IDLE_TIME = 4f;
    public static readonly Vector2 GLASS_AT = new(0f, 1.6f);

    public static string Bubble(int i) => "blob" + i;

    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        BoneData root = data.AddBone("root");
        Skin skin = data.DefaultSkin;
        Part(data, skin, "foot", root, Shapes.RoundedBox(new Vector2(0f, 0.25f), new Vector2(1.3f, 0.5f), 0.2f), Paint(Palette.Plum));
        Part(data, skin, BACKGROUND, root, Shapes.RoundedBox(GLASS_AT, new Vector2(1f, 2.2f), 0.45f), new ShapeStyle(Grey(0.65f), Palette.Ink, OUTLINE, SOFT));
        (Vector2 At, float R)[] blobs = [(new(-0.15f, 0.9f), 0.26f), (new(0.18f, 1.6f), 0.2f), (new(-0.05f, 2.2f), 0.16f)];
        Animation idle = data.AddAnimation(IDLE, IDLE_TIME);
        for (int i = 0; i < BUBBLES; i++)
        {
            BoneData bone = Bone(data, Bubble(i), root, blobs[i].At);
            Part(data, skin, Bubble(i), bone, Shapes.Ellipse(Vector2.Zero, blobs[i].R, blobs[i].R * 1.2f), ShapeStyle.Flat(Grey(0.8f)));
            float rise = 0.35f + 0.1f * i, start = i * IDLE_TIME / BUBBLES;
            idle.Translate(bone).Key(0f, new Vector2(0f, start % 1f * rise), KeyCurve.Smooth).Key(IDLE_TIME / 2f, new Vector2(0f, rise), KeyCurve.Smooth).Key(IDLE_TIME, new Vector2(0f, start % 1f * rise));
        }
        Part(data, skin, "cap", root, Shapes.RoundedBox(new Vector2(0f, 2.85f), new Vector2(0.8f, 0.35f), 0.15f), Paint(Palette.Plum));
        Shine(data, skin, "gleam", root, GLASS_AT + new Vector2(-0.28f, 0.6f), 0.08f, 0.35f);
        return data;
    }

    private static Color Grey(float v) => new(v, v, v, 1f);
}
