namespace Zephlings;

/// <summary>The game's popup windows; a scene's popups manager knows its own by these ids.</summary>
public enum Popups
{
    MatchingMachine = 0,
    AdToSkipMatching = 1,
    AdSkipEggHatching = 2,
    BonusCoins = 3,
    WatchAdGetCoins = 4,
    PrivacyPolicy = 5,
    Shop = 6,
    Games = 7,
    Win = 8,
    Lose = 9,
    WatchAdToContinue = 10,
    DancingMinigameLevelSelect = 11,
    DancingWin = 12,
    Buy = 13,
    NoAdsToContinue = 14,
    AdToSkipPortal = 15,
    TuneHints = 16,
    ArcadeTuneHints = 17,
    AdToSkipChristmasMachineCooldown = 18,
    AdToSkipSnowGlobe = 19,
    DancingLevelList = 20,
}
