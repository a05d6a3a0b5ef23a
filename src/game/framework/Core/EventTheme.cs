namespace Zephlings;

/// <summary>The seasonal theme a build is made for.</summary>
public enum EventTheme
{
    None = 0,
    Christmas = 1,
}
