/*
 * Covers how moves are drawn at random and how they reach the panel and the buttons. The first
 * tests set or read the pool in allMoves and draw from it many times, comparing the ids seen with
 * those allowed. The forwarder test calls the sequence's methods and reads the result on the
 * stage's own panel and buttons. The last two build an endless holder by hand, once with moves and
 * once without.
 */
using System.Collections.Generic;
using System.Linq;
using DancingMinigameV2;
using Engine.Platform;
using Xunit;

namespace Zephlings.Tests.Game.Dance;

/// <summary>The random sequences of the move sequence, the endless random holder, and the panel and button forwarders, on the real stage.</summary>
public sealed class RandomMovesTests
{
    /// <summary>
    /// Enough draws for each allowed id to turn up: with three equally likely ids and one move a
    /// draw, the chance that one is missing after 60 draws is below one in a billion.
    /// </summary>
    private const int DRAWS = 60;

    /// <summary>Pool (move ids, in order), moves asked for, buttons the draw may use; the ids a draw may hold.</summary>
    public static TheoryData<int[], int, int, int[]> SEQUENCES => new()
    {
        { new[] { 0, 1, 2, 3 }, 4, 2, new[] { 0, 1 } },
        { new[] { 0, 1, 2, 3 }, 2, 4, new[] { 0, 1, 2, 3 } },
        { new[] { 5, 5, 7 }, 3, 3, new[] { 5, 7 } },
        { new[] { 5, 5, 7 }, 3, 2, new[] { 5 } },
        { new[] { 0, 1, 2 }, 3, 1, new[] { 0 } },
        { new[] { 0, 1, 2 }, 1, 3, new[] { 0, 1, 2 } },
        { new[] { 0, 1 }, 5, 40, new[] { 0, 1 } },
        { new[] { 0, 1, 2 }, 0, 3, new int[0] },
    };

    /// <summary>
    /// The button limit counts pool entries, not different ids: from 5, 5, 7 a limit of 2 reaches
    /// only the two fives, while a limit of 3 also reaches 7. A limit above the pool's size, such
    /// as 40 for two moves, takes the whole pool.
    /// </summary>
    [Theory]
    [MemberData(nameof(SEQUENCES))]
    public void A_random_sequence_draws_from_the_first_buttons_of_the_pool_and_mixes_its_moves_whenever_they_can_differ(int[] pool, int icons, int buttons, int[] allowed)
    {
        using var stage = new DanceStage();
        MovesSequence sequence = DanceRound.Sequence;
        sequence.allMoves = pool.Select(DanceMoves.Get).ToArray();
        var seen = new HashSet<int>();

        for (int i = 0; i < DRAWS; i++)
        {
            List<Move> moves = sequence.GenerateMovesSequence(icons, buttons, null);
            Assert.Equal(icons, moves.Count);
            Assert.All(moves, m => Assert.Contains(m.id, allowed));
            // With two or more moves and two or more allowed ids, no draw may repeat a single move
            // throughout. One icon or one allowed id cannot be mixed, so those cases are left out.
            if (icons >= 2 && allowed.Length >= 2) Assert.Contains(moves, m => m.id != moves[0].id);
            seen.UnionWith(moves.Select(m => m.id));
        }
        // The ids seen are sorted, so the allowed ids in the table must be in rising order. When
        // no moves are asked for, both sides are empty.
        Assert.Equal(allowed, seen.Order());
    }

    [Fact]
    public void An_empty_pool_gives_no_moves_and_says_so()
    {
        using var stage = new DanceStage();
        MovesSequence sequence = DanceRound.Sequence;
        sequence.allMoves = [];

        // An empty pool yields an empty list or null rather than an exception, and the error log
        // is the only sign of it.
        Assert.Empty(sequence.GenerateMovesSequence(3, 3, null));
        Assert.Null(sequence.GetRandomMove(3));
        Assert.True(stage.Game.Log.Contains("no moves to draw from", LogLevel.Error));
    }

    [Fact]
    public void The_stage_pool_holds_every_move_and_a_random_move_comes_from_the_first_buttons_only()
    {
        using var stage = new DanceStage();
        MovesSequence sequence = DanceRound.Sequence;
        Assert.Equal(DanceMoves.All, sequence.allMoves);

        // The limit of 3 lets only the first three entries of the pool through, however many moves
        // follow them.
        int[] drawn = Enumerable.Range(0, DRAWS * 3).Select(_ => sequence.GetRandomMove(3)!.id).Distinct().Order().ToArray();
        Assert.Equal(new[] { 0, 1, 2 }, drawn);
    }

    [Fact]
    public void The_forwarders_fill_show_and_hide_the_stages_panel_and_buttons()
    {
        using var stage = new DanceStage();
        MovesSequence sequence = DanceRound.Sequence;
        Move[] moves = [DanceMoves.Get(3), DanceMoves.Get(8), DanceMoves.Get(12)];

        sequence.UpdateMovesPanel(moves);
        sequence.ShowMovesPanel(false, true, null);
        stage.Game.StepSeconds(1f);
        MovesPanel panel = stage.Panels.currentPanel!;
        Assert.True(panel.panelOpened);
        Assert.Equal(3, panel.movesIcons.Count(i => i.Active));

        // Leaving out the first move must clear its icon, so the count falls from three to two.
        sequence.UpdateMovesPanelIcons(moves[1..], false);
        Assert.Equal(2, panel.movesIcons.Count(i => i.Active));
        sequence.HideMovesPanel(false);
        stage.Game.StepSeconds(1f);
        Assert.False(panel.panelOpened);

        sequence.ShowMovesButtons(true, false, true);
        // No frame is stepped between the call and this check, so the row must reach full size
        // within the call itself.
        Assert.Equal(stage.Buttons.startScale, stage.Buttons.Transform.LocalScale);
        sequence.ActivateMovesButtons(false);
        Assert.All(stage.Buttons.moveButtons, b => Assert.False(b.active));
        sequence.ShowMovesButtons(false, false, false);
        Assert.Equal(System.Numerics.Vector3.Zero, stage.Buttons.Transform.LocalScale);
    }

    [Fact]
    public void The_endless_holder_fills_the_panel_with_allowed_moves_offers_them_as_buttons_and_ignores_taps()
    {
        using var stage = new DanceStage();
        var holder = new global::Engine.Objects.GameObject("Endless").AddComponent<InfinityMoveSequence>();
        // The holder is created here and not found on the stage, so it is given the stage's panel
        // and button controllers before it starts.
        holder.movesPanelsController = stage.Panels;
        holder.movesButtonsController = stage.Buttons;
        stage.Game.StepFrames(1);
        List<Move> allowed = [DanceMoves.Get(1), DanceMoves.Get(6), DanceMoves.Get(11)];

        holder.StartWorking(5, allowed);
        stage.Game.StepSeconds(1f);

        Assert.True(holder.sequenceWorking);
        Assert.Equal(5, holder.movesCount);
        Assert.Equal(5, holder.sequence.Count);
        Assert.All(holder.sequence, m => Assert.Contains(m, allowed));
        // The panel shows as many icons as moves were asked for, while the buttons show each
        // allowed move once and in the given order: five icons, three buttons.
        Assert.Equal(5, stage.Panels.currentPanel!.movesIcons.Count(i => i.Active));
        MoveButton[] shown = stage.Buttons.moveButtons.Where(b => b.GameObject.ActiveSelf).ToArray();
        Assert.Equal(allowed.Select(m => m.id), shown.Select(b => b.buttonId));
        Assert.Equal(stage.Buttons.startScale, stage.Buttons.Transform.LocalScale);

        // A copy, so that a change the tap made to the holder's own list would show in the
        // comparison.
        List<Move> before = holder.sequence.ToList();
        var heard = new List<int>();
        stage.Buttons.MoveButtonClick += heard.Add;
        stage.Game.Tap(shown[1].button!.GameObject);
        stage.Game.StepFrames(2);
        // The button controller does raise the tap, which proves that it arrived and that the
        // holder left its sequence alone.
        Assert.Equal([allowed[1].id], heard);
        Assert.Equal(before, holder.sequence);
        Assert.True(holder.sequenceWorking);

        holder.Stop();
        Assert.False(holder.sequenceWorking);
    }

    [Fact]
    public void The_endless_holder_without_allowed_moves_shows_an_empty_run_and_says_so()
    {
        using var stage = new DanceStage();
        // No panel or button controller is assigned, so a start without allowed moves has to end
        // in the log message and an empty sequence without them.
        var holder = new global::Engine.Objects.GameObject("Endless").AddComponent<InfinityMoveSequence>();

        holder.StartWorking(4, []);

        Assert.Empty(holder.sequence);
        Assert.True(stage.Game.Log.Contains("no allowed moves", LogLevel.Error));
    }
}
