/*
 * Builds the console's reusable objects in code: tab buttons, pages, log lines and service rows.
 * Each template pairs a name with a function that creates the object, adds its component and fills
 * in the references that component works with. Pages hold the row templates in turn, so a text
 * page carries LogLine and the SDK debugging page carries ServiceRow. The text pages share one
 * builder, whose two flags choose the log source and the toolbar. DebugConsole hands the page
 * templates to AddTab when it sets up its default tabs.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Text;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>The console's object templates: tab buttons, the default pages, log lines and service rows.</summary>
public static class ConsoleTemplates
{
    /// <summary>
    /// Made without a parent or caption; ConsoleWindow hands this template to the window it builds.
    /// </summary>
    public static readonly Template TabButton = new("TabButton", () => ConsoleLook.Button(null, "TabButton", "").GameObject);

    public static readonly Template EmptyPage = new("Page", () => Page("Page").GameObject);

    /// <summary>
    /// Without the export flag the page gets no toolbar, and its list starts 4 units from the top.
    /// </summary>
    public static readonly Template VersionsPage = new("VersionsPage", () => TextPage("VersionsPage", false, false).GameObject);

    public static readonly Template LogsPage = new("LogsPage", () => TextPage("LogsPage", false, true).GameObject);

    /// <summary>
    /// The first flag marks the content as SDK logs, which also leaves the pause button off the
    /// toolbar.
    /// </summary>
    public static readonly Template SDKLogsPage = new("SDKLogsPage", () => TextPage("SDKLogsPage", true, true).GameObject);

    public static readonly Template SDKDebuggingPage = new("SDKDebuggingPage", () =>
    {
        RectTransform page = Page("SDKDebuggingPage");
        ContentSDKDebugging tab = page.GameObject.AddComponent<ContentSDKDebugging>();
        tab.scroll_rect = ConsoleLook.List(page.Transform, 4f, out RectTransform rows);
        tab.tList = rows.Transform;
        // ServiceRow is initialised further down the class, so this function must not run before
        // the static initialisers have finished, or the tab would receive null.
        tab.row_template = ServiceRow;
        return page.GameObject;
    });

    public static readonly Template LogLine = new("LogEntry", () =>
    {
        RectTransform line = RectTransform.Create(nameof(LogEntry));
        line.SizeDelta = new Vector2(0f, ConsoleLook.ROW_HEIGHT);
        Image face = line.GameObject.AddComponent<Image>();
        face.Color = Engine.Rendering.Color.Clear;
        Button button = line.GameObject.AddComponent<Button>();
        Label text = ConsoleWindow.Block(line.Transform, "Text", ConsoleLook.LINE_TEXT_SIZE);
        text.RectTransform.Stretch();
        text.RectTransform.OffsetMin = new Vector2(6f, LogEntry.TEXT_MARGIN / 2f);
        // The right inset is the copy button's width plus 10: its 4 units from the edge and 6
        // between it and the text, matching the 6 on the left. Half of TEXT_MARGIN goes above the
        // text and half below.
        text.RectTransform.OffsetMax = new Vector2(-(ConsoleLook.COPY_WIDTH + 10f), -LogEntry.TEXT_MARGIN / 2f);
        Button copy = ConsoleLook.Button(line.Transform, "CopyButton", LogEntry.COPY);
        copy.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-4f, -3f), new Vector2(ConsoleLook.COPY_WIDTH, 26f));
        Label copyText = copy.GameObject.GetComponentInChildren<Label>()!;
        copyText.FontSize = ConsoleLook.LINE_TEXT_SIZE;
        LogEntry entry = line.GameObject.AddComponent<LogEntry>();
        entry.button = button;
        entry.text = text;
        entry.copy_button_text = copyText;
        entry.rt = line;
        // The entry is the click's target, so it has to exist before the copy button is wired.
        copy.Clicked += entry.CopyToClipboard;
        return line.GameObject;
    });

    public static readonly Template ServiceRow = new("SDKDebuggingEntry", () =>
    {
        RectTransform row = RectTransform.Create(nameof(SDKDebuggingEntry));
        row.SizeDelta = new Vector2(0f, ConsoleLook.ROW_HEIGHT);
        Label title = ConsoleLook.Text(row.Transform, "Title", "");
        title.RectTransform.Stretch();
        title.RectTransform.OffsetMin = new Vector2(10f, 0f);
        // The switch is 150 wide and sits 8 from the right edge, so it reaches 158 inwards; 170
        // keeps a long title 12 units clear of it.
        title.RectTransform.OffsetMax = new Vector2(-170f, 0f);
        // A new row starts in the disabled colour with no caption; the entry gets the label and
        // image below so that both can change later.
        Button toggle = ConsoleLook.Button(row.Transform, "Switch", "", ConsoleLook.DISABLED);
        toggle.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(150f, 36f));
        Label caption = toggle.GameObject.GetComponentInChildren<Label>()!;
        caption.Color = ConsoleLook.SWITCH_TEXT;
        SDKDebuggingEntry entry = row.GameObject.AddComponent<SDKDebuggingEntry>();
        entry.textTitle = title;
        entry.textButton = caption;
        entry.btn = toggle;
        entry.img = toggle.GetComponent<Image>();
        return row.GameObject;
    });

    /// <summary>An opaque page; it takes the touches that land on it, so the game under it stays still.</summary>
    public static RectTransform Page(string _name)
    {
        Image face = ConsoleLook.Panel(null, _name, ConsoleLook.PAGE);
        face.RectTransform.Stretch();
        return face.RectTransform;
    }

    private static RectTransform TextPage(string _name, bool _sdk_logs, bool _exports)
    {
        RectTransform page = Page(_name);
        ContentText content = page.GameObject.AddComponent<ContentText>();
        content.isSDKLogs = _sdk_logs;
        content.log_colors = ConsoleLook.LOG_COLORS;
        content.line_template = LogLine;
        if (_exports) Toolbar(page, content, _sdk_logs);
        // The toolbar ends TOOLBAR_HEIGHT + 4 below the page's top, so adding 8 leaves a gap of 4
        // before the list.
        content.scrollRect = ConsoleLook.List(page.Transform, _exports ? ConsoleLook.TOOLBAR_HEIGHT + 8f : 4f, out RectTransform list);
        content.transform_content_list = list.Transform;
        content.rt = list;
        return page;
    }

    /// <summary>A row of buttons along the page's top.</summary>
    public static RectTransform Toolbar(RectTransform _page)
    {
        RectTransform bar = RectTransform.Create("Toolbar", _page.Transform);
        ConsoleWindow.TopStrip(bar, 4f, 4f, 4f, 4f + ConsoleLook.TOOLBAR_HEIGHT);
        // The layout group sets the buttons side by side, which is why ToolbarButton gives a size
        // but no position.
        bar.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 8f;
        return bar;
    }

    private static void Toolbar(RectTransform _page, ContentText _content, bool _sdk_logs)
    {
        RectTransform bar = Toolbar(_page);
        // Only the ordinary log can be paused; on the SDK page stop_button_text is left unset
        // here.
        if (!_sdk_logs)
        {
            Button pause = ToolbarButton(bar, "PauseButton", ContentText.PAUSE);
            pause.Clicked += _content.ChangePauseState;
            _content.stop_button_text = pause.GameObject.GetComponentInChildren<Label>();
        }
        // The handlers capture the page's flag, so each page copies and saves its own kind of log.
        ToolbarButton(bar, "CopyButton", "Copy all").Clicked += () => _content.CopyLogs(_sdk_logs);
        ToolbarButton(bar, "SaveButton", "Save").Clicked += () => _content.SaveLogs(_sdk_logs);
    }

    public static Button ToolbarButton(RectTransform _bar, string _name, string _caption)
    {
        Button button = ConsoleLook.Button(_bar.Transform, _name, _caption);
        button.GetComponent<RectTransform>()!.SizeDelta = new Vector2(140f, ConsoleLook.TOOLBAR_HEIGHT);
        button.GameObject.GetComponentInChildren<Label>()!.Alignment = TextAlignment.Center;
        return button;
    }
}
