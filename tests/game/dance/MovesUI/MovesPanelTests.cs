/*
 * Exercises the panels that show a sequence of moves as icons: choosing a panel by size, filling
 * it, and showing or hiding it by scale or by slide. UpdatePanel must come first, because it sets
 * currentPanel, on which the later show, hide and refill calls work. ShowPanel then starts a
 * tween, and the tests step the clock past its length before reading the result. Refused calls
 * throw nothing; they show up as log lines, a missing callback or an unchanged state, so those are
 * what the tests check.
 */
using System.Linq;
using System.Numerics;
using DancingMinigameV2;
using Engine.Platform;
using Xunit;

namespace Zephlings.Tests.Game.Dance.MovesUI;

public sealed class MovesPanelTests
{
    /// <summary>
    /// The remainder keeps the index inside the move list, so any count can be asked for; past the
    /// end of the list the moves repeat.
    /// </summary>
    private static Move[] Moves(int count) => Enumerable.Range(0, count).Select(i => DanceMoves.Get(i % DanceMoves.All.Count)).ToArray();

    /// <summary>
    /// The capacities met here are 3, 5 and 8, and the smallest that fits is taken: 4 moves pass
    /// over the panel for 3 and land in the one for 5. Row scale follows the number of moves and
    /// not the panel: 6 and 7 share the panel for 8, but only 7 is shrunk.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1f)]
    [InlineData(3, 3, 1f)]
    [InlineData(4, 5, 1f)]
    [InlineData(6, 8, 1f)]
    [InlineData(7, 8, MovesUiPlacer.LONG_ROW_SCALE)]
    [InlineData(8, 8, MovesUiPlacer.LONG_ROW_SCALE)]
    public void A_sequence_takes_the_first_panel_that_holds_it_with_its_icons_and_the_row_scaled_for_their_count(int count, int capacity, float rowScale)
    {
        using var stage = new DanceStage();
        MovesPanelsController panels = stage.Panels;

        panels.UpdatePanel(Moves(count));

        MovesPanel panel = panels.currentPanel!;
        Assert.Equal(capacity, panel.allowedMovesCount);
        Assert.True(panel.GameObject.ActiveSelf);
        // Counts over the whole icon list, so a surplus icon left on would be caught, while the
        // checks below take only the first count icons.
        Assert.Equal(count, panel.movesIcons.Count(i => i.Active && i.GameObject.ActiveSelf));
        Assert.Equal(Moves(count).Select(m => m.icon), panel.movesIcons.Take(count).Select(i => i.image!.Sprite));
        // Only the first icon is marked to pulse, as it is the move due first. For three moves the
        // expected flags are true, false, false.
        Assert.Equal(new[] { true }.Concat(Enumerable.Repeat(false, count - 1)), panel.movesIcons.Take(count).Select(i => i.pulsate));
        Assert.Equal(rowScale, panel.iconsParent!.LocalScale.X, 3);
    }

    [Fact]
    public void A_panel_refilled_with_fewer_moves_hides_the_rest_and_a_sequence_too_long_for_every_panel_shows_nothing()
    {
        using var stage = new DanceStage();
        MovesPanelsController panels = stage.Panels;
        panels.UpdatePanel(Moves(5));
        // Refills the current panel without choosing another. The five icons stay in the list and
        // three are switched off, even though two moves would fit the panel for 3.
        panels.UpdatePanelIcons(Moves(2), false);

        Assert.Equal(5, panels.currentPanel!.movesIcons.Count);
        Assert.Equal(2, panels.currentPanel.movesIcons.Count(i => i.GameObject.ActiveSelf));
        // Six moves exceed this panel's five places. A panel for 8 exists, but a refill does not
        // look for it and logs an error instead.
        panels.UpdatePanelIcons(Moves(6), false);
        Assert.True(stage.Game.Log.Contains("Too many moves to show", LogLevel.Error));

        // Nine is more than the largest panel holds, so the earlier choice is dropped and
        // currentPanel becomes null. The ShowPanel call below then finds no panel and logs that
        // instead of throwing.
        panels.UpdatePanel(Moves(9));
        Assert.Null(panels.currentPanel);
        Assert.True(stage.Game.Log.Contains("Panel with moves size: 9 not found", LogLevel.Error));
        panels.ShowPanel(false, false, null);
        Assert.True(stage.Game.Log.Contains("No active panel on the screen", LogLevel.Error));
    }

    [Fact]
    public void A_shown_panel_scales_in_calls_back_once_then_pulses_the_due_icon_and_a_second_show_is_ignored()
    {
        using var stage = new DanceStage();
        MovesPanelsController panels = stage.Panels;
        panels.UpdatePanel(Moves(3));
        int shown = 0;

        panels.ShowPanel(false, false, () => shown++);
        // Made before any frame is stepped, so the first show is still under way. Had this call
        // been accepted, its callback would have raised the count to 2.
        panels.ShowPanel(false, false, () => shown++);
        stage.Game.StepSeconds(MovesPanel.SCALE_TIME + 0.05f);

        MovesPanel panel = panels.currentPanel!;
        Assert.Equal(1, shown);
        Assert.True(stage.Game.Log.Contains("Panel already opened"));
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        // The pulse starts only after the panel has scaled in, and only on the icon due. The other
        // icons must still have the default id, meaning that no tween runs on them.
        Assert.NotEqual(MoveIcon.DEFAULT_TWEEN_ID_VALUE, panel.movesIcons[0].tweenID);
        Assert.All(panel.movesIcons.Skip(1), i => Assert.Equal(MoveIcon.DEFAULT_TWEEN_ID_VALUE, i.tweenID));
        stage.Game.StepSeconds(MovesUiPlacer.ICON_PULSE_TIME + 0.02f);
        // The pulse began somewhere within the 0.05 s margin of the earlier step, so this reading
        // can land slightly off the peak. The range therefore allows 0.02 below the maximum.
        Assert.InRange(panel.movesIcons[0].Transform.LocalScale.X, MovesUiPlacer.ICON_PULSE_MAX - 0.02f, MovesUiPlacer.ICON_PULSE_MAX);
    }

    [Fact]
    public void A_panel_slides_down_from_above_and_back_up_hiding_its_icons()
    {
        using var stage = new DanceStage();
        MovesPanelsController panels = stage.Panels;
        panels.UpdatePanel(Moves(4));
        MovesPanel panel = panels.currentPanel!;
        var rect = panel.GetComponent<global::Engine.Widgets.RectTransform>()!;

        // The first argument picks the slide instead of the scaling. After a single frame the
        // panel must still be above its resting place, which shows that it travels there and does
        // not jump.
        panels.ShowPanel(true, false, null);
        stage.Game.StepFrames(1);
        Assert.True(rect.AnchoredPosition.Y > panel.downTransform!.AnchoredPosition.Y);
        stage.Game.StepSeconds(MovesUiPlacer.SLIDE_TIME + 0.05f);
        Assert.Equal(panel.downTransform.AnchoredPosition, rect.AnchoredPosition);

        panels.HidePanel(true);
        // The slide back has to finish before the checks: the panel then rests on topTransform,
        // counts as closed and has its icons switched off.
        stage.Game.StepSeconds(MovesUiPlacer.SLIDE_TIME + 0.05f);
        Assert.Equal(panel.topTransform!.AnchoredPosition, rect.AnchoredPosition);
        Assert.False(panel.panelOpened);
        Assert.All(panel.movesIcons, i => Assert.False(i.GameObject.ActiveSelf));
    }

    [Fact]
    public void Hiding_a_panel_already_at_zero_scale_closes_it_without_calling_back_and_a_refused_slide_calls_nothing()
    {
        using var stage = new DanceStage();
        MovesPanelsController panels = stage.Panels;
        panels.UpdatePanel(Moves(3));
        MovesPanel panel = panels.currentPanel!;
        int hidden = 0;

        panel.ShowPanel(false, false, null);
        // Comes before any frame, while the panel is still at zero scale. With nothing to shrink
        // it closes at once and skips the callback, so a caller must not wait for the callback in
        // this case.
        panel.HidePanel(false, () => hidden++);
        stage.Game.StepSeconds(1f);

        Assert.False(panel.panelOpened);
        Assert.Equal(0, hidden);
        // After a full second the scale is still zero, so the show that was started first did not
        // carry on and open the closed panel.
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
        panel.topDownAnimAllowed = false;
        // The same counter is passed again, so a refused slide that still called back would make
        // it 1. The refusal is logged with the panel's name.
        panel.TopDownAnimation(true, () => hidden++);
        stage.Game.StepSeconds(1f);
        Assert.Equal(0, hidden);
        Assert.True(stage.Game.Log.Contains("Panel top down animation not allowed: " + panel.Name, LogLevel.Error));
    }

    [Fact]
    public void A_forced_stop_refuses_the_next_show()
    {
        using var stage = new DanceStage();
        MovesPanelsController panels = stage.Panels;
        panels.UpdatePanel(Moves(3));
        // Forbids showing after the panel has been chosen, so currentPanel is set and the refusal
        // comes from this switch and not from a missing panel.
        panels.ShowAllowed(false);

        panels.ShowPanel(false, false, null);

        Assert.False(panels.currentPanel!.panelOpened);
        Assert.True(stage.Game.Log.Contains("Panel show not allowed", LogLevel.Error));
    }
}
