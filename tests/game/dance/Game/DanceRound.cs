using System.Linq;
using DancingMinigameV2;
using Engine.Objects;
using Lumbrix;
using Zephlings.Tests.Game.Minigames.Frame;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance;

/// <summary>Plays the rhythm game on a <see cref="DanceStage"/> by tapping its real buttons and coins.</summary>
public static class DanceRound
{
    public const int WAIT_FRAMES = 60 * 15;

    public static DanceGameController Controller => DanceStage.Find<DanceGameController>();

    public static MovesSequence Sequence => Controller.movesSequence!;

    /// <summary>Taps the tap area and waits for the first sequence's buttons to take taps.</summary>
    public static void TapToStart(this DanceStage stage)
    {
        stage.Game.Tap(DanceStage.Find<TapToStart>().GameObject);
        stage.UntilTapsCount();
    }

    /// <summary>Steps until a sequence runs and its due button takes taps.</summary>
    public static void UntilTapsCount(this DanceStage stage) =>
        stage.Game.StepUntil(() => Sequence.sequenceWorking && DueButton(stage) is { active: true }
            && stage.Buttons.Transform.LocalScale == stage.Buttons.startScale, WAIT_FRAMES, "a sequence waits for taps on the row at full size");

    /// <summary>A stage whose player holds coins enough for continues, at the given hand-made level (1 the first).</summary>
    public static DanceStage Open(int level = 1, int coins = 100) => new(before: () =>
    {
        SavedData.SetInt(CoinsBar.COINS, coins);
        SavedData.SetInt(CreatedLevels.LAST_COMPLETED_LEVEL, level - 1);
    });

    /// <summary>Lets the bar run out now and waits for the continue offer; the bar keeps the level's length for later.</summary>
    public static PopupController GameOver(this DanceStage stage)
    {
        float length = stage.Timer.time;
        stage.Timer.SetTime(stage.Timer.timer);
        stage.Game.StepUntil(() => MinigameVisit.Shown is PopupWatchAdToContinue, WAIT_FRAMES, "the continue offer");
        stage.Timer.SetTime(length);
        return MinigameVisit.Shown!;
    }

    /// <summary>Pays the continue with coins.</summary>
    public static void ContinueWithCoins(this DanceStage stage) => stage.Game.TapPopupButton(stage.GameOver(), "CoinButton");

    public static MoveButton? DueButton(DanceStage stage) =>
        Sequence.sequenceWorking ? stage.Buttons.moveButtons.FirstOrDefault(b => b.buttonId == Sequence.sequence[Sequence.sequenceIndex].id) : null;

    public static void TapMove(this DanceStage stage, int id) =>
        stage.Game.Tap(stage.Buttons.moveButtons.First(b => b.buttonId == id && b.GameObject.ActiveSelf).button!.GameObject);

    public static void TapDue(this DanceStage stage) => stage.TapMove(Sequence.sequence[Sequence.sequenceIndex].id);

    /// <summary>Any offered move that is not the due one.</summary>
    public static void TapWrong(this DanceStage stage)
    {
        int due = Sequence.sequence[Sequence.sequenceIndex].id;
        stage.TapMove(stage.Buttons.moveButtons.First(b => b.GameObject.ActiveSelf && b.buttonId != due).buttonId);
    }

    /// <summary>Taps the running sequence through to its end.</summary>
    public static void CompleteSequence(this DanceStage stage)
    {
        stage.UntilTapsCount();
        int count = Sequence.completedSequenceCount;
        while (Sequence.completedSequenceCount == count) stage.TapDue();
    }

    public static void PlayFreestyle(this DanceStage stage)
    {
        while (Controller.state == DanceGameController.GameState.FreestylePhase)
        {
            stage.CompleteSequence();
            stage.Game.StepUntil(() => Sequence.sequenceWorking || Controller.state != DanceGameController.GameState.FreestylePhase, WAIT_FRAMES, "the next sequence or the epic moment");
        }
    }

    /// <summary>Plays every epic sequence; the last tap ends the epic moment.</summary>
    public static void PlayEpic(this DanceStage stage)
    {
        EpicMoment epic = Controller.epicMoment!;
        while (epic.epicMomentWorking)
        {
            stage.CompleteSequence();
            stage.Game.StepUntil(() => Sequence.sequenceWorking || !epic.epicMomentWorking, WAIT_FRAMES, "the next epic sequence or the end");
        }
    }
}
