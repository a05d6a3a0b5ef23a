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

    /// <summary>A chunky heart for a life: two round lobes over a soft point, with a shine.</summary>
    public static Sprite Heart() => GiftArt.MakeOnce("FirstDanceHeart", 120, 110, new Vector2(0.5f), b =>
    {
        HeartShape(b, 60, 54, 1f, Palette.Berry);
        HeartShape(b, 60, 56, 0.86f, Palette.Cherry);
        b.Ellipse(40, 76, 12, 8, Color.White.WithAlpha(0.55f), 30f);
    });

    private static void HeartShape(ShapeBrush b, float cx, float cy, float s, Color color) => b
        .Circle(cx - 24f * s, cy + 14f * s, 28f * s, color)
        .Circle(cx + 24f * s, cy + 14f * s, 28f * s, color)
        .Ellipse(cx - 16f * s, cy - 10f * s, 36f * s, 20f * s, color, -42f)
        .Ellipse(cx + 16f * s, cy - 10f * s, 36f * s, 20f * s, color, 42f)
        .Circle(cx, cy - 30f * s, 10f * s, color);

    /// <summary>Grey-lilac puffs that swell and fade where a wrong pad was hit.</summary>
    public static Template Smoke() => ParticleTemplates.Make("DanceSmoke", e =>
    {
        e.Bursts.Add(new Engine.Particles.ParticleBurst(0f, 22));
        e.Duration = 0.2f;
        e.StartLifetime = 0.9f;
        e.StartSpeed = 1.8f;
        e.SpeedSpread = 0.5f;
        e.Damping = 3f;
        e.SpreadAngle = 120f;
        e.SpawnRadius = 0.5f;
        e.StartSize = 1.3f;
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
        float length = (dir is ArrowDirection.Up or ArrowDirection.Down ? 40f : 50f) * way.Length();
        Vector2 centre = new Vector2(cx, cy) - Vector2.Normalize(way) * 6f;
        Vector2 tip = centre + Vector2.Normalize(way) * length;
        b.Ellipse(centre.X, centre.Y, length, 10f, color, Angle(way));
        foreach (float turn in new[] { 145f, -145f })
        {
            float arm = a + turn * MathF.PI / 180f;
            var armWay = Vector2.Normalize(new Vector2(MathF.Cos(arm), MathF.Sin(arm) * 0.6f));
            Vector2 mid = tip + armWay * 20f;
            b.Ellipse(mid.X, mid.Y, 24f, 11f, color, Angle(armWay));
        }
        b.Circle(tip.X, tip.Y, 11f, color);
    }

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
}
