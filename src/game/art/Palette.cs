using Engine.Rendering;

namespace Zephlings;

/// <summary>The game's pastel colours, in one place.</summary>
public static class Palette
{
    public static readonly Color SkyTop = Color.FromHex("#BFE3FF");
    public static readonly Color SkyBottom = Color.FromHex("#FFE1F0");
    public static readonly Color Ink = Color.FromHex("#6B4E9B");
    public static readonly Color InkSoft = Color.FromHex("#9C7FC9");
    public static readonly Color Mint = Color.FromHex("#B8F2D8");
    public static readonly Color Butter = Color.FromHex("#FFF1B5");
    public static readonly Color Peach = Color.FromHex("#FFD3B8");
    public static readonly Color Lilac = Color.FromHex("#DCCBFF");
}
