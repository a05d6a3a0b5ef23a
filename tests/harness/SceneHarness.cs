using System;
using System.IO;
using System.Numerics;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;
using Xunit.Sdk;

namespace Zephlings.Tests.Harness;

/// <summary>
/// A headless game: fresh data folder, fixed clock, seeded random, injected touches, frames stepped by hand, and
/// simulated ad networks that fill nothing unless a test says so (<see cref="SimulatedNetworks"/>).
/// <see cref="Restart"/> quits and starts again on the same data folder, the way a player reopens the app.
/// A hook that throws is logged and the frame goes on, as in the game, but fails the test at the end of the step
/// (or on dispose) unless the test set <see cref="ExpectHookFailures"/>.
/// </summary>
public sealed class SceneHarness : IDisposable
{
    public const float FRAME = 1f / 60f;
    public const int DEFAULT_SEED = 12345;
    private const double PENDING_SAVES_TIMEOUT_SECONDS = 60;
    public static readonly DateTime START_TIME = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    private readonly bool ownsFolder;
    private int hookFailuresSeen;

    public SceneHarness(string? dataFolder = null, int seed = DEFAULT_SEED, string? launchUrl = null, bool boot = true)
    {
        ownsFolder = dataFolder is null;
        DataFolderPath = dataFolder ?? Path.Combine(Path.GetTempPath(), "zephlings-test-" + Guid.NewGuid().ToString("N"));
        Seed = seed;
        LaunchUrl = launchUrl;
        Host = CreateHost(boot);
    }

    /// <summary>A bare engine host with empty scenes "First" (0) and "Second" (1), the first one open.</summary>
    public static SceneHarness WithTwoEmptyScenes()
    {
        var h = new SceneHarness(boot: false);
        h.Host.Scenes.Registry.Register(0, "First", _ => { });
        h.Host.Scenes.Registry.Register(1, "Second", _ => { });
        h.Host.Scenes.Load(0);
        h.StepFrames(1);
        return h;
    }

    public EngineHost Host { get; private set; }
    public string DataFolderPath { get; }
    public int Seed { get; }
    public string? LaunchUrl { get; }
    public ManualClock Clock { get; } = new(START_TIME);
    public TouchInjector Touches { get; private set; } = new();
    public TextInjector Typing { get; private set; } = new();
    public RecordingLogSink Log { get; private set; } = new();
    public RecordingUrlOpener UrlOpener { get; private set; } = new();
    public RecordingAudioOutput Audio { get; private set; } = new();
    public DrawList DrawList => Host.DrawList;

    /// <summary>The test makes hooks throw on purpose and reads <see cref="EngineHost.HookFailures"/> itself.</summary>
    public bool ExpectHookFailures { get; set; }

    private EngineHost CreateHost(bool boot)
    {
        Touches = new TouchInjector();
        Typing = new TextInjector();
        Log = new RecordingLogSink();
        UrlOpener = new RecordingUrlOpener();
        Audio = new RecordingAudioOutput();
        var options = new HostOptions
        {
            DataFolder = DataFolderPath,
            Clock = Clock,
            Seed = Seed,
            LaunchUrl = LaunchUrl,
            Touches = Touches,
            TextInput = Typing,
            UrlOpener = UrlOpener,
            LogSink = Log,
            Audio = Audio,
        };
        EngineHost host = boot ? GameBoot.Start(options) : new EngineHost(options);
        SimulatedNetworks.NoFill();
        // The own ad service's stand-in has no adverts to give unless a test asks it for some.
        if (boot) Lumbrix.AndroidNative.current = new Lumbrix.LocalLumboAdsNative(Lumbrix.LocalAdAnswer.NoFill);
        return host;
    }

    /// <summary>Opens a scene by name or build index, alone (the SDK starts with the start scene), and runs its first frame.</summary>
    public void Open(string scene)
    {
        Host.Scenes.Load(Host.Scenes.Registry.TryFind(scene, out int index) ? index : SceneCatalog.START_SCENE);
        StepFrames(1);
    }

    public void StepFrames(int frames, float delta = FRAME)
    {
        for (int i = 0; i < frames; i++) Step(delta);
    }

    private void Step(float delta)
    {
        Host.Step(delta);
        FailOnHookFailures();
    }

    private void FailOnHookFailures()
    {
        if (ExpectHookFailures || Host.HookFailures.Count == hookFailuresSeen) return;
        HookFailure failure = Host.HookFailures[hookFailuresSeen];
        hookFailuresSeen = Host.HookFailures.Count;
        throw new XunitException($"A hook threw (set ExpectHookFailures if the test means it): {failure}", failure.Exception);
    }

    /// <summary>Runs frames of <paramref name="delta"/> until <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(float seconds, float delta = FRAME)
    {
        int frames = (int)MathF.Round(seconds / delta);
        StepFrames(Math.Max(1, frames), delta);
    }

    /// <summary>Steps until the condition holds; fails with its description when the frames run out.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames, string description, float delta = FRAME)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (condition()) return frame;
            Step(delta);
        }
        if (condition()) return maxFrames;
        throw new XunitException($"Still not true after {maxFrames} frames: {description}");
    }

    /// <summary>Puts a finger down at a screen point, holds it for a frame and lifts it.</summary>
    public void TapScreen(Vector2 screen, int finger = 0)
    {
        Touches.Press(screen, finger);
        StepFrames(1);
        Touches.Release(finger);
        StepFrames(1);
    }

    /// <summary>Taps an interface element at its centre, or the screen point over a world object through the main camera.</summary>
    public void Tap(GameObject target) => TapScreen(ScreenPointOf(target));

    /// <summary>Puts a finger down on an object's screen point (see <see cref="Tap"/>) and keeps it there.</summary>
    public void Press(GameObject target, int finger = 0) => Touches.Press(ScreenPointOf(target), finger);

    /// <summary>Puts a finger down, moves it in even steps over several frames and lifts it.</summary>
    public void DragScreen(Vector2 from, Vector2 to, int steps = 6, int finger = 0)
    {
        Touches.Press(from, finger);
        StepFrames(1);
        for (int i = 1; i <= steps; i++)
        {
            Touches.Move(Vector2.Lerp(from, to, i / (float)steps), finger);
            StepFrames(1);
        }
        Touches.Release(finger);
        StepFrames(1);
    }

    /// <summary>Drags from an object's screen point (see <see cref="Tap"/>) to a screen point.</summary>
    public void Drag(GameObject target, Vector2 to, int steps = 6) => DragScreen(ScreenPointOf(target), to, steps);

    public static Vector2 ScreenPointOf(GameObject target)
    {
        if (target.GetComponent<RectTransform>() is RectTransform rect)
        {
            Interface.RefreshLayout();
            return rect.ScreenCenter;
        }
        Camera camera = Camera.Main ?? throw new XunitException("No camera to find the object on screen.");
        return camera.WorldToScreen(target.Transform.Position);
    }

    /// <summary>Saves what the last frame drew as a PNG, painted on the CPU from its draw list.</summary>
    public void SavePicture(string path) => FramePicture.Save(DrawList, path);

    /// <summary>Quits (the app's quit hooks run) and starts a new host on the same data folder.</summary>
    public void Restart(bool boot = true) => StartAgain(boot, quit: true);

    /// <summary>
    /// Ends the host as a killed process ends (no quit hooks, so no quit save; writes already queued still land) and
    /// starts a new one on the same data folder.
    /// </summary>
    public void RestartAfterKill(bool boot = true) => StartAgain(boot, quit: false);

    private void StartAgain(bool boot, bool quit)
    {
        if (quit) Host.Quit();
        Host.Dispose();
        // The run's end waits a few seconds for its writes, the next start a few more; on a loaded machine a write
        // can take longer, and the next run would then read the files as they were before it.
        Lumbrix.SavedData.WaitForPendingSaves(PENDING_SAVES_TIMEOUT_SECONDS);
        FailOnHookFailures();
        hookFailuresSeen = 0;
        Host = CreateHost(boot);
    }

    public void Dispose()
    {
        try
        {
            Host.Dispose();
            FailOnHookFailures();
        }
        finally
        {
            DeleteOwnFolder();
        }
    }

    private void DeleteOwnFolder()
    {
        if (ownsFolder && Directory.Exists(DataFolderPath))
        {
            // The host's own drain gives up after a few seconds; on a loaded machine a write can still be running,
            // and deleting the folder under it would fail it.
            Lumbrix.SavedData.WaitForPendingSaves(PENDING_SAVES_TIMEOUT_SECONDS);
            try
            {
                Directory.Delete(DataFolderPath, recursive: true);
            }
            catch (IOException)
            {
                // A worker may still hold a file for a moment; the temp folder is cleaned by the system later.
            }
        }
    }
}
