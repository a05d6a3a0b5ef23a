using Engine.Rendering;

namespace Zephlings;

/// <summary>The clothes machine's picture for the interface, drawn as the room's machine looks while it cools down.</summary>
public static class ChristmasClothesMachineArt
{
    public const int ICON_WIDTH = 240;
    public const int ICON_HEIGHT = 300;

    /// <summary>The booth with its door shut, the dim window and the star; painted once per process.</summary>
    public static Sprite Icon() => PictureCache.Once("ChristmasClothesMachine/Icon", () => RoomArt.Make("ChristmasClothesMachineIcon", ICON_WIDTH, ICON_HEIGHT, b =>
    {
        b.RoundedRect(26, 8, 214, 250, 30, Color.FromHex("#B8324A")).RoundedRect(32, 14, 208, 244, 26, Palette.Cherry)
            .RoundedRect(52, 24, 188, 160, 18, Color.FromHex("#2F6B4C")).RoundedRect(56, 28, 184, 156, 16, Palette.Pine)
            .Circle(120, 106, 30, Palette.Leaf).Circle(120, 106, 16, Palette.Pine)
            .Circle(102, 118, 5, Palette.Cherry).Circle(138, 114, 5, Palette.Cherry).Ellipse(110, 80, 10, 7, Palette.Cherry).Ellipse(130, 80, 10, 7, Palette.Cherry)
            .Circle(168, 88, 7, Palette.Gold)
            .RoundedRect(26, 166, 214, 180, 6, Palette.Gold)
            .Circle(120, 212, 28, Palette.Gold).Circle(120, 212, 22, Color.FromHex("#41507A")).Circle(112, 220, 5, Color.White.WithAlpha(0.6f))
            .Ellipse(120, 250, 100, 20, Palette.Snow).Ellipse(70, 240, 14, 14, Palette.Snow).Ellipse(160, 238, 12, 16, Palette.Snow);
        SeasonalArt.StarShape(b, 120, 272, 0.55f);
    }));
}
