/*
 * Covers how MusicController moves between single-clip tracks, played on sourceMusic, and the
 * layered room and arcade music, which has a source for each layer. A change of scene or a
 * PlaySoundtrack call picks the music, and stepping the harness lets the old fade before the new
 * is checked. Objects can also lower nearby layers for a while, and a saved switch mutes the
 * mixer's music level. Each test starts at the title through Title, and some go on to the room.
 */
using System.Linq;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Music;

public sealed class MusicControllerTests
{
    private static MusicController Music => MusicController.Instance!;

    /// <summary>
    /// Flattens the groups in allSources into one array, keeping their order, which the checks by
    /// position rely on: Garden, Room, Beach.
    /// </summary>
    private static AudioSource[] Layers(MainGameMusic music) => music.allSources.SelectMany(g => g.sources).ToArray();

    /// <summary>
    /// The caller owns the harness and disposes it with using. Saved data is attached before the
    /// scene opens.
    /// </summary>
    private static SceneHarness Title()
    {
        SceneHarness h = new SceneHarness().WithSavedData();
        h.Open(nameof(Scenes.Intro));
        return h;
    }

    [Fact]
    public void The_title_music_rises_to_its_full_volume_and_the_main_room_takes_over_with_its_layers_over_one_second()
    {
        using SceneHarness h = Title();
        // Single also fails if the clip was started more than once.
        Assert.Equal("Intro", h.Audio.StartsOf("Intro").Single().Clip);
        h.StepSeconds(0.3f);
        // The volume rises by about one unit a second, so 0.3 s gives 0.3, compared to one
        // decimal.
        Assert.Equal(0.3f, Music.sourceMusic!.Volume, 1);
        h.StepSeconds(0.5f);
        Assert.Equal(MusicController.MAX_MUSIC_VOLUME, Music.sourceMusic.Volume);

        h.Open(nameof(Scenes.Room));
        Assert.False(Music.mainMusic!.GameObject.ActiveSelf);
        h.StepSeconds(0.55f);
        Assert.True(Music.sourceMusic.Volume < 0.1f, "the title music falls first");
        // The two don't overlap: the room music's object stays inactive until the title source has
        // gone silent and stopped.
        h.StepUntil(() => Music.mainMusic.GameObject.ActiveSelf, 10, "the room music takes over once the title music is silent");
        Assert.False(Music.sourceMusic.IsPlaying);
        // The layered room music isn't a Track, so both the current and the target track read None
        // while it plays.
        Assert.Equal((Track.None, Track.None), (MusicController.track, MusicController.targetTrack));
        Assert.Equal(new[] { "Garden", "Room", "Beach" }, Layers(Music.mainMusic).Select(s => s.Clip!.Name));

        h.StepSeconds(0.5f);
        Assert.All(Layers(Music.mainMusic), s => Assert.InRange(s.Volume, 0.4f, 0.6f));
        h.StepSeconds(0.55f);
        // After 1.05 s each layer rests at its own volume, not at a shared maximum. The volume
        // test below starts from these numbers.
        Assert.Equal(new[] { 0.5f, 0.6f, 0.5f }, Layers(Music.mainMusic).Select(s => s.Volume));
        Assert.All(Layers(Music.mainMusic), s => Assert.True(s.IsPlaying));
        Assert.Equal(0f, Music.sourceMusic.Volume);
    }

    [Fact]
    public void Leaving_the_room_fades_its_music_and_single_clip_tracks_take_turns_at_the_current_volume()
    {
        using SceneHarness h = Title();
        h.Open(nameof(Scenes.Room));
        h.StepSeconds(2f);

        MusicController.PlaySoundtrack(Track.Drawing);
        h.StepSeconds(0.5f);
        // The room layers are still playing half a second after Drawing is requested; they are
        // checked as stopped only 1.1 s after None.
        Assert.All(Layers(Music.mainMusic!), s => Assert.True(s.IsPlaying));

        MusicController.PlaySoundtrack(Track.None);
        h.StepSeconds(1.1f);
        Assert.All(Layers(Music.mainMusic!), s => Assert.False(s.IsPlaying));

        string[] visits = new string[3];
        for (int i = 0; i < visits.Length; i++)
        {
            // Asking for the track that is already playing still moves on to its next clip, and
            // after two clips it wraps round to the first.
            MusicController.PlaySoundtrack(Track.Basketball);
            h.StepSeconds(0.7f);
            visits[i] = Music.sourceMusic!.Clip!.Name;
            Assert.Equal(MusicController.MAX_MUSIC_VOLUME, Music.sourceMusic.Volume);
        }
        Assert.Equal(new[] { "Basketball1", "Basketball2", "Basketball1" }, visits);

        MusicController.PlaySoundtrack(Track.Jumper);
        // No frame is stepped after the call, so the clip is swapped at once and keeps the volume
        // the source already had, with no fade between.
        Assert.Equal("Jumper", Music.sourceMusic!.Clip!.Name);
        Assert.Equal(MusicController.MAX_MUSIC_VOLUME, Music.sourceMusic.Volume);
        // The index counts from zero, so 2 gives DanceFloor3, and an index past the last clip
        // gives null instead of throwing.
        Assert.Null(MusicController.GetDanceFloorMusic(3));
        Assert.Equal("DanceFloor3", MusicController.GetDanceFloorMusic(2)!.Name);
    }

    [Fact]
    public void An_instant_arcade_switch_plays_at_full_volume_at_once()
    {
        using SceneHarness h = Title();
        MusicController.PlaySoundtrack(Track.ArcadeRoom, instantSound: true);
        // Two frames are far too few for a fade, so full volume here shows that instantSound skips
        // it.
        h.StepFrames(2);
        AudioSource arcade = Layers(Music.arcadeMusic!).Single();
        Assert.True(arcade.IsPlaying);
        Assert.Equal(SceneAudio.ARCADE_VOLUME, arcade.Volume);
        Assert.False(Music.sourceMusic!.IsPlaying);
    }

    [Fact]
    public void Objects_with_music_of_their_own_turn_nearby_layers_down_once_each_and_give_the_volume_back()
    {
        using SceneHarness h = Title();
        h.Open(nameof(Scenes.Room));
        h.StepSeconds(2f);
        AudioSource room = Music.mainMusic!.roomMusic.sources[0];
        AudioSource beach = Music.mainMusic.beachMusic.sources[0];
        var boombox = new GameObject("Boombox");
        var karaoke = new GameObject("Karaoke");

        MusicController.ChangeMusicVolume(boombox, -0.2f, 2f, 10f);
        MusicController.ChangeMusicVolume(boombox, -0.2f, 2f, 10f);
        MusicController.ChangeMusicVolume(karaoke, -0.3f, 2f, 10f);
        // The second boombox call replaces the first instead of adding to it: 0.6 - 0.2 - 0.3 =
        // 0.1. The beach layer is out of reach with 2 and 10.
        Assert.Equal(0.1f, room.Volume, 4);
        Assert.Equal(0.5f, beach.Volume);

        MusicController.ChangeMusicVolume(boombox, -0.8f, 16f, 60f);
        // With 16 and 60 the beach is reached, and 0.5 - 0.8 stops at 0 instead of going negative.
        Assert.Equal(0f, beach.Volume);
        MusicController.ResetMusicVolume(boombox);
        // Only the boombox's share comes back: the room keeps karaoke's cut, 0.6 - 0.3, and the
        // beach returns to 0.5, so the clamped amount isn't added back.
        Assert.Equal(0.3f, room.Volume, 4);
        Assert.Equal(0.5f, beach.Volume);

        Music.mainMusic.DecreaseBeachMusicVolume();
        Assert.Equal(MainGameMusic.LOWERED_BEACH_VOLUME, beach.Volume);
        Music.mainMusic.ResetBeachMusicVolume();
        Assert.Equal(0.5f, beach.Volume);
    }

    [Fact]
    public void The_music_switch_sets_the_music_level_and_is_kept_across_a_restart()
    {
        using SceneHarness h = Title();
        AudioMixer mixer = AudioSystem.Current.Mixer;
        Assert.Equal(-6f, mixer.GetFloat(GameMixer.MUSIC_VOLUME));

        World.Instance!.ToggleMusic();
        Assert.Equal(-80f, mixer.GetFloat(GameMixer.MUSIC_VOLUME));
        h.StepSeconds(1f);
        // The switch works on the mixer level, so title voices may go on playing, but at volume 0.
        Assert.All(h.Audio.Playing.Where(v => v.Clip.Name == "Intro"), v => Assert.Equal(0f, v.Volume));

        h.RestartWithSavedData();
        Assert.False(PlayerDataManager.IsMusicOn);
        // Read through AudioSystem.Current again, not the mixer taken before the restart, and
        // before any scene opens, so the saved choice has to be applied at startup.
        Assert.Equal(-80f, AudioSystem.Current.Mixer.GetFloat(GameMixer.MUSIC_VOLUME));
        h.Open(nameof(Scenes.Intro));
        World.Instance!.ToggleMusic();
        Assert.Equal(-6f, AudioSystem.Current.Mixer.GetFloat(GameMixer.MUSIC_VOLUME));
        Assert.True(PlayerDataManager.IsMusicOn);
        Assert.DoesNotContain(h.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
