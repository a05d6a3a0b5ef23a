/*
 * Checks what happens when game code called by the engine throws: the failure is reported once
 * with its owner, the thing that threw stops, and the rest of the frame goes on. Arm sets up one
 * kind of failing call on a Thrower, using a Poker where the call has to come from another
 * behaviour's Tick. The main theory then steps 30 frames and inspects the host's failures, the log
 * and the flags both behaviours set. Two further tests cover the harness turning an unexpected
 * failure into a test failure, and a worker thread's failure going to the host that queued its
 * job.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Reflection;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweens;
using Lumbrix.Utils;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Objects;

// This folder's namespace hides the facade's name.
using Tweens = global::Engine.Tweens.Tweens;

public sealed class FailurePolicyTests
{
    /// <summary>
    /// The name given here is the call that the failure report must show for a subscriber that
    /// throws.
    /// </summary>
    private static readonly RunEvent<Action<int>> poked = new("Poked");

    private interface IPoke
    {
        void Poke();
    }

    /// <summary>Owns every kind of call into game code, each of which throws.</summary>
    private sealed class Thrower : Behaviour, IPoke
    {
        public bool ThrowInTick { get; set; }

        /// <summary>A step after the failing one ran.</summary>
        public bool Reached { get; private set; }

        /// <summary>Heard the event a subscriber before it failed on.</summary>
        public bool Heard { get; private set; }

        public void Explode() => throw new InvalidOperationException("broken toy");

        /// <summary>
        /// The overloads let the method name fit each delegate: a float for tween values, an int
        /// for subscribers of poked, and nothing for completions, callbacks and posts.
        /// </summary>
        public void Explode(float _) => Explode();

        public void Explode(int _) => Explode();

        public float Read() => throw new InvalidOperationException("broken toy");

        public void Reach() => Reached = true;

        public void Hear(int _) => Heard = true;

        public void Poke() => Explode();

        /// <summary>
        /// Yields before it throws, so that the failure comes from a resumed step and not from the
        /// routine's first one.
        /// </summary>
        public IEnumerator Failing()
        {
            yield return null;
            Explode();
        }

        protected override void Tick()
        {
            if (!ThrowInTick) return;
            // Cleared before the throw; otherwise each later frame would throw again and there
            // would be more than the single failure expected.
            ThrowInTick = false;
            Explode();
        }
    }

    /// <summary>Calls into the thrower once, from its own hook, and goes on with its frame.</summary>
    private sealed class Poker : Behaviour
    {
        public Action? Once { get; set; }

        public bool CameBack { get; private set; }

        protected override void Tick()
        {
            if (Once is not { } call) return;
            // Cleared before the call so that it is made only once, whatever happens in it.
            // CameBack stays false if the thrower's exception gets through to this hook.
            Once = null;
            call();
            CameBack = true;
        }
    }

    /// <summary>
    /// The call name defaults to the kind and is given only where the report names something else:
    /// a "Sequence step" fails as "Tween.OnValue".
    /// </summary>
    private static object[] Row(string kind, string? call = null) => new object[] { kind, call ?? kind };

    public static IEnumerable<object[]> Kinds() => new[]
    {
        Row("Tick"),
        Row("IPoke.Poke"),
        Row("Routine"),
        Row("Tween.OnComplete"),
        Row("Tween.OnUpdate"),
        Row("Tween.OnValue"),
        Row("Tween.StartValue"),
        Row("Sequence.Callback"),
        Row("Sequence step", "Tween.OnValue"),
        Row("MainThread.Post"),
        Row("Event subscriber", "Poked"),
        Row("SDK swallowed failure", "Zip"),
    };

    /// <summary>
    /// Prepares one failing call for the frames that follow. The zip case is different: it fails
    /// inside this method, before the next frame is stepped. A new kind needs a row in Kinds and a
    /// case here, since an unmatched kind arms nothing and the test then finds no failure.
    /// </summary>
    private static void Arm(Thrower thrower, string kind)
    {
        GameObject owner = thrower.GameObject;
        switch (kind)
        {
            case "Tick": thrower.ThrowInTick = true; break;
            case "IPoke.Poke": Poke(() => InterfaceHooks.Send<IPoke, int>(thrower, "IPoke.Poke", 0, static (p, _) => p.Poke())); break;
            case "Routine": thrower.StartRoutine(thrower.Failing()); break;
            case "Tween.OnComplete": Tweens.MoveX(owner, 1f, 0.05f).OnComplete(thrower.Explode); break;
            // The repeating ones loop for ever: a failure they kept running into would be reported every frame.
            case "Tween.OnUpdate": Tweens.MoveX(owner, 1f, 0.05f).SetLoops(-1).OnUpdate(thrower.Explode); break;
            case "Tween.OnValue": Tweens.Value(owner, 0f, 1f, 0.05f, thrower.Explode).SetLoops(-1); break;
            case "Tween.StartValue": StartFrom(owner, thrower.Read); break;
            case "Sequence.Callback": Tweens.Sequence(owner).AppendInterval(0.02f).AppendCallback(thrower.Explode).SetLoops(-1); break;
            case "Sequence step":
                // Reach comes right after the failing step, so Reached would turn true if the
                // sequence carried on past it.
                Tweens.Sequence(owner).Append(Tweens.Value(owner, 0f, 1f, 0.05f, thrower.Explode)).AppendCallback(thrower.Reach).SetLoops(-1);
                break;
            case "MainThread.Post": MainThread.Post(thrower.Explode); break;
            case "Event subscriber":
                // The order matters: Hear is added after Explode, so Heard shows that one failing
                // subscriber does not keep the event from the next.
                poked.Add(thrower.Explode);
                poked.Add(thrower.Hear);
                Poke(() => poked.Raise(1));
                break;
            case "SDK swallowed failure":
                // The new GUID gives a folder that does not exist, so Zip fails; it returns false
                // instead of throwing, and the failure has to be reported all the same.
                string missing = Path.Combine(Path.GetTempPath(), "no such folder " + Guid.NewGuid().ToString("N"));
                Assert.False(ZipUtils.Zip(missing, missing + ".zip"));
                break;
        }
    }

    /// <summary>
    /// Once is set when the component already exists, and the call is then made from the poker's
    /// next Tick.
    /// </summary>
    private static void Poke(Action once) => new GameObject("poker").AddComponent<Poker>().Once = once;

    // No tween of the engine's own reads a value through game code; this one stands in for a getter that fails.
    private static void StartFrom(GameObject owner, Func<float> read)
    {
        // The tween type, its constructor arguments, the System property and the Add method are
        // found at run time, so a rename or a changed parameter list breaks this test when it
        // runs, not when it compiles.
        Type tween = typeof(Tween).Assembly.GetType("Engine.Tweens.PropertyTween`1", throwOnError: true)!.MakeGenericType(typeof(float));
        object made = Activator.CreateInstance(tween, owner, 1f, read, (Action<float>)(_ => { }), (Func<float, float, float, float>)((a, b, t) => a + (b - a) * t), 1f, 0f, false)!;
        object system = typeof(Tweens).GetProperty("System", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        // Reflection infers no type arguments, so the generic Add has to be closed over the tween
        // type before it is invoked.
        system.GetType().GetMethod("Add", BindingFlags.NonPublic | BindingFlags.Instance)!.MakeGenericMethod(tween).Invoke(system, new[] { made });
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_call_into_game_code_that_throws_is_reported_once_with_its_owner_and_stops_only_what_threw(string kind, string call)
    {
        using var h = new SceneHarness(boot: false) { ExpectHookFailures = true };
        var cam = new GameObject("cam") { Tag = Camera.MAIN_TAG };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        Thrower thrower = new GameObject("owner").AddComponent<Thrower>();
        // Gives the thrower a frame to start, because an interface call does not reach a behaviour
        // created in the same frame.
        h.StepFrames(1);
        Arm(thrower, kind);

        for (int frame = 0; frame < 30; frame++)
        {
            // Both objects are made anew each frame, so whichever frame the failure strikes is
            // checked too. The number in the sprite's name keeps an earlier sprite from passing
            // for this one.
            GameObject doomed = new GameObject("doomed");
            GameObject.Destroy(doomed);
            new GameObject("fresh" + frame).AddComponent<SpriteRenderer>().Sprite = Sprite.Whole(Texture.CreateFilled(4, 4, Color.White), 100f);
            h.StepFrames(1);
            Assert.True(doomed.IsDestroyed, "the frame's destroys ran");
            Assert.True(h.DrawList.Contains("fresh" + frame), "the frame's draw list was built");
        }

        // Exactly one over 30 frames: an endless tween or sequence that kept running into its
        // failure would add more.
        HookFailure failure = Assert.Single(h.Host.HookFailures);
        // No behaviour owns this failure, so the reported type is ZipUtils and the checks on the
        // thrower do not apply.
        if (kind == "SDK swallowed failure")
        {
            Assert.Equal((typeof(ZipUtils), call), (failure.OwnerType, failure.Call));
            Assert.IsAssignableFrom<IOException>(failure.Exception);
            Assert.Single(h.Log.Lines, l => l.Message.Contains("ZipUtils::Zip, Failed zipping folder"));
            return;
        }
        Assert.Equal(("owner", typeof(Thrower), call), (failure.ObjectName, failure.OwnerType, failure.Call));
        Assert.IsType<InvalidOperationException>(failure.Exception);
        Assert.Single(h.Log.Lines, l => l.Message.Contains($"Thrower.{call} on 'owner' threw"));
        Assert.False(Tweens.IsTweening(thrower.GameObject), "a tween that failed stopped, and a sequence holding it");
        Assert.False(thrower.Reached, "nothing after the failing step ran");
        Assert.Equal(kind == "Event subscriber", thrower.Heard);
        // Applies to the two kinds that go through a poker; for the others the search finds none
        // and there is nothing to check.
        Assert.All(GameObject.FindObjectsOfType<Poker>(), p => Assert.True(p.CameBack, "the caller was not hit"));
    }

    [Fact]
    public void The_harness_fails_a_test_on_a_routine_that_throws()
    {
        using var h = new SceneHarness(boot: false);
        Thrower thrower = new GameObject("owner").AddComponent<Thrower>();
        h.StepFrames(1);
        thrower.StartRoutine(thrower.Failing());

        // ExpectHookFailures is left unset here, so the harness itself throws from StepFrames once
        // the routine resumes and fails.
        var failure = Assert.Throws<Xunit.Sdk.XunitException>(() => h.StepFrames(2));

        Assert.Contains("Thrower.Routine on 'owner' threw", failure.Message);
    }

    [Fact]
    public void A_worker_s_failure_is_recorded_on_the_run_that_queued_its_job_even_after_the_next_run_started()
    {
        using var first = new SceneHarness(boot: false) { ExpectHookFailures = true };
        EngineHost queuedBy = first.Host;
        // Opened while the first is still open, which makes this the current host that a failure
        // goes to when no scope says otherwise.
        using var next = new SceneHarness(boot: false);

        var worker = new System.Threading.Thread(() =>
        {
            using Isolation.WorkerScope scope = Isolation.RecordingFor(queuedBy);
            // The scope above ties what this thread records to the first host until it is
            // disposed.
            Isolation.Record(typeof(FailurePolicyTests), "Write", new IOException("folder gone"));
        });
        worker.Start();
        // Waits for the worker, so that its record is in place before the assertions read the
        // lists.
        worker.Join();
        Isolation.Record(typeof(FailurePolicyTests), "OnMain", new IOException("main thread"));

        Assert.Equal(["Write"], queuedBy.HookFailures.Select(f => f.Call));
        Assert.Equal(["OnMain"], next.Host.HookFailures.Select(f => f.Call));
        // Set only now, ahead of the disposal of next, so that the failure recorded on it on
        // purpose is accepted.
        next.ExpectHookFailures = true;
    }
}
