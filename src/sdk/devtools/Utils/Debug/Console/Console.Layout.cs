using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

public sealed partial class Console
{
    /// <summary>The command line's box, kept clear of the right edge like the pages.</summary>
    public RectTransform? command_line { get; set; }

    /// <summary>Button rows of the last layout.</summary>
    public int rows { get; private set; } = 1;

    /// <summary>Button columns of the last layout.</summary>
    public int columns { get; private set; } = 1;

    public static bool IsPortrait => Screen.Orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    /// <summary>
    /// Four buttons a row in portrait, one row of all in landscape, the pages below the rows and above the command
    /// line, all clear of the screen's right edge. A button destroyed this frame still counts as a child, so <paramref name="_after_destroying"/> leaves it out.
    /// </summary>
    public void UpdateSizes(bool _after_destroying)
    {
        if (navigation_menu == null || navigation_menu_layout == null || parent_canvas == null) return;
        int n = navigation_menu.Transform.ChildCount - (_after_destroying ? 1 : 0);
        bool portrait = IsPortrait;
        rows = Math.Max(1, portrait ? (n + 3) / 4 : 1);
        columns = Math.Max(1, portrait ? 4 : n);
        // The canvas follows the screen's shorter side, so a tall screen keeps the reference width.
        if (GameObject.GetComponentInParent<Canvas>() is Canvas canvas) canvas.MatchWidthOrHeight = Screen.Width >= Screen.Height ? 1f : 0f;
        float right = RightMargin();
        navigation_menu.OffsetMax = new Vector2(-(ConsoleLook.MENU_SIDE + right), navigation_menu.OffsetMax.Y);
        if (command_line != null) command_line.OffsetMax = new Vector2(-(ConsoleLook.FIELD_INSET + right), command_line.OffsetMax.Y);
        float side = Math.Abs(navigation_menu.OffsetMin.X) + Math.Abs(navigation_menu.OffsetMax.X);
        float width = (WindowWidth() - side - ConsoleLook.BUTTON_GAP * n / rows) / columns;
        navigation_menu_layout.Columns = columns;
        navigation_menu_layout.CellSize = new Vector2(width, ConsoleLook.BUTTON_HEIGHT);
        navigation_menu_layout.Spacing = new Vector2(ConsoleLook.BUTTON_GAP);
        float top = PageTop(rows);
        navigation_menu.OffsetMin = new Vector2(navigation_menu.OffsetMin.X,
            -(ConsoleLook.HEADER_HEIGHT + rows * ConsoleLook.BUTTON_HEIGHT + (rows - 1) * ConsoleLook.BUTTON_GAP));
        if (header != null) header.OffsetMin = new Vector2(header.OffsetMin.X, -top);
        foreach (GameObject page in custom_tabs) PlacePage(page, top, right, portrait);
    }

    /// <summary>The screen's right edge is left to the developer buttons games draw there, whatever the canvas scale.</summary>
    public float RightMargin() => ConsoleLook.RIGHT_COLUMN_PIXELS / Scale();

    /// <summary>
    /// The window fills its canvas, which fills the screen: its width follows the screen at once, before the next
    /// layout pass has fitted the canvas to a new size.
    /// </summary>
    public float WindowWidth() => GameObject.GetComponentInParent<Canvas>() is null ? parent_canvas!.Size.X : Screen.Width / Scale();

    private float Scale()
    {
        float scale = GameObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        return scale > 0f ? scale : 1f;
    }

    /// <summary>Where the pages begin below the window's top for that many button rows.</summary>
    public static float PageTop(int _rows) => ConsoleLook.PAGE_TOP + (ConsoleLook.BUTTON_HEIGHT + ConsoleLook.BUTTON_GAP) * (_rows - 1);

    private static void PlacePage(GameObject _page, float _top, float _right, bool _portrait)
    {
        if (_page.GetComponent<RectTransform>() is not RectTransform rect) return;
        rect.OffsetMax = new Vector2(-_right, -_top);
        rect.OffsetMin = new Vector2(0f, ConsoleLook.COMMAND_LINE_HEIGHT);
        if (_page.GetComponentInChildren<ScrollView>(true) is ScrollView scroll) scroll.Horizontal = _portrait;
    }
}
