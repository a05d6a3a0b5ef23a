/*
 * Builds the two pages of the colouring activity: the picture choice and the drawing page with its
 * side panels. SelectionPage makes one card per name in ColoringBook.NAMES through PictureButton,
 * while GamePage places two panels and has ColorPanel and ButtonPanel fill them. The methods put
 * the buttons and panels they make into the shared ColoringController and connect the done and
 * back buttons to it. The page roots are returned to the caller.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

public static partial class DrawingScene
{
    public static readonly Vector2 PICTURE_CARD = new(520f, 420f);
    public static readonly Vector2 PICTURE_SPACING = new(60f, 60f);
    public static readonly Vector2 SIDE_BUTTON = new(220f, 150f);
    public static readonly Vector2 ROUND_BUTTON = new(150f, 150f);
    public const int PICTURES_PER_ROW = 3;
    public const int THUMBNAIL_WIDTH = 480;
    public const int THUMBNAIL_HEIGHT = 360;

    /// <summary>
    /// Builds the title, the grid of cards and the back button. The cards go to the controller in
    /// the order of ColoringBook.NAMES, so an index into pictureButtons is also an index into the
    /// names.
    /// </summary>
    private static RectTransform SelectionPage(RectTransform canvas, ColoringController controller)
    {
        RectTransform page = RectTransform.Create("Selection", canvas.Transform).Stretch();
        Label title = UiBuilder.Text(page, "Title", "Pick a picture to colour!", UiSkin.TITLE_SIZE);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(1400f, 140f));
        RectTransform grid = RectTransform.Create("Pictures", page.Transform);
        // Integer division rounded up, so a last row that is not full still counts: 7 pictures
        // give (7 + 2) / 3 = 3 rows, and 6 give 8 / 3 = 2.
        int rows = (ColoringBook.NAMES.Length + PICTURES_PER_ROW - 1) / PICTURES_PER_ROW;
        // Allows one spacing per card, so three columns take 3 * (520 + 60) = 1740 units although
        // the cards and the gaps between them need 1680. The anchor at 0.45 sits a little below
        // the middle, away from the title.
        grid.Place(new Vector2(0.5f, 0.45f), Vector2.Zero,
            new Vector2(PICTURES_PER_ROW * (PICTURE_CARD.X + PICTURE_SPACING.X), rows * (PICTURE_CARD.Y + PICTURE_SPACING.Y)));
        GridLayoutGroup layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = PICTURE_CARD;
        layout.Spacing = PICTURE_SPACING;
        // Must be the same count that the rows and the width above were worked out from, or the
        // cards would outgrow the rectangle.
        layout.Columns = PICTURES_PER_ROW;
        var buttons = new List<DrawingSelectButton>();
        for (int i = 0; i < ColoringBook.NAMES.Length; i++) buttons.Add(PictureButton(grid, ColoringBook.NAMES[i], ColoringBook.HasLock(i)));
        controller.pictureButtons = buttons.ToArray();
        // The room's own back button, at the same corner.
        Button back = UiBuilder.PictureButton(page, "BackButton", ButtonIconArt.Back(), UiSkin.Accent);
        back.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(UiSkin.MARGIN, -UiSkin.MARGIN), UiSkin.ROUND_BUTTON);
        back.Clicked += controller.Back;
        return page;
    }

    /// <summary>
    /// Builds one card: the outline drawing, a tune sticker in the top left corner and, if locked,
    /// a padlock in the top right. The pictures on it ignore the pointer, so a press anywhere on
    /// the card reaches its button.
    /// </summary>
    private static DrawingSelectButton PictureButton(RectTransform grid, string name, bool locked)
    {
        Image card = UiBuilder.Panel(grid, "Picture" + name, UiSkin.Card, UiSkin.Outlined);
        Button button = card.GameObject.AddComponent<Button>();
        Image thumbnail = UiBuilder.Panel(card.RectTransform, "Thumbnail", Color.White,
            Sprite.Whole(ColoringPictures.Outline(name, THUMBNAIL_WIDTH, THUMBNAIL_HEIGHT)));
        thumbnail.Type = ImageType.Simple;
        // An inset of 30 on each side leaves 460 by 360 units of the 520 by 420 card.
        thumbnail.RectTransform.Stretch(30f);
        thumbnail.RaycastTarget = false;
        Image tune = UiBuilder.Panel(card.RectTransform, "TuneMarker", Color.White, TunesArt.Sticker());
        tune.Type = ImageType.Simple;
        tune.RectTransform.Place(new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(110f, 110f));
        tune.RaycastTarget = false;
        // Stays null for a picture without a lock, so adLock being null means there is no padlock
        // to show or hide.
        GameObject? padlock = null;
        if (locked)
        {
            Image icon = UiBuilder.Panel(card.RectTransform, "Lock", Color.White, GiftArt.Padlock());
            icon.Type = ImageType.Simple;
            icon.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(100f, 120f));
            icon.RaycastTarget = false;
            padlock = icon.GameObject;
        }
        // The fields are filled before the component is attached, so it has its button and markers
        // from the moment it joins the object.
        return card.GameObject.AttachComponent(new DrawingSelectButton { button = button, adLock = padlock, tune = tune.GameObject });
    }

    /// <summary>
    /// Makes the drawing page. Each panel is first placed by Side, whose result the controller
    /// keeps, and then filled with its controls.
    /// </summary>
    private static RectTransform GamePage(RectTransform canvas, ColoringController controller)
    {
        RectTransform page = RectTransform.Create("Game", canvas.Transform).Stretch();
        Image colors = UiBuilder.Panel(page, "ColorPanel", UiSkin.Card);
        controller.colorPanel = Side(colors.RectTransform, 0f, ColoringBook.COLOR_PANEL_WIDTH);
        ColorPanel(colors.RectTransform, controller);
        Image buttons = UiBuilder.Panel(page, "ButtonPanel", UiSkin.Card);
        controller.buttonPanel = Side(buttons.RectTransform, 1f, ColoringBook.BUTTON_PANEL_WIDTH);
        ButtonPanel(buttons.RectTransform, controller);
        return page;
    }

    /// <summary>
    /// Stacks the controls down the panel at fixed distances from its top. The brushes are 170
    /// apart and 150 high, which leaves gaps of 20; the step of 220 before the zoom button sets it
    /// apart from them. A new button needs the offsets below it moved by hand.
    /// </summary>
    private static void ButtonPanel(RectTransform panel, ColoringController controller)
    {
        Button done = UiBuilder.Button(panel, "DoneButton", "Done", Palette.Mint);
        done.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), SIDE_BUTTON);
        done.Clicked += controller.Done;
        // The panel is too narrow for the arrow and a word, so the arrow alone, as in the room.
        Button back = UiBuilder.PictureButton(panel, "BackButton", ButtonIconArt.Back(), UiSkin.Accent);
        back.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -255f), UiSkin.ROUND_BUTTON);
        back.Clicked += controller.Back;
        controller.btnBrushSmall = MarkerButton<ButtonWithMarker>(panel, "BrushSmall", ColoringArt.Brush(BrushSize.Small), -480f);
        controller.btnBrushMedium = MarkerButton<ButtonWithMarker>(panel, "BrushMedium", ColoringArt.Brush(BrushSize.Medium), -650f);
        controller.btnBrushLarge = MarkerButton<ButtonWithMarker>(panel, "BrushLarge", ColoringArt.Brush(BrushSize.Large), -820f);
        ZoomButton zoom = MarkerButton<ZoomButton>(panel, "ZoomButton", ColoringArt.ZoomIn(), -1040f);
        // Finds the face image that MarkerButton put on the same object, not the ring, which is on
        // a child. ZoomButton can then swap this picture between the two zoom sprites.
        zoom.zoomImage = zoom.GetComponent<Image>();
        zoom.zoomIn = ColoringArt.ZoomIn();
        zoom.zoomOut = ColoringArt.ZoomOut();
        controller.btnZoom = zoom;
    }

    /// <summary>A round icon button with a ring that shows while it is the chosen one.</summary>
    private static T MarkerButton<T>(RectTransform panel, string name, Sprite icon, float y) where T : ButtonWithMarker, new()
    {
        Image face = UiBuilder.Panel(panel, name, Color.White, icon);
        face.Type = ImageType.Simple;
        face.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, y), ROUND_BUTTON);
        Image ring = UiBuilder.Panel(face.RectTransform, "Marker", Color.White, ColoringArt.Ring());
        ring.Type = ImageType.Simple;
        // Reaches 12 units past the face on each side, making the ring 174 across. In the gap of
        // 20 between brushes that leaves 8 before the next button.
        ring.RectTransform.Stretch(-12f);
        ring.RaycastTarget = false;
        // Starts hidden, so no button looks chosen until its marker is switched on.
        ring.GameObject.SetActive(false);
        T button = face.GameObject.AddComponent<T>();
        button.marker = ring.GameObject;
        return button;
    }
}
