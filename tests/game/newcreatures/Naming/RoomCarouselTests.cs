/*
 * Checks the ring of five rooms in the naming scene: where the rooms stand, how arrows, board
 * buttons and drags turn them, and what a room keeps while another is in front. Tests act through
 * the scene's own controls, wait until the turn is over, and then call AssertAtRest. Two theories
 * call the static release rules directly, so their boundaries can be checked without a scene.
 */
using System.Linq;
using System.Numerics;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.NamingVisit;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class RoomCarouselTests
{
    private const UnicornTypes KIND = UnicornTypes.SmallBlue;
    private const float W = RoomCarousel.MAX_ROOM_WIDTH;

    private static RoomCarousel Carousel => Scene.roomCarousel!;

    /// <summary>
    /// Looks the room up by its type because list positions do not stay with an area: after a turn
    /// rooms[0] is again the one at the centre.
    /// </summary>
    private static float X(NamingArea area) => Carousel.rooms.First(r => r.Type == area).Transform.Position.X;

    /// <summary>
    /// Checks the ring's resting layout: index 0 at the centre, index 1 one width to the right and
    /// the last index one width to the left, to three decimals.
    /// </summary>
    private static void AssertAtRest(NamingArea current)
    {
        Assert.Equal(current, Carousel.CurrentArea);
        Assert.Equal(0f, Carousel.rooms[0].Transform.Position.X, 3);
        Assert.Equal(W, Carousel.rooms[1].Transform.Position.X, 3);
        Assert.Equal(-W, Carousel.rooms[^1].Transform.Position.X, 3);
    }

    [Fact]
    public void The_rooms_start_side_by_side_with_the_last_one_on_the_left_of_the_first()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);

        Assert.Equal(new[] { 0f, W, 2 * W, 3 * W, -W }, NamingRooms.ORDER.Select(X).ToArray());
        AssertAtRest(NamingArea.Name);
    }

    [Fact]
    public void Five_quick_taps_on_an_arrow_go_round_once_with_the_neighbours_kept_beside_the_room_in_front()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        game.StepSeconds(AnimatableButton.SHOW_TIME);

        // Five steps in a ring of five end where they began, so Name is in front again. After the
        // last tap a single rotation time is allowed for everything to settle.
        for (int i = 0; i < 5; i++) game.Tap(Scene.arrowRight!.GameObject);
        Assert.True(Carousel.audioSource!.IsPlaying);
        game.StepSeconds(RoomCarousel.DEFAULT_ROTATION_TIME + 0.05f);

        AssertAtRest(NamingArea.Name);
        Assert.False(Carousel.audioSource.IsPlaying);
        Assert.Equal(NamingSceneState.Ready, Scene.State);
        Assert.True(Scene.board!.nameBtn!.isSelected);
    }

    /// <summary>
    /// The ring runs Name, Color, Hobby, BFF, DressUp. DressUp is the left neighbour and takes one
    /// turn back; BFF goes forward in three turns, although two backward would reach it.
    /// </summary>
    [Theory]
    [InlineData(NamingArea.BFF, 3)]
    [InlineData(NamingArea.DressUp, 1)]
    [InlineData(NamingArea.Hobby, 2)]
    public void A_board_button_turns_to_its_area_within_one_frame_by_the_shorter_way_for_the_left_neighbour(NamingArea area, int turns)
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        int switched = 0;
        // Counts single-room steps rather than button presses, so one tap on BFF gives 3.
        Carousel.OnSwitchedRoom += _ => switched++;

        game.TurnTo(area);

        Assert.Equal(turns, switched);
        AssertAtRest(area);
        Assert.True(Scene.board!.Button(area)!.isSelected);
        Assert.False(Scene.board.nameBtn!.isSelected);
    }

    [Fact]
    public void Tapping_the_selected_board_button_does_nothing()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        int switched = 0;
        Carousel.OnSwitchedRoom += _ => switched++;

        game.Tap(Scene.board!.nameBtn!.GameObject);

        Assert.Equal(0, switched);
        Assert.Equal(NamingSceneState.Ready, Scene.State);
    }

    /// <summary>
    /// A drag to the right (3.1) brings in the left neighbour DressUp, and one to the left (-3.1)
    /// brings in Color. At 2.9 the room springs back to Name.
    /// </summary>
    [Theory]
    [InlineData(2.9f, NamingArea.Name)]
    [InlineData(3.1f, NamingArea.DressUp)]
    [InlineData(-3.1f, NamingArea.Color)]
    public void A_drag_let_go_under_three_units_springs_back_and_beyond_turns_towards_the_room_that_came_in(float by, NamingArea ends)
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        Camera camera = Camera.Main!;

        game.DragScreen(camera.WorldToScreen(Vector3.Zero), camera.WorldToScreen(new Vector3(by, 0f, 0f)));
        game.StepSeconds(RoomCarousel.DEFAULT_ROTATION_TIME + 0.05f);

        AssertAtRest(ends);
        Assert.Equal(NamingSceneState.Ready, Scene.State);
    }

    /// <summary>
    /// The limit itself counts as a turn: 3 gives 1 and -3 gives -1, while 2.9 gives 0.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 0)]
    [InlineData(3f, 1)]
    [InlineData(3.1f, 1)]
    [InlineData(-3f, -1)]
    [InlineData(-3.1f, -1)]
    public void A_release_at_three_units_or_more_turns_towards_the_side_the_rooms_were_dragged_to(float p, int direction)
    {
        Assert.Equal(direction, RoomCarousel.ReleaseDirection(p));
    }

    /// <summary>
    /// The time has a floor of 0.2 seconds: 11.635 units already reach it and 20 units get no less.
    /// </summary>
    [Theory]
    [InlineData(3.1f, 0.713f)]
    [InlineData(11.635f, 0.2f)]
    [InlineData(20f, 0.2f)]
    public void The_turn_after_a_release_is_quicker_the_further_the_rooms_were_dragged(float p, float seconds)
    {
        Assert.Equal(seconds, RoomCarousel.ReleaseTime(p), 3);
    }

    [Fact]
    public void Candidates_left_waiting_in_a_room_are_there_again_on_return_with_the_lights_down_and_a_new_room_is_ready()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        NamingItem[] waiting = game.RunMachine();

        game.TurnTo(NamingArea.Color);
        Assert.Equal(NamingSceneState.Ready, Scene.State);
        Assert.Equal(MachineButtonState.PlayButton, Scene.bubbleMachine!.button!.state);
        game.TurnTo(NamingArea.Name);

        Assert.Equal(NamingSceneState.Selection, Scene.State);
        // Compares with the very items collected before leaving; the next line checks that they
        // hang under the room now in front, so they move with it.
        Assert.Equal(waiting, Scene.bubbleMachine.Items(NamingArea.Name));
        Assert.All(waiting, c => Assert.Same(Carousel.CurrentRoom!.Transform, c.Transform.Parent));
        Assert.True(Scene.roomLights!.overlay!.Color.A > 0f);
    }
}
