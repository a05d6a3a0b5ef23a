using System.Numerics;
using DancingMinigameV2;
using Engine.Objects;
using Engine.Scenes;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The rhythm game's stage: the theatre with its crowd and camera, the dancers, the countdown bar, the moves panels and buttons, and the stage's music.</summary>
public static class DancingScene
{
    public static readonly Vector2 HOME_BUTTON_SIZE = new(330f, 130f);
    public static readonly Vector2 HOME_BUTTON_MARGIN = new(40f, 40f);

    public static void Build(Scene scene)
    {
        SceneAudio.Controllers();
        StagePlacer.Stage stage = StagePlacer.Build();
        SkeletonActivity activity = new GameObject("Activity").AddComponent<SkeletonActivity>();
        activity.scene = Scenes.Dancing;
        new GameObject(nameof(SceneTimeTracker)).AddComponent<SceneTimeTracker>();
        LevelSelection levels = LevelsPlacer.Build();
        MusicPlacer.Build();

        RectTransform canvas = SceneBasics.SafeCanvas("Canvas");
        DancingMinigameV2.Timer timer = TimerBarPlacer.Build(canvas);
        MovesUiPlacer.Panels(canvas);
        MovesButtonsController buttons = MovesUiPlacer.Buttons(canvas);
        Button home = UiBuilder.Button(canvas, "HomeButton", "Home", Palette.Mint);
        home.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(HOME_BUTTON_MARGIN.X, -HOME_BUTTON_MARGIN.Y), HOME_BUTTON_SIZE);
        home.Clicked += activity.ExitGame;

        DanceStageOpening opening = new GameObject(nameof(DanceStageOpening)).AddComponent<DanceStageOpening>();
        opening.levelSelection = levels;
        opening.movesButtonsController = buttons;
        opening.charactersController = stage.Characters;
        opening.timer = timer;
        SceneBasics.Fader();
    }
}
