using Engine.Rendering;

namespace Zephlings;

/// <summary>The pictures of one recipe of the older matching hints: both parents grown and as eggs, and the result.</summary>
public sealed class HintData
{
    public Sprite? animal1Visual { get; set; }
    public Sprite? animal2Visual { get; set; }
    public Sprite? animal1EggVisual { get; set; }
    public Sprite? animal2EggVisual { get; set; }
    public Sprite? resultVisual { get; set; }
    public UnicornTypes type1 { get; set; }
    public UnicornTypes type2 { get; set; }
    public UnicornTypes result { get; set; }
}
