/*
 * Runs routines on a bare Runner component inside a scene harness and checks in which frame each
 * kind of wait lets them go on. The routines write labels, mostly with the frame number, to a
 * list, and the tests compare that list after stepping a fixed number of frames. A frame lasts
 * 1/60 s, so half a second is 30 frames. The harness has to exist before a runner is made or the
 * time scale is set.
 */
using System.Collections;
using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;
using Engine.Routines;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Routines;

public sealed class RoutineTests
{
    private sealed class Runner : Behaviour
    {
    }

    private static Runner NewRunner() => new GameObject("runner").AddComponent<Runner>();

    /// <summary>
    /// Waits once on the given object, then logs the label with the frame it resumed in, so one
    /// entry shows both that the wait ended and when.
    /// </summary>
    private static IEnumerator Mark(List<string> log, object? wait, string label)
    {
        yield return wait;
        log.Add($"{label}@{Time.FrameCount}");
    }

    /// <summary>
    /// Half a second takes 30 frames at full scale and 60 at half scale. At scale 0 no scaled time
    /// passes, and -1 stands for a wait that must not end within the 120 frames.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(0.5f, 0.5f, 60)]
    [InlineData(1f, 0f, -1)]
    public void Scaled_seconds_follow_the_time_scale(float seconds, float timeScale, int expectedFrame)
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        Time.TimeScale = timeScale;
        NewRunner().StartRoutine(Mark(log, new WaitForSeconds(seconds), "done"));

        h.StepFrames(120);

        if (expectedFrame < 0) Assert.Empty(log);
        else Assert.Equal(new[] { $"done@{expectedFrame}" }, log);
    }

    [Fact]
    public void Real_seconds_pass_while_time_is_frozen()
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        Time.TimeScale = 0f;
        NewRunner().StartRoutine(Mark(log, new WaitForRealSeconds(0.5f), "done"));

        h.StepFrames(40);

        Assert.Equal(new[] { "done@30" }, log);
    }

    [Fact]
    public void Null_condition_end_of_frame_and_nested_waits_resume_in_order()
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        bool flag = false;
        IEnumerator Body()
        {
            log.Add($"start@{Time.FrameCount}");
            yield return null;
            log.Add($"next@{Time.FrameCount}");
            yield return new WaitUntil(() => flag);
            log.Add($"flag@{Time.FrameCount}");
            yield return WaitForEndOfFrame.Instance;
            log.Add($"end@{Time.FrameCount}");
            yield return Mark(log, null, "nested");
            log.Add($"after@{Time.FrameCount}");
        }
        NewRunner().StartRoutine(Body());

        h.StepFrames(3);
        // Set between frames 3 and 4, so frame 4 is the first whose check of the condition can
        // succeed.
        flag = true;
        h.StepFrames(3);

        // The body runs up to its first yield inside StartRoutine, hence frame 0. The end-of-frame
        // wait resumes within frame 4, and the outer routine goes on in the same frame 5 in which
        // the nested one finishes.
        Assert.Equal(new[] { "start@0", "next@1", "flag@4", "end@4", "nested@5", "after@5" }, log);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_or_destroyed()
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        IEnumerator Forever(string label)
        {
            while (true)
            {
                log.Add(label);
                yield return null;
            }
        }
        Runner a = NewRunner();
        Runner b = NewRunner();
        Routine ra = a.StartRoutine(Forever("a"));
        b.StartRoutine(Forever("b"));
        h.StepFrames(1);

        a.GameObject.SetActive(false);
        GameObject.Destroy(b.GameObject);
        // Drops what was logged before the stop, so one more pass of either loop would show up.
        log.Clear();
        h.StepFrames(3);

        Assert.Empty(log);
        Assert.False(ra.IsRunning);
        Assert.False(ra.Completed);
    }
}
