/*
 * Checks the toy ball in a running room: thrown, dragged to a screen edge, put outside the room's
 * depth, and chased by a creature. Each test drops a ball through Spawn and then touches its pivot
 * or writes its position. Throws, camera pans and depth limits take effect only as frames are
 * stepped, so the results are read a set number of frames later.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Toys;

public sealed class ToyBallTests
{
    /// <summary>
    /// The height comes from the depth, so the ball starts at the room's y for that z; the half
    /// second lets it come to rest before a test touches it.
    /// </summary>
    private static ToyBall Spawn(SceneHarness game, float x = 0f, float z = -1f)
    {
        ToyBall ball = GameObject.Instantiate(PhysicsToyTemplates.Ball(), new Vector3(x, RoomRestrictions.GetYFromZ(z), z)).GetComponent<ToyBall>()!;
        game.StepSeconds(0.5f);
        return ball;
    }

    [Fact]
    public void A_fast_throw_leaves_the_finger_at_twelve_units_a_second_at_most_in_the_direction_of_the_drag()
    {
        using var game = RoomFixture.Open();
        ToyBall ball = Spawn(game);
        Vector2 start = SceneHarness.ScreenPointOf(ball.pivotTransform!.GameObject);
        game.Touches.Press(start);
        game.StepFrames(2);
        Assert.True(ball.dragging);
        Assert.Same(ball, World.Instance!.ball);

        Vector2 end = start + new Vector2(400f, 300f);
        Camera camera = Camera.Main!;
        // Turns the drag into world units by subtracting two converted points, so it can be
        // compared with the throw's direction.
        Vector3 dragged = camera.ScreenToWorld(end) - camera.ScreenToWorld(start);
        game.Touches.Move(end);
        game.StepFrames(2);
        game.Touches.Release();
        // Only one frame passes, so the velocity read below is still close to that of the release.
        game.StepFrames(1);

        Assert.False(ball.dragging);
        Vector3 v = ball.rb!.Velocity;
        Assert.InRange(v.Length(), 6f, ball.maxThrowVelocity + 0.5f);
        float along = Vector2.Dot(Vector2.Normalize(new Vector2(v.X, v.Y)), Vector2.Normalize(new Vector2(dragged.X, dragged.Y)));
        // Both vectors are unit length in x and y, so 0.9 allows about 26 degrees between throw
        // and drag.
        Assert.True(along > 0.9f, $"thrown {v}, dragged {dragged}");
        // Compared to whole seconds, since the timer may already have started to run down.
        Assert.Equal(ToyBall.INTEREST_TIME, ball.interestTimer, 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dragging_the_ball_near_a_screen_edge_pans_the_camera_toward_it(bool right)
    {
        using var game = RoomFixture.Open();
        ToyBall ball = Spawn(game);
        Transform camera = Camera.Main!.Transform;
        float before = camera.Position.X;
        Vector2 start = SceneHarness.ScreenPointOf(ball.pivotTransform!.GameObject);
        game.Touches.Press(start);
        game.StepFrames(1);

        game.Touches.Move(new Vector2(right ? Screen.Width - 10f : 10f, start.Y));
        game.StepSeconds(0.5f);

        float moved = camera.Position.X - before;
        Assert.True(right ? moved > 0.5f : moved < -0.5f, $"camera moved {moved}");
        game.Touches.Release();
        game.StepFrames(1);
    }

    [Theory]
    [InlineData(4f, ToyBall.MAX_Z)]
    [InlineData(-9f, ToyBall.MIN_Z)]
    public void A_free_ball_never_leaves_the_room_s_depth_range(float z, float kept)
    {
        using var game = RoomFixture.Open();
        ToyBall ball = Spawn(game);
        // Sets the body and the transform together, so neither holds the old depth when the next
        // frame runs.
        ball.rb!.Position = ball.Transform.Position = ball.Transform.Position with { Z = z };
        game.StepFrames(3);
        Assert.Equal(kept, ball.Transform.Position.Z, 1);
    }

    [Fact]
    public void A_walking_creature_near_a_touched_ball_chases_it_until_the_interest_runs_out()
    {
        using var game = RoomFixture.Open();
        ToyBall ball = Spawn(game, 1f);
        // The creature stands 2 units from the ball at the same depth.
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -1f, -1f);
        animal.SetState(AnimalState.Walking);
        game.Tap(ball.pivotTransform!.GameObject);

        game.StepFrames(5);
        Assert.True(animal.interestedInBall);
        // Five frames of the interest have already gone, so a full INTEREST_TIME more must bring
        // the timer to zero or below.
        game.StepSeconds(ToyBall.INTEREST_TIME);
        Assert.True(ball.interestTimer <= 0f);
    }
}
