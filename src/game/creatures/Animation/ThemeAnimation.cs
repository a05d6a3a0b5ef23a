namespace Zephlings;

/// <summary>The idle animation to play in one seasonal theme.</summary>
public readonly record struct ThemeAnimation(EventTheme theme, string anim);
