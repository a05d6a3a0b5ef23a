using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Loop;

public sealed class RunStateTests
{
    private static readonly RunState<List<string>> notes = new();

    /// <summary>Subscribes to the engine's static events and never lets go, as careless game code might.</summary>
    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = new();
        public bool Destroyed { get; private set; }

        protected override void OnCreate()
        {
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
            Assert.Equal(new[] { "hello from run " + run, "zephlings://run/" + run }, listeners[run].Heard);
            Assert.True(listeners[run].Destroyed);
            Assert.False(EngineObject.Exists(objects[run]));
        }
    }
}
