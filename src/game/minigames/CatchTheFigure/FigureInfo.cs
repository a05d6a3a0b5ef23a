using Engine.Objects;

namespace Zephlings;

/// <summary>A figure type and the template the pool makes it from.</summary>
public sealed record FigureInfo(FigureType type, Template<Figure> prefab);
