/*
 * Builds the lava lamp's skeleton in code, with its shapes, a looping idle and a short answer to a
 * tap. Build adds bones, then slots, then animations, because each step refers to what the one
 * before it made. Both animations read the same drift table, so a tap ends with the blobs where
 * the idle begins.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>A lava lamp drawn from shapes: a stand, a glass of glowing liquid with blobs that drift, a cap.</summary>
public static class LavaLampRig
{
    public const string NAME = "lavalamp";
    public const string IDLE = "idle";
    public const string CLICK = "bubble";

    private const float OUTLINE = 0.035f;
    private const float SOFT = 0.025f;

    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    private static ShapeStyle Paint(Color fill) => new(fill, Palette.Ink, OUTLINE, SOFT);

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        // A tap can come at any point of the idle while the click starts from fixed poses; the mix
        // blends over that difference.
        data.Mixes.DefaultMix = 0.15f;
        BoneData root = data.AddBone("root");
        BoneData glass = data.AddBone("glass", root);
        // Puts the glass bone's origin near the top of the stand, so the click's scaling squashes
        // the glass from its base while the stand and shadow, which hang on the root, keep still.
        glass.Y = 0.55f;
        BoneData[] blobs = new BoneData[3];
        for (int i = 0; i < blobs.Length; i++) blobs[i] = data.AddBone("blob" + i, glass);

        Skin skin = data.DefaultSkin;
        // Slots go in from back to front. The stand and cap come last so that they cover the ends
        // of the liquid, which reaches from -0.01 to 1.51 in the glass bone's space.
        LampRig.Add(data, skin, "shadow", root, new ShapeAttachment("shadow", Shapes.Ellipse(Vector2.Zero, 0.55f, 0.1f), new ShapeStyle(Palette.Ink.WithAlpha(0.18f), Color.Clear, 0f, 0.1f)));
        LampRig.Add(data, skin, "glow", glass, new ShapeAttachment("glow", Shapes.Ellipse(new Vector2(0f, 0.75f), 0.85f, 1.1f), new ShapeStyle(Palette.Bubblegum.WithAlpha(0.22f), Color.Clear, 0f, 0.5f)));
        LampRig.Add(data, skin, "liquid", glass, new ShapeAttachment("liquid", Shapes.Capsule(new Vector2(0f, 0.35f), new Vector2(0f, 1.15f), 0.36f), Paint(Palette.Lavender)));
        Color[] blobColors = { Palette.Bubblegum, Palette.Coral, Palette.Blush };
        float[] radii = { 0.2f, 0.14f, 0.11f };
        for (int i = 0; i < blobs.Length; i++)
            LampRig.Add(data, skin, "blob" + i, blobs[i], new ShapeAttachment("blob" + i, Shapes.Blob(Vector2.Zero, radii[i], 0.04f, 5), ShapeStyle.Flat(blobColors[i])));
        LampRig.Add(data, skin, "shine", glass, new ShapeAttachment("shine", Shapes.Capsule(new Vector2(-0.18f, 0.45f), new Vector2(-0.18f, 1.1f), 0.05f), ShapeStyle.Flat(Color.White.WithAlpha(0.5f))));
        LampRig.Add(data, skin, "stand", root, new ShapeAttachment("stand", Shapes.RoundedBox(new Vector2(0f, 0.3f), new Vector2(0.9f, 0.55f), 0.2f), Paint(Palette.Violet)));
        LampRig.Add(data, skin, "cap", glass, new ShapeAttachment("cap", Shapes.RoundedBox(new Vector2(0f, 1.55f), new Vector2(0.5f, 0.3f), 0.12f), Paint(Palette.Violet)));

        // The last key of each idle timeline repeats its first, so the four-second loop closes
        // without a jump.
        Animation idle = data.AddAnimation(IDLE, 4f);
        (Vector2 Low, Vector2 High)[] drift = { (new(-0.08f, 0.45f), new(0.06f, 1.05f)), (new(0.1f, 1.0f), new(-0.05f, 0.5f)), (new(0f, 0.7f), new(0.1f, 1.15f)) };
        // Low is where a blob starts and High where it is halfway, whatever their heights: the
        // second blob starts at 1.0 and sinks to 0.5 while the other two rise.
        for (int i = 0; i < blobs.Length; i++)
            idle.Translate(blobs[i]).Key(0f, drift[i].Low, KeyCurve.Smooth).Key(2f, drift[i].High, KeyCurve.Smooth).Key(4f, drift[i].Low);
        // The slot is found by name, so this must match the "glow" slot added above.
        idle.Tint(data.FindSlot("glow")!).Key(0f, Color.White.WithAlpha(0.7f), KeyCurve.Smooth).Key(2f, Color.White, KeyCurve.Smooth).Key(4f, Color.White.WithAlpha(0.7f));

        Animation click = data.AddAnimation(CLICK, 1.1f);
        // A wobble that dies down: wide and flat at 1.12 by 0.9, tall at 0.94 by 1.08, slightly
        // wide again, then rest.
        click.Scale(glass).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.12f, new Vector2(1.12f, 0.9f), KeyCurve.Smooth).Key(0.35f, new Vector2(0.94f, 1.08f), KeyCurve.Smooth)
            .Key(0.6f, new Vector2(1.03f, 0.98f), KeyCurve.Smooth).Key(1.1f, Vector2.One);
        // Each blob keeps its own X and shoots up to 1.2, then returns to the point where its idle
        // starts; the first goes from 0.45 to 1.2 and back.
        for (int i = 0; i < blobs.Length; i++)
            click.Translate(blobs[i]).Key(0f, drift[i].Low, KeyCurve.Smooth).Key(0.5f, new Vector2(drift[i].Low.X, 1.2f), KeyCurve.Smooth).Key(1.1f, drift[i].Low);
        // Ends at alpha 0.7, the value the idle starts from.
        click.Tint(data.FindSlot("glow")!).Key(0f, Color.White, KeyCurve.Smooth).Key(0.3f, Color.White.WithAlpha(1f), KeyCurve.Smooth).Key(1.1f, Color.White.WithAlpha(0.7f));
        return data;
    }
}
