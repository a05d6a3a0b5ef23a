using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// How one kind looks: coat, hair colours (one per lock, cycled), horn and hooves, markings, wings, and how
/// plump its body is (1 = the category's own).
/// </summary>
public sealed record CreatureLook(
    Color Coat,
    Color[] Hair,
    ManeStyle Style,
    Color Horn,
    Color Hoof,
    CoatPattern Pattern = CoatPattern.None,
    Color? PatternColor = null,
    WingStyle Wings = WingStyle.None,
    Color? WingColor = null,
    float Plumpness = 1f)
{
    public Color Marking => PatternColor ?? CreaturePart.Lighter(Coat, 0.6f);
    public Color WingFill => WingColor ?? CreaturePart.Lighter(Coat, 0.45f);
}
