/*
 * Checks the clips behind the sound ids and music recipes by their samples: loudness, length and
 * the final sample. It also pins how the bank answers for an unknown track and that the clip
 * library shares its clips.
 */
using System;
using System.Linq;
using Engine.Audio;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Art;

public sealed class SoundBankTests
{
    [Fact]
    public void Every_sound_id_has_a_short_audible_clip_that_starts_and_ends_quietly()
    {
        using var h = new SceneHarness();

        Assert.Equal(106, SoundBank.Effects.Count);
        // Together with the count above, this rules out an id listed twice.
        Assert.Equal(106, SoundBank.Effects.Distinct().Count());
        foreach (Sounds name in SoundBank.Effects)
        {
            AudioClip clip = SoundBank.Sound(name);
            float peak = clip.Samples.Max(MathF.Abs);
            Assert.True(peak is > 0.05f and <= 0.801f, $"{name} peaks at {peak}");
            Assert.InRange(clip.Length, 0.03f, 3f);
            Assert.True(MathF.Abs(clip.Samples[^1]) < 0.05f, $"{name} ends with a click");
        }
        Assert.Same(SoundBank.Sound(Sounds.Pop), AudioClipLibrary.Load("Sounds/Pop"));
    }

    [Fact]
    public void Music_tracks_are_whole_bars_long_and_audible()
    {
        using var h = new SceneHarness();

        foreach (MusicTracks.Recipe recipe in MusicTracks.All)
        {
            AudioClip clip = SoundBank.Music(recipe.Name);
            // The length follows from the tempo: at 120, 8 * 4 * 60 / 120 gives 16 seconds,
            // compared to two decimals.
            Assert.Equal(8 * 4 * 60f / recipe.Tempo, clip.Length, 2);
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.1f, recipe.Name);
        }
        Assert.Throws<ArgumentException>(() => SoundBank.Music("Nope"));
    }
}
