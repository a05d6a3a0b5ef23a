namespace Zephlings;

/// <summary>The animator that creatures of one category use.</summary>
public sealed record UnicornAnimationsByCategory(UnicornCategory unicornCategory, UnicornAnimations animations);
