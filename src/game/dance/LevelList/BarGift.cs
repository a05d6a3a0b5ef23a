using Engine.Rendering;

namespace Zephlings;

/// <summary>A gift of the ribbon bar: its saved unlock key, which also names the dance move or formation, and its title.</summary>
public sealed record BarGift(string giftString, string visibleString, Sprite? sprite = null);
