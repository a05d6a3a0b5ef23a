/*
 * Checks that a host opened after another has closed starts from a clean run, although the
 * services, events and RunState fields involved are static and live as long as the process. Each
 * test opens hosts through SceneHarness, changes state in one, and then looks at what the next one
 * sees or at objects the test still holds from a closed one. Changes pairs an action that dirties
 * a service with a check of its starting value, and the theory runs the two on either side of a
 * host change. Recorder and Download write to one shared list, so its order shows the order of
 * teardown.
 */
using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Loop;

public sealed class RunStateTests
{
    /// <summary>
    /// One static instance serves all three runs, so only the value behind it can be new: without
    /// that, run 1 would find "run 0" in the list.
    /// </summary>
    private static readonly RunState<List<string>> notes = new();

    /// <summary>Subscribes to the engine's static events and never lets go, as careless game code might.</summary>
    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = new();
        public bool Destroyed { get; private set; }

        protected override void OnCreate()
        {
            // Neither handler is removed, so listener 0 would also gather the messages and links
            // of runs 1 and 2 if the events kept their subscribers.
            Log.MessageLogged += (_, message) => Heard.Add(message);
            Application.DeepLinkActivated += url => Heard.Add(url);
        }

        protected override void OnDestroyed() => Destroyed = true;
    }

    [Fact]
    public void Hosts_opened_in_a_row_leave_no_objects_state_or_subscribers_behind()
    {
        var listeners = new List<Listener>();
        var objects = new List<GameObject>();
        for (int run = 0; run < 3; run++)
        {
            using var h = new SceneHarness(boot: false);
            Assert.Empty(notes.Value);
            notes.Value.Add("run " + run);
            Listener listener = new GameObject("listener " + run).AddComponent<Listener>();
            GameObject kept = new GameObject("kept " + run);
            GameObject.KeepAcrossLoads(kept);
            listeners.Add(listener);
            objects.Add(kept);
            h.StepFrames(1);

            Log.Info("hello from run {0}", run);
            Application.ActivateDeepLink("zephlings://run/" + run);
        }

        for (int run = 0; run < 3; run++)
        {
            // Compared after all three hosts have closed and for exact equality: listener 0 must
            // hold its own two entries, not six.
            Assert.Equal(new[] { "hello from run " + run, "zephlings://run/" + run }, listeners[run].Heard);
            Assert.True(listeners[run].Destroyed);
            Assert.False(EngineObject.Exists(objects[run]));
        }
    }

    public static IEnumerable<object[]> Changes() => new[]
    {
        Change("time scale", () => Time.TimeScale = 0.25f, () => Time.TimeScale == 1f),
        Change("frame count", () => { }, () => Time.FrameCount == 0),
        Change("screen", () => Screen.SetSize(300, 200), () => Screen.Width == 1280 && Screen.Height == 720),
        Change("platform", () => Application.Platform = "ios", () => Application.Platform == "android"),
        Change("sorting layers", () => SortingLayers.Declare("Back", "Front"), () => SortingLayers.IndexOf("Front") == 0),
        Change("random seed", () => RandomSource.Reset(99), () => RandomSource.Seed == 12345),
        Change("posted action", () => MainThread.Post(() => { }), () => MainThread.Pending == 0),
        Change("preference", () => PreferenceStore.SetString("run", "first"), () => !PreferenceStore.HasKey("run")),
        Change("analytics event", () => Lumbrix.MobileAnalytics.LogEvent("seen"), () => Lumbrix.MobileAnalytics.Events.Count == 0),
        Change("saved value", () => { Lumbrix.SavedData.Init(); Lumbrix.SavedData.SetString("run", "first"); }, () => !Lumbrix.SavedData.initialized),
    };

    /// <summary>
    /// The typed parameters make an assignment such as TimeScale = 0.25f an Action; left to its
    /// natural type it would be a Func of float, which the theory's parameter would not take.
    /// </summary>
    private static object[] Change(string what, System.Action change, System.Func<bool> fresh) => new object[] { what, change, fresh };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_new_host_starts_every_static_service_afresh_from_its_options_whatever_the_last_run_changed(
        string what, System.Action change, System.Func<bool> fresh)
    {
        using (var first = new SceneHarness(boot: false))
        {
            // With the frame below this makes three, which gives the frame count row, whose change
            // does nothing, a count that could carry over.
            first.StepFrames(2);
            change();
            first.StepFrames(1);
        }

        // The first host is already disposed here, and no frame is stepped before the check, so a
        // frame count of 0 is possible.
        using var second = new SceneHarness(boot: false);

        Assert.True(fresh(), what + " carried over from the last run");
    }

    private sealed class Download : System.IDisposable
    {
        /// <summary>
        /// Static so that it can be read once the host and its Download are gone; the test clears
        /// it first because entries outlive a run.
        /// </summary>
        public static readonly List<string> Ended = new();

        public void Dispose() => Ended.Add("aborted");
    }

    private static readonly RunState<Download> downloads = new();

    [Fact]
    public void A_disposable_run_state_ends_with_its_host_after_the_hosts_objects()
    {
        Download.Ended.Clear();
        var h = new SceneHarness(boot: false);
        // Read only for its effect: the run's Download has to exist before the host closes for its
        // Dispose to add "aborted".
        _ = downloads.Value;
        GameObject.Construct(() => new GameObject("listener").AttachComponent(new Recorder()));
        h.StepFrames(1);

        // Disposed by hand instead of by a using, because the assertion has to see what the
        // teardown recorded.
        h.Dispose();

        Assert.Equal(new[] { "destroyed", "aborted" }, Download.Ended);
    }

    private sealed class Recorder : Behaviour
    {
        protected override void OnDestroyed() => Download.Ended.Add("destroyed");
    }
}
