using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The level list's pictures: lit and unlit stars, the perfect rosette (also the bar's ribbon), and the sparkle where a ribbon lands.</summary>
public static class LevelListArt
{
    public const float BURST_TIME = 0.45f;
    public static readonly Vector2 BURST_SIZE = new(150f, 150f);

    public static Sprite LitStar() => Star("LevelStarLit", Palette.Tangerine, Palette.Gold);

    public static Sprite UnlitStar() => Star("LevelStarUnlit", Palette.Slate, Palette.Silver);

    /// <summary>A round rosette with two tails and a star: the badge of a level danced without a wrong pad.</summary>
    public static Sprite Rosette() => GiftArt.MakeOnce("PerfectRosette", 120, 150, new Vector2(0.5f), b =>
    {
        b.Ellipse(44, 40, 16, 40, Palette.Berry, -18f).Ellipse(76, 40, 16, 40, Palette.Berry, 18f)
            .Circle(60, 92, 54, Palette.Berry).Circle(60, 92, 46, Palette.Bubblegum).Circle(60, 92, 34, Palette.Rose);
        GiftArt.Star(b, 60, 92, 30, Palette.Gold);
        b.Circle(46, 108, 8, Color.White.WithAlpha(0.5f));
    });

    /// <summary>A star that pops up and fades where a ribbon lands, then goes.</summary>
    public static Template Burst() => new("RibbonBurst", () =>
    {
        RectTransform rect = RectTransform.Create("RibbonBurst");
        rect.SizeDelta = BURST_SIZE;
        Image star = rect.GameObject.AddComponent<Image>();
        star.Sprite = LitStar();
        star.RaycastTarget = false;
        rect.Transform.LocalScale = new Vector3(0.3f);
        Tweens.Scale(rect.GameObject, new Vector3(1.4f), BURST_TIME).SetEase(Ease.OutBack);
        Tweens.Alpha(rect.GameObject, 0f, BURST_TIME);
        GameObject.Destroy(rect.GameObject, BURST_TIME);
        return rect.GameObject;
    });

    private static Sprite Star(string name, Color rim, Color fill) => GiftArt.MakeOnce(name, 100, 100, new Vector2(0.5f), b =>
    {
        GiftArt.Star(b, 50, 48, 48, rim);
        GiftArt.Star(b, 50, 50, 40, fill);
        b.Circle(40, 62, 7, Color.White.WithAlpha(0.45f));
    });
}
