/*
 * Presses a finger on or off an interface panel and follows who owns it until it is lifted.
 * Ownership is settled where the finger goes down: over the interface it is the interface's, and
 * elsewhere it goes to the first object that takes it. Plain objects stand for the takers, as they
 * are told apart by reference.
 */
using System.Numerics;
using Engine.Input;
using Xunit;
using Zephlings.Tests.Engine.Widgets;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Input;

public sealed class TouchQueueTests
{
    /// <summary>
    /// The panel is 640 wide and as high as the screen, so x decides: 100 is on it and 900 is off
    /// it.
    /// </summary>
    private static readonly Vector2 ON_PANEL = new(100f, 100f);
    private static readonly Vector2 OFF_PANEL = new(900f, 500f);

    /// <summary>
    /// Looks the touch up again at each call, so checks see the current frame's touch. It fails if
    /// the finger is missing or reported twice.
    /// </summary>
    private static Touch Finger(int id) => Assert.Single(TouchQueue.Touches, t => t.FingerId == id);

    [Fact]
    public void A_finger_going_down_over_the_interface_is_the_interfaces_for_its_whole_life_and_nobody_can_take_it()
    {
        using var h = new SceneHarness(boot: false);
        Ui.Box(Ui.PixelCanvas().RectTransform, "Panel", Vector2.Zero, new Vector2(640f, 720f));
        var room = new object();
        h.StepFrames(1);

        h.Touches.Press(ON_PANEL);
        h.StepFrames(1);
        Assert.True(TouchQueue.IsOverInterface(Finger(0)));
        Assert.False(TouchQueue.Take(Finger(0), room));
        Assert.Same(TouchQueue.InterfaceOwner, TouchQueue.OwnerOf(Finger(0)));

        // Dragged off the interface, it is still not the world's.
        h.Touches.Move(OFF_PANEL);
        h.StepFrames(1);
        // This answers for where the finger is now, whereas Take goes by where it went down.
        Assert.False(TouchQueue.IsOverInterface(Finger(0)));
        Assert.False(TouchQueue.Take(Finger(0), room));
    }

    [Fact]
    public void A_finger_off_the_interface_belongs_to_its_first_taker_until_it_is_lifted_and_then_its_id_is_free_again()
    {
        using var h = new SceneHarness(boot: false);
        Ui.Box(Ui.PixelCanvas().RectTransform, "Panel", Vector2.Zero, new Vector2(640f, 720f));
        object room = new(), scene = new();
        h.StepFrames(1);

        h.Touches.Press(OFF_PANEL);
        h.StepFrames(1);
        Assert.False(TouchQueue.IsOverInterface(Finger(0)));
        Assert.True(TouchQueue.Take(Finger(0), room));
        Assert.False(TouchQueue.Take(Finger(0), scene));
        // Taking a finger one already owns succeeds, so an owner may ask again.
        Assert.True(TouchQueue.Take(Finger(0), room));

        // Moved onto the interface it stays the room's, and its owner still holds it in the frame it is lifted.
        h.Touches.Move(ON_PANEL);
        h.StepFrames(1);
        Assert.Same(room, TouchQueue.OwnerOf(Finger(0)));
        h.Touches.Release();
        h.StepFrames(1);
        Assert.Equal(TouchPhase.Ended, Finger(0).Phase);
        Assert.Same(room, TouchQueue.OwnerOf(Finger(0)));

        h.Touches.Press(OFF_PANEL);
        h.StepFrames(1);
        // The new press reuses id 0, but the former owner must not carry over to it.
        Assert.Null(TouchQueue.OwnerOf(Finger(0)));
        Assert.True(TouchQueue.Take(Finger(0), scene));
    }
}
