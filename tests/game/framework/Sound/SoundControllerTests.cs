/*
 * Checks sound playback against a running Room scene: flat and positional one-shots, pitch,
 * delays, loops and the effects switch. Tests call the static SoundController methods, step the
 * harness so that frames run, then read the recorded audio events or the sources themselves. Flat
 * plays are logged under the controller's own name, positional ones under pooled SoundSource
 * objects. Stepping has to come before the event checks, because the assertions look at what was
 * recorded while frames ran.
 */
using System;
using System.Linq;
using Engine.Audio;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Sound;

public sealed class SoundControllerTests
{
    /// <summary>
    /// Clears the audio log after the scene has opened, so sounds started by the opening itself
    /// can't be counted by a test. The caller owns the harness and disposes it.
    /// </summary>
    private static SceneHarness Room()
    {
        SceneHarness h = new SceneHarness().WithSavedData();
        h.Open(nameof(Scenes.Room));
        h.Audio.Clear();
        return h;
    }

    [Fact]
    public void Every_sound_id_plays_its_own_synthesised_clip_flat_with_a_slightly_drawn_pitch()
    {
        using SceneHarness h = Room();
        Sounds[] ids = Enum.GetValues<Sounds>();
        Assert.Equal(106, ids.Length);
        // Compares order as well as content, so the bank must list its effects in enum order. A
        // new sound id needs an entry at the same place in the bank and a new count above.
        Assert.Equal(SoundBank.Effects, ids);

        foreach (Sounds id in ids) SoundController.PlaySound(id);
        h.StepFrames(1);

        var starts = h.Audio.Events.Where(e => e.Kind == AudioEventKind.Start).ToList();
        // Start events must arrive in call order, one per id, with the clip named exactly like the
        // enum member. A clip shared between two ids would fail here.
        Assert.Equal(ids.Select(id => id.ToString()), starts.Select(e => e.Clip));
        Assert.All(starts, e => Assert.Equal(nameof(SoundController), e.Source));
        Assert.All(starts, e => Assert.InRange(e.Pitch, 0.95f, 1.05f));
        // The pitches are random, so a few may coincide; more than 50 different values out of 106
        // is enough to rule out one shared or constant pitch.
        Assert.True(starts.Select(e => e.Pitch).Distinct().Count() > 50, "each play draws its own pitch");
        Assert.NotEqual(SoundBank.Sound(Sounds.ButtonClick).Samples.Length, SoundBank.Sound(Sounds.EarnCoin).Samples.Length);
    }

    [Fact]
    public void A_fixed_pitch_holds_and_a_given_clip_keeps_pitch_one_unless_asked_to_vary()
    {
        using SceneHarness h = Room();
        SoundController.PlaySoundCustomPitch(Sounds.Pop, 1f);
        SoundController.PlaySoundCustomPitch(Sounds.Pop, 1f);
        SoundController.PlaySound(SoundBank.Sound(Sounds.Buy));
        // A clip passed directly plays at pitch 1 by default, as Buy does above. DRAWN_PITCH as
        // the custom pitch asks for the random draw that plays by id get.
        SoundController.PlaySound(SoundBank.Sound(Sounds.Poof), customPitch: SoundController.DRAWN_PITCH);
        h.StepFrames(1);

        Assert.All(h.Audio.StartsOf("Pop"), e => Assert.Equal(1f, e.Pitch));
        Assert.Equal(1f, h.Audio.StartsOf("Buy").Single().Pitch);
        Assert.NotEqual(1f, h.Audio.StartsOf("Poof").Single().Pitch);
    }

    [Fact]
    public void Positional_plays_wait_for_their_delay_or_start_part_way_while_flat_plays_ignore_it()
    {
        using SceneHarness h = Room();
        SoundController.PlaySound(Sounds.Sparkles, isSpatial: true, positionX: 3f, delay: 0.5f);
        // With delayIsStartTime the 0.5 is an offset into the clip and not a wait, so the start is
        // logged at once with Position 0.5.
        SoundController.PlaySound(SoundBank.Sound(Sounds.GiftAppear), isSpatial: true, delay: 0.5f, delayIsStartTime: true);
        SoundController.PlaySound(Sounds.EarnCoin, delay: 0.5f);
        h.StepFrames(1);
        // The first logged event fixes the time from which the delayed start is measured below.
        double now = h.Audio.Events[0].At;

        Assert.Empty(h.Audio.StartsOf("Sparkles"));
        Assert.Equal(0.5f, h.Audio.StartsOf("GiftAppear").Single().Position, 3);
        Assert.Single(h.Audio.StartsOf("EarnCoin"));

        h.StepSeconds(0.5f);
        AudioEvent delayed = h.Audio.StartsOf("Sparkles").Single();
        // Two decimals leave room for the frame grid, as a delayed start can only happen on a
        // stepped frame.
        Assert.Equal(0.5, delayed.At - now, 2);
        Assert.Equal(nameof(SoundSource), delayed.Source);
        Assert.True(delayed.Pan > 0f, "a sound right of the camera pans right");
    }

    [Fact]
    public void A_positional_source_that_finished_or_was_stopped_is_reused_instead_of_growing_the_pool()
    {
        using SceneHarness h = Room();
        SoundController.PlaySound(Sounds.ButtonClick, isSpatial: true);
        AudioSource hum = SoundController.PlaySound(Sounds.MachineWorking, isSpatial: true)!;
        SoundController.PlaySound(Sounds.TreadmillRun, isSpatial: true);
        h.StepFrames(1);
        // Three positional plays overlap, so none can share a source and the pool grows to three.
        Assert.Equal(3, SoundController.Instance!.oneShotSounds.Count);

        h.StepSeconds(0.2f);
        // ButtonClick has ended after 0.2 seconds, so this play can take over its source. The next
        // Pop then has to take the one freed by StopSound, which leaves the pool at three.
        SoundController.PlaySound(Sounds.Pop, isSpatial: true);
        SoundController.StopSound(hum);
        Assert.False(hum.GameObject.ActiveSelf);
        SoundController.PlaySound(Sounds.Pop, isSpatial: true);
        h.StepFrames(1);

        Assert.Equal(3, SoundController.Instance.oneShotSounds.Count);
        // The caller's old reference now points to a source playing another sound: reuse
        // reactivates the same object and swaps its clip. A reference kept after stopping can
        // therefore affect an unrelated play.
        Assert.True(hum.GameObject.ActiveSelf);
        Assert.Equal("Pop", hum.Clip!.Name);
    }

    [Fact]
    public void Loops_stop_oldest_first_by_id_or_by_source_and_are_gone_after_a_scene_change()
    {
        using SceneHarness h = Room();
        AudioSource first = SoundController.PlayLoopSound(Sounds.TreadmillRun)!;
        AudioSource second = SoundController.PlayLoopSound(Sounds.TreadmillRun)!;
        AudioSource byClip = SoundController.PlayLoopSound(SoundBank.Sound(Sounds.PortalIdle))!;
        h.StepSeconds(2f);
        Assert.All(new[] { first, second, byClip }, s => Assert.True(s.IsPlaying));
        // A loop started from a clip is identified by the clip's text form, not by a sound id.
        // Index 2 shows that loops are kept in the order they were started.
        Assert.Equal("PortalIdle (AudioClip)", SoundController.Instance!.loopingSounds[2].identifier);

        SoundController.StopLoopSound(Sounds.TreadmillRun);
        // No Shower loop is running, so this must leave the other loops alone.
        SoundController.StopLoopSound(Sounds.Shower);
        // The stopped loop's object is checked after a frame has passed, since destruction takes
        // effect with the frame.
        h.StepFrames(1);
        Assert.False(EngineObject.Exists(first));
        Assert.True(second.IsPlaying);

        SoundController.StopLoopSound(byClip);
        h.StepFrames(1);
        Assert.False(EngineObject.Exists(byClip));

        h.Open(nameof(Scenes.Intro));
        // The second loop was never stopped by a call, so the scene change alone must have
        // destroyed it. The controller lives on, and its lists must not keep entries for dead
        // sources.
        Assert.False(EngineObject.Exists(second));
        Assert.Empty(SoundController.Instance.loopingSounds);
        Assert.Empty(SoundController.Instance.oneShotSounds);
        // Stopping an id with no loop left must not throw, even though loops of that id ran before
        // the scene change.
        SoundController.StopLoopSound(Sounds.TreadmillRun);
        Assert.Single(GameObject.FindObjectsOfType<SoundController>());
    }

    [Fact]
    public void The_sound_switch_silences_effects_through_the_mixer_and_is_restored_at_the_next_start()
    {
        using SceneHarness h = Room();
        Assert.True(PlayerDataManager.IsSfxOn);
        World.Instance!.ToggleSFX();
        SoundController.PlaySound(Sounds.EarnCoin);
        h.StepFrames(1);
        Assert.Equal(-80f, AudioSystem.Current.Mixer.GetFloat(GameMixer.SFX_VOLUME));
        // The start is still logged while the switch is off; silence comes from the mixer, not
        // from skipping the play. The exact 0 means -80 dB counts as full silence and not as a
        // gain of 0.0001.
        Assert.Equal(0f, h.Audio.StartsOf("EarnCoin").Single().Volume);

        h.RestartWithSavedData();
        h.Open(nameof(Scenes.Room));
        Assert.False(PlayerDataManager.IsSfxOn);
        Assert.Equal(-80f, AudioSystem.Current.Mixer.GetFloat(GameMixer.SFX_VOLUME));
        // The music level stays at its normal value, so the stored effects setting must act on its
        // own mixer parameter.
        Assert.Equal(GameMixer.MUSIC_ON_DB, AudioSystem.Current.Mixer.GetFloat(GameMixer.MUSIC_VOLUME));

        World.Instance!.ToggleSFX();
        SoundController.PlaySound(Sounds.EarnCoin);
        h.StepFrames(1);
        Assert.Equal(0f, AudioSystem.Current.Mixer.GetFloat(GameMixer.SFX_VOLUME));
        // A mixer level of 0 dB is a gain of 1. Last picks the newest start, whatever earlier ones
        // the log still holds.
        Assert.Equal(1f, h.Audio.StartsOf("EarnCoin").Last().Volume, 3);
    }
}
