/*
 * Builds the two button grids of the colour panel and passes each choice on to the colouring
 * controller. On start it fills both grids from the controller's palettes, then opens the colour
 * tab and picks its first entry through the same methods the clicks use. Each button carries its
 * palette index, which selects the entry on the controller and finds the button to mark. The grids
 * and lists must exist before the start step runs.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The colour panel: a tab of plain colours and a tab of patterns, each a grid of buttons, and the mark on the chosen one.</summary>
public sealed class ColorPalette : Behaviour
{
    /// <summary>One palette button: an image with a button.</summary>
    public Template? buttonTemplate { get; set; }

    public Transform? paletteMark { get; set; }

    public Image? markImage { get; set; }

    public Sprite? rectangular { get; set; }

    public Sprite? cornerTop { get; set; }

    public Sprite? cornerBottom { get; set; }

    public GameObject? colorButtonsHolder { get; set; }

    public GameObject? effectsButtonsHolder { get; set; }

    public int columnCount { get; set; } = ColoringPalettes.COLUMN_COUNT;

    public ButtonWithMarker? colorPaletteButton { get; set; }

    public ButtonWithMarker? effectsPaletteButton { get; set; }

    public GridLayoutGroup? colorBtnGroup { get; private set; }

    public GridLayoutGroup? effectsBtnGroup { get; private set; }

    /// <summary>
    /// Position in this list equals the palette index, which the mark relies on to find its button.
    /// </summary>
    public List<Transform> colorButtonTransforms { get; private set; } = new();

    public List<Transform> effectsButtonTransforms { get; private set; } = new();

    public ColoringController? controller { get; private set; }

    protected override void OnCreate()
    {
        // A missing holder leaves its grid null, and SetUpPalette skips that grid.
        colorBtnGroup = colorButtonsHolder?.GetComponent<GridLayoutGroup>();
        effectsBtnGroup = effectsButtonsHolder?.GetComponent<GridLayoutGroup>();
        colorButtonTransforms = new List<Transform>();
        effectsButtonTransforms = new List<Transform>();
    }

    protected override void OnStart()
    {
        // The tabs click by themselves.
        colorPaletteButton?.Initialize(() => OnClickPalette(PaletteType.Color, true));
        effectsPaletteButton?.Initialize(() => OnClickPalette(PaletteType.Effect, true));
        // The controller must be set before SetUpPalette, which returns without it, and the
        // buttons must exist before item 0 is picked, or the mark has nothing to attach to.
        controller = ColoringController.ColoringControllerInstance;
        SetUpPalette();
        OnClickPalette(PaletteType.Color, true);
        OnClickPaletteItem(PaletteType.Color, 0, true);
    }

    /// <summary>One button per colour and per pattern; the grids share a cell size that fits the colours.</summary>
    public void SetUpPalette()
    {
        if (controller is null || buttonTemplate is null || colorButtonsHolder is null || effectsButtonsHolder is null) return;
        // A missing palette counts as an empty one, so its tab simply gets no buttons.
        List<Color> colors = controller.colorPalette?.colors ?? new List<Color>();
        List<ColoringEffect> effects = controller.effectsPalette?.effects ?? new List<ColoringEffect>();
        RectF area = colorButtonsHolder.GetComponent<RectTransform>()?.Rect ?? default;
        // Rounds up so that a partly filled last row counts: 10 colours in 4 columns give (10 + 3)
        // / 4 = 3 rows. The minimum of 1 keeps the height division below valid when there are no
        // colours. columnCount must not be zero.
        int rows = Math.Max(1, (colors.Count + columnCount - 1) / columnCount);
        var cell = new Vector2(area.Width / columnCount, area.Height / rows);
        foreach (GridLayoutGroup? grid in new[] { colorBtnGroup, effectsBtnGroup })
        {
            if (grid is null) continue;
            grid.CellSize = cell;
            grid.Columns = columnCount;
        }
        for (int i = 0; i < colors.Count; i++)
        {
            // The click handler needs its own copy, since a for loop's variable is shared by its
            // closures and would hold the final count by the time of a click.
            int entry = i;
            GameObject button = GameObject.Instantiate(buttonTemplate, colorButtonsHolder.Transform);
            if (button.GetComponent<Image>() is Image image) image.Color = colors[i];
            colorButtonTransforms.Add(button.Transform);
            Listen(button, () => OnClickPaletteItem(PaletteType.Color, entry, false));
        }
        for (int i = 0; i < effects.Count; i++)
        {
            int entry = i;
            GameObject button = GameObject.Instantiate(buttonTemplate, effectsButtonsHolder.Transform);
            // A pattern button shows the pattern's own tile texture, where a colour button only
            // tints its image.
            if (button.GetComponent<Image>() is Image image) image.Sprite = Sprite.Whole(effects[i].tiledTex);
            effectsButtonTransforms.Add(button.Transform);
            Listen(button, () => OnClickPaletteItem(PaletteType.Effect, entry, false));
        }
        // Lock covers lie over the grids, outside their layout: they stay in front of the new buttons.
        foreach (GameObject holder in new[] { colorButtonsHolder, effectsButtonsHolder })
            foreach (ColorPaletteLock cover in holder.GetComponentsInChildren<ColorPaletteLock>()) cover.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Switches tabs only: the chosen item and its mark stay as they were until an item is clicked.
    /// </summary>
    public void OnClickPalette(PaletteType type, bool skipSound)
    {
        // Any other palette type is ignored and leaves both tabs unchanged.
        if (type is not (PaletteType.Color or PaletteType.Effect)) return;
        if (!skipSound) SoundController.PlaySound(Sounds.ButtonClick);
        bool effects = type == PaletteType.Effect;
        if (effects)
        {
            colorPaletteButton?.Deselect();
            effectsPaletteButton?.Select();
        }
        else
        {
            colorPaletteButton?.Select();
            effectsPaletteButton?.Deselect();
        }
        effectsButtonsHolder?.SetActive(effects);
        colorButtonsHolder?.SetActive(!effects);
    }

    /// <summary>
    /// Stores the choice on the controller, then moves the mark. An index outside the list still
    /// reaches the controller, but moves no mark and sets no colour.
    /// </summary>
    public void OnClickPaletteItem(PaletteType type, int itemIndex, bool skipSound)
    {
        if (!skipSound) SoundController.PlaySound(Sounds.ButtonClick);
        if (controller is null) return;
        controller.paletteType = type;
        controller.selectedPaletteItemIndex = itemIndex;
        // Picking an item also switches back to the brush, at its current size, when another tool
        // is active. skipSound is set before the Brush call because the click sound was already
        // handled above.
        if (!controller.isBrushSelected)
        {
            controller.skipSound = true;
            controller.Brush(controller.brushSize);
        }
        // The mark's shape follows the button's place in the grid. With 12 colours in 4 columns,
        // index 11 gets cornerBottom, index 3 gets cornerTop and the others get rectangular. In a
        // single full row the last button matches both tests, and cornerBottom wins.
        if (markImage is not null)
            markImage.Sprite = itemIndex + 1 == colorButtonTransforms.Count ? cornerBottom : itemIndex + 1 == columnCount ? cornerTop : rectangular;
        List<Transform> buttons = type == PaletteType.Effect ? effectsButtonTransforms : colorButtonTransforms;
        if (paletteMark is not null && itemIndex >= 0 && itemIndex < buttons.Count)
        {
            // The mark's rectangle stretches over its parent, so under the button it takes the button's place and size.
            paletteMark.SetParent(buttons[itemIndex], false);
            paletteMark.LocalScale = Vector3.One;
        }
        // Only a plain colour sets the draw colour here; a pattern is passed on solely through
        // paletteType and selectedPaletteItemIndex.
        if (type == PaletteType.Color && controller.colorPalette is PaletteScriptableObject palette && itemIndex >= 0 && itemIndex < palette.colors.Count)
            controller.SetDrawColor(palette.colors[itemIndex]);
    }

    private static void Listen(GameObject button, Action click)
    {
        // A template without a Button still gives a visible entry that keeps its list position,
        // but it does not react to clicks.
        if (button.GetComponent<Button>() is not Button widget) return;
        widget.Clicked += click;
    }
}
