/*
 * Checks what surrounds the taps of the epic moment: star size, light, camera, the time bar, the
 * payout and the way on to a restart or the next level. Each test opens its own stage, taps to
 * start and plays freestyle to its end, since the epic moment only follows that phase. The
 * DanceRound helpers step the game until a sequence takes taps, so the checks read a settled state
 * between them.
 */
using System.Numerics;
using DancingMinigameV2;
using Xunit;
using Zephlings.Tests.Game.Minigames.Frame;

namespace Zephlings.Tests.Game.Dance;

/// <summary>The epic moment of the second level (two epic sequences), played through the real buttons.</summary>
public sealed class EpicMomentTests
{
    /// <summary>
    /// Looked up through the controller on each read, so a stage must be open before this is used.
    /// </summary>
    private static EpicMomentEffects Effects => DanceRound.Controller.epicMoment!.effects!;

    private static Vector3 StarSize => Effects.starTransform!.LocalScale;

    [Fact]
    public void The_star_grows_with_taps_falls_back_to_its_sequence_start_size_sways_yellow_before_the_last_and_the_bar_stands_between()
    {
        using DanceStage stage = DanceRound.Open(level: 2);
        stage.TapToStart();
        stage.PlayFreestyle();
        stage.UntilTapsCount();
        Assert.Equal(CameraController.State.EpicMoment, stage.Camera.cameraState);
        Assert.True(Effects.lightingEffects!.IsOn);
        // No epic move has been tapped yet, so the star still has its starting size.
        Assert.Equal(Effects.startStarScale, StarSize);
        Assert.False(Effects.shakeStar);

        stage.CompleteSequence();
        Vector3 afterFirst = StarSize;
        Assert.True(afterFirst.X > Effects.startStarScale.X);
        float bar = stage.Timer.timer;
        // Nine tenths of the pause keeps the step inside the gap between sequences, where the bar
        // must not move.
        stage.Game.StepSeconds(EpicMoment.TIME_BEFORE_NEXT_SEQUENCE * 0.9f);
        Assert.Equal(bar, stage.Timer.timer);
        stage.UntilTapsCount();
        Assert.True(Effects.shakeStar);

        stage.TapDue();
        stage.TapDue();
        Assert.True(StarSize.X > afterFirst.X);
        // The wrong tap takes the star back to the size it had when this sequence began, not to
        // the size before the first sequence, and the sequence back to its first move.
        stage.TapWrong();
        Assert.Equal(afterFirst, StarSize);
        Assert.Equal(0, DanceRound.Sequence.sequenceIndex);

        stage.PlayEpic();
        bar = stage.Timer.timer;
        // Stops 0.2 seconds short of the wait, where no popup may show yet; the 0.4 seconds
        // stepped below then end 0.2 seconds past it.
        stage.Game.StepSeconds(DanceGameController.TIME_AFTER_EPIC_MOMENT - 0.2f);
        Assert.Equal(bar, stage.Timer.timer);
        Assert.Null(MinigameVisit.Shown);
        stage.Game.StepSeconds(0.4f);
        Assert.Equal(stage.Controller.levelSettings!.CoinsCount.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Assert.IsType<PopupDancingWin>(MinigameVisit.Shown).coinsCollected!.Text);
        Assert.False(Effects.shakeStar);
        Assert.Equal(CameraController.State.Idle, stage.Camera.cameraState);
    }

    [Fact]
    public void A_lost_epic_moment_pays_nothing_and_its_restart_plays_the_level_again_with_star_light_and_camera_reset()
    {
        using DanceStage stage = DanceRound.Open(level: 2);
        // Read after Open has stored the player's coins, so the later comparison shows that the
        // loss neither paid nor cost any.
        int saved = CoinsBar.GetCoinsCount();
        stage.TapToStart();
        stage.PlayFreestyle();
        stage.UntilTapsCount();
        stage.TapDue();

        stage.Game.TapPopupButton(stage.GameOver(), "DeclineButton");

        Assert.IsType<PopupMinigameLose>(MinigameVisit.Shown);
        Assert.Equal(0, stage.Controller.coinsCollected);
        Assert.Equal(saved, CoinsBar.GetCoinsCount());
        stage.Game.TapPopupButton(MinigameVisit.Shown!, "RestartButton");
        stage.Game.StepSeconds(StageLayout.CAMERA_MOVE_TIME + 0.2f);
        Assert.Equal(CameraController.State.Idle, stage.Camera.cameraState);
        Assert.False(Effects.lightingEffects!.IsOn);
        Assert.Equal(Effects.startStarScale, StarSize);
        Assert.Equal(0f, Effects.star!.Color.A);
        stage.UntilTapsCount();
        Assert.Equal(DanceGameController.GameState.FreestylePhase, stage.Controller.state);
        Assert.Equal(0, stage.Controller.freestylePhase!.sequenceIndex);
        Assert.Equal(CharactersController.CharactersMode.OpponentShowNextMove, stage.Characters.charactersMode);
    }

    [Fact]
    public void The_next_level_follows_in_the_same_stage_without_the_tap_area_and_the_progress_is_saved()
    {
        using DanceStage stage = DanceRound.Open();
        stage.TapToStart();
        stage.PlayFreestyle();
        stage.PlayEpic();
        stage.Game.StepUntil(() => MinigameVisit.Shown is PopupMinigameWin, DanceRound.WAIT_FRAMES, "the win popup");

        stage.Game.TapPopupButton(MinigameVisit.Shown!, "NextLevelButton");
        stage.UntilTapsCount();

        Assert.Equal(2, stage.Controller.LevelNumber);
        // Open stored 0 completed levels for level 1, so the win must raise the saved value to 1
        // while the stage already plays level 2.
        Assert.Equal(1, Lumbrix.SavedData.GetInt(CreatedLevels.LAST_COMPLETED_LEVEL, 0));
        Assert.False(DanceStage.Find<TapToStart>().GameObject.ActiveSelf);
        Assert.Null(MinigameVisit.Shown);
        Assert.Equal(DanceGameController.GameState.FreestylePhase, stage.Controller.state);
        Assert.Equal(stage.Controller.levelSettings!.FreestyleSequences[0].moves, DanceRound.Sequence.sequence);
    }
}
