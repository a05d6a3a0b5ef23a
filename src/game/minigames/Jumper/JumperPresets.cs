using Engine.Animation;

namespace Zephlings;

/// <summary>The two authored ways of playing the jumper: from the games list and through the portal.</summary>
public static class JumperPresets
{
    /// <summary>Rows to the gift by level index; index 16 is the last toy level and its 120 rows scale the bar.</summary>
    public static readonly int[] NORMAL_LEVELS = [20, 25, 30, 35, 40, 45, 50, 55, 60, 65, 70, 80, 90, 100, 105, 110, 120];

    /// <summary>By "PortalMinigameLevel", which starts at 1.</summary>
    public static readonly int[] PORTAL_LEVELS = [30, 30, 40, 50, 60, 70, 80, 90, 95, 100, 105, 110, 112, 114, 116, 118, 120];

    public const float PLATFORM_SPACING = 2.2f;
    public const int GRID_WIDTH = 7, GRID_HEIGHT = 12;
    public const float CAMERA_SIZE = 8f;

    public static JumperPresetData Normal() => Make(NORMAL_LEVELS, powerupSpawnLevel: 2, JumperTemplates.Gift("JumperGift", GiftArt.Box(0)),
        Gradient.Of(Palette.SkyTop, Palette.Cornflower).AddColor(0.5f, Palette.Lavender), [GiftArt.Box(0), GiftArt.Box(1)]);

    public static JumperPresetData Portal() => Make(PORTAL_LEVELS, powerupSpawnLevel: 0, JumperTemplates.Gift("JumperPortalEgg", EggArt()),
        Gradient.Of(Palette.Lavender, Palette.Violet).AddColor(0.5f, Palette.Bubblegum), [EggArt()]);

    private static Engine.Rendering.Sprite EggArt() => GiftArt.Box(2);

    private static JumperPresetData Make(int[] levels, int powerupSpawnLevel, Engine.Objects.Template gift, Gradient sky,
        Engine.Rendering.Sprite[] popupGifts) => new()
        {
            platformPrefabs = [JumperTemplates.Platform(0), JumperTemplates.Platform(1), JumperTemplates.Platform(2), JumperTemplates.Platform(3)],
            giftPrefab = gift,
            coinPrefab = JumperTemplates.Coin(),
            prefabFXGiftBox = JumperTemplates.GiftBurst(),
            powerupPrefab = JumperTemplates.PowerUp(),
            giftIcon = popupGifts[0],
            popupGiftImages = popupGifts,
            skyGradient = sky,
            skyGradientMultiplier = 1f / 400f,
            skyHeightMultiplier = 1f,
            cameraMovementSmoothTime = 0.25f,
            powerupSpawnLevel = powerupSpawnLevel,
            gridWidth = GRID_WIDTH,
            gridHeight = GRID_HEIGHT,
            platformWidth = 2.4f,
            platformSpacing = PLATFORM_SPACING,
            jumpSpeed = 2.5f,
            jumpHeight = 1.6f,
            fallSpeed = 1.5f,
            // One ring's height, so a shift lowers every row by exactly the rows it recycles.
            repositionDistance = GRID_HEIGHT * PLATFORM_SPACING,
            jumperCamOffset = 5.5f,
            firstOffset = -3f,
            levelDistances = levels,
            giftCollectedSound = SoundBank.Sound(Sounds.GiftAppear),
            jumpSounds = [SoundBank.Sound(Sounds.JumpPlatform), SoundBank.Sound(Sounds.AnimalJump)],
        };
}
