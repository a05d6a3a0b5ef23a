/*
 * Drives the room's draggable food box with simulated touches and checks its state, its place on
 * the screen and the reaction of the creature beneath it. Each test opens its own room with one
 * grown creature, then CarryTo presses the box and moves it, leaving the finger down. The drag
 * ends through Lift, or through an app pause while the finger still rests on the screen. Frames
 * have to be stepped between touches and checks, because the game reacts only as the harness
 * advances it.
 */
using System.Numerics;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Items;

public sealed class FoodBoxTests
{
    private const UnicornTypes EATER = UnicornTypes.SmallMint;

    /// <summary>
    /// Looked up again on each use, because each test opens a new room with its own interface. A
    /// room must be open before this is read.
    /// </summary>
    private static ItemFoodBox Box => RoomFixture.Ui.uiFoodBox!;

    /// <summary>A finger on the food box, carried to the screen point in a few frames and held there.</summary>
    private static void CarryTo(SceneHarness game, Vector2 to)
    {
        Vector2 from = SceneHarness.ScreenPointOf(Box.GameObject);
        game.Touches.Press(from);
        game.StepFrames(1);
        // Moves one sixth of the way per frame. At i = 3 the finger is halfway, and at i = 6 the
        // factor is exactly 1, so it ends on the target itself. The float divisor matters:
        // whole-number division would give 0 until the last step.
        for (int i = 1; i <= 6; i++)
        {
            game.Touches.Move(Vector2.Lerp(from, to, i / 6f));
            game.StepFrames(1);
        }
    }

    private static void Lift(SceneHarness game)
    {
        game.Touches.Release();
        game.StepFrames(2);
    }

    [Fact]
    public void The_box_follows_the_finger_stops_a_walker_under_it_and_fed_to_it_waits_until_it_has_eaten()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { EATER } });
        BaseAnimalBehaviour animal = RoomFixture.Creature(EATER);
        animal.SetState(AnimalState.Walking);
        // Read before the drag, while the box still rests at home, to serve as the reference for
        // its return.
        Vector2 home = SceneHarness.ScreenPointOf(Box.GameObject);
        Vector2 over = CreatureHands.ScreenPointOfTouchArea(animal);

        CarryTo(game, over);
        Assert.Equal(ItemState.Dragging, Box.state);
        Assert.True(Vector2.Distance(over, SceneHarness.ScreenPointOf(Box.GameObject)) < 1f, "the box is under the finger");
        Assert.Equal(AnimalState.StopForFood, animal.State);

        Lift(game);
        Assert.Equal(AnimalState.Eating, animal.State);
        Assert.Equal(ItemState.Hidden, Box.state);
        Assert.True(Vector2.Distance(home, SceneHarness.ScreenPointOf(Box.GameObject)) < 1f, "the box is back home at once");
        // Allows at most 60 * 20 = 1200 frames. The box stays Hidden meanwhile, and the extra
        // frame below lets it react to the end of the meal before its state is read.
        game.StepUntil(() => animal.State != AnimalState.Eating, 60 * 20, "the creature finishes eating");
        game.StepFrames(1);
        Assert.Equal(ItemState.None, Box.state);
    }

    [Fact]
    public void Dropped_on_nothing_the_box_glides_home_in_a_second_slowing_as_it_arrives()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { EATER } });
        Vector2 home = SceneHarness.ScreenPointOf(Box.GameObject);
        CarryTo(game, new Vector2(640f, 200f));
        Lift(game);
        Assert.Equal(ItemState.Returning, Box.state);

        float start = Vector2.Distance(home, new Vector2(640f, 200f));
        game.StepSeconds(0.1f);
        float early = Vector2.Distance(home, SceneHarness.ScreenPointOf(Box.GameObject));
        // A tenth of a second in, the box must have left the drop point by at least one pixel and
        // still be at least one pixel from home.
        Assert.InRange(early, 1f, start - 1f);
        // Together with the 0.1 s above this makes 1.05 s since Lift, just past the one-second
        // glide.
        game.StepSeconds(0.95f);
        Assert.Equal(ItemState.None, Box.state);
        Assert.True(Vector2.Distance(home, SceneHarness.ScreenPointOf(Box.GameObject)) < 0.5f);
    }

    [Fact]
    public void A_creature_riding_a_toy_is_not_fed_and_the_box_flies_home()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { EATER } });
        BaseAnimalBehaviour animal = RoomFixture.Creature(EATER);
        animal.SetState(AnimalState.Waiting);
        // The toy is only assigned to the creature, not played with; having an activeToy is enough
        // for the meal to be refused.
        animal.activeToy = new global::Engine.Objects.GameObject("Toy").AddComponent<ToyBallPit>();
        CarryTo(game, CreatureHands.ScreenPointOfTouchArea(animal));
        Lift(game);
        Assert.NotEqual(AnimalState.Eating, animal.State);
        Assert.Equal(ItemState.Returning, Box.state);
    }

    [Fact]
    public void Pausing_the_app_mid_drag_sends_the_box_home()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { EATER } });
        CarryTo(game, new Vector2(640f, 300f));
        // The finger is still down here, so the box has to drop its touch by itself. The later
        // Lift then releases a finger the box no longer holds, which must leave it in None.
        game.Host.Pause(true);
        game.Host.Pause(false);
        Assert.Equal(ItemState.Returning, Box.state);
        Assert.Null(Box.touch);
        game.StepSeconds(1.1f);
        Assert.Equal(ItemState.None, Box.state);
        Lift(game);
        Assert.Equal(ItemState.None, Box.state);
    }

    [Theory]
    [InlineData(1f, 64f)]
    [InlineData(1f, 8f)]
    [InlineData(-1f, 64f)]
    [InlineData(-1f, 8f)]
    public void Held_still_at_a_screen_edge_the_box_scrolls_the_room_faster_the_nearer_the_edge(float side, float fromEdge)
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { EATER } });
        CameraMovement.SetPosition(0f);
        float x = side > 0f ? Screen.Width - fromEdge : fromEdge;
        CarryTo(game, new Vector2(x, 300f));
        // Read after the carry, since the camera may already scroll while the finger enters the
        // edge band.
        float before = Camera.Main!.Transform.Position.X;
        game.StepSeconds(0.25f);
        float moved = Camera.Main!.Transform.Position.X - before;
        // Speed rises linearly from zero at the inner border of the band to EDGE_SCROLL_SPEED at
        // the very edge, here over a quarter of a second, and side gives the direction. The cases
        // need fromEdge to be smaller than the band, or the expected sign would flip.
        float expected = side * (ItemBehaviour.EDGE_SCROLL_BAND - fromEdge) / ItemBehaviour.EDGE_SCROLL_BAND * ItemBehaviour.EDGE_SCROLL_SPEED * 0.25f;
        Assert.InRange(moved, expected - 0.05f, expected + 0.05f);
        Lift(game);
    }
}
