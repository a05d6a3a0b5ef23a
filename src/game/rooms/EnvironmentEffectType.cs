namespace Zephlings;

/// <summary>The seasonal look a room can put on everything in it.</summary>
public enum EnvironmentEffectType
{
    Default = 0,
    ChristmasSunset = 1,
}
