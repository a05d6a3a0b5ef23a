namespace Zephlings;

/// <summary>The wings of a flying creature kind.</summary>
public enum WingStyle
{
    None,
    Feather,
    Butterfly,
    Dragon,
    Bee,
}
