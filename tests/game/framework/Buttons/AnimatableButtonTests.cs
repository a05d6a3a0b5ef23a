/*
 * Checks the game's animated buttons and toggles in an open Room: shrinking under a press,
 * callbacks, click sound, the input lock, one-time buttons, linked toggles and palette markers.
 * Each test gets its scene from Room, builds buttons with ButtonRig and passes the last one
 * through Made so that it is laid out before it is touched. Press with a later Release splits a
 * tap in two where the state in between matters.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Buttons;

public sealed class AnimatableButtonTests
{
    /// <summary>
    /// Waits for the opening fade to end before handing the room over. The sound log is emptied
    /// last, so that Assert.Single on a sound counts only what the test caused. The caller disposes
    /// the harness.
    /// </summary>
    private static SceneHarness Room()
    {
        SceneHarness game = new SceneHarness().WithSavedData();
        game.Open(nameof(Scenes.Room));
        game.StepUntil(() => World.Instance!.inGame, 120, "the room's opening fade ends");
        game.Audio.Clear();
        return game;
    }

    /// <summary>A new button is laid out in the frame after it is made.</summary>
    private static T Made<T>(SceneHarness game, T button)
    {
        game.StepFrames(1);
        return button;
    }

    [Fact]
    public void A_pressed_button_shrinks_to_nine_tenths_and_a_tap_clicks_and_runs_its_callbacks_in_order()
    {
        using SceneHarness game = Room();
        AnimatableButton button = Made(game, ButtonRig.Button<AnimatableButton>());
        button.isInteractive = true;
        var heard = new List<string>();
        button.OnClick += () => heard.Add("first");
        button.AddTriggerAction(() => heard.Add("second"));

        game.Press(button.GameObject);
        // 0.2 seconds is enough for the shrink to finish, and again for the way back after
        // release.
        game.StepSeconds(0.2f);
        Assert.Equal(0.9f, button.Transform.LocalScale.X, 3);
        game.Touches.Release();
        game.StepSeconds(0.2f);

        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        // OnClick handlers and trigger actions share one order, that in which they were added.
        Assert.Equal(new[] { "first", "second" }, heard);
        Assert.Single(game.Audio.StartsOf("ButtonClick"));
    }

    [Fact]
    public void Buttons_ignore_taps_while_input_is_off_and_react_again_once_it_is_on()
    {
        using SceneHarness game = Room();
        AnimatableButton button = Made(game, ButtonRig.Button<AnimatableButton>());
        button.isInteractive = true;
        int clicks = 0;
        button.OnClick += () => clicks++;

        InputManager.DisableInput();
        game.Press(button.GameObject);
        game.StepSeconds(0.2f);
        // An exact comparison without tolerance: the button must not have begun to shrink at all.
        Assert.Equal(1f, button.Transform.LocalScale.X);
        game.Touches.Release();
        game.StepFrames(2);
        Assert.Equal(0, clicks);
        Assert.Empty(game.Audio.StartsOf("ButtonClick"));

        // Disable is called while input is still off, yet the tap after EnableInput counts, so
        // turning input on makes the button interactive again.
        button.Disable();
        InputManager.EnableInput();
        game.Tap(button.GameObject);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Initialize_with_every_flag_runs_the_callback_then_hides_disables_and_clears_the_button()
    {
        using SceneHarness game = Room();
        AnimatableButton button = Made(game, ButtonRig.Button<AnimatableButton>());
        int clicks = 0;
        // The callback has to run before the reset clears it, otherwise clicks would stay at 0.
        // Initialize also makes the button interactive by itself.
        button.Initialize(() => clicks++, hideOnClick: true, disableOnClick: true, resetOnClick: true);
        Assert.True(button.isInteractive);

        game.Tap(button.GameObject);
        game.StepSeconds(0.3f);
        Assert.Equal(1, clicks);
        Assert.Equal(Vector3.Zero, button.Transform.LocalScale);
        Assert.False(button.isInteractive);

        // Undoes the hiding and the disabling, so that the second tap lands on a working button.
        // The count still stays at 1 because the callback itself is gone.
        button.Enable();
        button.Show();
        game.StepSeconds(0.3f);
        game.Tap(button.GameObject);
        Assert.Equal(1, clicks);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    /// <summary>
    /// Without detoggleOnClick a second click leaves the toggle on, like a radio button; with it
    /// the second click turns it off.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Tapping_an_on_toggle_turns_it_off_only_with_detoggle_and_turning_one_on_turns_its_reverses_off(bool detoggle, bool onAfterSecondTap)
    {
        using SceneHarness game = Room();
        var on = Sprite.Whole(new Texture(1, 1), name: "On");
        var off = Sprite.Whole(new Texture(1, 1), name: "Off");
        // Placed 400 units away from the centre; the buttons are 200 high, so a tap on one can't
        // land on the other.
        AnimatableButtonToggle other = ButtonRig.Button<AnimatableButtonToggle>("Other", new Vector2(0f, 400f));
        AnimatableButtonToggle toggle = Made(game, ButtonRig.Button<AnimatableButtonToggle>());
        foreach (AnimatableButtonToggle t in new[] { toggle, other })
        {
            t.isInteractive = true;
            t.targetImage = t.GetComponent<Image>();
            (t.toggleON, t.toggleOFF) = (on, off);
        }
        toggle.detoggleOnClick = detoggle;
        // The link goes one way: turning toggle on switches other off, and nothing is registered
        // on other.
        toggle.reverseToggle.Add(other);
        // Starts the other toggle on, so that its later off state must come from the link.
        other.SetToggleState(true);
        int clicks = 0;
        toggle.OnClick += () => clicks++;

        game.Tap(toggle.GameObject);
        Assert.True(toggle.isToggled);
        Assert.Same(on, toggle.targetImage!.Sprite);
        Assert.False(other.isToggled);
        Assert.Same(off, other.targetImage!.Sprite);

        toggle.SimulateClick();
        Assert.Equal(onAfterSecondTap, toggle.isToggled);
        // Both the tap and the simulated click run the callback, even in the case where the second
        // one changes no state.
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Marker_buttons_show_their_marker_and_the_palettes_objects_while_selected()
    {
        using SceneHarness game = Room();
        ColorPaletteButton palette = Made(game, ButtonRig.Button<ColorPaletteButton>());
        palette.marker = new GameObject("Marker");
        var brush = new GameObject("Brush");
        // The null entry checks that an empty slot in the list is skipped and the brush after it
        // is still reached.
        palette.gosToEnable = new List<GameObject?> { null, brush };

        palette.Deselect();
        Assert.False(palette.marker.ActiveSelf || brush.ActiveSelf);
        palette.Select();
        Assert.True(palette.marker.ActiveSelf && brush.ActiveSelf);
    }
}
