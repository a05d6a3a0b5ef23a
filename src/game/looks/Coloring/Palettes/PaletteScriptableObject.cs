using System.Collections.Generic;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The entries of one palette tab: plain colours or patterns.</summary>
public sealed class PaletteScriptableObject
{
    public PaletteType type { get; set; }

    public List<Color> colors { get; set; } = new();

    public List<ColoringEffect> effects { get; set; } = new();
}
