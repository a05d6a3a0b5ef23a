/*
 * Holds the palette choice that Stamp reads: with Effect chosen and the index inside
 * effectsPalette.effects, each paint stamp gets that pattern.
 */
using Engine.Objects;

namespace Zephlings;

public sealed partial class ColoringController
{
    public PaletteType paletteType { get; set; }

    public PaletteScriptableObject? colorPalette { get; set; }

    public PaletteScriptableObject? effectsPalette { get; set; }

    public int selectedPaletteItemIndex { get; set; }

    /// <summary>The frame around the chosen palette entry.</summary>
    public Transform? paletteMark { get; set; }
}
