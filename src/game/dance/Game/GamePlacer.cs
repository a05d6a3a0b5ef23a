/*
 * Assembles the dance game by adding its components and wiring them to the stage's ready-made
 * parts. One MovesSequence, one timer and one set of characters are shared by the controller and
 * the freestyle phase, so a stop or restart from either side acts on the same objects. The tap
 * area is a translucent, stretched panel whose button calls TapToStart.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>Builds the game on the stage: the move sequence, both phases, the feedback, the tap to start and the reward.</summary>
public static class GamePlacer
{
    public const string TAP_TO_START = "Tap to start!";
    public const float TAP_TEXT_SIZE = 120f;

    public readonly record struct Stage(StagePlacer.Stage Theatre, Timer Timer, MovesPanelsController Panels, MovesButtonsController Buttons, LevelSelection Levels, GameObject HomeButton);

    public static void Build(DanceGameController game, RectTransform canvas, Stage stage)
    {
        MovesSequence sequence = game.GameObject.AddComponent<MovesSequence>();
        sequence.movesPanelsController = stage.Panels;
        sequence.movesButtonsController = stage.Buttons;
        sequence.tutorial = FeedbackPlacer.Tutorial();
        // Order matters: random sequences draw from the front of this pool, so a draw limited to 3
        // buttons sees only its first 3 moves.
        sequence.allMoves = System.Linq.Enumerable.ToArray(DanceMoves.All);
        sequence.correctClickSound = SoundBank.Sound(Sounds.DanceLandCorrect);
        sequence.wrongClickSound = SoundBank.Sound(Sounds.DanceLandIncorrect);
        sequence.sequenceCompletedSound = new[] { SoundBank.Sound(Sounds.DanceCrowdCheer), SoundBank.Sound(Sounds.Pop) };

        FreestylePhase freestyle = game.GameObject.AddComponent<FreestylePhase>();
        freestyle.charactersController = stage.Theatre.Characters;
        freestyle.movesSequence = sequence;
        freestyle.timer = stage.Timer;

        game.movesSequence = sequence;
        game.freestylePhase = freestyle;
        game.charactersController = stage.Theatre.Characters;
        game.movesButtonsController = stage.Buttons;
        game.epicMoment = EpicPlacer.Build(stage.Theatre, stage.Timer);
        game.timer = stage.Timer;
        game.levelName = FeedbackPlacer.LevelName(canvas);
        game.levelSelection = stage.Levels;
        game.homeButtonObj = stage.HomeButton;
        // Makes StartGame wait for the opponent's walk-in before the level and its timer begin.
        game.useSceneEnterCharacterAnim = true;
        FeedbackPlacer.Praise(canvas);
        game.tapToStart = TapArea(canvas);
        // Comes last, so the controller passed in already holds the parts assigned above.
        game.reward = DanceRewardsPlacer.Controller(game);
    }

    private static TapToStart TapArea(RectTransform canvas)
    {
        Image area = UiBuilder.Panel(canvas, nameof(TapToStart), Palette.Ink.WithAlpha(0.25f));
        area.RectTransform.Stretch();
        // Beneath the stage's own interface, so the way home stays tappable before the first level.
        area.Transform.SetAsFirstSibling();
        Label text = UiBuilder.Text(area.RectTransform, "TapText", TAP_TO_START, TAP_TEXT_SIZE);
        text.Color = Color.White;
        text.OutlineColor = Palette.Plum;
        // The label is stretched over the whole area; as a raycast target it could take the taps
        // meant for the button.
        text.RaycastTarget = false;
        text.RectTransform.Stretch();
        // Sits on the panel's own object, so the panel's image is the surface that takes the tap.
        Button button = area.GameObject.AddComponent<Button>();
        TapToStart tap = area.GameObject.AddComponent<TapToStart>();
        button.Clicked += tap.Click;
        return tap;
    }
}
