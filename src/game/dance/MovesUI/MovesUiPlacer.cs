/*
 * Builds the two halves of the moves interface in code and returns their controllers. Panels makes
 * one board per capacity, each with its own pair of slide marks, and Buttons makes an empty row.
 * Icon and Button are handed over as templates, which the boards and the row instantiate when a
 * sequence or level needs more of them. Sizes and positions derive from the constants, so changing
 * one moves what depends on it.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>Places the moves panels at the top of the stage's interface and the move buttons along its bottom; their settings are authored here.</summary>
public static class MovesUiPlacer
{
    /// <summary>Capacities of the panels, searched in this order; the biggest holds the longest authored or generated sequence.</summary>
    public static readonly int[] PANEL_CAPACITIES = { 3, 5, 8 };

    public const float ICON_SIZE = 160f;
    /// <summary>
    /// At its largest pulse an icon measures 160 x 1.14 = 182.4, 11.2 more on each side, which
    /// stays inside this gap.
    /// </summary>
    public const float ICON_GAP = 18f;
    public const float PANEL_PADDING = 36f;
    public static readonly Color PANEL_FACE = Palette.Plum;
    public const float PANEL_HEIGHT = 220f;
    public const float PANEL_TOP = -285f;

    /// <summary>Where a panel waits above the screen before it slides down.</summary>
    public const float PANEL_ABOVE = 260f;

    public const float SLIDE_TIME = 0.45f;

    /// <summary>Long rows shrink a little so the panel keeps its margin.</summary>
    public const float LONG_ROW_SCALE = 0.94f;

    /// <summary>
    /// Neither pulse factor may be 0, which MoveIcon reports as an error.
    /// </summary>
    public const float ICON_PULSE_MIN = 0.92f;
    public const float ICON_PULSE_MAX = 1.14f;
    public const float ICON_PULSE_TIME = 0.32f;

    public const float BUTTON_SIZE = 210f;
    /// <summary>
    /// A button at full pulse is 210 x 1.1 = 231, 10.5 more on each side and well within this gap.
    /// </summary>
    public const float BUTTON_GAP = 34f;
    public const float BUTTON_ROW_BOTTOM = 70f;
    public const float BUTTON_ICON_SIZE = 150f;
    public static readonly Vector2 BUTTON_PULSE = new(0.94f, 1.1f);
    public const float BUTTON_PULSE_TIME = 0.35f;
    public const float BUTTON_CLICK_SCALE = 0.84f;
    public const float BUTTON_CLICK_TIME = 0.08f;

    public static MovesPanelsController Panels(RectTransform canvas)
    {
        var obj = new GameObject(nameof(MovesPanelsController), canvas.Transform);
        obj.AddComponent<RectTransform>().Stretch();
        MovesPanelsController controller = obj.AddComponent<MovesPanelsController>();
        // Keeps the order of the capacities. The controller takes the first panel that is big
        // enough, so four moves land on the board for five; a bigger capacity put first would shut
        // out the smaller ones.
        controller.panels = Array.ConvertAll(PANEL_CAPACITIES, c => Panel(obj.GetComponent<RectTransform>()!, c));
        return controller;
    }

    public static MovesButtonsController Buttons(RectTransform canvas)
    {
        RectTransform row = RectTransform.Create(nameof(MovesButtonsController), canvas.Transform);
        // With the pivot at the centre, y is 70 + 105 = 175, which leaves the lower edge 70 above
        // the bottom. Seven buttons take 7 x 210 + 6 x 34 = 1674 of the 1800 width; eight would
        // need 1918.
        row.Place(new Vector2(0.5f, 0f), new Vector2(0f, BUTTON_ROW_BOTTOM + BUTTON_SIZE / 2f), new Vector2(1800f, BUTTON_SIZE));
        row.Pivot = new Vector2(0.5f);
        HorizontalLayoutGroup line = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = BUTTON_GAP;
        line.ChildAlignment = new Vector2(0.5f, 0.5f);
        MovesButtonsController controller = row.GameObject.AddComponent<MovesButtonsController>();
        controller.moveButtonPrefab = new Template<MoveButton>(nameof(MoveButton), Button);
        return controller;
    }

    private static MovesPanel Panel(RectTransform parent, int capacity)
    {
        // Icons, the gaps between them and padding at both ends: 3 x 160 + 2 x 18 + 72 = 588 for
        // three, 944 for five and 1478 for eight.
        float width = capacity * ICON_SIZE + (capacity - 1) * ICON_GAP + 2f * PANEL_PADDING;
        var size = new Vector2(width, PANEL_HEIGHT);
        // The marks share the card's parent and top-centre anchor, so their anchored positions can
        // serve the card unchanged as the ends of its slide.
        RectTransform down = Mark(parent, "PanelDown" + capacity, PANEL_TOP);
        RectTransform top = Mark(parent, "PanelTop" + capacity, PANEL_ABOVE);
        RectTransform card = UiBuilder.Card(parent, "MovesPanel" + capacity);
        // A deep board, so the white move glyphs stand out as they do on the coloured buttons.
        card.Transform.Find("Face")!.GetComponent<Image>()!.Color = PANEL_FACE;
        card.Place(new Vector2(0.5f, 1f), new Vector2(0f, PANEL_TOP), size);
        card.Pivot = new Vector2(0.5f);
        // Written again after the pivot so that the card's centre rests at the down mark; at 220
        // high it then spans 175 to 395 below the top edge.
        card.AnchoredPosition = new Vector2(0f, PANEL_TOP);
        RectTransform icons = RectTransform.Create("Icons", card.Transform);
        icons.Stretch(PANEL_PADDING / 2f);
        HorizontalLayoutGroup line = icons.GameObject.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = ICON_GAP;
        line.ChildAlignment = new Vector2(0.5f, 0.5f);
        MovesPanel panel = card.GameObject.AddComponent<MovesPanel>();
        panel.allowedMovesCount = capacity;
        panel.iconsParent = icons.Transform;
        panel.moveIconPrefab = new Template<MoveIcon>(nameof(MoveIcon), Icon);
        panel.topDownAnimAllowed = true;
        panel.topDownAnimTime = SLIDE_TIME;
        panel.topTransform = top;
        panel.downTransform = down;
        var scales = new float[capacity];
        // Entry n serves n + 1 icons, so rows of seven and eight shrink to 0.94 and shorter ones
        // keep full size.
        for (int n = 0; n < capacity; n++) scales[n] = n >= 6 ? LONG_ROW_SCALE : 1f;
        panel.parentScales = scales;
        return panel;
    }

    private static RectTransform Mark(RectTransform parent, string name, float y) =>
        RectTransform.Create(name, parent.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, y), Vector2.Zero);

    private static MoveIcon Icon()
    {
        RectTransform rect = RectTransform.Create(nameof(MoveIcon));
        rect.SizeDelta = new Vector2(ICON_SIZE);
        Image image = rect.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        MoveIcon icon = rect.GameObject.AddComponent<MoveIcon>();
        icon.image = image;
        icon.minPulsateScalePercent = ICON_PULSE_MIN;
        icon.maxPulsateScalePercent = ICON_PULSE_MAX;
        icon.pulsateTime = ICON_PULSE_TIME;
        return icon;
    }

    private static MoveButton Button()
    {
        RectTransform rect = RectTransform.Create(nameof(MoveButton));
        rect.SizeDelta = new Vector2(BUTTON_SIZE);
        Image shade = rect.GameObject.AddComponent<Image>();
        shade.Sprite = UiSkin.Dot;
        shade.Color = Palette.Ink;
        Image face = UiBuilder.Panel(rect, "Face", Color.White, UiSkin.Dot);
        face.Type = ImageType.Simple;
        // Neither face nor icon takes pointer hits, leaving them to the shade on the object that
        // holds Button and MoveButton.
        face.RaycastTarget = false;
        face.RectTransform.Stretch(9f);
        Image icon = UiBuilder.Panel(rect, "Icon", Color.White, null);
        icon.Type = ImageType.Simple;
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BUTTON_ICON_SIZE));
        icon.RectTransform.Pivot = new Vector2(0.5f);
        Button button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        MoveButton move = rect.GameObject.AddComponent<MoveButton>();
        move.image = icon;
        move.face = face;
        move.button = button;
        move.scaleAnimRange = BUTTON_PULSE;
        move.pulsateTime = BUTTON_PULSE_TIME;
        move.clickScale = BUTTON_CLICK_SCALE;
        move.clickTime = BUTTON_CLICK_TIME;
        button.Clicked += move.ButtonClick;
        return move;
    }
}
