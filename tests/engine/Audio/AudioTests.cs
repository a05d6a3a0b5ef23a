/*
 * Plays clips through audio sources in an unbooted scene and checks what the harness's audio
 * recorder saw: the time, position, volume and pan of each start, the voices still playing and the
 * stops. Tests set up sources with the two helpers, step frames so that the audio system runs, and
 * then read the recorder or the source. The last test covers clips whose samples are made by a
 * function only when needed.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Audio;

public sealed class AudioTests
{
    /// <summary>
    /// Makes a silent clip at 1000 samples a second, so 0.5 seconds is an array of 500 zeros.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, 1000, new float[(int)(seconds * 1000)]);

    private static AudioSource Source(string name, Vector3 at = default)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        return obj.AddComponent<AudioSource>();
    }

    [Fact]
    public void A_delayed_play_starts_after_its_delay_and_a_start_offset_starts_at_once_part_way()
    {
        using var h = new SceneHarness(boot: false);
        AudioSource delayed = Source("delayed");
        delayed.Clip = Clip("pop", 1f);
        AudioSource offset = Source("offset");
        offset.Clip = Clip("chime", 1f);

        delayed.PlayDelayed(0.5f);
        offset.Time = 0.5f;
        offset.Play();
        h.StepFrames(1);

        Assert.Empty(h.Audio.StartsOf("pop"));
        Assert.True(delayed.IsPlaying, "a waiting play counts as playing");
        Assert.Equal(0.5f, h.Audio.StartsOf("chime")[0].Position);

        h.StepUntil(() => h.Audio.StartsOf("pop").Count == 1, 60, "the delayed pop starts");
        // A start falls on a frame, so the time may lie slightly off the 0.5 seconds asked for.
        Assert.InRange(h.Audio.StartsOf("pop")[0].At, 0.49, 0.53);
        // The chime had half a second left and is over by now. The pop began about 0.6 seconds ago
        // and still has some 0.4 seconds to go.
        h.StepSeconds(0.6f);
        Assert.False(offset.IsPlaying);
        Assert.True(delayed.IsPlaying);
    }

    [Fact]
    public void The_mixer_at_minus_80_db_silences_its_group_only_and_master_volume_scales_all()
    {
        using var h = new SceneHarness(boot: false);
        AudioMixer mixer = AudioSystem.Current.Mixer;
        AudioSource sfx = Source("sfx");
        sfx.OutputGroup = mixer.Group("SFX", "SFXVol");
        AudioSource music = Source("music");
        music.OutputGroup = mixer.Group("Music", "MusicVol");
        music.Volume = 0.6f;

        mixer.SetFloat("SFXVol", -80f);
        AudioSystem.Current.MasterVolume = 0.5f;
        sfx.PlayOneShot(Clip("click", 1f));
        music.PlayOneShot(Clip("tune", 1f));
        h.StepFrames(1);

        Assert.Equal(0f, h.Audio.StartsOf("click")[0].Volume);
        // Source volume 0.6 times master volume 0.5, with the music group left as it was.
        Assert.Equal(0.3f, h.Audio.StartsOf("tune")[0].Volume, 4);

        mixer.SetFloat("SFXVol", 0f);
        h.StepFrames(1);
        // The click is still sounding and was started first, so it is voice 0. Its volume follows
        // the mixer while it plays: 0 dB is a factor of 1, times the master's 0.5.
        Assert.Equal(0.5f, AudioSystem.Current.Voices[0].Volume, 4);
        // Decibels of amplitude: 10 to the power of -6.0206 / 20 is about 0.5.
        Assert.Equal(0.5f, Decibels.ToLinear(-6.0206f), 3);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(10f, 0.5263f, 0.5f)]
    [InlineData(-10f, 0.5263f, -0.5f)]
    [InlineData(25f, 0f, 1f)]
    public void A_positional_play_fades_and_pans_with_its_distance_from_the_camera(float x, float volume, float pan)
    {
        // The source differs from the camera in x only, so x is both the distance and the side. At
        // 10 the volume is 10 / 19, a straight fade from distance 1 to 20, and the pan is 10 / 20.
        // At 25 the volume is 0 and the pan stops at 1.
        using var h = new SceneHarness(boot: false);
        var cam = new GameObject("cam") { Tag = Camera.MAIN_TAG };
        cam.Transform.Position = new Vector3(0, 2, -10);
        cam.AddComponent<Camera>();
        AudioSource source = Source("toy", new Vector3(x, 2, -10));
        source.SpatialBlend = 1f;
        source.MaxDistance = 20f;
        source.PlayOneShot(Clip("boing", 1f));

        h.StepFrames(1);

        AudioEvent start = h.Audio.StartsOf("boing")[0];
        Assert.Equal(volume, start.Volume, 3);
        Assert.Equal(pan, start.Pan, 3);
    }

    [Fact]
    public void One_shots_overlap_play_restarts_and_stop_silences_everything()
    {
        using var h = new SceneHarness(boot: false);
        AudioSource source = Source("machine");
        source.Clip = Clip("hum", 1f);
        source.PlayOneShot(Clip("coin", 1f));
        source.PlayOneShot(Clip("coin", 1f));
        source.Play();
        // Ten frames are far less than the one-second clips, so nothing has ended when Play is
        // called again.
        h.StepFrames(10);
        source.Play();
        h.StepFrames(1);

        Assert.Equal(2, h.Audio.StartsOf("coin").Count);
        Assert.Equal(2, h.Audio.StartsOf("hum").Count);
        // The second Play replaces the first hum, which leaves one hum and two coins although four
        // starts were recorded.
        Assert.Equal(3, h.Audio.Playing.Count);

        source.Stop();
        // Checked without a step in between, as Stop must take effect at once.
        Assert.Empty(h.Audio.Playing);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Negative_pitch_plays_backwards_loops_wrap_and_a_deactivated_source_falls_silent()
    {
        using var h = new SceneHarness(boot: false);
        AudioSource back = Source("back");
        back.Clip = Clip("whoosh", 0.5f);
        back.Pitch = -1f;
        back.Play();
        AudioSource loop = Source("loop");
        loop.Clip = Clip("music", 0.5f);
        loop.Loop = true;
        loop.Play();

        // Played backwards, the clip starts at its end. After 0.25 seconds it is at 0.25, and
        // after 0.55 it has run past its beginning and stopped.
        Assert.Equal(0.5f, h.Audio.StartsOf("whoosh")[0].Position);
        h.StepSeconds(0.25f);
        Assert.Equal(0.25f, back.Time, 2);
        h.StepSeconds(0.3f);
        Assert.False(back.IsPlaying);
        Assert.True(loop.IsPlaying);
        // 0.55 seconds into a clip of 0.5 the position has wrapped round to about 0.05.
        Assert.InRange(loop.Time, 0f, 0.5f);

        loop.GameObject.SetActive(false);
        h.StepFrames(1);
        Assert.False(loop.IsPlaying);
        Assert.Equal(AudioEventKind.Stop, h.Audio.Events[^1].Kind);
    }
    /// <summary>Loading a synthesised clip costs nothing until it plays, and the worker makes the same samples as a first play would.</summary>
    [Fact]
    public void A_rendered_clip_is_made_when_first_played_or_by_the_background_worker_with_the_same_samples()
    {
        using var h = new SceneHarness(boot: false);
        int made = 0;
        float[] Render()
        {
            // The count may be raised on the worker's thread as well as on the test's, hence the
            // interlocked add.
            System.Threading.Interlocked.Increment(ref made);
            return new float[] { 0.25f, -0.5f, 1f };
        }
        AudioClipLibrary.Register("Test/Lazy played", () => new AudioClip("lazy played", 1000, Render));
        AudioClipLibrary.Register("Test/Lazy worker", () => new AudioClip("lazy worker", 1000, Render));
        AudioClip played = AudioClipLibrary.Load("Test/Lazy played")!;
        Assert.False(played.IsRendered);
        // Loading runs the registered factory, which builds the clip but does not call Render.
        Assert.Equal(0, made);

        AudioSource source = Source("player");
        source.Clip = played;
        source.Play();
        h.StepFrames(1);
        Assert.True(played.IsRendered);
        // Three samples at 1000 a second.
        Assert.Equal(0.003f, played.Length, 4);

        System.Threading.Tasks.Task rendering = AudioClipLibrary.RenderAllInBackground();
        // The wait has a limit, so a stuck worker fails the test instead of hanging it.
        Assert.True(System.Threading.SpinWait.SpinUntil(() => rendering.IsCompleted, System.TimeSpan.FromSeconds(60)), "the worker finished");
        AudioClip worker = AudioClipLibrary.Load("Test/Lazy worker")!;
        Assert.True(worker.IsRendered);
        Assert.Equal(played.Samples, worker.Samples);
        // One rendering per clip: the worker left the played clip alone, and loading the other one
        // afterwards did not render it again.
        Assert.Equal(2, made);
    }
}
