using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The first dancing game's pictures: the round dance floor, the four pads (a rim and a cap with a chunky arrow, in a
/// resting, a right, a wrong and an opponent's look), the life heart, and the puff of smoke after a wrong pad.
/// </summary>
public static class FirstDanceArt
{
    public const int PAD_W = 200;
    public const int PAD_H = 140;
    public static readonly Vector2 PAD_PIVOT = new(0.5f, 0.55f);

    /// <summary>Cap, arrow and rim colours of each look; null is the resting look.</summary>
    public static (Color Cap, Color Arrow, Color Rim) Colours(DanceArrowState? state) => state switch
    {
        DanceArrowState.Correct => (Palette.Mint, Palette.Pine, Palette.Leaf),
        DanceArrowState.Wrong => (Palette.Rose, Palette.Cherry, Palette.Berry),
        DanceArrowState.Opponent => (Palette.Butter, Palette.Tangerine, Palette.Sunny),
        _ => (Palette.Snow, Palette.Violet, Palette.Lavender),
    };

    public static Sprite Floor() => GiftArt.MakeOnce("FirstDanceFloor", 1000, 380, new Vector2(0.5f), b => b
        .Ellipse(500, 176, 494, 176, Palette.Plum.WithAlpha(0.45f))
        .Ellipse(500, 196, 484, 170, Palette.Lavender)
        .Ellipse(500, 204, 420, 136, Palette.Lilac)
        .Ellipse(360, 270, 180, 36, Color.White.WithAlpha(0.3f)));

    public static Sprite Rim(DanceArrowState? state) => GiftArt.MakeOnce("FirstDanceRim" + state, PAD_W, PAD_H, PAD_PIVOT, b => b
        .Ellipse(100, 58, 96, 54, Colours(state).Rim.WithAlpha(0.55f))
        .Ellipse(100, 64, 94, 52, Colours(state).Rim));

    public static Sprite Cap(DanceArrowState? state, ArrowDirection dir) => GiftArt.MakeOnce("FirstDanceCap" + state + dir, PAD_W, PAD_H, PAD_PIVOT, b =>
    {
        (Color cap, Color arrow, _) = Colours(state);
        b.Ellipse(100, 78, 90, 52, cap).Ellipse(70, 98, 40, 14, Color.White.WithAlpha(0.4f));
        Arrow(b, 100, 78, dir, arrow);
    });

    /// <summary>The heart of a life, white for its image to tint.</summary>
    public static Sprite Heart() => PictureCache.Once("FirstDanceHeart", () => Sprite.Whole(ParticleArt.Heart(), 100f, "FirstDanceHeart"));

    /// <summary>Grey-lilac puffs that swell and fade where a wrong pad was hit.</summary>
    public static Template Smoke() => ParticleTemplates.Make("DanceSmoke", e =>
    {
        e.Bursts.Add(new Engine.Particles.ParticleBurst(0f, 16));
        e.Duration = 0.2f;
        e.StartLifetime = 0.9f;
        e.StartSpeed = 1.8f;
        e.SpeedSpread = 0.5f;
        e.Damping = 3f;
        e.SpreadAngle = 120f;
        e.SpawnRadius = 0.5f;
        e.StartSize = 0.9f;
        e.GravityModifier = -0.05f;
        e.SizeOverLifetime = new Engine.Animation.Curve(new Engine.Animation.Keyframe(0f, 0.5f), new Engine.Animation.Keyframe(0.3f, 1.1f), new Engine.Animation.Keyframe(1f, 1.5f));
        e.StartColor = ParticleTemplates.Shades(Palette.Slate, Palette.InkSoft, Palette.Silver);
    });

    // A shaft and two arms of rounded strokes, pointing the pad's way and squashed to lie on the floor.
    private static void Arrow(ShapeBrush b, float cx, float cy, ArrowDirection dir, Color color)
    {
        float degrees = dir switch
        {
            ArrowDirection.Up => 90f,
            ArrowDirection.Right => 0f,
            ArrowDirection.Down => 270f,
            _ => 180f,
        };
        float a = degrees * MathF.PI / 180f;
        var way = new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.6f);
        float length = dir is ArrowDirection.Up or ArrowDirection.Down ? 22f : 36f;
        Vector2 tip = new Vector2(cx, cy) + way * length;
        b.Ellipse(cx, cy, length + 4f, 11f, color, Angle(way));
        foreach (float turn in new[] { 140f, -140f })
        {
            float arm = a + turn * MathF.PI / 180f;
            var armWay = new Vector2(MathF.Cos(arm), MathF.Sin(arm) * 0.6f);
            Vector2 mid = tip + armWay * 14f;
            b.Ellipse(mid.X, mid.Y, 19f, 10f, color, Angle(armWay));
        }
        b.Circle(tip.X, tip.Y, 10f, color);
    }

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
}
