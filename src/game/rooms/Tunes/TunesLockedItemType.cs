namespace Zephlings;

/// <summary>The arcade toys the older tune lock was made for.</summary>
public enum TunesLockedItemType
{
    IceHockey = 0,
    CottonCandy = 1,
    Karaoke = 2,
    BellSmash = 3,
}
