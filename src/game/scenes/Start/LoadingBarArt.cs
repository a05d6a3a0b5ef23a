using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The loading screen's rounded bar: a soft white track and a candy-pink fill.</summary>
public static class LoadingBarArt
{
    private static readonly Color Track = Color.White.WithAlpha(0.85f);
    private static readonly Color TrackEdge = Color.FromHex("#C9B6F2");
    private static readonly Color Fill = Color.FromHex("#FF8FBF");
    private static readonly Color FillShine = Color.White.WithAlpha(0.35f);

    private static Sprite? track;
    private static Sprite? fill;

    public static Sprite TrackSprite() => track ??= Sprite.Whole(new ShapeBrush(460, 72, "LoadingTrack")
        .RoundedRect(0, 0, 460, 72, 36, TrackEdge)
        .RoundedRect(4, 4, 456, 68, 32, Track)
        .Done());

    public const int FILL_HEIGHT = 52;

    /// <summary>A pill with a shine along its top, sliced so its round ends keep their shape at any length.</summary>
    public static Sprite FillSprite() => fill ??= new Sprite(new ShapeBrush(440, FILL_HEIGHT, "LoadingFill")
        .RoundedRect(0, 0, 440, FILL_HEIGHT, FILL_HEIGHT / 2, Fill)
        .RoundedRect(14, 28, 426, 44, 8, FillShine)
        .Done(), new RectF(0, 0, 440, FILL_HEIGHT), new Vector2(0.5f), 100f, "LoadingFill")
    { Border = new Vector4(FILL_HEIGHT / 2f) };
}
