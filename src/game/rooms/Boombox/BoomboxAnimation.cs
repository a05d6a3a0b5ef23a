namespace Zephlings;

/// <summary>The placed boombox's two looks: resting and playing.</summary>
public enum BoomboxAnimation
{
    Off = 0,
    On = 1,
}
