/*
 * Checks the remaining button kinds: hold, pulsing, curve-driven, locked, popup-closing and camera
 * navigation, plus the toggle trigger. Most tests take a ready room from Room and work with built
 * buttons and simulated touches; the navigation test keeps the whole RoomFixture because it needs
 * the camera. Expected values come from stepping a known time or number of frames, with a margin
 * where a frame more or less is possible.
 */
using System.Linq;
using System.Numerics;
using Engine.Animation;
using Engine.Input;
using Engine.Objects;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Buttons;

public sealed class OtherButtonsTests
{
    /// <summary>
    /// The sound log is emptied after the room is ready, so that the single-sound checks below
    /// count only the test's own sounds.
    /// </summary>
    private static SceneHarness Room()
    {
        var game = new RoomFixture().Game;
        game.Audio.Clear();
        return game;
    }

    [Fact]
    public void A_hold_button_acts_every_frame_while_held_and_shrinks_under_the_finger()
    {
        using SceneHarness game = Room();
        HoldButton hold = ButtonRig.Button<HoldButton>();
        int calls = 0;
        hold.WhilePointerDown = () => calls++;
        game.StepFrames(1);

        game.Press(hold.GameObject);
        game.StepFrames(20);
        // One call per frame over 20 frames; the frame in which the press is first seen may go
        // without one.
        Assert.InRange(calls, 19, 20);
        Assert.Equal(HoldButton.HELD_SCALE, hold.Transform.LocalScale.X, 3);
        game.Touches.Release();
        game.StepFrames(20);
        // Twenty more frames add at most one call, so the action stops with the release.
        Assert.InRange(calls, 19, 21);
        Assert.Equal(1f, hold.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_pulsing_button_squeezes_every_few_seconds_and_stops_for_good_once_found_hidden()
    {
        using SceneHarness game = Room();
        PulsateButton pulse = ButtonRig.Button<PulsateButton>();
        // At 1.2 seconds the pulse is caught above its normal size; 0.4 seconds later it is back
        // at 1.
        game.StepSeconds(1.2f);
        Assert.True(pulse.Transform.LocalScale.X > 1.01f, "the squeeze swells past its size");
        game.StepSeconds(0.4f);
        Assert.Equal(1f, pulse.Transform.LocalScale.X, 3);

        // The button stays hidden long enough for its next pulse to come due and find it inactive.
        // Showing it again must not restart the pulsing.
        pulse.GameObject.SetActive(false);
        game.StepSeconds(3f);
        pulse.GameObject.SetActive(true);
        game.StepSeconds(8f);
        Assert.Equal(1f, pulse.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void An_animated_toggle_trigger_flips_even_a_non_interactable_toggle_but_bounces_only_an_interactable_one()
    {
        using SceneHarness game = Room();
        Toggle toggle = ButtonRig.Button<Toggle>();
        UIAnimatedButton bounce = toggle.GameObject.AddComponent<UIAnimatedButton>();
        // The trigger sits on a child stretched over the toggle, so it is the child that receives
        // the press meant for the toggle.
        RectTransform child = RectTransform.Create("Trigger", toggle.Transform).Stretch();
        child.GameObject.AddComponent<Image>();
        child.GameObject.AddComponent<UIAnimatedToggleEventTrigger>();
        toggle.Interactable = false;
        game.StepFrames(1);

        game.Press(toggle.GameObject);
        game.StepFrames(1);
        // The bounce is refused while the toggle is not interactable, yet the release below still
        // flips it from off to on.
        Assert.False(bounce.clicked);
        game.Touches.Release();
        game.StepFrames(1);
        Assert.True(toggle.IsOn);

        toggle.Interactable = true;
        game.Press(toggle.GameObject);
        game.StepFrames(1);
        Assert.True(bounce.clicked);
        game.Touches.Release();
        game.StepFrames(1);
        Assert.False(bounce.clicked);
        // The second release flips the same toggle back, so off is the expected result here.
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void The_curve_driven_bounce_adds_its_offset_on_top_of_the_objects_own_scale()
    {
        using SceneHarness game = Room();
        var curves = new GameObject("Curves");
        // A straight line from 0 to 1 makes the curve's value equal to the elapsed second, which
        // keeps the expected scale easy to work out.
        curves.AddComponent<AnimationCurvesPrefab>().animationCurves = new[] { Curve.Linear(0f, 0f, 1f, 1f) };
        UIAnimatedButton bounce = GameObject.Construct(() =>
        {
            UIAnimatedButton b = new GameObject("Bouncy").AddComponent<UIAnimatedButton>();
            (b.curvesPrefab, b.curve, b.amplitude) = (curves, AnimationCurves.Spring, -0.2f);
            return b;
        });
        // A scale other than 1 separates adding from multiplying: adding -0.2 gives 1.8,
        // multiplying would give 1.6.
        bounce.Transform.LocalScale = new Vector3(2f);

        bounce.clicked = true;
        game.StepSeconds(1f);
        Assert.Equal(1.8f, bounce.Transform.LocalScale.X, 2);
        // Letting go runs the offset back to nothing, so the object's own scale of 2 returns.
        bounce.clicked = false;
        game.StepSeconds(1f);
        Assert.Equal(2f, bounce.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void A_disabled_click_buzzes_and_the_popup_close_button_hides_its_popup_with_the_exit_sound()
    {
        using SceneHarness game = Room();
        UIClickDisabled locked = ButtonRig.Button<UIClickDisabled>();
        // The group makes the button non-interactable, which is the state in which a click should
        // give the NotEnough sound.
        locked.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        game.StepFrames(1);
        game.Tap(locked.GameObject);
        Assert.Single(game.Audio.StartsOf("NotEnough"));

        UIButtonClosePopupOnClick close = new GameObject("Close").AddComponent<UIButtonClosePopupOnClick>();
        close.popup = new GameObject("Hint").AddComponent<ShrinkingPopup>();
        close.Close();
        // Read without stepping a frame: Close itself starts the hiding and the sound.
        Assert.Equal(PopupState.BeginHide, close.popup.state);
        Assert.Single(game.Audio.StartsOf("ButtonExit"));
    }

    [Fact]
    public void A_navigation_button_slides_the_room_camera_while_its_finger_is_down()
    {
        using var room = new RoomFixture();
        NavBtn nav = new GameObject("NavRight").AddComponent<NavBtn>();
        nav.speed = 6f;
        var finger = new LumboTouch(new Vector2(1200f, 360f), room.Camera);
        nav.OnTouch(finger);
        room.Game.StepSeconds(0.5f);
        // 6 units a second for half a second is 3, checked to one decimal.
        Assert.Equal(3f, room.CameraX, 1);

        // The touch is a value changed through a copy, so it has to be assigned back to the finger
        // that the button holds.
        finger.touch = finger.touch with { Phase = TouchPhase.Ended };
        // Two frames let the button notice the ended touch and drop it; only after that is the
        // camera's resting place taken.
        room.Game.StepFrames(2);
        float stopped = room.CameraX;
        room.Game.StepSeconds(0.5f);
        Assert.Equal(stopped, room.CameraX);
        Assert.Null(nav.touch);
    }

    /// <summary>
    /// A minimal popup for the close test: it halves its scale each tick once hiding has begun and
    /// otherwise keeps its size.
    /// </summary>
    private sealed class ShrinkingPopup : PopupBase
    {
        protected override void Tick() => Transform.LocalScale *= state == PopupState.BeginHide ? 0.5f : 1f;
    }
}
