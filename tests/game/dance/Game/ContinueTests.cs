/*
 * Breaks off a run while one of its waits is pending, continues it with coins and records the
 * sequences that start afterwards. Both tests subscribe to NewSequenceStart just before the
 * continue and then step past the wait, so a leftover of the stopped run would appear as an extra
 * entry in the list.
 */
using System.Collections.Generic;
using DancingMinigameV2;
using Xunit;

namespace Zephlings.Tests.Game.Dance;

/// <summary>A game over and a quick continue while a wait of the stopped run is still pending.</summary>
public sealed class ContinueTests
{
    /// <summary>
    /// Two seconds more than the epic start wait, so that a wait surviving the continue would have
    /// ended within it.
    /// </summary>
    private const float LONGER_THAN_ANY_WAIT = EpicMoment.EPIC_MOMENT_START_TIME + 2f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(45)]
    [InlineData(90)]
    [InlineData(150)]
    [InlineData(178)]
    public void A_continue_during_the_epic_start_wait_starts_the_first_epic_sequence_once_with_working_buttons_and_both_dancing(int frames)
    {
        using DanceStage stage = DanceRound.Open(level: 2);
        stage.TapToStart();
        stage.PlayFreestyle();
        stage.Game.StepFrames(frames);
        Assert.Equal(DanceGameController.GameState.EpicMoment, DanceRound.Controller.state);
        // Confirms that the chosen frame still lies inside the wait, before the first epic
        // sequence has begun.
        Assert.False(DanceRound.Sequence.sequenceWorking);
        var starts = new List<int>();
        DanceRound.Sequence.NewSequenceStart += _ => starts.Add(DanceRound.Controller.epicMoment!.epicMomentSequenceIndex);

        stage.ContinueWithCoins();
        stage.Game.StepSeconds(LONGER_THAN_ANY_WAIT);

        // Exactly one entry is allowed: a second start caused by the old wait would lengthen the
        // list.
        Assert.Equal(new[] { 0 }, starts);
        Assert.Equal(CharactersController.CharactersMode.CharactersMoveTogether, stage.Characters.charactersMode);
        stage.CompleteSequence();
        stage.UntilTapsCount();
        // Index 1 follows only if the taps of the restarted sequence were accepted, which shows
        // that the buttons work again.
        Assert.Equal(new[] { 0, 1 }, starts);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(25)]
    [InlineData(40)]
    public void A_continue_during_the_last_move_dance_restarts_the_failed_sequence_once_and_the_phase_goes_on(int frames)
    {
        using DanceStage stage = DanceRound.Open();
        stage.TapToStart();
        stage.CompleteSequence();
        stage.Game.StepFrames(frames);
        // The callback is still set, so the dance of the last move has not finished and the
        // interruption falls inside it.
        Assert.NotNull(stage.Characters.OnPlayerAnimationCompleted);
        var starts = new List<int>();
        DanceRound.Sequence.NewSequenceStart += _ => starts.Add(DanceRound.Controller.freestylePhase!.sequenceIndex);

        stage.ContinueWithCoins();
        stage.Game.StepSeconds(LONGER_THAN_ANY_WAIT);

        // Sequence 0 was completed before the break, so the continue has to resume at 1, and only
        // once.
        Assert.Equal(new[] { 1 }, starts);
        stage.CompleteSequence();
        stage.UntilTapsCount();
        Assert.Equal(new[] { 1, 2 }, starts);
    }
}
