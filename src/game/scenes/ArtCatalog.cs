namespace Zephlings;

/// <summary>Registers every drawn picture and synthesised sound by path once at start, so scene builders only load.</summary>
public static class ArtCatalog
{
    public static void RegisterAll()
    {
        RoomArt.Register();
        TrashArt.Register();
        SeasonalArt.Register();
        DecorationArt.Register();
        ArcadeRoomArt.Register();
        ArcadeSounds.Register();
        TrophyShelfSounds.Register();
        SoundBank.RegisterAll();
        CreaturePupilArt.Register();
        ClothesArt.Register();
        DancingMinigameV2.DanceMusicArt.Register();
    }
}
