/*
 * One theory sets up a scene for a Rule, puts a finger down and works out the exact set of
 * receivers that noticed it. Small probe behaviours count what they hear; the counts are taken
 * before the press and compared after the release, so earlier touches do not matter. The
 * differences are combined into a Heard value, which must equal the expected one, so an extra
 * receiver fails the test just as a missing one does. Room and Scene share the toy as their
 * witness and are told apart by whether the room's input is enabled.
 */
using System;
using System.Numerics;
using Engine.Immediate;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.TouchAndCamera;

/// <summary>Who hears a finger that goes down, for every touch rule of the room and of the scenes with their own input.</summary>
public sealed class TouchReceiversTests
{
    private static readonly Vector2 CENTRE = new(640f, 360f);
    private static readonly Vector3 BESIDE_THE_WINDOW = new(6f, 0f, 0f);

    /// <summary>
    /// The values are separate bits because one press can have several receivers. A press on
    /// FlightButton, for example, gives Widget | Scene, which is 1 + 4 = 5.
    /// </summary>
    [Flags]
    public enum Heard
    {
        Nobody = 0,

        /// <summary>An interface element's pointer hook.</summary>
        Widget = 1,

        /// <summary>The room's dispatch: a touchable it handed the finger to, or the camera it drags.</summary>
        Room = 2,

        /// <summary>The scene's own input: the dance floor's touchable, the flight's touch start.</summary>
        Scene = 4,

        /// <summary>A first-finger reader that ignores fingers on the interface, as the colouring does.</summary>
        FirstFinger = 8,
    }

    /// <summary>
    /// Each value stands for a set-up that the test builds by branching on it. A new value needs
    /// its own InlineData row, and a branch wherever it departs from a toy in the middle under one
    /// finger.
    /// </summary>
    public enum Rule
    {
        TouchableWorld,
        CollideableWorld,
        EmptyWorld,
        ButtonUnderFinger,
        DeveloperOverlay,
        PopupInRoom,
        PopupCatchTheFigure,
        InputOff,
        DanceFloor,
        DanceFloorButton,
        Flight,
        FlightButton,
        SecondFingerMultiTouchOff,
        SecondFingerButtonMultiTouchOff,
        SecondFingerMultiTouchBackOn,
    }

    /// <summary>
    /// Two rows are easy to misread. InputOff still reaches FirstFinger because that reader asks
    /// for the finger itself and not through the dispatch. SecondFingerMultiTouchBackOn gives Room
    /// alone because the first finger was already down, so the second is no first-finger start.
    /// </summary>
    [Theory]
    [InlineData(Rule.TouchableWorld, Heard.Room | Heard.FirstFinger)]
    [InlineData(Rule.CollideableWorld, Heard.Room | Heard.FirstFinger)]
    [InlineData(Rule.EmptyWorld, Heard.Room | Heard.FirstFinger)]
    [InlineData(Rule.ButtonUnderFinger, Heard.Widget)]
    [InlineData(Rule.DeveloperOverlay, Heard.Nobody)]
    [InlineData(Rule.PopupInRoom, Heard.FirstFinger)]
    [InlineData(Rule.PopupCatchTheFigure, Heard.Room | Heard.FirstFinger)]
    [InlineData(Rule.InputOff, Heard.FirstFinger)]
    [InlineData(Rule.DanceFloor, Heard.Scene | Heard.FirstFinger)]
    [InlineData(Rule.DanceFloorButton, Heard.Widget)]
    [InlineData(Rule.Flight, Heard.Scene | Heard.FirstFinger)]
    [InlineData(Rule.FlightButton, Heard.Widget | Heard.Scene)]
    [InlineData(Rule.SecondFingerMultiTouchOff, Heard.Nobody)]
    [InlineData(Rule.SecondFingerButtonMultiTouchOff, Heard.Nobody)]
    [InlineData(Rule.SecondFingerMultiTouchBackOn, Heard.Room)]
    public void A_finger_going_down_reaches_exactly_the_receivers_its_rule_allows(Rule rule, Heard expected)
    {
        using var room = new RoomFixture();
        bool popup = rule is Rule.PopupInRoom or Rule.PopupCatchTheFigure;
        // The toy moves aside for two reasons: under a popup, so that the window does not cover
        // it, and for EmptyWorld, so that a press at CENTRE hits nothing. In the other rules the
        // press goes to the toy's own screen point.
        TouchProbe toy = TouchProbe.Box("Toy", popup || rule == Rule.EmptyWorld ? BESIDE_THE_WINDOW : Vector3.Zero, collideable: rule == Rule.CollideableWorld)
            .GetComponent<TouchProbe>()!;
        Vector2 at = rule == Rule.EmptyWorld ? CENTRE : ScreenOf(toy.Transform.Position);
        // For the button rules a panel covers the toy, so both lie under the finger. Otherwise
        // button stays null and counts as zero presses.
        PressProbe? button = rule is Rule.ButtonUnderFinger or Rule.DanceFloorButton or Rule.FlightButton or Rule.SecondFingerButtonMultiTouchOff
            ? Panel(room).GameObject.AddComponent<PressProbe>()
            : null;
        if (rule == Rule.DeveloperOverlay) new GameObject("Dev").AddComponent<DevButton>().Around = at;
        if (popup)
        {
            if (rule == Rule.PopupCatchTheFigure) room.Input.gameType = GameType.CatchTheFigure;
            // A dim that lets fingers through leaves the decision to the dispatch alone.
            PopupRig.Create(PopupRig.Window<PopupController>(Zephlings.Popups.Shop)).Dim.RaycastTarget = false;
            PopupsManager.ShowPopup(Zephlings.Popups.Shop);
        }
        if (rule == Rule.InputOff) InputManager.DisableInput();
        FlightListener? flight = null;
        if (rule is Rule.DanceFloor or Rule.DanceFloorButton or Rule.Flight or Rule.FlightButton)
        {
            // These scenes do not use the room's dispatch; their own input reads the fingers.
            room.Input.Enabled = false;
            if (rule is Rule.DanceFloor or Rule.DanceFloorButton)
                new GameObject(nameof(DancingInputManager)).AddComponent<DancingInputManager>().gameCamera = room.Camera;
            else
            {
                // Must exist before the flyer starts, because FlightListener.OnStart uses Instance
                // without a null check.
                new GameObject(nameof(FlyingGameInputManager)).AddComponent<FlyingGameInputManager>();
                flight = new GameObject("Flyer").AddComponent<FlightListener>();
            }
        }
        FirstFingerReader reader = new GameObject("Reader").AddComponent<FirstFingerReader>();
        int finger = 0;
        if (rule is Rule.SecondFingerMultiTouchOff or Rule.SecondFingerButtonMultiTouchOff or Rule.SecondFingerMultiTouchBackOn)
        {
            InputManager.SetMultiTouch(false);
            // Switching off and then on again tests that the setting can be undone, which leaving
            // it untouched would not show.
            if (rule == Rule.SecondFingerMultiTouchBackOn) InputManager.SetMultiTouch(true);
            // The first finger goes down before the counts are taken, so whatever it sets off is
            // not credited to the second.
            room.Game.Touches.Press(CENTRE + new Vector2(0f, 100f), finger: 0);
            finger = 1;
        }
        // Lets the new behaviours start and the first finger be handled before the starting counts
        // are read.
        room.Game.StepFrames(2);
        (int presses, int touched, int started, int read) = (button?.Presses ?? 0, toy.Received.Count, flight?.Starts ?? 0, reader.Starts);

        room.Game.Touches.Press(at, finger);
        room.Game.StepFrames(1);
        // Read while the finger is still down, since a record disappears after its finger ends.
        // The newest record must carry this finger's id, or finger 0's record would count for
        // finger 1. This is what reveals a camera drag over empty space, where no probe hears
        // anything.
        bool tracked = room.Input.TrackedTouches.Count > 0 && room.Input.TrackedTouches[^1].touch.FingerId == finger;
        room.Game.Touches.Release(finger);
        room.Game.StepFrames(2);

        // Compared with the count from before the press, because the first finger may already have
        // touched the toy.
        bool toyHeard = toy.Received.Count > touched;
        // A toy that heard counts as Room while the room's input is enabled and as Scene when it
        // is not. With no flight listener the comparison with null is false, so DanceFloor gives
        // Scene from the toy alone.
        Heard heard = (button is not null && button.Presses > presses ? Heard.Widget : Heard.Nobody)
            | (room.Input.Enabled && (toyHeard || tracked) ? Heard.Room : Heard.Nobody)
            | (!room.Input.Enabled && (toyHeard || flight?.Starts > started) ? Heard.Scene : Heard.Nobody)
            | (reader.Starts > read ? Heard.FirstFinger : Heard.Nobody);
        Assert.Equal(expected, heard);
    }

    private static Vector2 ScreenOf(Vector3 world) => Camera.Main!.WorldToScreen(world);

    /// <summary>
    /// The 600 by 600 panel is centred on the canvas and so covers the middle, where the toy of the
    /// button rules appears. The Image gives the finger something to hit.
    /// </summary>
    private static RectTransform Panel(RoomFixture room)
    {
        RectTransform panel = RectTransform.Create("Button", room.Input.canvas!.Transform)
            .Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 600f));
        panel.GameObject.AddComponent<Image>();
        return panel;
    }

    private sealed class PressProbe : Behaviour
    {
        public int Presses { get; private set; }

        protected override void OnPress(PointerEvent pointer) => Presses++;
    }

    /// <summary>A developer button drawn over the point, as the overlay draws its tools over the game.</summary>
    private sealed class DevButton : Behaviour
    {
        public Vector2 Around { get; set; }

        /// <summary>
        /// Finger positions count y from the bottom and this rectangle from the top, so y is
        /// flipped. On a screen 720 high, Around (640, 360) gives a 120 pixel square at (580, 300),
        /// with the point in its middle.
        /// </summary>
        protected override void OnDrawDebugUi() =>
            DebugUi.Button(new RectF(Around.X - 60f, Screen.Height - Around.Y - 60f, 120f, 120f), "Dev");
    }

    /// <summary>Counts first-finger starts off the interface, as a scene reading the first finger itself does.</summary>
    private sealed class FirstFingerReader : Behaviour
    {
        public int Starts { get; private set; }

        protected override void Tick()
        {
            // The interface check keeps this count at zero for the button rules and the developer
            // overlay, even though the first finger did go down.
            if (InputManager.IsTouchStart() && !InputManager.IsTouchOverInterface()) Starts++;
        }
    }

    private sealed class FlightListener : Behaviour
    {
        public int Starts { get; private set; }

        protected override void OnStart() => FlyingGameInputManager.Instance!.OnTouchStart += () => Starts++;
    }
}
