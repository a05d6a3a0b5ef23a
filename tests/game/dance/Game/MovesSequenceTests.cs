/*
 * Drives a move sequence directly and records its events as text, so that one string states both
 * which events came and in what order. The theory taps real buttons by letter and then compares
 * the events, the due index, the pulsating button and the icons left. The other test covers the
 * stopped state, which only ResetScript ends.
 */
using System.Collections.Generic;
using System.Linq;
using DancingMinigameV2;
using Xunit;

namespace Zephlings.Tests.Game.Dance;

/// <summary>The sequence A, B, C (the level's first three buttons) driven by taps on the real buttons before any phase listens.</summary>
public sealed class MovesSequenceTests
{
    /// <summary>
    /// In "ACAB" the C comes while B is due: the event names the due move, the index returns to 0
    /// with no second "New A", and A and B then lead on to C at index 2. A sequence's last move
    /// raises Completed in place of Correct.
    /// </summary>
    [Theory]
    [InlineData("ABC", "New A|Correct A|New B|Correct B|New C|Completed ABC", -1)]
    [InlineData("AC", "New A|Correct A|New B|Wrong B", 0)]
    [InlineData("B", "New A|Wrong A", 0)]
    [InlineData("ABA", "New A|Correct A|New B|Correct B|New C|Wrong C", 0)]
    [InlineData("ACAB", "New A|Correct A|New B|Wrong B|Correct A|New B|Correct B|New C", 2)]
    [InlineData("A", "New A|Completed A", -1)]
    public void Taps_raise_the_sequence_events_in_order_and_a_wrong_tap_starts_over_unless_on_the_first_move(string taps, string expected, int dueAfter)
    {
        using var stage = new DanceStage();
        MovesSequence sequence = DanceRound.Sequence;
        Move[] offered = stage.Controller.levelSettings!.MoveUsedInLevel;
        var byLetter = new Dictionary<char, Move> { ['A'] = offered[0], ['B'] = offered[1], ['C'] = offered[2] };
        string Name(Move m) => byLetter.First(p => p.Value == m).Key.ToString();
        var events = new List<string>();
        sequence.OnNewMove += m => events.Add("New " + Name(m));
        sequence.CorrectMoveClick += m => events.Add("Correct " + Name(m));
        sequence.WrongMoveClick += m => events.Add("Wrong " + Name(m));
        sequence.OnSequenceCompleted += s => events.Add("Completed " + string.Concat(s.Select(Name)));
        int runs = 0;
        sequence.NewSequenceStart += _ => runs++;
        Move[] moves = taps == "A" ? new[] { byLetter['A'] } : new[] { byLetter['A'], byLetter['B'], byLetter['C'] };

        sequence.ResetScript();
        sequence.NextMovesSequence(moves, false);
        stage.UntilTapsCount();
        foreach (char tap in taps) stage.TapMove(byLetter[tap].id);

        Assert.Equal(expected.Split('|'), events);
        // Starting over after a wrong tap goes on with the same run, so the start event is not
        // raised again.
        Assert.Equal(1, runs);
        if (dueAfter < 0)
        {
            Assert.False(sequence.sequenceWorking);
            return;
        }
        Assert.Equal(dueAfter, sequence.sequenceIndex);
        Assert.True(stage.Buttons.GetButtonById(moves[dueAfter].id)!.pulsateAllowed);
        // Icons remain only for moves still to be made: with three moves and index 2 due, one is
        // left.
        Assert.Equal(moves.Length - dueAfter, stage.Panels.currentPanel!.movesIcons.Count(i => i.Active));
    }

    [Fact]
    public void After_a_forced_stop_a_new_sequence_is_refused_and_taps_are_ignored_until_a_reset()
    {
        using var stage = new DanceStage();
        MovesSequence sequence = DanceRound.Sequence;
        Move[] moves = stage.Controller.levelSettings!.MoveUsedInLevel.Take(2).ToArray();
        int taps = 0;
        sequence.OnNewMove += _ => taps++;

        sequence.ResetScript();
        sequence.NextMovesSequence(moves, false);
        stage.UntilTapsCount();
        sequence.ForceStop(false);
        // Called on the sequence itself, so no button's own state can keep the tap from reaching
        // it.
        sequence.MoveButtonClickDetected(moves[0].id);
        sequence.NextMovesSequence(moves, false);

        Assert.False(sequence.sequenceWorking);
        // The counter follows OnNewMove: the one count is the first move offered at the start, and
        // neither the late tap nor the refused sequence adds another.
        Assert.Equal(1, taps);
        sequence.ResetScript();
        sequence.NextMovesSequence(moves, false);
        Assert.True(sequence.sequenceWorking);
    }
}
