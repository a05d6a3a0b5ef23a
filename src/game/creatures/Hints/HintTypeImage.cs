using Engine.Rendering;

namespace Zephlings;

/// <summary>The picture a hint bubble shows for its game.</summary>
public sealed record HintTypeImage(HintType type, Sprite sprite);
