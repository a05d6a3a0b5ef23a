using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// A pattern the brush paints with: its tile repeats over the canvas in world space, so neighbouring stamps join
/// into one pattern, and the brush colour tints it. The tile is also the palette button's picture.
/// </summary>
public sealed class ColoringEffect
{
    public ColoringEffect(string name, Texture tiledTex)
    {
        this.name = name;
        this.tiledTex = tiledTex;
    }

    public string name { get; }

    /// <summary>The pattern's tile, white where the colour shows at full strength.</summary>
    public Texture tiledTex { get; }
}
