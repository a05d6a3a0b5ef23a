using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>
/// The dance scene's reward pieces: the record that carries a won item to the room, the controller that gives it,
/// the win popup with its present and stars, and the shop and reward popups the present opens.
/// </summary>
public static class DanceRewardsPlacer
{
    public static readonly Vector2 PRESENT_AT = new(300f, -70f);
    public static readonly Vector2 PRESENT_SIZE = new(330f, 352f);

    /// <summary>The dancing creature stands left of the middle, so the present has the right side.</summary>
    public static readonly Vector3 CREATURE_AT = new(-130f, -190f, 0f);
    public const float CAPTION_Y = -185f;
    public const float STAR_SIZE = 150f;

    /// <summary>Where each star waits and where it lands (top-anchored), and how long it flies: they land one after another.</summary>
    public static readonly (Vector2 From, Vector2 To, float Time)[] STARS =
    {
        (new Vector2(0f, -300f), new Vector2(-200f, -310f), 0.45f),
        (new Vector2(0f, -300f), new Vector2(0f, -285f), 0.6f),
        (new Vector2(0f, -300f), new Vector2(200f, -310f), 0.75f),
    };

    /// <summary>A star overshoots its alpha and its way, then settles: the alpha shows the overshoot, the place stops at the end.</summary>
    public static Curve StarCurve() => new(new Keyframe(0f, 0f, 0f, 2.2f), new Keyframe(0.7f, 1.15f), new Keyframe(1f, 1f));

    public static readonly Sounds[] REWARD_SOUNDS = { Sounds.GiftAppear, Sounds.Sparkles };
    public static readonly Sounds[] OPEN_SOUNDS = { Sounds.BoxOpen, Sounds.Sparkles };

    /// <summary>The record the scene starts with (a second one, while one waits, goes again) and the controller that fills it.</summary>
    public static RewardController Controller(DanceGameController game)
    {
        new GameObject(nameof(Reward)).AddComponent<Reward>();
        RewardController controller = game.GameObject.AddComponent<RewardController>();
        controller.soundEffects = System.Array.ConvertAll(REWARD_SOUNDS, SoundBank.Sound);
        return controller;
    }

    public static PopupController Shop(RectTransform canvas) => ShopPopup.Build(canvas.Transform);

    public static PopupController RewardPopup(RectTransform canvas) => RewardPopupWindow.Build<DancingRewardPopup>(canvas.Transform);

    public static PopupMinigameWin WinPopup(RectTransform canvas)
    {
        RectTransform window = MinigamePopups.Window(canvas, Popups.Win, MinigamePopups.END_WINDOW);
        PopupDancingWin popup = window.GameObject.AddComponent<PopupDancingWin>();
        popup.popupType = Popups.Win;
        Image board = UiBuilder.Panel(window, "Board", Color.White, DanceRewardArt.BoardNoReward());
        board.Type = ImageType.Simple;
        board.RaycastTarget = false;
        board.RectTransform.Stretch();
        popup.popupRenderer = board;
        popup.winBoardWithReward = DanceRewardArt.BoardWithReward();
        popup.winBoardNoReward = DanceRewardArt.BoardNoReward();

        MinigamePopups.Title(window, "Title", MinigamePopups.WIN_TITLE, -90f, Palette.Pine);
        popup.levelText = MinigamePopups.Title(window, "Level", "", CAPTION_Y, Palette.Plum);
        popup.levelText.FontSize = UiSkin.FONT_SIZE * 1.2f;
        popup.animatedStars = Stars(window);
        popup.skeleton = MinigamePopups.Preview(window, ZephlingAnimation.RandomDance, ZephlingAnimation.FaceHappy01);
        popup.skeleton.Transform.LocalPosition = CREATURE_AT;
        popup.coinsCollected = MinigamePopups.CoinsLine(window);
        popup.present = Present(window, popup).GameObject;

        float side = (MinigamePopups.BUTTON.X + MinigamePopups.BUTTON_GAP) / 2f;
        Button home = UiBuilder.Button(window, "ExitButton", "Back home", Palette.Mint);
        home.Rect().Place(new Vector2(0.5f, 0f), new Vector2(-side, MinigamePopups.BUTTON_Y), MinigamePopups.BUTTON);
        home.Clicked += popup.ExitGame;
        Button next = UiBuilder.Button(window, "NextLevelButton", "Next level", Palette.Butter);
        next.Rect().Place(new Vector2(0.5f, 0f), new Vector2(side, MinigamePopups.BUTTON_Y), MinigamePopups.BUTTON);
        next.Clicked += popup.NextLevelButton;
        return popup;
    }

    private static DancingMinigameAnimatedStar[] Stars(RectTransform window)
    {
        var stars = new DancingMinigameAnimatedStar[STARS.Length];
        for (int i = 0; i < STARS.Length; i++)
        {
            (Vector2 from, Vector2 to, float time) = STARS[i];
            RectTransform end = RectTransform.Create("StarPlace" + i, window.Transform).Place(new Vector2(0.5f, 1f), to, Vector2.Zero);
            Image image = UiBuilder.Panel(window, "Star" + i, Color.Clear, DanceRewardArt.ResultStar(true));
            image.Type = ImageType.Simple;
            image.RaycastTarget = false;
            image.RectTransform.Place(new Vector2(0.5f, 1f), from, new Vector2(STAR_SIZE));
            DancingMinigameAnimatedStar star = image.GameObject.AddComponent<DancingMinigameAnimatedStar>();
            star.time = time;
            star.curve = StarCurve();
            star.disabledStar = DanceRewardArt.ResultStar(false);
            star.goToTransform = end.Transform;
            stars[i] = star;
        }
        return stars;
    }

    private static DancePresent Present(RectTransform window, PopupDancingWin popup)
    {
        Image box = UiBuilder.Panel(window, "Present", Color.White, DanceRewardArt.Present());
        box.Type = ImageType.Simple;
        box.RectTransform.Place(new Vector2(0.5f, 0.5f), PRESENT_AT, PRESENT_SIZE);
        box.RectTransform.Pivot = new Vector2(0.5f);
        DancePresent present = box.GameObject.AddComponent<DancePresent>();
        present.openSounds = System.Array.ConvertAll(OPEN_SOUNDS, SoundBank.Sound);
        present.sparkles = DanceRewardArt.Sparkles();
        Button button = box.GameObject.AddComponent<Button>();
        button.Clicked += () => present.Open(popup.PresentClick);
        box.GameObject.SetActive(false);
        return present;
    }
}
