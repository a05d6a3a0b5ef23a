namespace Zephlings;

/// <summary>What a palette entry paints with: a plain colour or a pattern.</summary>
public enum PaletteType
{
    Color = 0,
    Effect = 1,
}
