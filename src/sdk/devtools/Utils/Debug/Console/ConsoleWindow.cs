using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>
/// Builds the console's interface on a canvas of its own, kept across loads and destroyed with the console: the
/// tap corner, the header strip, the window with its game information, show/hide button and tab row, and the field.
/// </summary>
public static class ConsoleWindow
{
    public const string CANVAS_NAME = "DebugConsoleCanvas";
    public const string FIELD_HINT = "Type here";

    public static void Build(DebugConsole _owner) => GameObject.Construct(() =>
    {
        Canvas canvas = Canvas.Create(CANVAS_NAME, ConsoleLook.SORT_ORDER);
        canvas.ReferenceResolution = ConsoleLook.REFERENCE;
        GameObject.KeepAcrossLoads(canvas.GameObject);
        _owner.canvas = canvas;
        Transform root = canvas.Transform;

        RectTransform.Create(nameof(ActionButton), root).Place(Vector2.One, Vector2.Zero, ConsoleLook.ACTION_BUTTON_SIZE)
            .GameObject.AddComponent<ActionButton>();

        // The strips let touches through beside their controls, so the scene's own buttons under them still work.
        Image header = ConsoleLook.Panel(root, "ConsoleContainer", ConsoleLook.BAR);
        header.RaycastTarget = false;
        TopStrip(header.RectTransform, 0f, 0f, 0f, ConsoleLook.PAGE_TOP);
        _owner.consoleContainer = header.GameObject;

        _owner.console = Window(root, header.RectTransform, _owner);
        _owner.input = Field(root, _owner);
        _owner.console.command_line = _owner.input_field!.GetComponent<RectTransform>();
        _owner.console.UpdateSizes(false);

        _owner.console.GameObject.SetActive(false);
        header.GameObject.SetActive(false);
        _owner.input.GameObject.SetActive(false);
        return canvas;
    });

    private static Console Window(Transform _root, RectTransform _header, DebugConsole _owner)
    {
        RectTransform rect = RectTransform.Create(nameof(Console), _root).Stretch();
        Console window = rect.GameObject.AddComponent<Console>();
        window.parent_canvas = rect;
        window.header = _header;
        window.tab_button_template = ConsoleTemplates.TabButton;

        // The button sits at the left: the right of the screen holds the tap corner and the rooms' developer buttons.
        Button showHide = ConsoleLook.Button(rect.Transform, "ShowHideButton", "Tabs");
        showHide.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(ConsoleLook.MENU_SIDE, -4f), new Vector2(ConsoleLook.SHOW_HIDE_WIDTH, ConsoleLook.BUTTON_HEIGHT));
        showHide.Clicked += window.ShowHideButtons;

        Label info = ConsoleLook.Text(rect.Transform, "GameInfo", "");
        TopStrip(info.RectTransform, ConsoleLook.SHOW_HIDE_WIDTH + 2f * ConsoleLook.MENU_SIDE, ConsoleLook.ACTION_BUTTON_SIZE.X, 2f, ConsoleLook.HEADER_HEIGHT - 2f);
        info.Wrap = false;
        _owner.txtGameInfo = info;

        RectTransform menu = RectTransform.Create("NavigationMenu", rect.Transform);
        TopStrip(menu, ConsoleLook.MENU_SIDE, ConsoleLook.MENU_SIDE, ConsoleLook.HEADER_HEIGHT, ConsoleLook.HEADER_HEIGHT + ConsoleLook.BUTTON_HEIGHT);
        window.navigation_menu = menu;
        window.navigation_menu_layout = menu.GameObject.AddComponent<GridLayoutGroup>();
        return window;
    }

    private static Input Field(Transform _root, DebugConsole _owner)
    {
        Image strip = ConsoleLook.Panel(_root, nameof(Input), ConsoleLook.BAR);
        strip.RaycastTarget = false;
        RectTransform rect = strip.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = new Vector2(0f, ConsoleLook.COMMAND_LINE_HEIGHT);
        Input input = strip.GameObject.AddComponent<Input>();

        Image box = ConsoleLook.Panel(rect.Transform, "InputField", ConsoleLook.FIELD);
        box.RectTransform.Stretch(ConsoleLook.FIELD_INSET);
        InputField field = box.GameObject.AddComponent<InputField>();
        Label hint = ConsoleLook.Text(box.Transform, "Placeholder", FIELD_HINT);
        hint.RectTransform.Stretch(8f);
        hint.Color = ConsoleLook.HINT;
        Label text = ConsoleLook.Text(box.Transform, "Text", "");
        text.RectTransform.Stretch(8f);
        text.Wrap = false;
        field.Placeholder = hint;
        field.TextLabel = text;
        _owner.input_field = field;
        return input;
    }

    /// <summary>Spans the parent's width less the two sides, from <paramref name="_top"/> to <paramref name="_bottom"/> below its top.</summary>
    public static void TopStrip(RectTransform _rect, float _left, float _right, float _top, float _bottom)
    {
        _rect.AnchorMin = new Vector2(0f, 1f);
        _rect.AnchorMax = Vector2.One;
        _rect.Pivot = new Vector2(0.5f, 1f);
        _rect.OffsetMin = new Vector2(_left, -_bottom);
        _rect.OffsetMax = new Vector2(-_right, -_top);
    }

    /// <summary>Text read top to bottom from the upper left, as lists and pages show it.</summary>
    public static Label Block(Transform _parent, string _name, float _size)
    {
        Label label = ConsoleLook.Text(_parent, _name, "", _size);
        label.Alignment = TextAlignment.Left;
        label.VerticalAlignment = VerticalAlignment.Top;
        return label;
    }

    public static Color SwitchColor(bool _enabled) => _enabled ? ConsoleLook.ENABLED : ConsoleLook.DISABLED;
}
