/*
 * Pins down the life of a CoroutineTask: start, pause, resume, stop, finish and failure. The
 * Counting routine writes one entry to the shared steps list for each step it takes, so the list
 * shows how far a task has come after a given number of frames. Tasks are driven by the
 * CoroutineHelper object, so the harness must exist before a task is created. Unless autoStart is
 * false, the constructor starts the task, yet its first step waits for the next frame.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine.Objects;
using Engine.Platform;
using Engine.Routines;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Core;

public sealed class CoroutineTaskTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> steps = new();

    private IEnumerator Counting(int count, float wait = 0f)
    {
        // The entry is written before the yield, so a step is visible as soon as it begins. Ending
        // takes one more resume than there are steps: a count of 3 ends on the fourth.
        for (int i = 0; i < count; i++)
        {
            steps.Add("step " + i);
            // Yielding null waits for the next frame, while a positive wait holds the routine for
            // that many seconds.
            yield return wait > 0f ? Yielder.Wait(wait) : null;
        }
    }

    [Fact]
    public void A_started_task_takes_one_step_per_frame_and_a_yielded_wait_holds_the_next_step_back()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        var task = new CoroutineTask(Counting(3, wait: 0.5f));
        // The constructor has already started this task, so the extra call must not make it step
        // twice per frame.
        task.Start();
        Assert.Empty(steps);

        h.StepFrames(1);
        Assert.Equal(new[] { "step 0" }, steps);
        // The wait is 0.5 seconds: after 0.45 the second step is still held back, and the next 0.1
        // carries it past the limit.
        h.StepSeconds(0.45f);
        Assert.Single(steps);
        h.StepSeconds(0.1f);
        Assert.Equal(2, steps.Count);
        Assert.True(task.IsRunning);
    }

    [Fact]
    public void A_paused_task_resumes_at_the_step_where_it_stopped()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        var task = new CoroutineTask(Counting(5));
        h.StepFrames(2);
        task.Pause();
        h.StepFrames(10);
        Assert.Equal(new[] { "step 0", "step 1" }, steps);
        Assert.True(task.IsPaused);
        // Paused still counts as running; only stopping, finishing or failing ends that state.
        Assert.True(task.IsRunning);

        task.Resume();
        h.StepFrames(1);
        Assert.Equal(new[] { "step 0", "step 1", "step 2" }, steps);
    }

    [Fact]
    public void Paused_right_after_start_it_takes_no_step_and_begins_from_the_start_after_resume()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        var task = new CoroutineTask(Counting(3));
        task.Pause();
        h.StepFrames(5);
        Assert.Empty(steps);

        task.Resume();
        h.StepFrames(1);
        Assert.Equal(new[] { "step 0" }, steps);
    }

    [Fact]
    public void The_finished_event_comes_once_with_false_on_the_frame_after_a_routine_that_ends_at_once()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        var finished = new List<bool>();
        var task = new CoroutineTask(Counting(0), autoStart: false);
        task.OnFinish += finished.Add;
        // A count of 0 gives a routine that ends on its first resume. Even so the event must wait
        // for a frame and not fire inside Start.
        task.Start();
        Assert.Empty(finished);

        h.StepFrames(1);
        // The list collects the event's argument, so this checks both the value false and the
        // number of calls.
        Assert.Equal(new[] { false }, finished);
        Assert.False(task.IsRunning);
        h.StepFrames(5);
        Assert.Single(finished);
    }

    [Fact]
    public void A_stopped_task_raises_no_finished_event_and_a_new_start_continues_where_it_was()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        var finished = new List<bool>();
        var task = new CoroutineTask(Counting(3));
        task.OnFinish += finished.Add;
        h.StepFrames(2);
        task.Stop();
        h.StepFrames(5);
        Assert.Equal(new[] { "step 0", "step 1" }, steps);
        Assert.False(task.IsRunning);
        Assert.Empty(finished);

        // Stop keeps the position of the routine, so starting again goes on with step 2 instead of
        // step 0. Of the three frames, the first takes that step, the second reaches the end and
        // raises the event, and the third shows that it is not repeated.
        task.Start();
        h.StepFrames(3);
        Assert.Equal(new[] { "step 0", "step 1", "step 2" }, steps);
        Assert.Equal(new[] { false }, finished);
    }

    [Fact]
    public void Stopping_a_task_that_never_started_leaves_it_ready_to_start()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        var task = new CoroutineTask(Counting(1), autoStart: false);
        task.Stop();
        h.StepFrames(2);
        Assert.Empty(steps);
        Assert.False(task.IsRunning);

        task.Start();
        h.StepFrames(1);
        Assert.Single(steps);
    }

    [Fact]
    public void A_task_runs_on_across_a_scene_change()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        var task = new CoroutineTask(Counting(10));
        h.StepFrames(2);
        h.Host.Scenes.Load(1);
        h.StepFrames(3);

        // Two steps before the load and three after it make five, so the scene change costs the
        // task no frame.
        Assert.Equal(5, steps.Count);
        Assert.True(task.IsRunning);
        Assert.Same(CoroutineHelper.Instance, GameObject.FindObjectOfType<CoroutineHelper>());
    }

    [Fact]
    public void A_failing_step_ends_the_task_with_an_error_and_no_finished_event()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        // The exception is part of the test, so the harness is told beforehand to expect a failing
        // hook.
        h.ExpectHookFailures = true;
        bool finished = false;
        var task = new CoroutineTask(Failing());
        task.OnFinish += _ => finished = true;
        h.StepFrames(3);

        Assert.False(task.IsRunning);
        Assert.False(finished);
        Assert.True(h.Log.Contains("CoroutineTask", LogLevel.Error));
        // Single demands exactly one recorded failure, so the entry at index 0 is that same one.
        Assert.Equal((typeof(CoroutineHelper), nameof(CoroutineTask)), (Assert.Single(h.Host.HookFailures).OwnerType, h.Host.HookFailures[0].Call));
    }

    [Fact]
    public void Without_a_host_a_task_does_nothing_and_reads_as_not_running()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        // The helper is what drives tasks. The frame after this lets its destruction take effect
        // before a task is created without it.
        GameObject.Destroy(CoroutineHelper.Instance!.GameObject);
        h.StepFrames(1);

        var task = new CoroutineTask(Counting(3));
        task.Resume();
        h.StepFrames(3);
        Assert.Empty(steps);
        Assert.False(task.IsRunning);
        Assert.False(task.IsPaused);
    }

    [Fact]
    public void Yielder_hands_out_one_wait_per_duration()
    {
        // Equal durations share one object, so a wait can be yielded again and again without a new
        // allocation.
        Assert.Same(Yielder.Wait(0.5f), Yielder.Wait(0.5f));
        Assert.NotSame(Yielder.Wait(0.5f), Yielder.Wait(0.25f));
        Assert.Same(WaitForEndOfFrame.Instance, Yielder.EndOfFrame);
    }

    /// <summary>
    /// The first step succeeds and the second throws, so the failure comes from a task already
    /// under way.
    /// </summary>
    private IEnumerator Failing()
    {
        steps.Add("before");
        yield return null;
        throw new InvalidOperationException("broken step");
    }
}
