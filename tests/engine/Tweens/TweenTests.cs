/*
 * Checks tweens by stepping a scene frame by frame with a fixed time step and comparing positions,
 * scales and callbacks with hand-worked values. A tween is started through the static Tweens
 * class, advances as the harness steps frames, and is then found by its object or its id. Since a
 * step is a quarter of a second, a one-second tween takes four frames. The harness is created
 * before any object or tween and disposed at the end of the test.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Tweens;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Tweens;

// This folder's namespace hides the facade's name.
using Tweens = global::Engine.Tweens.Tweens;

public sealed class TweenTests
{
    // A step that adds up exactly in binary, so legs end on the frame the sums say.
    private const float STEP = 0.25f;

    [Fact]
    public void A_ping_pong_tween_returns_to_its_start_after_two_legs_and_completes_once()
    {
        using var h = new SceneHarness(boot: false);
        var obj = new GameObject("Bouncer");
        int completed = 0;
        // A loop is one leg, so two loops go out and back once: 5 and 10 after two and four
        // frames, then 5 and 0 after six and eight. Completion belongs to the last leg, not to the
        // turn at 10.
        Tweens.MoveLocal(obj, new Vector3(10, 0, 0), 1f).SetLoops(2, LoopType.PingPong).OnComplete(() => completed++);

        h.StepFrames(2, STEP);
        Assert.Equal(5f, obj.Transform.LocalPosition.X, 3);
        h.StepFrames(2, STEP);
        Assert.Equal(10f, obj.Transform.LocalPosition.X, 3);
        h.StepFrames(2, STEP);
        Assert.Equal(5f, obj.Transform.LocalPosition.X, 3);
        Assert.Equal(0, completed);
        h.StepFrames(2, STEP);

        Assert.Equal(0f, obj.Transform.LocalPosition.X, 3);
        Assert.Equal(1, completed);
        Assert.False(Tweens.IsTweening(obj));
    }

    [Fact]
    public void Cancelling_by_object_or_by_id_stops_only_those_tweens_without_completing_them()
    {
        using var h = new SceneHarness(boot: false);
        var a = new GameObject("A");
        var b = new GameObject("B");
        var completed = new List<string>();
        Tweens.Scale(a, Vector3.Zero, 1f).OnComplete(() => completed.Add("a scale"));
        Tweens.MoveX(a, 5f, 1f).OnComplete(() => completed.Add("a move"));
        Tween bMove = Tweens.MoveX(b, 5f, 1f).OnComplete(() => completed.Add("b move"));
        Tweens.MoveY(b, 5f, 1f).OnComplete(() => completed.Add("b lift"));
        // One frame gives the tweens a quarter of their way, so the cancelled ones can be seen to
        // freeze there: 5 × 0.25 = 1.25 for the moves and 1 - 0.25 = 0.75 for the scale.
        h.StepFrames(1, STEP);

        Tweens.Cancel(a);
        Tweens.Cancel(bMove.Id);
        // Eight frames are twice what the surviving tween needs, so a cancelled tween that still
        // ran would have reached its end and logged it.
        h.StepFrames(8, STEP);

        // The lift on b shares its object with the tween cancelled by id, which proves that an id
        // stops one tween and not the whole object.
        Assert.Equal(new[] { "b lift" }, completed);
        Assert.Equal(1.25f, a.Transform.Position.X, 3);
        Assert.Equal(0.75f, a.Transform.LocalScale.X, 3);
        Assert.Equal(1.25f, b.Transform.Position.X, 3);
        Assert.Equal(5f, b.Transform.Position.Y, 3);
        Assert.False(Tweens.IsTweening(a));
        Assert.False(Tweens.IsTweening(bMove.Id));
    }

    [Fact]
    public void Unscaled_tweens_play_while_time_stands_still_and_scaled_ones_wait()
    {
        using var h = new SceneHarness(boot: false);
        var real = new GameObject("Real");
        var game = new GameObject("Game");
        Tweens.MoveX(real, 1f, 1f).SetUnscaled();
        Tweens.MoveX(game, 1f, 1f);
        // At scale 0 the frames still pass in real time, so two steps carry the unscaled tween to
        // 0.5 while the other never leaves 0.
        Time.TimeScale = 0f;

        h.StepFrames(2, STEP);

        Assert.Equal(0.5f, real.Transform.Position.X, 3);
        Assert.Equal(0f, game.Transform.Position.X);
    }

    [Fact]
    public void A_sequence_runs_its_steps_in_order_each_from_where_the_last_left_off()
    {
        using var h = new SceneHarness(boot: false);
        var obj = new GameObject("Pulse");
        var log = new List<string>();
        // Timeline in seconds: growing from 0 to 0.5, waiting until 1.25, the callback there, then
        // shrinking until 1.75. The sequence's own completion comes after that of its last step.
        Tweens.Sequence(obj)
            .Append(Tweens.Scale(obj, new Vector3(2f), 0.5f).OnComplete(() => log.Add($"grown {Time.CurrentTime:0.00}")))
            .AppendInterval(0.75f)
            .AppendCallback(() => log.Add($"called {Time.CurrentTime:0.00}"))
            .Append(Tweens.Scale(obj, Vector3.One, 0.5f).OnComplete(() => log.Add($"shrunk {Time.CurrentTime:0.00}")))
            .OnComplete(() => log.Add("done"));

        h.StepFrames(1, STEP);
        Assert.Equal(1.5f, obj.Transform.LocalScale.X, 3);
        // One second has passed here, inside the interval, so the scale must hold at 2.
        h.StepFrames(3, STEP);
        Assert.Equal(2f, obj.Transform.LocalScale.X, 3);
        h.StepFrames(10, STEP);

        Assert.Equal(new[] { "grown 0.50", "called 1.25", "shrunk 1.75", "done" }, log);
        Assert.Equal(1f, obj.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_quietly()
    {
        using var h = new SceneHarness(boot: false);
        var obj = new GameObject("Doomed");
        int updates = 0, completed = 0;
        Tweens.MoveX(obj, 1f, 1f).OnUpdate(_ => updates++).OnComplete(() => completed++);
        h.StepFrames(1, STEP);

        GameObject.Destroy(obj);
        h.StepFrames(1, STEP);
        // The count is taken one frame after Destroy, so an update in the very frame of
        // destruction is allowed and only later ones would fail the test.
        int whileAlive = updates;
        h.StepFrames(10, STEP);

        Assert.Equal(whileAlive, updates);
        Assert.Equal(0, completed);
        Assert.False(Tweens.IsTweening(obj));
    }

    /// <summary>
    /// Starts a tween from inside Tick, in the middle of a frame, which a test body can't do from
    /// outside.
    /// </summary>
    private sealed class StartsTweenOnce : Behaviour
    {
        protected override void Tick()
        {
            if (Time.FrameCount == 2) Tweens.MoveX(GameObject, 1f, 1f);
        }
    }

    [Fact]
    public void A_tween_made_during_a_frame_starts_moving_with_the_next_frame()
    {
        using var h = new SceneHarness(boot: false);
        var obj = new GameObject("Mover");
        obj.AddComponent<StartsTweenOnce>();

        // The tween is made during the second frame and must not move in it; the third frame
        // brings the first quarter, 0.25.
        h.StepFrames(2, STEP);
        Assert.Equal(0f, obj.Transform.Position.X);
        h.StepFrames(1, STEP);
        Assert.Equal(0.25f, obj.Transform.Position.X, 3);
    }

    [Fact]
    public void Delay_value_callbacks_and_restart_loops()
    {
        using var h = new SceneHarness(boot: false);
        var seen = new List<float>();
        // The value has no object to belong to, hence null. The delay uses up two frames, and the
        // second of them reports the start, 0. Then come 5, 0, 5 and 10: the first loop's end
        // falls together with the second's start, and only the start is reported. The frames left
        // over add nothing.
        Tweens.Value(null, 0f, 10f, 0.5f, seen.Add).SetDelay(0.5f).SetLoops(2);

        h.StepFrames(10, STEP);

        Assert.Equal(new[] { 0f, 5f, 0f, 5f, 10f }, seen.ConvertAll(v => (float)System.Math.Round(v, 3)));
    }
}
