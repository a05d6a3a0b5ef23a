using Engine.Rendering;

namespace Zephlings;

/// <summary>A pair of tints: lit and unlit.</summary>
public readonly record struct OnOffColor(Color on, Color off);
