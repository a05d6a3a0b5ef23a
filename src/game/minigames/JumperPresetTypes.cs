namespace Zephlings;

/// <summary>The two ways the platform jumper is played: from the games list or through the portal.</summary>
public enum JumperPresetTypes
{
    Normal = 0,
    Portal = 1,
}
