/*
 * Tests SceneHarness itself: that disposing one leaves nothing behind for the next, that StepUntil
 * counts frames and names what it waited for, and that a seed fixes the random numbers.
 */
using System.IO;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Xunit;
using Xunit.Sdk;

namespace Zephlings.Tests.Harness;

public sealed class HarnessTests
{
    [Fact]
    public void Each_harness_starts_from_clean_statics_and_removes_its_folder()
    {
        string folder;
        using (var first = new SceneHarness(boot: false))
        {
            // Read before disposal, for the check that the folder is gone.
            folder = first.DataFolderPath;
            // From here each line dirties one kind of shared state: the time scale, the saved
            // values, the live objects and the frame count. The second harness must show none of
            // them.
            Time.TimeScale = 0.25f;
            PreferenceStore.SetInt("leak", 1);
            new GameObject("leftover");
            first.StepFrames(3);
        }
        Assert.False(Directory.Exists(folder));

        using var second = new SceneHarness(boot: false);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, Time.FrameCount);
        Assert.False(PreferenceStore.HasKey("leak"));
        Assert.Null(GameObject.Find("leftover"));
    }

    [Fact]
    public void Step_until_reports_the_condition_it_waited_for()
    {
        using var h = new SceneHarness(boot: false);

        // The count starts at frame 0, so the condition holds after 5 steps, within the limit of
        // 10.
        int frames = h.StepUntil(() => Time.FrameCount == 5, 10, "five frames");
        var failure = Assert.Throws<XunitException>(() => h.StepUntil(() => false, 3, "the moon turns green"));

        Assert.Equal(5, frames);
        Assert.Contains("the moon turns green", failure.Message);
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers()
    {
        float a, b;
        // The first harness is disposed before the second starts, so each draw is the first one
        // its own run makes for the test.
        using (new SceneHarness(seed: 7, boot: false)) a = RandomSource.Value;
        using (new SceneHarness(seed: 7, boot: false)) b = RandomSource.Value;

        Assert.Equal(a, b);
    }
}
