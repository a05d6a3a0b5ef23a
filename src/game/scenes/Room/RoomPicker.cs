/*
 * Builds the creature picker as a full canvas: a dimmed backdrop, a title, a carousel of boards,
 * two side arrows and a back button. Build asks Board for one page at a time, and Board asks
 * CreatureButton for each cell, so a single button list grows through both and ends up in creature
 * order. The carousel gets the boards and arrows, and the UIAnimalSelection on the canvas gets the
 * carousel, the buttons, the card faces and the three rigs. The content is left inactive, so
 * nothing shows until other code activates it.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The main room's creature picker: a dimmed overlay with pages of twelve creature buttons (four across, three
/// down), arrows at the sides and a close button. There are enough pages for every creature a player can own.
/// </summary>
public static class RoomPicker
{
    /// <summary>
    /// Above RoomPopups.SORT_ORDER, which is 100, so the picker's canvas sorts in front of an open
    /// popup.
    /// </summary>
    public const int SORT_ORDER = 500;
    public const int COLUMNS = 4;
    public const int ROWS = 3;
    /// <summary>
    /// Wider than the grid of buttons, which takes 4 * 330 + 3 * 44 = 1452, so 298 stay free on
    /// each side of a board.
    /// </summary>
    public const float BOARD_WIDTH = 2048f;
    public static readonly Vector2 BUTTON = new(330f, 330f);
    public static readonly Vector2 GAP = new(44f, 36f);
    public static readonly Vector2 ARROW = new(170f, 230f);
    public const float ARROW_MARGIN = 60f;
    public const float CREATURE_PIXELS_PER_UNIT = 92f;
    /// <summary>
    /// Measured from the button's centre: half a button is 165, so the creature's origin sits 37
    /// above the lower edge.
    /// </summary>
    public const float CREATURE_FOOT = -128f;

    /// <summary>Pages for every kind but <see cref="UnicornTypes.None"/>.</summary>
    public static int BoardCount => (OwnableKinds + UIAnimalSelection.BUTTONS_PER_BOARD - 1) / UIAnimalSelection.BUTTONS_PER_BOARD;

    /// <summary>
    /// Counted from the enum on each call, so BoardCount follows when a kind is added. With twelve
    /// buttons to a board, 12 kinds give one board and 13 give two.
    /// </summary>
    public static int OwnableKinds => System.Enum.GetValues<UnicornTypes>().Count(t => t != UnicornTypes.None);

    /// <summary>Enough to hide what the picker opened over, so nothing behind reads between its cards.</summary>
    public const float BACKDROP_ALPHA = 0.94f;

    public static UIAnimalSelection Build()
    {
        Canvas canvas = Canvas.Create("PickerCanvas", SORT_ORDER);
        var root = canvas.RectTransform;
        RectTransform content = RectTransform.Create("Picker", root.Transform).Stretch();
        Image dim = content.GameObject.AddComponent<Image>();
        dim.Color = Palette.Ink.WithAlpha(BACKDROP_ALPHA);
        Label title = UiBuilder.Text(content, "Title", "Who comes along?", UiSkin.TITLE_SIZE, Engine.Text.TextAlignment.Center);
        title.Color = Color.White;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(1400f, 140f));

        // Shared by the boards: each Board call appends its buttons here, and the selection
        // receives the finished list.
        var buttons = new List<UIAnimalSelectionBtn>();
        RectTransform area = RectTransform.Create("Carousel", content.Transform);
        area.Place(new Vector2(0.5f, 0.47f), Vector2.Zero, new Vector2(BOARD_WIDTH, ROWS * BUTTON.Y + (ROWS - 1) * GAP.Y));
        // Fully transparent, so it is not seen; it gives the area a surface for the pointer in the
        // gaps between buttons.
        Image grab = area.GameObject.AddComponent<Image>();
        grab.Color = Color.Clear;
        Sprite empty = PickerArt.Empty();
        var boards = new List<UIBoard>();
        // Boards must be built in ascending order, because a button's place in the list has to
        // match the index in its name.
        for (int b = 0; b < BoardCount; b++) boards.Add(Board(area, b, empty, buttons));
        UIBoardCarousel carousel = area.GameObject.AttachComponent(new UIBoardCarousel
        {
            boardWidth = BOARD_WIDTH,
            boards = boards,
            leftArrow = RoundButton<UIBoardArrow>(content, "LeftArrow", ButtonIconArt.Left(), new Vector2(0f, 0.47f), new Vector2(ARROW_MARGIN, 0f), ARROW),
            rightArrow = RoundButton<UIBoardArrow>(content, "RightArrow", ButtonIconArt.Right(), new Vector2(1f, 0.47f), new Vector2(-ARROW_MARGIN, 0f), ARROW),
        });
        AnimatableButton back = RoundButton<AnimatableButton>(content, "BackButton", ButtonIconArt.Back(), new Vector2(0f, 1f), new Vector2(UiSkin.MARGIN, -UiSkin.MARGIN), UiSkin.ROUND_BUTTON);
        // RoundButton switches its button on, so this has to come after it; the back button stays
        // off until other code enables it.
        back.isInteractive = false;
        // Only the content is switched off. The canvas object that carries UIAnimalSelection stays
        // active, and parentObj is the handle for showing the rest.
        content.GameObject.SetActive(false);
        return canvas.GameObject.AttachComponent(new UIAnimalSelection
        {
            parentObj = content.GameObject,
            boardCarousel = carousel,
            buttons = buttons,
            colors = PickerArt.FACES.Select(PickerArt.Face).ToList(),
            smallUnicorn = CreatureRigs.Small,
            tallUnicorn = CreatureRigs.Tall,
            pegasieUnicorn = CreatureRigs.Flying,
            backBtn = back,
        });
    }

    /// <summary>
    /// Adds one page's cells to the shared list as well as to the page. The last page is filled
    /// with buttons too, even where there are fewer kinds than cells.
    /// </summary>
    private static UIBoard Board(RectTransform area, int index, Sprite empty, List<UIAnimalSelectionBtn> buttons)
    {
        RectTransform page = RectTransform.Create("Board" + index, area.Transform).Stretch();
        UIBoard board = page.GameObject.AddComponent<UIBoard>();
        board.rectTransform = page;
        // Outer size of the grid without a trailing gap. It assumes BUTTONS_PER_BOARD equals
        // COLUMNS * ROWS; more buttons would run on below the area.
        Vector2 grid = new(COLUMNS * BUTTON.X + (COLUMNS - 1) * GAP.X, ROWS * BUTTON.Y + (ROWS - 1) * GAP.Y);
        for (int i = 0; i < UIAnimalSelection.BUTTONS_PER_BOARD; i++)
        {
            int column = i % COLUMNS, row = i / COLUMNS;
            // Offsets run from the board's centre to the button's centre, left to right and top to
            // bottom. Columns stand at -561, -187, 187 and 561, rows at 366, 0 and -366.
            var at = new Vector2(-grid.X / 2f + BUTTON.X / 2f + column * (BUTTON.X + GAP.X), grid.Y / 2f - BUTTON.Y / 2f - row * (BUTTON.Y + GAP.Y));
            buttons.Add(CreatureButton(page, index * UIAnimalSelection.BUTTONS_PER_BOARD + i, at, empty));
        }
        return board;
    }

    private static UIAnimalSelectionBtn CreatureButton(RectTransform page, int index, Vector2 at, Sprite empty)
    {
        Image face = UiBuilder.Panel(page, "Creature" + index, Color.White, empty);
        face.RectTransform.Place(new Vector2(0.5f), at, BUTTON);
        var spineObject = new GameObject("Spine", face.Transform);
        RectTransform spineRect = spineObject.AddComponent<RectTransform>();
        // A zero-sized rectangle serves as a mere point for the skeleton to stand on.
        spineRect.Place(new Vector2(0.5f), new Vector2(0f, CREATURE_FOOT), Vector2.Zero);
        SkeletonGraphic spine = SkeletonGraphic.AddTo(spineObject, CreatureRigs.Small);
        spine.PixelsPerUnit = CREATURE_PIXELS_PER_UNIT;
        UnicornSkinControllerUI skin = spineObject.AddComponent<UnicornSkinControllerUI>();
        skin.skeleton = spine;
        // The cell starts as an empty card; the small rig is only a starting skeleton and stays
        // hidden until the object is activated.
        spineObject.SetActive(false);
        UIAnimalSelectionBtn button = face.GameObject.AddComponent<UIAnimalSelectionBtn>();
        button.spine = spine;
        button.skinController = skin;
        button.buttonImg = face;
        button.disabledButton = empty;
        return button;
    }

    /// <summary>
    /// The type parameter lets the same look carry a plain AnimatableButton or a UIBoardArrow, and
    /// the caller gets the concrete type back without a cast.
    /// </summary>
    private static T RoundButton<T>(RectTransform parent, string name, Sprite icon, Vector2 anchor, Vector2 offset, Vector2 size) where T : AnimatableButton, new()
    {
        Image face = UiBuilder.Panel(parent, name, UiSkin.Accent, UiSkin.Outlined);
        face.RectTransform.Place(anchor, offset, size);
        UiBuilder.CentredPicture(face.RectTransform, icon, UiSkin.BUTTON_ICON);
        T button = face.GameObject.AddComponent<T>();
        button.isInteractive = true;
        return button;
    }
}
