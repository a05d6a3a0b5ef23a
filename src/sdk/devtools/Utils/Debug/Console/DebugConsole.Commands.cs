/*
 * Holds the console's command registry, its default tabs and the text it reports. The static
 * methods act on the registered console and have no effect when there is none. Commands added here
 * are looked up by onInputFieldChange, by the first word typed. Tabs are created in OnCreate once
 * the window is built, and the built-in commands follow in OnStart.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Scenes;

namespace Lumbrix.Utils.Debug.Console;

public sealed partial class DebugConsole
{
    public const int COMMAND_COLOR = Console.LOG_TYPE_LOG;

    /// <summary>Adds a command to the shown console, and to the hidden one's unlock field when asked; a command of the same name is replaced.</summary>
    public static void AddCommand(string _name, string _description, DebugConsoleCommand.CommandCallback _callback, bool _enable_on_locked_console)
    {
        // With no live console the command is dropped, not queued, so callers must register after
        // the console is created.
        if (instance is not DebugConsole console) return;
        var command = new DebugConsoleCommand(_name, _description, _callback);
        if (_enable_on_locked_console) console.locked_command_list[_name] = command;
        // Every command lands here, so "help" also lists the ones usable while locked. Replacing a
        // name keeps its place in the order.
        console.command_list[_name] = command;
    }

    public static GameObject? AddTab(string _name, Template _template) => instance?.console?.AddTab(_name, _template);

    public static void RemoveTab(string _name) => instance?.console?.RemoveTab(_name);

    /// <summary>One block of the lines, each ending in "\n", in the "Versions" tab.</summary>
    public static void AddSDKVersion(IReadOnlyList<PackageVersion>? _versions)
    {
        if (_versions == null) return;
        var block = new StringBuilder();
        foreach (PackageVersion version in _versions) block.Append(version).Append('\n');
        instance?.console?.LogVersion(block.ToString());
    }

    public void UpdateLastAdInfo(string _ad_network, string _ad_type, bool _reward_given) =>
        console?.content_ads?.UpdateLastAdInfo("Last completed ad info:\n" + "Ad network: " + _ad_network + "\n" + "Ad type: " + _ad_type + "\n"
            + "Reward given: " + (_reward_given ? "True" : "False") + "\n");

    /// <summary>The "help" command.</summary>
    public void ListAllCommands(string _text)
    {
        // The parameter is unused and only fits the callback's signature. Breaks come before each
        // entry, as in "\n'close' - Closes console", so the text has no trailing one.
        var list = new StringBuilder("List of all available commands:");
        foreach (KeyValuePair<string, DebugConsoleCommand> entry in command_list)
            list.Append("\n'").Append(entry.Key).Append("' - ").Append(entry.Value.description);
        AddToLogs(list.ToString());
    }

    public void UpdateGameInfo()
    {
        if (txtGameInfo == null) return;
        float delta = Time.UnscaledDeltaTime;
        // The rate comes from the last frame alone and is cut to a whole number: 0.016 s gives 62.
        // A zero delta shows 0 instead of dividing by it.
        int fps = delta > 0f ? (int)(1f / delta) : 0;
        txtGameInfo.Text = "Game ID: " + SystemUtils.GetBundleID() + ", v: " + Application.Version + "\nScene ID: " + SceneManager.ActiveScene.Name
            + string.Format(CultureInfo.InvariantCulture, "\nCurrent time: {0:yyyy-MM-dd HH:mm:ss.fff}   ", Clock.Now)
            + string.Format(CultureInfo.InvariantCulture, "FPS: {0,-3}", fps);
    }

    private void InitializeCommands()
    {
        // Neither needs the locked list: an unknown word typed while the console is hidden closes
        // it anyway.
        AddCommand("close", "Closes console", Close, false);
        AddCommand("help", "List of all commands", ListAllCommands, false);
    }

    private void InitDefaultTabs()
    {
        // ConsoleWindow.Build must have set the console first. The content references stay null
        // until their tabs are added, and users such as AddToLogs skip them while null.
        Console window = console!;
        window.content_ads = window.AddTab("Ads", AdsTemplates.AdsPage).GetComponent<ContentAds>();
        window.content_versions = window.AddTab("Versions", ConsoleTemplates.VersionsPage).GetComponent<ContentText>();
        window.content_logs = window.AddTab("Logs", ConsoleTemplates.LogsPage).GetComponent<ContentText>();
        window.content_stats = window.AddTab("Stats", AdsTemplates.StatsPage).GetComponent<ContentStats>();
        window.content_sdk_debugging = window.AddTab("SDK Debugging", ConsoleTemplates.SDKDebuggingPage).GetComponent<ContentSDKDebugging>();
        window.content_sdk_debugging_logs = window.AddTab("SDK Debugging Logs", ConsoleTemplates.SDKLogsPage).GetComponent<ContentText>();
        window.content_integration_tests = window.AddTab("Integration tests", IntegrationTestsTemplates.Page).GetComponent<ContentIntegrationTest>();
        window.content_saved_data = window.AddTab("Saved Data", SavedDataTemplates.Page).GetComponent<ContentSavedData>();
    }

    private void AddToLogs(string _text) => console?.content_logs?.AddLog(_text, COMMAND_COLOR, -1);
}
