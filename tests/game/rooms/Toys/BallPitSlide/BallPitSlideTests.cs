/*
 * Checks the slide that ends in a ball pool: the ride down, wading, hops and taps, the splash, the
 * return of stray balls, and the heap at rest. A ride test calls Spawn, then Ride to seat a
 * creature at the top, then UntilInPool; wading and jumping begin only there. Positions are
 * measured from Pool, the world position of poolSnapPos. The last test opens the room from saved
 * data instead, so that the slide stands there as an unlocked toy.
 */
using System;
using System.IO;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Toys;

public sealed class BallPitSlideTests
{
    private static ToyBallPitSlide Spawn() =>
        GameObject.Instantiate(PhysicsToyTemplates.Find(PhysicsToyTemplates.BALL_PIT_SLIDE)!, new Vector3(3f, RoomRestrictions.GetYFromZ(0.5f), 0.5f))
            .GetComponent<ToyBallPitSlide>()!;

    /// <summary>A creature dropped on the slide by the player, landed at the top of the chute.</summary>
    private static BaseAnimalBehaviour Ride(SceneHarness game, ToyBallPitSlide slide, UnicornTypes type = UnicornTypes.SmallMint)
    {
        BaseAnimalBehaviour animal = game.PlaceKnown(type, -1f, -1f);
        Assert.True(slide.EquipToy(animal.LetGo()));
        game.UntilRiding(slide);
        return animal;
    }

    /// <summary>
    /// Returns the number of frames stepped, which the ride test turns into the sliding time. It
    /// needs a rider already on the slide and gives up after 300 frames.
    /// </summary>
    private static int UntilInPool(SceneHarness game, ToyBallPitSlide slide) =>
        game.StepUntil(() => slide.inBallPit, 300, "the rider reaches the pool");

    private static Vector3 Pool(ToyBallPitSlide slide) => slide.poolSnapPos!.Position;

    [Fact]
    public void A_ball_flung_far_from_the_pool_comes_back_after_about_three_seconds_two_above_the_pools_middle()
    {
        using var game = RoomFixture.Open();
        ToyBallPitSlide slide = Spawn();
        game.StepSeconds(1f);
        BallPitBall ball = slide.balls[5];
        Assert.True(ball.returnAutomatically);
        Assert.Same(slide.poolSnapPos, ball.pit);

        ball.rb!.Position = Pool(slide) + new Vector3(6f, 0.5f, 0f);
        // Stopped so that the ball cannot roll or fly back by itself; only the automatic return
        // can bring it near the pool.
        ball.rb.Velocity = Vector3.Zero;
        ball.Transform.Position = ball.rb.Position;
        // Stops on the first frame the ball is back within LOST_DISTANCE, so the offset read below
        // is still that of the drop.
        int frames = game.StepUntil(() => Vector3.Distance(ball.rb.Position, Pool(slide)) < BallPitBall.LOST_DISTANCE, 300, "the ball comes back");

        // The return time varies by RETURN_JITTER either way, and 0.05 seconds more cover the
        // steps in whole frames.
        Assert.InRange(frames * SceneHarness.FRAME, BallPitBall.RETURN_TIME - BallPitBall.RETURN_JITTER, BallPitBall.RETURN_TIME + BallPitBall.RETURN_JITTER + 0.05f);
        Vector3 offset = ball.rb.Position - Pool(slide);
        Assert.InRange(offset.X, -0.55f, 0.55f);
        Assert.InRange(offset.Y, 1.9f, 2.01f);
        game.StepSeconds(2f);
        // Two seconds later the ball must have fallen among the others and stayed, not bounced out
        // again.
        Assert.True(Vector3.Distance(ball.rb.Position, Pool(slide)) < 1.6f, $"the ball lies in the pool, at {ball.rb.Position - Pool(slide)}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rider_slides_into_the_pool_wades_between_its_ends_hops_and_leaves_after_the_ride_time_in_the_pool_never_in_the_air(bool hat)
    {
        using var game = RoomFixture.Open();
        ToyBallPitSlide slide = Spawn();
        BaseAnimalBehaviour animal = Ride(game, slide);
        // Kept from before the slide, because the rider must be put back at this spot and beginPos
        // must still hold it when the ride ends.
        Vector3 standing = slide.beginPos;
        // The file is written once the rider sits on the slide and holds no bytes, so its presence
        // alone, noticed after that moment, must switch the walk to maskedWalkDistance.
        if (hat) File.WriteAllBytes(DataFolder.File(BaseAnimalBehaviour.HAT_FILE_PREFIX + UnicornTypes.SmallMint + ".png"), Array.Empty<byte>());
        float distance = hat ? slide.maskedWalkDistance : slide.normalWalkDistance;

        Assert.True(slide.animator!.IsInState(ToyBallPitSlide.SLIDE_STATE));
        // Read before stepping on, as the rider leaves the top with the first frames.
        Vector3 top = animal.Transform.Position;
        int sliding = UntilInPool(game, slide);
        Assert.InRange(sliding * SceneHarness.FRAME, slide.slideFor, slide.slideFor + 0.1f);
        Assert.True(top.Y > Pool(slide).Y + 1.5f && top.X < Pool(slide).X - 0.5f, "the ride starts high up at the left");
        RideToyRig.Near(Pool(slide), animal.Transform.Position);

        float least = 0f, most = 0f;
        bool hopped = false;
        int wading = 0;
        while (slide.state == ToyState.Equipped)
        {
            game.StepFrames(1);
            // The step may have ended the ride, and the leaving rider's position must not count
            // towards the walk's ends.
            if (slide.state != ToyState.Equipped) break;
            wading++;
            hopped |= slide.midair;
            float along = (animal.Transform.Position.X - Pool(slide).X) / distance;
            least = MathF.Min(least, along);
            most = MathF.Max(most, along);
        }

        // The rider has to come within 0.05 of a full walk distance on the left, and likewise on
        // the right, without passing WALK_MIN or WALK_MAX by more than 0.01.
        Assert.InRange(least, ToyBallPitSlide.WALK_MIN - 0.01f, -0.95f);
        Assert.InRange(most, 0.95f, ToyBallPitSlide.WALK_MAX + 0.01f);
        Assert.True(hopped);
        // The stay may run up to 0.8 seconds over timeInToy, because a rider in the air when the
        // time is up must land first.
        Assert.InRange(wading * SceneHarness.FRAME, slide.timeInToy - 0.05f, slide.timeInToy + 0.8f);
        Assert.Equal(ToyState.Removing, slide.state);
        Assert.False(slide.midair);
        Assert.False(slide.inBallPit);
        Assert.Equal(standing, slide.beginPos);
        game.UntilOff(slide, animal);
        Assert.True(Vector3.Distance(standing, animal.Transform.Position) < 0.3f, "back where it stood");
    }

    [Fact]
    public void A_creature_walking_into_the_ladder_climbs_on_while_one_beside_the_pool_walks_on()
    {
        using var game = RoomFixture.Open();
        ToyBallPitSlide slide = Spawn();
        // Stands at the slide's own depth, half a unit right of the pool's middle, so only its
        // distance from the ladder keeps it off.
        BaseAnimalBehaviour passer = game.PlaceKnown(UnicornTypes.SmallPeach, Pool(slide).X + 0.5f, 0.5f);
        game.StepFrames(10);
        Assert.NotEqual(AnimalState.InToy, passer.State);

        // LADDER_X is in the rig's own units and has to be scaled by the slide's size to give a
        // place in the room.
        BaseAnimalBehaviour climber = game.PlaceKnown(UnicornTypes.SmallMint, slide.Transform.Position.X + BallPitSlideRig.LADDER_X * PhysicsToyTemplates.BALL_PIT_SLIDE_SIZE, 0.5f);
        game.StepFrames(10);
        Assert.Same(climber, slide.animal);
        Assert.Equal(AnimalState.InToy, climber.State);
    }

    [Fact]
    public void A_tap_makes_the_wading_rider_jump_and_a_tap_in_the_air_queues_a_jump_half_a_second_after_landing()
    {
        using var game = RoomFixture.Open();
        ToyBallPitSlide slide = Spawn();
        BaseAnimalBehaviour animal = Ride(game, slide);
        UntilInPool(game, slide);
        game.StepSeconds(0.3f);
        Assert.False(slide.midair);

        game.TapRider(animal);
        // The tap runs frames of its own, so the jump may have started already or still be
        // waiting; both are right.
        Assert.True(slide.midair || slide.triggerJump);
        game.StepUntil(() => slide.midair, 60, "the tapped jump");
        Assert.False(slide.isLowJump);
        // Lets the rider rise, so that the second tap surely meets it in the air and is queued.
        game.StepSeconds(0.2f);
        game.TapRider(animal);
        Assert.True(slide.triggerJump);
        Assert.True(slide.midair);

        game.StepUntil(() => !slide.midair, 120, "the jump lands");
        int waited = game.StepUntil(() => slide.midair, 120, "the queued jump starts");
        Assert.InRange(waited * SceneHarness.FRAME, BallPoolToy.JUMP_DELAY - 0.05f, BallPoolToy.JUMP_DELAY + 0.05f);
        Assert.False(slide.isLowJump);
        game.StepSeconds(0.2f);
        Assert.True(animal.Transform.Position.Y > Pool(slide).Y + 0.5f, "the rider jumps up out of the balls");
    }

    [Fact]
    public void The_balls_are_sent_flying_once_per_stay_as_the_rider_lands_in_the_pool_and_never_by_its_hops()
    {
        using var game = RoomFixture.Open();
        ToyBallPitSlide slide = Spawn();
        game.StepSeconds(2f);
        BaseAnimalBehaviour first = Ride(game, slide);
        UntilInPool(game, slide);
        // The rider has only just reached the pool, and the splash comes with the next frame; the
        // sound's count serves as the count of splashes.
        Assert.Equal(0, game.Starts(Sounds.AnimalInBallPit));

        // Which balls the splash kicks is drawn at random and the heap's shape varies, so how high the heap's top goes
        // varies too; the kick shows in the kicked balls' speed (the rider wading alone moves none faster than about 1).
        game.StepFrames(1);
        Assert.True(slide.ballsDispersed);
        float fastest = 0f;
        foreach (BallPitBall ball in slide.balls) fastest = MathF.Max(fastest, ball.rb!.Velocity.Y);
        Assert.True(fastest > 2f, $"the fastest ball rose at {fastest} a second");
        game.UntilOff(slide, first);
        // The first rider has waded through its whole stay by now, so a count still at 1 shows
        // that its hops made no splash.
        Assert.Equal(1, game.Starts(Sounds.AnimalInBallPit));
        // Cleared when the rider leaves; if it stayed set, the second rider would make no splash.
        Assert.False(slide.ballsDispersed);

        game.StepFrames(2);
        BaseAnimalBehaviour second = Ride(game, slide, UnicornTypes.SmallPeach);
        Assert.True(second.Transform.Position.Y > Pool(slide).Y + 1.5f, "the next ride starts at the top again");
        UntilInPool(game, slide);
        game.StepFrames(1);
        Assert.Equal(2, game.Starts(Sounds.AnimalInBallPit));
        game.UntilOff(slide, second);
        Assert.Equal(2, game.Starts(Sounds.AnimalInBallPit));
    }

    /// <summary>The heap's top rows would otherwise be nudged sideways every frame and the heap would never rest.</summary>
    [Fact]
    public void Left_alone_in_the_room_the_pools_heap_settles_below_the_height_that_nudges_its_balls_and_falls_asleep()
    {
        using SceneHarness game = new SceneHarness().WithSavedData().WithoutTutorialEgg();
        // The key is built from the slide's index in TOYS and must be saved before the scene
        // opens, so that the room finds the toy unlocked when it loads.
        SavedData.SetInt(ItemsDisplayBase.UnlockKey(Array.FindIndex(ToyCatalogue.TOYS, t => t.Name == PhysicsToyTemplates.BALL_PIT_SLIDE)), 1);
        game.Open(nameof(Scenes.Room));
        game.StepUntil(() => World.Instance is { inGame: true }, 240, "the room's opening fade ends");
        ToyBallPitSlide slide = GameObject.FindObjectOfType<ToyBallPitSlide>()!;
        // Allows up to 3600 frames, as the whole heap has to come to rest and one ball still awake
        // keeps the wait going.
        game.StepUntil(() => slide.balls.TrueForAll(b => b.rb!.IsSleeping), 60 * 60, "every ball of the heap falls asleep");

        // Heights count from the pool's snap point, and starting at 0 leaves out balls lying below
        // it.
        float top = 0f;
        foreach (BallPitBall ball in slide.balls) top = MathF.Max(top, ball.rb!.Position.Y - Pool(slide).Y);
        Assert.True(top < BallPitBall.HIGH_ABOVE, $"the heap's top ball lies {top} above the pool");
    }
}
