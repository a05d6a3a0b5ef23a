/*
 * Builds the older win board by hand on the running dance stage, so that its components can be
 * worked without a scene of their own. The constructor does all the wiring: it finds the stage's
 * canvas, fills a reward panel with the move and formation lists, then joins the board, its reward
 * animation and its buttons. It needs an open DanceStage, because it looks up the popup and the
 * characters controller there. Callers then read the pieces through the properties and compare
 * pictures by the sprites kept here.
 */
using System.Linq;
using System.Numerics;
using DancingMinigameV2;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings.Tests.Game.Dance;

/// <summary>
/// The older in-scene win board as a scene would fill it, over the dance stage's interface: the board with its present and
/// next-level button, and the reward panel whose two menus are the shop's real move and formation lists.
/// </summary>
public sealed class OldWinBoard
{
    /// <summary>
    /// Each picture is a separate sprite object, so a check by reference can tell which of them a
    /// renderer holds, although they are all blank and of equal size.
    /// </summary>
    public Sprite WithReward { get; } = Picture("WithReward");
    public Sprite NoReward { get; } = Picture("NoReward");
    public Sprite Selected { get; } = Picture("Selected");
    public Sprite Default { get; } = Picture("Default");
    public Sprite FormationStart { get; } = Picture("FormationStart");

    public OldWinBoard()
    {
        // The popup serves only as a way to the canvas it hangs under. Without a parent carrying a
        // RectTransform, the build fails here.
        RectTransform canvas = DanceStage.Find<PopupDancingWin>().Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        RectTransform panel = RectTransform.Create("RewardPanel", canvas.Transform).Stretch(80f);
        Moves = DanceShopPage.Moves(panel);
        Formations = DanceShopPage.Formations(panel);
        Moves.Initialize();
        Formations.Initialize();
        // The lists are switched off one by one as well as through their panel. Showing a reward
        // therefore takes two steps, turning on the panel and turning on the one list that is
        // wanted.
        Moves.GameObject.SetActive(false);
        Formations.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);

        // Hangs directly from the canvas and not from the reward panel, so the board stays visible
        // while that panel is off. It begins with the picture for no reward.
        Image boardImage = UiBuilder.Panel(canvas, "OldWinBoard", Color.White, NoReward);
        boardImage.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(900f, 300f));
        CanvasGroup group = boardImage.GameObject.AddComponent<CanvasGroup>();
        Board = boardImage.GameObject.AddComponent<WinPopup>();
        Animation = boardImage.GameObject.AddComponent<ShowRewardPopup>();
        Animation.popupObject = panel.GameObject;
        Animation.selectedButtonImg = Selected;
        Animation.defaultButtonImg = Default;
        Animation.characterController = DanceStage.Find<CharactersController>();
        Animation.movesMenu = Menu(Moves, canvas, "MovesMenuButton");
        // Copies the common menu and adds the two members that only formations use; the moves menu
        // leaves them unset.
        Animation.formationsMenu = Menu(Formations, canvas, "FormationsMenuButton") with
        {
            formationImage = UiBuilder.Panel(canvas, "FormationImage", Color.Clear),
            startSprite = FormationStart,
        };
        Board.popupRenderer = boardImage;
        Board.winBoardWithReward = WithReward;
        Board.winBoardNoReward = NoReward;
        Board.winPopupGroup = group;
        Board.rewardGiftAnimation = Animation;
        Button present = UiBuilder.Button(boardImage.RectTransform, "Present", "Open", Palette.Rose);
        present.Rect().Place(new Vector2(0f, 0.5f), new Vector2(200f, 0f), new Vector2(300f, 200f));
        // Taps run through the board's own handlers, just as a scene's button events would. The
        // object is also handed to the board as its present, so that the board can show or hide
        // it.
        present.Clicked += Board.PresentClick;
        Board.present = present.GameObject;
        Button next = UiBuilder.Button(boardImage.RectTransform, "NextLevelButton", "Next", Palette.Butter);
        next.Rect().Place(new Vector2(1f, 0.5f), new Vector2(-200f, 0f), new Vector2(300f, 200f));
        next.Clicked += Board.NextLevelButton;
        NextButton = next.GameObject;
    }

    public WinPopup Board { get; }
    public ShowRewardPopup Animation { get; }
    public DanceShopTab Moves { get; }
    public DanceShopTab Formations { get; }
    public GameObject NextButton { get; }

    /// <summary>
    /// Searches both lists by the name of the enum value. Single throws when no entry or more than
    /// one matches, so a missing or doubled item is noticed at once.
    /// </summary>
    public MoveShopItem Item(MoveItemType type) => Moves.shopItems.Concat(Formations.shopItems).Single(i => i.ItemName == type.ToString());

    private static Sprite Picture(string name) => Sprite.Whole(new Texture(4, 4), 4f, name);

    /// <summary>
    /// The items are copied into an array at this moment, so a list has to be filled before its
    /// menu is made; entries added later would not appear in it. If the tab's display is of another
    /// kind, the casts give null and both animation members stay empty instead of failing. The menu
    /// button is a plain image, there only to have its sprite changed.
    /// </summary>
    private ShowRewardPopup.PopupMenu Menu(DanceShopTab tab, RectTransform canvas, string button) => new()
    {
        parentObject = tab.GameObject,
        items = tab.shopItems.ToArray(),
        menuButtonRenderer = UiBuilder.Panel(canvas, button, Color.White, Default),
        contentPanel = tab.contentPanel,
        animationDisplay = tab.display as ShopItemAnimationDisplay,
        animations = (tab.display as ShopItemAnimationDisplay)?.anims,
        startAnim = ZephlingAnimation.BodyIdle01,
    };
}
