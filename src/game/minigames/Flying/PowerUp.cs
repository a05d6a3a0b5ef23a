using Engine.Objects;

namespace Zephlings;

/// <summary>A power-up the flight may spawn and its weight in the draw.</summary>
public sealed record PowerUp(Template prefab, int weight);
