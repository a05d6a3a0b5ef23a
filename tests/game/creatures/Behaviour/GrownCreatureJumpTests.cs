/*
 * Follows a jump through its phases: a squat at the start, the arc, a landing squat, then the
 * callback and a return to Neutral. PerformJump both begins a jump and carries it on, so the test
 * of a full jump calls it again each frame until the callback has run. The other tests cover the
 * shortcut for creatures out of view and a jump that is cancelled halfway.
 */
using System.Numerics;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class GrownCreatureJumpTests
{
    [Fact]
    public void A_jump_squats_then_arcs_for_two_thirds_of_a_second_with_its_sounds_and_lands_with_a_squat()
    {
        // A new player's room: the tutorial egg brings the camera to the middle, so the jumper is in view and its
        // animations (and the landing's completion) advance.
        using var game = new SceneHarness().AtTitle().Into(Scenes.Room);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        Vector3 start = animal.Transform.Position, target = start + new Vector3(2f, 0.5f, 0f);
        int finished = 0;
        void Frame()
        {
            // Once the callback has run, PerformJump must not be called again, as it would begin a
            // new jump.
            if (finished == 0) animal.PerformJump(start, target, () => finished++);
            game.StepFrames(1);
        }

        Frame();
        Assert.True(animal.JumpSetup);
        Assert.True(animal.IsKinematic);
        Assert.Equal(JumpState.Start, animal.jumpState);
        Assert.Equal("squat", animal.Playing());
        // ScaleX is -1 for a jump towards positive X, and 1 for the opposite direction, as the
        // last test shows.
        Assert.Equal(-1f, animal.animController!.SkeletonAnimation!.Skeleton.ScaleX);
        Assert.Equal(start, animal.Transform.Position);

        // The limit of 120 frames makes a stuck jump end in a failed assert instead of an endless
        // loop.
        int squat = 0;
        while (animal.jumpState == JumpState.Start && squat++ < 120) Frame();
        Assert.Equal(JumpState.InAir, animal.jumpState);
        Assert.Empty(game.Audio.StartsOf("AnimalJump"));

        int airborne = 0;
        float highest = float.MinValue;
        while (animal.jumpState == JumpState.InAir && airborne++ < 120)
        {
            Frame();
            highest = System.MathF.Max(highest, animal.Transform.Position.Y);
        }
        // Two thirds of a second at 60 frames per second is 40 frames, with one allowed either
        // way.
        Assert.InRange(airborne, 39, 41);
        Assert.Single(game.Audio.StartsOf("AnimalJump"));
        Assert.Single(game.Audio.StartsOf("AnimalDrop"));
        // The height of the arc is measured from halfway between start and target, here 0.25 above
        // the start. The 5 percent margin is needed because the highest point may fall between two
        // frames.
        Assert.InRange(highest - (start.Y + target.Y) / 2f, animal.jumpHeight * 0.95f, animal.jumpHeight * 1.05f);
        Assert.Equal(target, animal.Transform.Position);
        Assert.Equal("squat", animal.Playing());

        int landing = 0;
        while (finished == 0 && landing++ < 120) Frame();
        Assert.Equal(1, finished);
        Assert.False(animal.JumpSetup);
        Assert.False(animal.IsKinematic);
        Assert.Equal(JumpState.Neutral, animal.jumpState);
        Assert.Null(animal.trackEntry);
    }

    [Fact]
    public void A_jump_off_screen_lands_on_its_target_at_once_and_calls_back()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 40f, -1f);
        // Visibility is brought up to date by frames, and the shortcut depends on it.
        game.StepFrames(2);
        Assert.False(animal.IsVisible);
        int finished = 0;
        var target = new Vector3(42f, 0.5f, -1f);
        // A single call does the whole jump here, including the callback, with no frames stepped
        // afterwards.
        animal.PerformJump(animal.Transform.Position, target, () => finished++);
        Assert.Equal(1, finished);
        Assert.Equal(target, animal.Transform.Position);
        Assert.False(animal.JumpSetup);
    }

    [Fact]
    public void A_cancelled_jump_lets_go_of_the_creature_and_the_next_jump_starts_fresh()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        Vector3 start = animal.Transform.Position;
        animal.PerformJump(start, start + Vector3.UnitX, null);
        game.StepFrames(5);
        // Set by hand so that the check below proves that cancelling clears it.
        animal.EndOfDance = true;
        animal.CancelJump();
        Assert.True(game.Log.Contains("jump canceled: SmallPeach"));
        Assert.False(animal.JumpSetup);
        Assert.False(animal.EndOfDance);
        Assert.False(animal.IsKinematic);
        Assert.Equal(JumpState.Neutral, animal.jumpState);
        Assert.Equal(0f, animal.jumpTime);

        // Jumps the other way, so the changed facing shows that nothing of the cancelled jump was
        // kept.
        animal.PerformJump(start, start - Vector3.UnitX, null);
        Assert.Equal(JumpState.Start, animal.jumpState);
        Assert.Equal(1f, animal.animController!.SkeletonAnimation!.Skeleton.ScaleX);
    }
}
