/*
 * Tests how SceneHarness reports exceptions thrown inside hooks: as an XunitException after the
 * step or on Dispose, or, with ExpectHookFailures set, only as entries in the host's HookFailures.
 * Thrower builds the object that misbehaves.
 */
using System;
using System.Collections.Generic;
using Engine.Objects;
using Xunit;
using Xunit.Sdk;
using Zephlings.Tests.Engine.Objects;

namespace Zephlings.Tests.Harness;

public sealed class HookFailureHarnessTests
{
    private static HookRecorder Thrower(string hook, List<string> log)
    {
        // The log and the throwing action are set before the component is attached, so a hook that
        // attaching calls would already meet them.
        var recorder = new HookRecorder { Log = log };
        recorder.Actions[hook] = _ => throw new InvalidOperationException("broken toy");
        return new GameObject("toy").AttachComponent(recorder);
    }

    [Fact]
    public void A_hook_that_throws_fails_the_test_at_the_end_of_its_step_after_the_frame_finished()
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        Thrower("Tick", log);

        XunitException failure = Assert.Throws<XunitException>(() => h.StepFrames(3));

        Assert.Contains("HookRecorder.Tick on 'toy' threw", failure.Message);
        Assert.IsType<InvalidOperationException>(failure.InnerException);
        // The last two entries show that LateTick still ran after Tick had thrown.
        Assert.Equal(new[] { "toy:Tick", "toy:LateTick" }, log.GetRange(log.Count - 2, 2));
        // Must pass: the failure already reported isn't raised again.
        h.StepFrames(1);
    }

    [Fact]
    public void A_hook_that_throws_while_the_host_is_disposed_fails_the_test_on_dispose()
    {
        // No using here, as Dispose itself is the call expected to throw.
        var h = new SceneHarness(boot: false);
        Thrower("OnDestroyed", new List<string>());
        h.StepFrames(1);

        XunitException failure = Assert.Throws<XunitException>(h.Dispose);

        Assert.Contains("HookRecorder.OnDestroyed on 'toy' threw", failure.Message);
    }

    [Fact]
    public void A_test_that_expects_hook_failures_steps_on_and_reads_them()
    {
        using var h = new SceneHarness(boot: false) { ExpectHookFailures = true };
        Thrower("LateTick", new List<string>());

        h.StepFrames(2);

        // Two frames were stepped, yet exactly one failure may be recorded.
        Assert.Equal(Hook.LateTick, Assert.Single(h.Host.HookFailures).Hook);
    }
}
