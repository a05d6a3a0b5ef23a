using System.IO;
using System.Text;
using Engine.Platform;

namespace Lumbrix.Utils.Debug.Console;

public sealed partial class ContentText
{
    public const string PAUSE = "Pause Logs";
    public const string CONTINUE = "Continue Logs";
    public const string COPIED_MESSAGE = "Logs were coppied";
    public const string SAVED_MESSAGE = "Logs were saved in: ";
    public const string SAVE_FAILED_MESSAGE = "Logs could not be saved in: ";
    public const string FILE_TIME_FORMAT = "HH-mm";

    /// <summary>The pause button: switches the capture of engine messages and says what a press will do next.</summary>
    public void ChangePauseState()
    {
        if (DebugConsole.instance?.console is not Console window) return;
        window.logsActive = !window.logsActive;
        if (stop_button_text != null) stop_button_text.Text = window.logsActive ? PAUSE : CONTINUE;
    }

    public void CopyLogs(bool _debug_logs)
    {
        Application.Clipboard = _debug_logs ? GetDebugLogsText() : GetLogsText();
        Log.Info(COPIED_MESSAGE);
    }

    /// <summary>
    /// Writes the export to "_" + bundle id + "_" + hours-minutes + "_logs.txt" (or "_sdk_logs.txt") in the data folder;
    /// a second save in the same minute replaces the first. Success and failure are both told in the log.
    /// </summary>
    public void SaveLogs(bool _debug_logs)
    {
        string path = ExportPath(_debug_logs);
        string text = _debug_logs ? GetDebugLogsText() : GetLogsText();
        FileWrapper.WriteFileAsync(path, text, code =>
        {
            if (code == FileTaskCode.Success) Log.Info(SAVED_MESSAGE + path);
            else Log.Error(SAVE_FAILED_MESSAGE + path + " (" + code + ")");
        });
    }

    /// <summary>Made of the bundle id and the clock only, with what a file name cannot hold replaced, directly in the data folder.</summary>
    public static string ExportPath(bool _debug_logs)
    {
        var name = new StringBuilder("_");
        foreach (char c in SystemUtils.GetBundleID())
            name.Append(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_' ? c : '_');
        name.Append('_').Append(Clock.Now.ToString(FILE_TIME_FORMAT, System.Globalization.CultureInfo.InvariantCulture));
        name.Append(_debug_logs ? "_sdk_logs" : "_logs").Append(".txt");
        return Path.Combine(DataFolder.Path, name.ToString());
    }

    /// <summary>The state lines go to the "Logs" tab first (while capture is on), then every non-SDK line's text.</summary>
    public static string GetLogsText()
    {
        if (DebugConsole.instance?.console is Console window)
        {
            if (AppConfig.settings is AppConfigSettings settings)
            {
                window.HandleLog("AppConfig.settings.ads_enabled: " + Bool(settings.ads_enabled), "", Console.LOG_TYPE_LOG);
                window.HandleLog("AppConfig.settings.rewarded_ads_enabled: " + Bool(settings.rewarded_ads_enabled), "", Console.LOG_TYPE_LOG);
                window.HandleLog("AppConfig.settings.interstitial_ads_enabled: " + Bool(settings.interstitial_ads_enabled), "", Console.LOG_TYPE_LOG);
            }
            window.HandleLog("AdServices.state: " + AdServices.state.ToString(System.Globalization.CultureInfo.InvariantCulture), "", Console.LOG_TYPE_LOG);
        }
        return Join(false);
    }

    /// <summary>Every SDK line's text, shown or hidden.</summary>
    public static string GetDebugLogsText() => Join(true);

    private static string Join(bool _sdk_lines)
    {
        var text = new StringBuilder();
        foreach (LogEntry line in LogEntry.instances)
            if (line.is_debug_log == _sdk_lines) text.Append(line.full_text).Append('\n');
        return text.ToString();
    }

    private static string Bool(bool _value) => _value ? "True" : "False";
}
