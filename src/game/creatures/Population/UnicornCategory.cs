namespace Zephlings;

/// <summary>Decides which creature template, egg template, skeleton and animation set a kind uses.</summary>
public enum UnicornCategory
{
    Small = 0,
    Tall = 1,
    Flying = 2,
    Null = 3,
}
