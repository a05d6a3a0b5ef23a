namespace Zephlings;

/// <summary>What the air hockey table can play.</summary>
public enum AirHockeyAnimation
{
    Idle = 0,
    RightWins = 1,
    LeftWins = 2,
    PuckRespawn = 3,
    Lock01 = 4,
    Unlock01 = 5,
}
