/*
 * Builds the dance floor's on-screen controls on one safe-area canvas and hands them to the
 * DanceFloorController. Interface is the entry: it gets finished pieces from TimeBar, Icon and
 * Menu, wraps MenuButton in two templates for the menus' buttons, and adds the exit button and the
 * countdown cover itself. Build calls it while the controller's object is still inactive, so the
 * fields filled here are set before the controller starts. Positions are canvas units from an
 * anchor, with negative y running down from the top.
 */
using System.Numerics;
using DancingMinigameV2;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

public static partial class DanceFloorScene
{
    public const float MARGIN = 40f;
    public static readonly Vector2 HOME_BUTTON = UiSkin.WIDE_BUTTON;
    public static readonly Vector2 MENU_TOGGLE = new(380f, 150f);
    public static readonly Vector2 MENU_ICON = new(96f, 96f);
    public const float MENU_CAPTION_SIZE = 40f;
    public const float MENU_WIDTH = 380f;

    /// <summary>The moves menu starts under the home button.</summary>
    public const float MENU_TOP = -2f * MARGIN - 170f;
    /// <summary>
    /// The gap counts towards the whole menu's height: 150 for the toggle, 14 for the gap and 1250
    /// for the list make 1414.
    /// </summary>
    public const float MENU_GAP = 14f;
    public const float MENU_HEIGHT = 1250f;
    public const float MENU_SPACING = 20f;
    public const float MENU_PADDING = 20f;
    public const float MOVE_PICTURE = 200f;
    public static readonly Vector2 TIME_BAR = new(900f, 70f);
    public const float TIME_BAR_TOP = -60f;
    /// <summary>
    /// Taken off on all four sides, so the fill's clip is 884 by 54 inside the 900 by 70 bar.
    /// </summary>
    public const float TIME_BAR_INSET = 8f;
    public static readonly Vector2 ICON_SIZE = new(150f, 150f);
    public static readonly Vector2 ICON_AT = new(560f, -40f);
    public const float COUNTDOWN_SIZE = 280f;
    public const float COVER_ALPHA = 0.45f;
    public static readonly Color NOTIFY_COLOUR = Palette.Sunny;
    public static readonly Color UNSELECTED_MOVE = new(1f, 1f, 1f, 0.92f);

    private static void Interface(DanceFloorController controller)
    {
        RectTransform canvas = SceneBasics.SafeCanvas("Canvas");
        controller.timer = TimeBar(canvas);
        controller.boomboxIcon = Icon(canvas);
        controller.movesScroller = Menu(canvas, "MovesMenu", "Moves", ButtonIconArt.Moves(), new Vector2(0f, 1f), new Vector2(MARGIN, MENU_TOP));
        // The x anchor picks the side and the offset's sign must follow it: 1 with -MARGIN brings
        // this menu 40 units in from the right edge, where the moves menu uses 0 with +MARGIN. The
        // home button is on the other side, so this menu can start at the top margin instead of
        // MENU_TOP.
        controller.formationsScroller = Menu(canvas, "FormationsMenu", "Formations", ButtonIconArt.Formations(), new Vector2(1f, 1f), new Vector2(-MARGIN, -MARGIN));
        // The templates get a factory rather than a finished button, so one MenuButton serves both
        // types.
        controller.moveBtnPrefab = new Template<DanceMoveButton>("DanceMoveButton", () => MenuButton<DanceMoveButton>("DanceMoveButton"));
        controller.formationBtnPrefab = new Template<MoveSelectButton>("FormationButton", () => MenuButton<MoveSelectButton>("FormationButton"));
        controller.textEffects = FeedbackPlacer.Praise(canvas);
        Button home = UiBuilder.ExitButton(canvas, "HomeButton");
        home.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(MARGIN, -MARGIN), HOME_BUTTON);
        home.Clicked += controller.ExitGame;
        Image cover = UiBuilder.Panel(canvas, "CountdownFade", Color.Black.WithAlpha(COVER_ALPHA));
        // A negative inset pushes the cover 200 units past the canvas on each side, so the dimming
        // also reaches the screen outside the safe area.
        cover.RectTransform.Stretch(-200f);
        // The cover lies over the controls, so it must let the pointer through, or the menus and
        // the home button could not be pressed while it shows.
        cover.RaycastTarget = false;
        controller.countdownFade = cover;
        // As a child of the cover, the word disappears with it when the cover's object is switched
        // off.
        Label word = UiBuilder.Text(cover.RectTransform, "CountdownText", "", COUNTDOWN_SIZE);
        word.Color = Palette.Sunny;
        word.OutlineColor = Palette.Plum;
        word.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200f, 400f));
        controller.countdownText = word;
    }

    /// <summary>
    /// Nests a frame, a masked clip inset from it, and the fill that the timer is given to drive.
    /// The clip keeps the fill off the frame's rim wherever the timer puts it.
    /// </summary>
    private static DanceFloorTimer TimeBar(RectTransform canvas)
    {
        Image frame = UiBuilder.Panel(canvas, "TimeBar", UiSkin.Track, UiSkin.Pill);
        frame.RaycastTarget = false;
        frame.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, TIME_BAR_TOP), TIME_BAR);
        RectTransform clip = RectTransform.Create("Clip", frame.Transform).Stretch(TIME_BAR_INSET);
        clip.GameObject.AddComponent<RectMask>();
        Image fill = UiBuilder.Panel(clip, "Fill", Palette.Bubblegum, UiSkin.Pill);
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch();
        DanceFloorTimer timer = frame.GameObject.AddComponent<DanceFloorTimer>();
        timer.progressBar = fill.RectTransform;
        timer.fillingUp = true;
        return timer;
    }

    private static DanceFloorBoomboxIcon Icon(RectTransform canvas)
    {
        RectTransform badge = RectTransform.Create("BoomboxIcon", canvas.Transform).Place(new Vector2(0.5f, 1f), ICON_AT, ICON_SIZE);
        Image glow = UiBuilder.Panel(badge, "Glow", Palette.Butter.WithAlpha(0.85f), UiSkin.Dot);
        glow.RaycastTarget = false;
        // Grows the glow 14 units past the badge on each side, to 178 by 178 round the 150 by 150
        // icon.
        glow.RectTransform.Stretch(-14f);
        Image shadow = Picture(badge, "Shadow");
        shadow.Color = Palette.Plum.WithAlpha(0.3f);
        // Shifts the shadow 6 right and 8 down so that it shows past the picture. This must come
        // after Picture, whose Stretch sets the rectangle.
        shadow.RectTransform.AnchoredPosition = new Vector2(6f, -8f);
        Image picture = Picture(badge, "Picture");
        // Neither image has a sprite yet; the component gets both of them along with the three
        // boombox sprites to choose from.
        DanceFloorBoomboxIcon icon = badge.GameObject.AddComponent<DanceFloorBoomboxIcon>();
        (icon.img1, icon.img2) = (picture, shadow);
        (icon.flowerBoombox, icon.fluffyBoombox, icon.unicornBoombox) = (BoomboxArt.Icon(BoomboxType.Flower), BoomboxArt.Icon(BoomboxType.Fluffy), BoomboxArt.Icon(BoomboxType.Unicorn));
        return icon;
    }

    /// <summary>
    /// Makes an image that fills its parent and lets the pointer through to it. Callers may tint,
    /// shift or resize the result, as MenuButton does with Place.
    /// </summary>
    private static Image Picture(RectTransform parent, string name)
    {
        Image image = UiBuilder.Panel(parent, name, Color.White);
        image.Type = ImageType.Simple;
        image.RaycastTarget = false;
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>
    /// A toggle with the sliding list under it, clipped below the toggle so a closed list disappears behind it. Both
    /// menus are of the kind whose prompt shakes a button and calls back, so the prompts go on all dance long.
    /// </summary>
    private static ScrollViewButton Menu(RectTransform canvas, string name, string caption, Sprite icon, Vector2 anchor, Vector2 at)
    {
        RectTransform menu = RectTransform.Create(name, canvas.Transform).Place(anchor, at, new Vector2(MENU_WIDTH, MENU_TOGGLE.Y + MENU_GAP + MENU_HEIGHT));
        // The clip takes the lower 1250 units of the menu and stays put, while the equally large
        // panel inside it is what the scroller moves. A mask on the panel itself would travel with
        // the list and hide nothing.
        RectTransform clip = RectTransform.Create("Clip", menu.Transform).Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(MENU_WIDTH, MENU_HEIGHT));
        clip.GameObject.AddComponent<RectMask>();
        RectTransform panel = RectTransform.Create("Panel", clip.Transform).Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(MENU_WIDTH, MENU_HEIGHT));
        ScrollView scroll = panel.GameObject.AddComponent<ScrollView>();
        RectTransform content = RectTransform.Create("Container", panel.Transform);
        // Anchored along the panel's top edge with a top pivot, so the width follows the panel and
        // the height, zero at first, extends downwards as the column fits its buttons.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        VerticalLayoutGroup column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = MENU_SPACING;
        column.Padding = new Padding(0f, 0f, MENU_PADDING, MENU_PADDING);
        column.ChildAlignment = new Vector2(0.5f, 1f);
        column.FitContent = true;
        (scroll.Viewport, scroll.Content) = (panel, content);
        Button toggle = UiBuilder.IconButton(menu, "Toggle", caption, Palette.Bubblegum, icon, MENU_ICON);
        // Relies on IconButton naming its label's object "Caption"; under another name this chain
        // would throw while the scene is being built.
        toggle.Transform.Find("Caption")!.GetComponent<Label>()!.FontSize = MENU_CAPTION_SIZE;
        toggle.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), Vector2.Zero, MENU_TOGGLE);
        ScrollViewButton scroller = menu.GameObject.AddComponent<ScrollViewButton>();
        scroller.button = toggle;
        scroller.scrollerType = ScrollViewButton.ScrollerType.DanceFloorMoves;
        scroller.scrollTransform = panel;
        scroller.scrollRect = scroll;
        scroller.verticalLayoutGroup = column;
        scroller.notifyParticles = new GameObject(nameof(DanceUIParticle), menu.Transform).AddComponent<DanceUIParticle>();
        return scroller;
    }

    /// <summary>
    /// Builds one square button for either menu. The border, the Button and T share the root
    /// object, while the move's picture is a child that ignores the pointer, so a press on it
    /// reaches the root.
    /// </summary>
    private static T MenuButton<T>(string name) where T : MoveSelectButton, new()
    {
        RectTransform root = RectTransform.Create(name);
        root.SizeDelta = new Vector2(DanceFloorController.MOVE_BUTTON_SIZE);
        Image border = root.GameObject.AddComponent<Image>();
        border.Sprite = DanceFloorArt.ButtonFrame(false);
        Button button = root.GameObject.AddComponent<Button>();
        Image move = Picture(root, "Move");
        move.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(MOVE_PICTURE));
        T select = root.GameObject.AddComponent<T>();
        select.button = button;
        select.imgBorder = border;
        // The same frame the border was given above, so a new button's border already matches the
        // unselected state.
        select.unselectedBorder = DanceFloorArt.ButtonFrame(false);
        select.selectedBorder = DanceFloorArt.ButtonFrame(true);
        select.imgMove = move;
        select.unselectedMove = UNSELECTED_MOVE;
        select.selectedMove = Color.White;
        select.notifyColor = NOTIFY_COLOUR;
        return select;
    }
}
