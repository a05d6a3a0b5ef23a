using System;
using System.Numerics;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>A playground slide: a sunny ladder up to a coral platform and a sky-blue chute that curves down to the floor.</summary>
public static class SlideRig
{
    public const string NAME = "slide";

    private const float CHUTE_TOP_X = -0.55f;
    private const float CHUTE_LENGTH = 2.5f;
    private const float CHUTE_BOTTOM_Y = 0.16f;
    private const float CHUTE_DROP = 2.2f;

    /// <summary>The rider sits this far above the chute's middle line.</summary>
    public const float SEAT_HEIGHT = 0.12f;

    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    /// <summary>The chute's middle line from the top (t = 0) to the bottom (t = 1): level at both ends, steep between.</summary>
    public static Vector2 Chute(float t)
    {
        float level = 1f - 3f * t * t + 2f * t * t * t;
        return new Vector2(CHUTE_TOP_X + CHUTE_LENGTH * t, CHUTE_BOTTOM_Y + CHUTE_DROP * level);
    }

    /// <summary>Where the rider sits at <paramref name="t"/> along the chute, and the chute's slope there in degrees.</summary>
    public static (Vector2 Seat, float Degrees) Ride(float t)
    {
        Vector2 ahead = Chute(Math.Min(1f, t + 0.01f)) - Chute(Math.Max(0f, t - 0.01f));
        return (Chute(t) + new Vector2(0f, SEAT_HEIGHT), MathF.Atan2(ahead.Y, ahead.X) * 180f / MathF.PI);
    }

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        BoneData root = data.AddBone("root");
        ToyArt.Shadow(data, root, 2f, 0.2f);
        ToyArt.Shape(data, "railBack", root, ToyArt.Post(new Vector2(-1.65f, 0.02f), new Vector2(-1.3f, 2.5f), 0.13f), ToyArt.Paint(Palette.Sunny));
        for (int i = 0; i < 5; i++)
        {
            float y = 0.4f + i * 0.45f;
            float lean = 0.35f * y / 2.5f;
            ToyArt.Shape(data, "rung" + i, root, ToyArt.Post(new Vector2(-1.65f + lean, y), new Vector2(-1.05f + lean, y), 0.09f), ToyArt.Paint(Palette.Tangerine));
        }
        ToyArt.Shape(data, "railFront", root, ToyArt.Post(new Vector2(-1.05f, 0.02f), new Vector2(-0.7f, 2.5f), 0.13f), ToyArt.Paint(Palette.Sunny));
        ToyArt.Shape(data, "post", root, ToyArt.Post(new Vector2(0.75f, 0.02f), new Vector2(0.75f, 1.15f), 0.14f), ToyArt.Paint(Palette.Sunny));
        ToyArt.Shape(data, "platform", root, Shapes.RoundedBox(new Vector2(-0.95f, 2.3f), new Vector2(0.95f, 0.2f), 0.08f), ToyArt.Paint(Palette.Coral));
        ToyArt.Shape(data, "arch", root, ToyArt.Band(t => new Vector2(-1.35f + 0.75f * t, 2.4f + 0.55f * MathF.Sin(t * MathF.PI)), 0.09f, 16), ToyArt.Paint(Palette.Coral));
        ToyArt.Shape(data, "chute", root, ToyArt.Band(Chute, 0.32f, 28), ToyArt.Paint(Palette.Sky));
        ToyArt.Shape(data, "chuteShine", root, ToyArt.Band(t => Chute(0.04f + t * 0.88f) + new Vector2(0f, 0.06f), 0.07f, 24), ToyArt.Flat(Palette.Snow.WithAlpha(0.7f)));
        ToyArt.Shape(data, "star", root, ToyArt.Star(new Vector2(-0.95f, 2.3f), 0.07f), ToyArt.Flat(Palette.Sunny));
        return data;
    }
}
