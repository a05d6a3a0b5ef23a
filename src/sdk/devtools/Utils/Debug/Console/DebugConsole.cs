using System;
using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>
/// The hidden developer console; one serves the whole process and a later one removes itself. Seven presses in its
/// corner open the unlock field for fifteen seconds; the pass phrase, whose digest is the <see cref="KEY"/> setting,
/// shows the window, which then stays open across launches until closed.
/// </summary>
[HookOrder(SdkOrder.CONSOLE)]
public sealed partial class DebugConsole : Behaviour
{
    public const string KEY_SAVED_STATE = "debug_console_enabled";
    public const int CLICK_THRESHOLD = 7;
    public const float INPUT_ACTIVATION_LIMIT = 15f;

    private static readonly RunState<Current> run = new();

    /// <summary>The registered console, or none.</summary>
    public static DebugConsole? instance
    {
        get => run.Value.console is { IsDestroyed: false } live ? live : null;
        private set => run.Value.console = value;
    }

    /// <summary>The console's window is on screen: what rooms and the frame-rate sampler ask before their developer extras.</summary>
    public static bool window_shown => instance?.console is { } window && window.GameObject.ActiveInHierarchy;

    /// <summary>The expected digest of the pass phrase: 128 lower-case hexadecimal digits, else the console never unlocks.</summary>
    public static string KEY => LumbrixSettings.debug_console_key;

    public Input? input { get; set; }
    public Console? console { get; set; }
    public InputField? input_field { get; set; }
    public GameObject? consoleContainer { get; set; }
    public Label? txtGameInfo { get; set; }

    /// <summary>The root of the window's interface; it lives as long as the console.</summary>
    public Canvas? canvas { get; set; }

    /// <summary>Commands of the shown console, in registration order.</summary>
    public OrderedDictionary<string, DebugConsoleCommand> command_list { get; } = new(StringComparer.Ordinal);

    /// <summary>Commands the unlock field takes while the console is hidden.</summary>
    public OrderedDictionary<string, DebugConsoleCommand> locked_command_list { get; } = new(StringComparer.Ordinal);

    /// <summary>From <see cref="Show"/> to <see cref="Close"/>.</summary>
    public bool console_active { get; private set; }

    /// <summary>The unlock field is open after the tap sequence.</summary>
    public bool input_active { get; private set; }

    /// <summary>Seconds left on the unlock field.</summary>
    public double input_timeout { get; private set; }

    private int mainThread;
    private bool closing;

    protected override void OnCreate()
    {
        if (instance != null)
        {
            GameObject.DestroyImmediate(this);
            return;
        }
        instance = this;
        mainThread = Environment.CurrentManagedThreadId;
        ConsoleWindow.Build(this);
        InitDefaultTabs();
        console!.content_sdk_debugging?.Init();
        PackageVersions.Init();
    }

    protected override void OnStart()
    {
        InitializeCommands();
        if (input_field != null) input_field.EndEdit += onInputFieldChange;
        console_active = false;
        input_active = false;
        input_timeout = 0;
        SetWindow(false);
        input?.SetActive(false);
        if (SavedData.GetInt(KEY_SAVED_STATE, 0) > 0 && IsWellFormedKey(KEY))
        {
            Show();
            ShowUnlockField();
        }
    }

    protected override void OnActivate()
    {
        Log.MessageLogged += OnLogMessage;
        canvas?.GameObject.SetActive(true);
    }

    protected override void OnDeactivate()
    {
        Log.MessageLogged -= OnLogMessage;
        canvas?.GameObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(run.Value.console, this)) instance = null;
        if (canvas != null) GameObject.Destroy(canvas.GameObject);
    }

    protected override void Tick()
    {
        if (console_active) UpdateGameInfo();
        TryShow();
        if (!input_active || console_active) return;
        input_timeout -= Time.UnscaledDeltaTime;
        if (input_timeout <= 0) Close("");
    }

    // The engine's log may speak from a worker; lines are made on the game thread only.
    private void OnLogMessage(LogLevel _level, string _message)
    {
        if (Environment.CurrentManagedThreadId == mainThread) console?.HandleLog(_message, "", Console.LogTypeOf(_level));
        else MainThread.Post(() =>
        {
            if (!IsDestroyed) console?.HandleLog(_message, "", Console.LogTypeOf(_level));
        });
    }

    private void SetWindow(bool _shown)
    {
        consoleContainer?.SetActive(_shown);
        console?.GameObject.SetActive(_shown);
    }

    private sealed class Current
    {
        public DebugConsole? console;
    }
}
