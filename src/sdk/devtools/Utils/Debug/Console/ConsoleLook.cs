using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>The console's authored look: sizes in its canvas units, colours, and the plain widgets it is made of.</summary>
public static class ConsoleLook
{
    /// <summary>One canvas unit is one pixel of a 720-pixel-high window.</summary>
    public static readonly Vector2 REFERENCE = new(960f, 720f);
    public const int SORT_ORDER = 31000;

    /// <summary>The tap rectangle, in the top right corner.</summary>
    public static readonly Vector2 ACTION_BUTTON_SIZE = new(110f, 110f);

    public const float HEADER_HEIGHT = 48f;
    public const float MENU_SIDE = 8f;
    public const float BUTTON_HEIGHT = 40f;
    public const float BUTTON_GAP = 8.6f;
    public const float PAGE_TOP = 96f;
    public const float COMMAND_LINE_HEIGHT = 50f;
    public const float SHOW_HIDE_WIDTH = 110f;
    public const float TOOLBAR_HEIGHT = 40f;
    public const float COPY_WIDTH = 84f;
    public const float ROW_HEIGHT = 44f;
    public const float FIELD_INSET = 6f;

    /// <summary>Screen pixels at the right edge the window leaves free (games draw their developer buttons there, 200 wide).</summary>
    public const float RIGHT_COLUMN_PIXELS = 210f;

    public const float TEXT_SIZE = 16f;
    public const float LINE_TEXT_SIZE = 15f;

    public static readonly Color BAR = new(0.07f, 0.08f, 0.12f, 0.8f);
    public static readonly Color PAGE = new(0.05f, 0.06f, 0.09f, 0.96f);
    public static readonly Color BUTTON = new(0.22f, 0.31f, 0.47f);
    public static readonly Color FIELD = new(0.13f, 0.14f, 0.2f, 0.97f);
    public static readonly Color CARD = new(0.2f, 0.23f, 0.33f);
    public static readonly Color TEXT = new(0.92f, 0.94f, 0.97f);
    public static readonly Color HINT = new(0.6f, 0.63f, 0.7f);
    public static readonly Color LINE_PRESSED = new(1f, 1f, 1f, 0.08f);

    /// <summary>Text colour by colour index; for engine messages the index is the log type.</summary>
    public static readonly Color[] LOG_COLORS =
    {
        new(1f, 0.45f, 0.45f), // error
        new(1f, 0.6f, 0.25f), // assert
        new(1f, 0.86f, 0.35f), // warning
        new(0.9f, 0.92f, 0.95f), // log
        new(1f, 0.35f, 0.65f), // exception
    };

    public static readonly Color ENABLED = new(0f, 1f, 0f, 1f);
    public static readonly Color DISABLED = new(1f, 0f, 0f, 1f);
    public static readonly Color SWITCH_TEXT = new(0.05f, 0.05f, 0.08f);

    public static Image Panel(Transform? parent, string name, Color color)
    {
        RectTransform rect = RectTransform.Create(name, parent);
        Image image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Label Text(Transform? parent, string name, string text, float size = TEXT_SIZE, TextAlignment alignment = TextAlignment.Left)
    {
        RectTransform rect = RectTransform.Create(name, parent);
        Label label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = TEXT;
        label.Alignment = alignment;
        label.RichText = false;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A flat button whose caption is its first label.</summary>
    public static Button Button(Transform? parent, string name, string caption, Color? color = null)
    {
        Image face = Panel(parent, name, color ?? BUTTON);
        Button button = face.GameObject.AddComponent<Button>();
        Label label = Text(face.Transform, "Text", caption, alignment: TextAlignment.Center);
        label.RectTransform.Stretch(4f);
        return button;
    }

    /// <summary>A one-line text field on a dark box; the hint, if any, shows in grey while it is empty.</summary>
    public static InputField Field(Transform? parent, string name, string hint = "")
    {
        Image box = Panel(parent, name, FIELD);
        InputField field = box.GameObject.AddComponent<InputField>();
        if (hint.Length > 0)
        {
            Label placeholder = Text(box.Transform, "Placeholder", hint);
            placeholder.RectTransform.Stretch(8f);
            placeholder.Color = HINT;
            field.Placeholder = placeholder;
        }
        Label text = Text(box.Transform, "Text", "");
        text.RectTransform.Stretch(8f);
        text.Wrap = false;
        field.TextLabel = text;
        return field;
    }

    /// <summary>A scroll view filling <paramref name="parent"/> below <paramref name="top"/>; its content stacks rows from the top.</summary>
    public static ScrollView List(Transform parent, float top, out RectTransform content)
    {
        RectTransform viewport = RectTransform.Create("Viewport", parent).Stretch();
        viewport.OffsetMax = new Vector2(-4f, -top);
        viewport.OffsetMin = new Vector2(4f, 4f);
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        ScrollView scroll = viewport.GameObject.AddComponent<ScrollView>();
        content = RectTransform.Create("Content", viewport.Transform);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        VerticalLayoutGroup rows = content.GameObject.AddComponent<VerticalLayoutGroup>();
        rows.ControlCrossSize = true;
        rows.FitContent = true;
        rows.Spacing = 2f;
        scroll.Viewport = viewport;
        scroll.Content = content;
        return scroll;
    }
}
