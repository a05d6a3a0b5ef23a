using Engine.Audio;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// The game's two buses and their levels: music at −6 dB and effects at 0 dB when their switch is on, silent when it
/// is off. The title's and the room's switches set them; every scene that starts the run puts the stored ones back.
/// </summary>
public static class GameMixer
{
    public const string MUSIC_GROUP = "Music";
    public const string SFX_GROUP = "SFX";
    public const string MUSIC_VOLUME = "MusicVol";
    public const string SFX_VOLUME = "SFXVol";
    public const float MUSIC_ON_DB = -6f;
    public const float SFX_ON_DB = 0f;
    public const float OFF_DB = Decibels.SILENT;

    private static AudioMixer Mixer => AudioSystem.Current.Mixer;

    public static AudioMixerGroup Music => Mixer.Group(MUSIC_GROUP, MUSIC_VOLUME);

    public static AudioMixerGroup Effects => Mixer.Group(SFX_GROUP, SFX_VOLUME);

    /// <summary>
    /// Puts the stored switches on the buses. Read from the preference store itself, because it runs before the
    /// saved-data store that the progress needs has started.
    /// </summary>
    public static void ApplyStoredLevels()
    {
        ApplyMusic(PlayerDataManager.MUSIC.Get());
        ApplySfx(PlayerDataManager.SFX.Get());
    }

    private static void ApplyMusic(bool on) => Music.Mixer.SetFloat(MUSIC_VOLUME, on ? MUSIC_ON_DB : OFF_DB);

    private static void ApplySfx(bool on) => Effects.Mixer.SetFloat(SFX_VOLUME, on ? SFX_ON_DB : OFF_DB);
}
