using System;
using System.Linq;
using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.Widgets;
using Lumbrix;
using Lumbrix.Utils.Debug.Console;
using Xunit;

namespace Zephlings.Tests.Harness;

/// <summary>
/// The game from its start scene with the developer console's key set to the digest of <see cref="PHRASE"/>; a
/// developer's presses on the tap corner, typing in the field and taps on the window's buttons.
/// </summary>
public sealed class ConsoleGame : IDisposable
{
    public const string PHRASE = "seven taps and a secret";

    private readonly string snapshotStore;
    private readonly Action? beforeStart;

    /// <summary>
    /// <paramref name="snapshotStore"/> is the snapshot store's address the game starts with (none: local snapshots);
    /// <paramref name="beforeStart"/> sets further settings of each run before its start scene opens.
    /// </summary>
    public ConsoleGame(string? key = null, string? dataFolder = null, string snapshotStore = "", Action? beforeStart = null)
    {
        this.snapshotStore = snapshotStore;
        this.beforeStart = beforeStart;
        Game = new SceneHarness(dataFolder);
        Start(key);
    }

    public static string Key => DebugConsole.computeHash(PHRASE);

    public SceneHarness Game { get; }

    public DebugConsole Console => DebugConsole.instance ?? throw new InvalidOperationException("No console in the game.");

    public Lumbrix.Utils.Debug.Console.Console Window => Console.console!;

    public GameObject Corner => Console.canvas!.Transform.Find(nameof(ActionButton))!.GameObject;

    public bool FieldShown => Console.input!.GameObject.ActiveInHierarchy;

    public static int SavedState => SavedData.GetInt(DebugConsole.KEY_SAVED_STATE, -1);

    /// <summary>The text of every line of a list tab, oldest first.</summary>
    public static string[] Lines(ContentText tab) => tab.entries.Where(e => !e.IsDestroyed).Select(e => e.full_text).ToArray();

    /// <summary>Quits, starts again on the same data folder and opens the start scene with the key set again.</summary>
    public void Restart(string? key = null)
    {
        Game.Restart();
        Start(key);
    }

    public void PressCorner(int times = 1)
    {
        for (int i = 0; i < times; i++) Game.Tap(Corner);
    }

    /// <summary>A press just left of the tap corner, by the corner's own width.</summary>
    public void PressOutside()
    {
        RectTransform corner = Corner.GetComponent<RectTransform>()!;
        Vector2 point = SceneHarness.ScreenPointOf(Corner);
        float width = corner.GetWorldCorners()[1].X - corner.GetWorldCorners()[0].X;
        Game.TapScreen(point - new Vector2(width, 0f));
    }

    /// <summary>Taps the field, types the text and ends the edit with the enter key.</summary>
    public void Enter(string text)
    {
        Assert.True(FieldShown, "the field is open");
        Game.Tap(Console.input_field!.GameObject);
        Game.Typing.Type(text);
        Game.Typing.Press(TextKey.Submit);
        Game.StepFrames(1);
    }

    public void Unlock()
    {
        PressCorner(DebugConsole.CLICK_THRESHOLD);
        Game.StepFrames(1);
        Enter(PHRASE);
        Assert.True(Console.console_active, "the phrase unlocks the console");
    }

    /// <summary>Shows the tab buttons when they are hidden and taps the tab's button.</summary>
    public void OpenTab(string name)
    {
        if (!Window.buttons_enabled) Game.Tap(Window.Transform.Find("ShowHideButton")!.GameObject);
        Game.Tap(Window.custom_tabs_buttons.First(b => b.Name == Lumbrix.Utils.Debug.Console.Console.BUTTON_PREFIX + name));
        Game.StepFrames(1);
    }

    public void Dispose() => Game.Dispose();

    private void Start(string? key)
    {
        LumbrixSettings.debug_console_key = key ?? Key;
        LumbrixSettings.snapshot_store_url = snapshotStore;
        beforeStart?.Invoke();
        Game.WithSavedData();
    }
}
