using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>One service's row: its name and a switch, saved at once, that puts it in test mode and shows its log lines.</summary>
public sealed class SDKDebuggingEntry : Behaviour
{
    public const string ENABLED = "Enabled";
    public const string DISABLED = "Disabled";

    private static readonly RunState<Rows> run = new();

    /// <summary>Every live row, in the order they were set up.</summary>
    public static IReadOnlyList<SDKDebuggingEntry> instances
    {
        get
        {
            run.Value.rows.RemoveAll(r => r.IsDestroyed);
            return run.Value.rows;
        }
    }

    public Label? textTitle { get; set; }
    public Label? textButton { get; set; }
    public Button? btn { get; set; }
    public Image? img { get; set; }

    /// <summary>The service's value.</summary>
    public int filter { get; private set; }

    public bool isEnabled { get; private set; }

    public string service => ((SDKDebug.ServiceName)filter).ToString();

    public void Init(int _filter)
    {
        run.Value.rows.Add(this);
        filter = _filter;
        if (textTitle != null) textTitle.Text = service;
        isEnabled = SDKDebug.IsServiceInTestMode((SDKDebug.ServiceName)_filter);
        ShowState();
        if (btn != null) btn.Clicked += Toggle;
    }

    /// <summary>Flips the switch, saves it at once and shows or hides the service's lines.</summary>
    public void Toggle()
    {
        isEnabled = !isEnabled;
        SavedData.SetInt(SDKDebug.EnabledKey((SDKDebug.ServiceName)filter), isEnabled ? 1 : 0);
        ShowState();
        foreach (SDKDebuggingLogEntry line in SDKDebuggingLogEntry.instances)
            if (line.filter == filter) line.GameObject.SetActive(isEnabled);
    }

    private void ShowState()
    {
        if (textButton != null) textButton.Text = isEnabled ? ENABLED : DISABLED;
        if (img != null) img.Color = ConsoleWindow.SwitchColor(isEnabled);
    }

    protected override void OnDestroyed() => run.Value.rows.Remove(this);

    private sealed class Rows
    {
        public readonly List<SDKDebuggingEntry> rows = new();
    }
}
