/*
 * Paints the loading bar's track and fill on first use and keeps each in a static field, the fill
 * being 20 pixels smaller both ways so that it leaves a 10 pixel margin when centred.
 */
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

    /// <summary>
    /// The edge colour fills the whole shape first, and the track goes over it 4 pixels in, which
    /// leaves a border.
    /// </summary>
    public static Sprite TrackSprite() => track ??= Sprite.Whole(new ShapeBrush(460, 72, "LoadingTrack")
        .RoundedRect(0, 0, 460, 72, 36, TrackEdge)
        .RoundedRect(4, 4, 456, 68, 32, Track)
        .Done());

    public static Sprite FillSprite() => fill ??= Sprite.Whole(new ShapeBrush(440, 52, "LoadingFill")
        .RoundedRect(0, 0, 440, 52, 26, Fill)
        .RoundedRect(14, 28, 426, 44, 8, FillShine)
        .Done());
}
