namespace Zephlings;

/// <summary>What the karaoke machine can play.</summary>
public enum KaraokeAnimation
{
    Idle = 0,
    Song1 = 1,
    Song2 = 2,
    Song3 = 3,
    Lock01 = 4,
    UnLock01 = 5,
}
