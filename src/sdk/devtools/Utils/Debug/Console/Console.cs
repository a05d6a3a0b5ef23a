using System.Collections.Generic;
using Engine.Objects;
using Engine.Platform;
using Engine.Scenes;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>
/// The console's window: the tab buttons and their pages, the layout, and the capture of the engine's log into the
/// "Logs" tab. Every tab is a page named "Tab-" + name and a button named "Button-" + name.
/// </summary>
public sealed partial class Console : Behaviour
{
    public const string TAB_PREFIX = "Tab-";
    public const string BUTTON_PREFIX = "Button-";

    /// <summary>Engine log types as the "Logs" tab colours them.</summary>
    public const int LOG_TYPE_ERROR = 0;
    public const int LOG_TYPE_ASSERT = 1;
    public const int LOG_TYPE_WARNING = 2;
    public const int LOG_TYPE_LOG = 3;
    public const int LOG_TYPE_EXCEPTION = 4;

    public const string TIME_FORMAT = "yyyy-MM-dd HH:mm:ss.fff";

    public GridLayoutGroup? navigation_menu_layout { get; set; }

    /// <summary>Its width sizes the tab buttons.</summary>
    public RectTransform? parent_canvas { get; set; }

    /// <summary>Parent of the tab buttons; its parent holds the tab pages.</summary>
    public RectTransform? navigation_menu { get; set; }

    /// <summary>The header strip behind the game information and the tab buttons; it grows with the button rows.</summary>
    public RectTransform? header { get; set; }

    public Template? tab_button_template { get; set; }

    public ContentText? content_versions { get; set; }
    public ContentText? content_logs { get; set; }
    public ContentSDKDebugging? content_sdk_debugging { get; set; }
    public ContentText? content_sdk_debugging_logs { get; set; }
    public ContentAds? content_ads { get; set; }
    public ContentStats? content_stats { get; set; }
    public ContentIntegrationTest? content_integration_tests { get; set; }
    public ContentSavedData? content_saved_data { get; set; }

    /// <summary>Every tab button, in creation order.</summary>
    public List<GameObject> custom_tabs_buttons { get; } = new();

    /// <summary>Every tab page, in creation order.</summary>
    public List<GameObject> custom_tabs { get; } = new();

    /// <summary>Engine log messages are captured while set; one arriving while it is clear is lost.</summary>
    public bool logsActive { get; set; } = true;

    /// <summary>Whether the tab buttons are shown.</summary>
    public bool buttons_enabled { get; private set; }

    protected override void OnCreate()
    {
        UpdateSizes(false);
        HideAllTabs();
    }

    protected override void OnResized() => UpdateSizes(false);

    /// <summary>Adds the text to the "Versions" tab.</summary>
    public void LogVersion(string _text) => content_versions?.AddLog(_text, 0, -1);

    /// <summary>The engine log's path into the "Logs" tab; the log type is the line's colour index.</summary>
    public void HandleLog(string _message, string _stack_trace, int _log_type)
    {
        if (!logsActive || content_logs == null) return;
        string text = _message + "\n" + _stack_trace + SceneManager.ActiveScene.Name + "\n"
            + Clock.Now.ToString(TIME_FORMAT, System.Globalization.CultureInfo.InvariantCulture) + "\n";
        content_logs.AddLog(text, _log_type, -1);
    }

    /// <summary>The engine's log levels as log types.</summary>
    public static int LogTypeOf(LogLevel _level) => _level switch
    {
        LogLevel.Error => LOG_TYPE_ERROR,
        LogLevel.Warning => LOG_TYPE_WARNING,
        _ => LOG_TYPE_LOG,
    };
}
