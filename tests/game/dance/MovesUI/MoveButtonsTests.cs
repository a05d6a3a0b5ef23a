/*
 * Drives the dance stage's row of move buttons through its controller and reads back the buttons'
 * state, scale, tween ids, sounds and log lines. Each test opens its own DanceStage and disposes
 * it at the end, so nothing carries over between tests. Most then call UpdateButtons to fill the
 * row from move ids, act on it by taps or direct calls, and step the simulated clock for as long
 * as a tween needs. Helpers turn ids into moves and pick out the buttons whose objects are
 * switched on.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using DancingMinigameV2;
using Engine.Platform;
using Xunit;

namespace Zephlings.Tests.Game.Dance.MovesUI;

public sealed class MoveButtonsTests
{
    private static Move[] Moves(params int[] ids) => ids.Select(DanceMoves.Get).ToArray();

    /// <summary>
    /// Filters on the object's own active flag and keeps list order. A row scaled to zero therefore
    /// still counts its buttons as shown, which the opening test relies on.
    /// </summary>
    private static List<MoveButton> Shown(MovesButtonsController row) => row.moveButtons.Where(b => b.GameObject.ActiveSelf).ToList();

    [Fact]
    public void The_stage_opens_with_the_levels_buttons_filled_in_its_order_and_colours_but_hidden_and_inactive()
    {
        using var stage = new DanceStage();
        MovesButtonsController row = stage.Buttons;
        Move[] offered = stage.Controller.levelSettings!.MoveUsedInLevel;

        Assert.Equal(offered.Select(m => m.id), Shown(row).Select(b => b.buttonId));
        Assert.Equal(offered.Select(m => m.color), Shown(row).Select(b => b.buttonColor));
        Assert.Equal(offered.Select(m => m.icon), Shown(row).Select(b => b.image!.Sprite));
        // The row is hidden by its zero scale alone, as the buttons' objects are already switched
        // on. The active flag checked next is separate again: it decides whether a button answers
        // a tap.
        Assert.Equal(Vector3.Zero, row.Transform.LocalScale);
        Assert.All(row.moveButtons, b => Assert.False(b.active));
    }

    /// <summary>
    /// The made count is the larger of the two fills, since buttons are reused and surplus ones
    /// switched off. Six moves then four leave 6 made and 4 shown; six then seven add one button,
    /// giving 7 and 7; three then one leave 3 and 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, new[] { 6, 7, 8, 9 }, 6, 4)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, new[] { 0, 1, 2, 3, 4, 5, 6 }, 7, 7)]
    [InlineData(new[] { 0, 1, 2 }, new[] { 14 }, 3, 1)]
    public void Refilling_the_row_keeps_every_button_made_and_shows_one_per_move(int[] first, int[] second, int made, int shown)
    {
        using var stage = new DanceStage();
        MovesButtonsController row = stage.Buttons;
        row.UpdateButtons(Moves(first), true);

        // This second fill lands on buttons that already carry other ids, so the id check below
        // fails if a reused button keeps its old move.
        row.UpdateButtons(Moves(second), true);

        Assert.Equal(made, row.moveButtons.Count);
        Assert.Equal(second, Shown(row).Select(b => b.buttonId));
        Assert.Equal(shown, Shown(row).Count);
        Assert.Equal(row.startScale, row.Transform.LocalScale);
    }

    [Fact]
    public void A_tap_on_an_active_button_reports_its_move_and_clicks_and_on_an_inactive_one_does_neither()
    {
        using var stage = new DanceStage();
        MovesButtonsController row = stage.Buttons;
        row.UpdateButtons(Moves(3, 8, 13), true);
        stage.Game.StepFrames(1);
        var reported = new List<int>();
        row.MoveButtonClick += reported.Add;

        // Index 1 holds move 8 of the ids 3, 8, 13. The event must report the move's id and not
        // the button's place in the row.
        stage.Game.Tap(row.moveButtons[1].GameObject);
        row.ActivateButtons(false);
        // Were the inactive button to answer, 13 would join the reported list and a second click
        // sound would start, so the two asserts below cover both effects.
        stage.Game.Tap(row.moveButtons[2].GameObject);

        Assert.Equal(new[] { 8 }, reported);
        Assert.Single(stage.Game.Audio.StartsOf(nameof(Sounds.ButtonClick)));
    }

    [Fact]
    public void A_pressed_button_squashes_and_springs_back_to_its_pulse()
    {
        using var stage = new DanceStage();
        MovesButtonsController row = stage.Buttons;
        row.UpdateButtons(Moves(0, 5), true);
        stage.Game.StepFrames(1);
        MoveButton button = row.moveButtons[0];
        button.PulsateAllowed(true);

        // Press leaves the touch down, so the squash can be measured at its full depth before the
        // release. The extra 0.05 s after each tween time lets the tween finish, as frames need
        // not land exactly on its end.
        stage.Game.Press(button.GameObject);
        stage.Game.StepSeconds(MovesUiPlacer.BUTTON_CLICK_TIME + 0.05f);
        Assert.Equal(MovesUiPlacer.BUTTON_CLICK_SCALE, button.Transform.LocalScale.X, 2);
        stage.Game.Touches.Release(0);
        stage.Game.StepSeconds(MovesUiPlacer.BUTTON_CLICK_TIME + 0.05f);

        // A tween id other than the default means a tween is running. With the spring back over by
        // now, that is the pulse taken up again, so the scale is only checked to be above the
        // squashed one.
        Assert.NotEqual(MoveButton.DEFAULT_TWEEN_ID, button.scaleTweenId);
        Assert.True(button.Transform.LocalScale.X > MovesUiPlacer.BUTTON_CLICK_SCALE);
    }

    [Fact]
    public void Allowing_the_pulse_twice_starts_one_pulse_and_turning_the_button_off_stops_it_at_rest()
    {
        using var stage = new DanceStage();
        MovesButtonsController row = stage.Buttons;
        row.UpdateButtons(Moves(0, 5), true);
        MoveButton button = row.moveButtons[0];

        button.PulsateAllowed(true);
        int pulse = button.scaleTweenId;
        button.PulsateAllowed(true);
        // An unchanged id shows that the second call left the running pulse alone. A new tween on
        // the same scale would have had another id.
        Assert.Equal(pulse, button.scaleTweenId);
        // One pulse time takes the scale to the Y end of BUTTON_PULSE and a second brings it back
        // to the X end. The 0.02 s carries over into the second step, so both readings fall just
        // after a turn, within the two decimals compared.
        stage.Game.StepSeconds(MovesUiPlacer.BUTTON_PULSE_TIME + 0.02f);
        Assert.Equal(MovesUiPlacer.BUTTON_PULSE.Y, button.Transform.LocalScale.X, 2);
        stage.Game.StepSeconds(MovesUiPlacer.BUTTON_PULSE_TIME);
        Assert.Equal(MovesUiPlacer.BUTTON_PULSE.X, button.Transform.LocalScale.X, 2);

        // Switching off has to undo three things: the permission, the tween id and the scale. A
        // button stopped in mid-pulse would otherwise stay at whatever size it had reached.
        button.ButtonActive(false);
        Assert.False(button.pulsateAllowed);
        Assert.Equal(MoveButton.DEFAULT_TWEEN_ID, button.scaleTweenId);
        Assert.Equal(button.startScale, button.Transform.LocalScale);
    }

    [Fact]
    public void The_due_move_pulses_alone_and_a_move_without_a_button_or_with_two_is_logged()
    {
        using var stage = new DanceStage();
        MovesButtonsController row = stage.Buttons;
        // Move 0 is given twice on purpose, so that a search by id meets a duplicate.
        row.UpdateButtons(Moves(0, 5, 0), true);

        row.CorrectButtonAnimation(5);
        Assert.Equal(new[] { false, true, false }, row.moveButtons.Select(b => b.pulsateAllowed));
        // The first match wins: index 0 pulses, index 2 does not, and the duplicate is logged as
        // an error. The pulse moves over from index 1, as the due move pulses alone.
        row.CorrectButtonAnimation(0);
        Assert.Equal(new[] { true, false, false }, row.moveButtons.Select(b => b.pulsateAllowed));
        Assert.True(stage.Game.Log.Contains("Button id already found", LogLevel.Error));
        // No button holds 12, yet the call still stops the pulse that index 0 had from the step
        // before, so a failed search leaves the row at rest.
        row.CorrectButtonAnimation(12);

        Assert.All(row.moveButtons, b => Assert.False(b.pulsateAllowed));
        Assert.True(stage.Game.Log.Contains("Button with id 12 not found", LogLevel.Error));
        Assert.Null(row.GetButtonById(12));
        Assert.Same(row.moveButtons[1], row.GetButtonById(5));
    }
}
