/*
 * Fills the drawing page's colour panel with two tabs, a grid for colours and one for patterns,
 * and locks over the rows that are not free. ColorPanel is the entry: it builds the pieces with
 * Tab, Grid and Cover, then attaches a ColorPalette that receives them together with the
 * PaletteButton template. The grids hold no colour buttons at this point, just the locks and the
 * selection mark, which are kept out of the grid layout.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

public static partial class DrawingScene
{
    public static readonly Vector2 TAB_SIZE = new(170f, 120f);
    public const float GRID_TOP = 200f;
    public const float GRID_BOTTOM = 420f;
    public const float GRID_SIDE = 30f;

    private static void ColorPanel(RectTransform panel, ColoringController controller)
    {
        // The tabs are 170 wide and centred 95 to either side of the middle, which leaves 20
        // between them.
        ButtonWithMarker colorTab = Tab(panel, "ColorsTab", Swatch(), new Vector2(-95f, -90f));
        // Uses the first pattern as the tab's picture, so the effects list must not be empty.
        ButtonWithMarker effectsTab = Tab(panel, "PatternsTab", Sprite.Whole(ColoringPalettes.Effects().effects[0].tiledTex), new Vector2(95f, -90f));
        GameObject colorGrid = Grid(panel, "Colors");
        GameObject effectsGrid = Grid(panel, "Patterns");

        // Rounded up, so a part-filled last row counts. The number must be at least 1, since the
        // lock heights below are divided by it.
        int colorRows = (ColoringPalettes.Colors().colors.Count + ColoringPalettes.COLUMN_COUNT - 1) / ColoringPalettes.COLUMN_COUNT;
        // Rounded down, so a row that is only partly free falls under the lock.
        int freeRows = ColoringPalettes.FREE_COLORS / ColoringPalettes.COLUMN_COUNT;
        // Covers from the bottom up to the free rows. With 8 rows of which 2 are free, the lock
        // spans 0 to 0.75. Without the cast, the integer division would give 0 and lock the whole
        // grid.
        Cover(colorGrid, PaletteLockType.Colors, 0f, 1f - (float)freeRows / colorRows);
        // The pattern grid's cells are sized for the colours, so its rows sit at the top of the grid.
        float row = 1f / colorRows;
        // Each of the two pattern locks covers one row, counted from the top: with 8 colour rows
        // they span 0.875 to 1 and 0.75 to 0.875.
        Cover(effectsGrid, PaletteLockType.Effects1, 1f - row, 1f);
        Cover(effectsGrid, PaletteLockType.Effects2, 1f - 2f * row, 1f - row);

        Image mark = UiBuilder.Panel(colorGrid.GetComponent<RectTransform>()!, "PaletteMark", Color.White, ColoringArt.Mark("Rectangular", 0f, 0f));
        mark.RectTransform.Stretch(-6f);
        mark.RaycastTarget = false;
        // Without this the grid would treat the mark as one more cell and take over its position
        // and size.
        mark.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        controller.paletteMark = mark.Transform;

        // Attached last because it needs the grids, tabs and mark made above. The mark's transform
        // is the same one the controller holds, so both act on one object.
        panel.GameObject.AttachComponent(new ColorPalette
        {
            buttonTemplate = new Template("PaletteButton", PaletteButton),
            paletteMark = mark.Transform,
            markImage = mark,
            rectangular = ColoringArt.Mark("Rectangular", 0f, 0f),
            cornerTop = ColoringArt.Mark("CornerTop", 24f, 0f),
            cornerBottom = ColoringArt.Mark("CornerBottom", 0f, 24f),
            colorButtonsHolder = colorGrid,
            effectsButtonsHolder = effectsGrid,
            columnCount = ColoringPalettes.COLUMN_COUNT,
            colorPaletteButton = colorTab,
            effectsPaletteButton = effectsTab,
        });
    }

    /// <summary>
    /// Builds a tab with a tinted icon and an underline as its marker, 140 wide and set 10 below
    /// the tab's bottom edge. The underline is left active here, unlike the ring that MarkerButton
    /// hides.
    /// </summary>
    private static ButtonWithMarker Tab(RectTransform panel, string name, Sprite icon, Vector2 at)
    {
        Image face = UiBuilder.Panel(panel, name, Color.White, UiSkin.Outlined);
        face.RectTransform.Place(new Vector2(0.5f, 1f), at, TAB_SIZE);
        Image picture = UiBuilder.Panel(face.RectTransform, "Icon", Palette.Bubblegum, icon);
        picture.Type = ImageType.Simple;
        picture.RectTransform.Stretch(22f);
        picture.RaycastTarget = false;
        Image underline = UiBuilder.Panel(face.RectTransform, "Marker", UiSkin.AccentDeep);
        underline.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -10f), new Vector2(TAB_SIZE.X - 30f, 14f));
        underline.RaycastTarget = false;
        ButtonWithMarker tab = face.GameObject.AddComponent<ButtonWithMarker>();
        tab.marker = underline.GameObject;
        return tab;
    }

    private static GameObject Grid(RectTransform panel, string name)
    {
        RectTransform grid = RectTransform.Create(name, panel.Transform).Stretch();
        // OffsetMin is measured from the lower left corner and OffsetMax from the upper right,
        // hence the negative signs: the grid ends 200 below the panel's top and 420 above its
        // bottom.
        grid.OffsetMin = new Vector2(GRID_SIDE, GRID_BOTTOM);
        grid.OffsetMax = new Vector2(-GRID_SIDE, -GRID_TOP);
        grid.GameObject.AddComponent<GridLayoutGroup>();
        return grid.GameObject;
    }

    /// <summary>A lock over the grid's rows between two heights (0 bottom, 1 top), opened by an advert.</summary>
    private static void Cover(GameObject grid, PaletteLockType type, float from, float to)
    {
        Image cover = UiBuilder.Panel(grid.GetComponent<RectTransform>()!, "Lock" + type, UiSkin.Card.WithAlpha(0.92f));
        cover.RectTransform.AnchorMin = new Vector2(0f, from);
        cover.RectTransform.AnchorMax = new Vector2(1f, to);
        // With no extra size or offset, the cover spans exactly the rows between its anchors,
        // whatever the grid's height.
        cover.RectTransform.SizeDelta = Vector2.Zero;
        cover.RectTransform.AnchoredPosition = Vector2.Zero;
        cover.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        Image padlock = UiBuilder.Panel(cover.RectTransform, "Padlock", Color.White, GiftArt.Padlock());
        padlock.Type = ImageType.Simple;
        padlock.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(90f, 108f));
        padlock.RaycastTarget = false;
        // The button is on the cover itself and the padlock ignores the pointer, so a press on
        // either opens the same lock.
        Button button = cover.GameObject.AddComponent<Button>();
        cover.GameObject.AttachComponent(new ColorPaletteLock { paletteType = type, button = button });
    }

    /// <summary>
    /// The template's factory for one palette entry. It sets no size or colour, since the grid
    /// sizes its cells and the entry's look depends on what it stands for.
    /// </summary>
    private static GameObject PaletteButton()
    {
        RectTransform rect = RectTransform.Create("PaletteButton");
        Image image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Swatch();
        rect.GameObject.AddComponent<Button>();
        return rect.GameObject;
    }

    /// <summary>
    /// Drawn in white so that an image's colour decides the result, as with the colours tab, which
    /// tints it with Palette.Bubblegum.
    /// </summary>
    private static Sprite Swatch() => GiftArt.MakeOnce("ColoringSwatch", 96, 96, new Vector2(0.5f), b => b.RoundedRect(8, 8, 88, 88, 22, Color.White));
}
