/*
 * Checks how music layers mute, unmute and fade around the epic moment, and how the stage's music
 * manager runs its layers. Part of the tests build a single layer by hand from a set of flags,
 * step past its start, then call it directly and read its muted state, volume and fade tween. The
 * rest work on the manager's own layers, with music switched on or off, and on a second manager
 * competing for the shared instance. A muted layer goes on playing at zero volume, so playing and
 * being heard are checked as different things.
 */
using DancingMinigameV2;
using Engine.Audio;
using Engine.Objects;
using Xunit;

namespace Zephlings.Tests.Game.Dance.Music;

public sealed class SoundtrackTests
{
    /// <summary>
    /// The values are powers of two so that a case can combine them with a bitwise or. Start and
    /// Over here refer to the epic moment and not to the start of playback, at which the test layer
    /// is muted in any case.
    /// </summary>
    [System.Flags]
    public enum Flags
    {
        None = 0,
        UnmuteOnStart = 1,
        MuteOnStart = 2,
        UnmuteAfter = 4,
        UnmuteOnOver = 8,
        MuteOnOver = 16,
        Fades = 32,
    }

    /// <summary>
    /// Lies between the 2 s and 5 s epic moments of the delayed cases, so one ends before the
    /// unmute is due and the other after it.
    /// </summary>
    public const float UNMUTE_AFTER = 4f;

    /// <summary>A layer of the stage's music that starts muted and playing, with the flags of a case.</summary>
    private static Soundtrack Layer(Flags flags)
    {
        var obj = new GameObject("TestLayer");
        AudioSource source = obj.AddComponent<AudioSource>();
        Soundtrack layer = obj.AddComponent<Soundtrack>();
        layer.audioClip = DanceMusicArt.Load(DanceMusicArt.EPIC);
        layer.audioSource = source;
        layer.playOnStart = true;
        layer.muteOnStart = true;
        layer.unmuteOnEpicMomentStart = flags.HasFlag(Flags.UnmuteOnStart);
        layer.muteOnEpicMomentStart = flags.HasFlag(Flags.MuteOnStart);
        layer.unmuteOnEpicMomentAfterTime = flags.HasFlag(Flags.UnmuteAfter);
        layer.epicMomentUnmuteAfterTime = UNMUTE_AFTER;
        layer.unmuteOnEpicMomentOver = flags.HasFlag(Flags.UnmuteOnOver);
        layer.muteOnEpicMomentOver = flags.HasFlag(Flags.MuteOnOver);
        // One flag turns on both directions, and without it volume changes are immediate. The
        // half-second fade is shorter than the waits that come before the volume checks.
        layer.useFadeIn = layer.useFadeOut = flags.HasFlag(Flags.Fades);
        layer.fadeTime = 0.5f;
        return layer;
    }

    /// <summary>
    /// The first case sets both start flags and expects silence, which fixes that mute beats
    /// unmute. A delayed unmute with 2 s of epic moment is cancelled by the end, as 2 is less than
    /// 4; with 5 s it has already happened, and it stays, because no mute on over is set.
    /// </summary>
    public static TheoryData<string, Flags, float, bool, bool> Cases() => new()
    {
        // name, flags, seconds of epic moment before it ends, muted during it (checked at its end), muted after it
        { "mute wins at the epic start", Flags.UnmuteOnStart | Flags.MuteOnStart, 1f, true, true },
        { "unmuted for the epic moment", Flags.UnmuteOnStart | Flags.MuteOnOver | Flags.Fades, 2f, false, true },
        { "a delayed unmute cut short stays muted", Flags.UnmuteAfter, 2f, true, true },
        { "a delayed unmute comes in time", Flags.UnmuteAfter, 5f, false, false },
        { "unmuted only once it is over", Flags.UnmuteOnOver, 1f, true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_layer_mutes_and_unmutes_by_its_flags_as_the_epic_moment_starts_and_ends(string name, Flags flags, float epic, bool mutedDuring, bool mutedAfter)
    {
        using var stage = new DanceStage();
        Soundtrack layer = Layer(flags);
        // The layer's fields are set before any frame runs, so its start sees the flags. These
        // frames let it begin playing and mute itself, which the assert confirms as the common
        // starting point.
        stage.Game.StepFrames(2);
        Assert.True(layer.musicPlaying && layer.musicMuted, name);

        layer.EpicMoment(true);
        stage.Game.StepSeconds(epic);
        Assert.Equal(mutedDuring, layer.musicMuted);
        layer.EpicMoment(false);
        // Waits longer than the whole unmute delay. A delayed unmute that the end had failed to
        // cancel would come through in this time and break the case that is cut short.
        stage.Game.StepSeconds(UNMUTE_AFTER + 1f);

        Assert.Equal(mutedAfter, layer.musicMuted);
        Assert.Equal(mutedAfter ? 0f : 1f, layer.audioSource!.Volume, 2);
        // A default id means that no fade is left running, so the volume read above is final and
        // not a passing value.
        Assert.Equal(Soundtrack.DEFAULT_TWEEN_ID, layer.fadeTweenId);
    }

    [Fact]
    public void Repeated_requests_change_nothing_and_never_stack_fades()
    {
        using var stage = new DanceStage();
        Soundtrack layer = Layer(Flags.Fades);
        stage.Game.StepFrames(2);

        // The layer muted itself at its start, so this request only logs. The unmute after it is a
        // real change and starts the fade whose id is kept.
        layer.MuteAudio();
        layer.UnmuteAudio();
        int fade = layer.fadeTweenId;
        layer.UnmuteAudio();
        layer.StartAudio();

        Assert.Equal(fade, layer.fadeTweenId);
        Assert.True(stage.Game.Log.Contains("Audio already muted: " + DanceMusicArt.EPIC));
        Assert.True(stage.Game.Log.Contains("Audio already unmuted: " + DanceMusicArt.EPIC));
        Assert.True(stage.Game.Log.Contains("Audio already playing: " + DanceMusicArt.EPIC));
        // Twice the fade time, so the one fade has finished. Full volume shows that the repeated
        // requests neither restarted nor reversed it.
        stage.Game.StepSeconds(1f);
        Assert.Equal(1f, layer.audioSource!.Volume, 2);
    }

    /// <summary>
    /// Needs both conditions, because a muted layer is still playing. The small threshold treats a
    /// volume close to zero as silence.
    /// </summary>
    private static bool Audible(Soundtrack layer) => layer.audioSource!.IsPlaying && layer.audioSource.Volume > 0.01f;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_stage_grooves_from_the_start_and_gains_its_epic_layer_on_the_cue_unless_music_is_off(bool musicOn)
    {
        using var stage = new DanceStage(musicOn);
        Soundtrack groove = stage.Music.soundtracks[0], epic = stage.Music.soundtracks[1];

        Assert.Equal(musicOn, Audible(groove));
        Assert.False(Audible(epic));
        Assert.Same(stage.Music, DanceGameMusic.instance);

        stage.Music.EpicMoment(true);
        stage.Game.StepSeconds(1f);

        Assert.Equal(musicOn, Audible(epic));
        // Expected with music on and off alike: the cheer is a sound effect and does not follow
        // the music setting.
        Assert.Single(stage.Game.Audio.StartsOf(nameof(Sounds.DanceCrowdCheer)));
        stage.Music.EpicMoment(false);
        stage.Game.StepSeconds(1f);
        Assert.False(Audible(epic));
        Assert.Equal(musicOn, Audible(groove));
        // Counts starts over the whole test. One start shows that the groove ran on through the
        // epic moment instead of being restarted; with music off it did not start at all.
        Assert.Equal(musicOn ? 1 : 0, stage.Game.Audio.StartsOf(DanceMusicArt.GROOVE).Count);
    }

    [Fact]
    public void A_second_music_manager_gives_way_to_the_live_one()
    {
        using var stage = new DanceStage();
        DanceGameMusic second = new GameObject("Second").AddComponent<DanceGameMusic>();
        // The newcomer gets a frame to notice the live instance and destroy itself. The shared
        // instance must still be the stage's manager, or callers would be left holding a destroyed
        // one.
        stage.Game.StepFrames(1);

        Assert.Same(stage.Music, DanceGameMusic.instance);
        Assert.True(second.IsDestroyed);
        Assert.Single(GameObject.FindObjectsOfType<DanceGameMusic>(), m => !m.IsDestroyed);
    }
}
