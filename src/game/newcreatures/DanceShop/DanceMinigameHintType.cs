namespace Zephlings;

/// <summary>How the dance tab's hint draws attention: the play button pulses, or the hint takes its colour.</summary>
public enum DanceMinigameHintType
{
    PulsatePlay = 0,
    Color = 1,
}
