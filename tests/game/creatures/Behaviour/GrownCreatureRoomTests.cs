/*
 * Checks how creatures fit into the main room: the developer helper that adds them, the saving of
 * their positions, the mode for being airborne, and their size. The tests place creatures, step
 * time where something has to run by itself, and compare the creature with the controller's count,
 * the saved data or the body's settings. Values that a creature takes over on being placed, such
 * as the scale multiplier, are set before placing it.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class GrownCreatureRoomTests
{
    [Fact]
    public void The_developer_helper_places_the_asked_creatures_of_different_kinds_in_view_when_the_main_room_opens_and_they_count()
    {
        using var game = new SceneHarness();
        // The number has to be set before the room opens, because opening it places the creatures.
        // That is why the harness is made first and then handed to the fixture.
        DevCreatures.Requested = 4;
        RoomFixture.Open(game);
        BaseAnimalBehaviour[] placed = GameObject.FindObjectsOfType<BaseAnimalBehaviour>().ToArray();
        Assert.Equal(4, placed.Length);
        Assert.Equal(4, placed.Select(a => a.type).Distinct().Count());
        Assert.All(placed, a => Assert.InRange(a.Transform.Position.X, -DevCreatures.HALF_SPREAD, DevCreatures.HALF_SPREAD));
        Assert.All(placed, a => Assert.Same(AnimalController.Parent, a.Transform.Parent));
        game.StepFrames(2);
        Assert.All(placed, a => Assert.True(a.IsVisible));
        Assert.Equal(4, AnimalController.TotalAnimalCount);
        Assert.True(World.Instance!.uiManager!.uiFoodBox!.GameObject.ActiveSelf, "the food box shows for them");
        BaseAnimalBehaviour? fifth = DevCreatures.AddOne();
        Assert.DoesNotContain(fifth!.type, placed.Select(a => a.type));
        Assert.Equal(5, AnimalController.TotalAnimalCount);
        // Nothing may be saved for a helper's creature, so the key for its X must still give the
        // empty default.
        Assert.Empty(SavedData.GetString(AnimalKeys.Position(fifth.type) + "x", ""));
    }

    [Fact]
    public void A_position_saver_writes_two_decimals_about_once_a_second_and_at_once_when_asked()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, -3.456f, -1f);
        // Manual control keeps the creature from walking off, so the position saved a second later
        // is still the one it was placed at.
        animal.TakeManualControl();
        animal.InitSave("SmallPeach");
        game.StepSeconds(0.5f);
        Assert.Equal("", SavedData.GetString("SmallPeachx", ""));
        // This brings the total to 1.05 s, just past the first save. X is rounded, -3.456 to
        // -3.46, and not cut off.
        game.StepSeconds(0.55f);
        Assert.Equal("-3.46", SavedData.GetString("SmallPeachx", ""));
        Assert.Equal("-1.00", SavedData.GetString("SmallPeachz", ""));

        animal.Transform.Position = new Vector3(2f, 0f, 0.5f);
        animal.SavePosition();
        Assert.Equal("2.00", SavedData.GetString("SmallPeachx", ""));
        // Saving on request also starts the timer again, so the next timed save is a full period
        // away.
        Assert.Equal(0f, animal.saveable!.timer);
    }

    [Fact]
    public void While_falling_mode_is_on_the_creature_is_airborne_and_passes_through_things_until_it_starts_to_fall()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        animal.ToggleGroundedOnFalling(true);
        Assert.True(animal.sphereCollider!.IsTrigger);
        animal.IsKinematic = false;
        // The upward speed gives a rise first. During it the collider is a trigger and the drag is
        // zero, so nothing stops or slows the body.
        animal.rb!.Velocity = new Vector3(0f, 4f, 0f);
        game.StepFrames(3);
        Assert.False(animal.isGrounded);
        Assert.Equal(0f, animal.rb.Drag);
        game.StepUntil(() => !animal.isEnableGroundedOnFalling, 120, "the rise turns into a fall");
        // The mode ends by itself as the fall begins, and the collider must be solid by then or
        // the creature could not land.
        Assert.False(animal.sphereCollider.IsTrigger);
        game.StepUntil(() => animal.isGrounded, 120, "it lands on the floor");
        Assert.Equal(animal.moveDrag, animal.rb.Drag);
    }

    [Fact]
    public void Rescaling_follows_the_scenes_creature_size()
    {
        using var game = RoomFixture.Open();
        AnimalController.Instance!.animalScaleMultiplier = 0.5f;
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        Assert.Equal(0.5f, animal.Transform.LocalScale.X, 4);
        // The argument is a percentage of the present size: 0.5 less 20 percent is 0.4.
        animal.ScaleBy(-20f);
        Assert.Equal(0.4f, animal.Transform.LocalScale.X, 4);
        var parent = new GameObject("Holder");
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        Vector3 before = animal.Transform.Position;
        // Changing the parent keeps the world position, although the holder stands at x = 5, and
        // puts the scale back to the scene's 0.5, dropping the 20 percent.
        animal.SetParent(parent.Transform);
        Assert.Equal(before, animal.Transform.Position, new Vec3Comparer(1e-4f));
        Assert.Equal(0.5f, animal.Transform.LocalScale.X, 4);
    }
}
