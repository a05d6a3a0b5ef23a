using System;
using System.Collections.Generic;
using System.Linq;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Lumbrix.Utils.Debug.Console;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Devtools.IntegrationTests;

/// <summary>
/// The self-test runner over a given list: in the game, on the SDK's root beside the console, or alone in an empty
/// scene with no console at all. It records the engine time of every cycle from the runner's start.
/// </summary>
internal sealed class SelfTestRun : IDisposable
{
    /// <summary>Frames of this length keep long schedules quick; every cycle still lands within one of them.</summary>
    public const float FRAME = 0.05f;

    public const string CHARTBOOST_ON = "{\"argument\":\"chartboost\",\"enabled\":true}";

    private readonly ConsoleGame? rig;
    private readonly float started;

    /// <summary>Without a <paramref name="list"/> the runner keeps the tests it made from the packaged list.</summary>
    public SelfTestRun(string? list, bool console = true, string bundleId = Application.DEFAULT_IDENTIFIER)
    {
        if (console)
        {
            rig = new ConsoleGame(beforeStart: () => Application.Identifier = bundleId);
            Game = rig.Game;
            Game.StepFrames(1);
            Controller = Lumbrix.Lumbrix.instance!.GetComponent<IntegrationTestController>()!;
        }
        else
        {
            Game = SceneHarness.WithTwoEmptyScenes();
            Application.Identifier = bundleId;
            Controller = new GameObject("SelfTests").AddComponent<IntegrationTestController>();
            Game.StepFrames(1);
        }
        started = Time.CurrentTime;
        if (list != null) Controller.integration_tests = IntegrationTestController.GetTests(list);
    }

    public static string List(params string[] entries) => "{\"data\":[" + string.Join(",", entries) + "]}";

    public static string Test(string fullName, bool enabled = true) =>
        "{\"test_class\":\"" + fullName + "\",\"enabled\":" + (enabled ? "true" : "false") + "}";

    public SceneHarness Game { get; }

    public IntegrationTestController Controller { get; }

    public ConsoleGame Rig => rig ?? throw new InvalidOperationException("This run has no console.");

    public ContentIntegrationTest Tab => Rig.Window.content_integration_tests!;

    /// <summary>Seconds from the runner's start to each cycle so far.</summary>
    public List<float> Cycles { get; } = new();

    /// <summary>Steps until that many cycles have run.</summary>
    public void RunCycles(int count)
    {
        while (Cycles.Count < count)
        {
            Step();
            if (Time.CurrentTime - started > 200f) throw new InvalidOperationException("only " + Cycles.Count + " cycles ran in 200 s");
        }
    }

    /// <summary>Steps on for that many seconds, recording any cycle.</summary>
    public void RunFor(float seconds)
    {
        float end = Time.CurrentTime + seconds;
        while (Time.CurrentTime < end) Step();
    }

    private void Step()
    {
        float next = Controller.next_timer;
        Game.StepFrames(1, FRAME);
        if (Controller.next_timer != next) Cycles.Add(Time.CurrentTime - started);
    }

    /// <summary>The entry of the test of that name.</summary>
    public IntegrationTestEntry Entry(string name) =>
        Tab.integration_test_entries.Single(e => e.key is IntegrationTest t && t.name == name);

    public IntegrationTestEntry SymbolsEntry => Tab.integration_test_entries.Single(e => e.key == IntegrationTestController.SYMBOLS_ENTRY);

    public void Dispose()
    {
        if (rig != null) rig.Dispose();
        else Game.Dispose();
    }
}
