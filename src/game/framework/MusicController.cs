using Engine.Audio;
using Engine.Objects;
using Utility;
using Zephlings.Art;

namespace Zephlings;

/// <summary>Plays the soundtrack through the mixer's "MusicVol" level for the whole run; kept across scene loads.</summary>
public sealed class MusicController : Singleton<MusicController>
{
    public const string MUSIC_GROUP = "Music";
    public const string MUSIC_VOLUME = "MusicVol";
    public const float MAX_VOLUME = 0.6f;

    private AudioSource? sourceMusic;
    private Track current;

    /// <summary>The track that plays.</summary>
    public static Track track => Instance?.current ?? Track.None;

    /// <summary>The music source; the title's music switch sets its volume.</summary>
    public AudioSource? SourceMusic => sourceMusic;

    /// <summary>Switches to <paramref name="target"/>; <see cref="Track.None"/> stops the music. Nothing without a controller.</summary>
    public static void PlaySoundtrack(Track target, bool instantSound = false)
    {
        if (Instance is not MusicController controller || controller.sourceMusic is not AudioSource source) return;
        if (target == controller.current && source.IsPlaying) return;
        controller.current = target;
        source.Stop();
        if (target == Track.None) return;
        source.Clip = SoundBank.Music(ClipName(target));
        source.Play();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegistered) return;
        GameObject.KeepAcrossLoads(GameObject);
        sourceMusic = GameObject.AddComponent<AudioSource>();
        sourceMusic.Loop = true;
        sourceMusic.Volume = MAX_VOLUME;
        sourceMusic.OutputGroup = AudioSystem.Current.Mixer.Group(MUSIC_GROUP, MUSIC_VOLUME);
    }

    private static string ClipName(Track t) => t switch
    {
        Track.MainRoom => "Room",
        Track.ArcadeRoom => "Arcade",
        Track.Basketball => "Basketball1",
        Track.Mask or Track.Drawing => "Garden",
        _ => t.ToString(),
    };
}
