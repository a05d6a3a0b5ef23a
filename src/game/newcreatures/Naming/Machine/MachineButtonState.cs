namespace Zephlings;

/// <summary>What the bubble machine's button offers.</summary>
public enum MachineButtonState
{
    None = 0,
    PlayButton = 1,
    RefreshButton = 2,
    Disabled = 3,
}
