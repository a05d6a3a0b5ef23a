namespace Zephlings;

/// <summary>
/// The creature kinds. A kind is also a creature's identity: its value name is the stem of its saved keys and
/// skins. <see cref="None"/> sits among them and means no creature.
/// </summary>
public enum UnicornTypes
{
    SmallBlue = 0,
    SmallChonky = 1,
    SmallFiery = 2,
    SmallMint = 3,
    SmallPeach = 4,
    SmallPear = 5,
    SmallPinky = 6,
    SmallRainbow = 7,
    SmallRosy = 8,
    SmallSnowy = 9,
    SmallStary = 10,
    TallEmo = 11,
    TallFiery = 12,
    TallFluffy = 13,
    TallLocks = 14,
    TallOrange = 15,
    TallPinky = 16,
    TallPonytail = 17,
    TallPurple = 18,
    TallRainbow = 19,
    TallWavy = 20,
    PegasieAmethyst = 21,
    PegasieAngel = 22,
    PegasieButterfly = 23,
    PegasieCurly = 24,
    PegasieDragon = 25,
    PegasiePrincess = 26,
    PegasiePunky = 27,
    PegasieSapphire = 28,
    PegasieSparky = 29,
    PegasieSwirly = 30,
    None = 31,
    TallRetro = 32,
    TallRainbow_IAP = 33,
    TallMoonlight_IAP = 34,
    PegasieBee = 35,
    TallSubscription = 36,
    PegasieGinger = 37,
    TallChristmas = 38,
}
