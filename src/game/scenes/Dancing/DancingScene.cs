using System.Numerics;
using DancingMinigameV2;
using Engine.Objects;
using Engine.Scenes;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The rhythm game's stage: the theatre with its crowd and camera, the dancers, the countdown bar, the moves panels and buttons, the stage's music, and the game that drives them on the mini-game frame.</summary>
public static class DancingScene
{
    public static void Build(Scene scene)
    {
        StagePlacer.Stage stage = StagePlacer.Build();
        DanceGameController game = MinigameScene.Frame<DanceGameController>(scene, MinigameType.Dancing, Track.None,
            DanceRewardsPlacer.WinPopup, DanceRewardsPlacer.Shop, DanceRewardsPlacer.RewardPopup);
        LevelSelection levels = LevelsPlacer.Build();
        MusicPlacer.Build();

        RectTransform canvas = SceneBasics.SafeCanvas("Canvas");
        DancingMinigameV2.Timer timer = TimerBarPlacer.Build(canvas);
        MovesPanelsController panels = MovesUiPlacer.Panels(canvas);
        MovesButtonsController buttons = MovesUiPlacer.Buttons(canvas);
        Button home = UiBuilder.ExitButton(canvas, "HomeButton");
        home.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(StagePlacer.HOME_BUTTON_MARGIN.X, -StagePlacer.HOME_BUTTON_MARGIN.Y), UiSkin.WIDE_BUTTON);
        home.Clicked += game.ExitGame;
        GamePlacer.Build(game, canvas, new GamePlacer.Stage(stage, timer, panels, buttons, levels, home.GameObject));
    }
}
