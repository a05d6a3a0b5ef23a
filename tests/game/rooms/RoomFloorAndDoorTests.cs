using System;
using System.Collections.Generic;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms;

public sealed class RoomFloorAndDoorTests
{
    /// <summary>
    /// Each row holds the room, the value wanted, the input and the expected result. The letter
    /// names the result, not the input: "y" turns a depth into a height, "z" a height into a depth.
    /// In the main room a height of 1.5 gives depth 3 and a height of -5 gives -7, both clamped to
    /// the floor's limits, while 0.5 falls between them at 1.3738.
    /// </summary>
    public static TheoryData<RoomType, string, float, float> FloorCases => new()
    {
        { RoomType.Main, "y", -4f, -1.4559f },
        { RoomType.Main, "y", 0f, 0f },
        { RoomType.Main, "z", 1.5f, 3f },
        { RoomType.Main, "z", 0.5f, 1.3738f },
        { RoomType.Main, "z", -5f, -7f },
        { RoomType.Arcade, "y", 0f, 1.3f },
        { RoomType.Arcade, "y", -2f, -0.0960f },
        { RoomType.Arcade, "y", 1f, 1.998f },
        { RoomType.Arcade, "z", 0.6f, -1.0090f },
        { RoomType.Arcade, "z", 10f, 3f },
        { RoomType.Arcade, "z", -20f, -8f },
        { RoomType.Naming, "y", -4f, 0f },
        { RoomType.Naming, "z", 10f, 0f },
        { RoomType.Undefined, "z", -3f, 0f },
    };

    [Theory]
    [MemberData(nameof(FloorCases))]
    public void The_floor_of_each_room_gives_heights_for_depths_and_clamped_depths_for_heights(RoomType room, string give, float input, float expected)
    {
        using SceneHarness game = RoomFixture.Open();
        World.Instance!.roomType = room;
        float got = give == "y" ? RoomRestrictions.GetYFromZ(input) : RoomRestrictions.GetZFromY(input);
        // Compared to three decimals, as the expected values are rounded.
        Assert.Equal(expected, got, 3);
    }

    [Theory]
    [InlineData(RoomType.Main, -7f, 3f, 1.2f)]
    [InlineData(RoomType.Arcade, -8f, 3f, 1.4f)]
    [InlineData(RoomType.Naming, 5f, 5f, 0f)]
    public void Each_room_has_its_depth_limits_and_scale(RoomType room, float min, float max, float scale)
    {
        using SceneHarness game = RoomFixture.Open();
        World.Instance!.roomType = room;
        Assert.Equal((min, max, scale), (RoomRestrictions.MIN_Z, RoomRestrictions.MAX_Z, RoomRestrictions.GetScaleMultiplierByZ()));
    }

    [Fact]
    public void A_locked_door_ignores_a_dropped_creature_and_does_not_bump()
    {
        using SceneHarness game = RoomFixture.Open();
        RoomEntrance door = Door(RoomType.Arcade);
        var creature = new Traveller();
        // Gives the new door a frame to pass its locked state on to the hover feedback.
        game.StepFrames(1);

        Assert.False(door.IsUnlocked);
        Assert.False(door.feedback!.canHover);
        Assert.False(RoomEntrance.TryAccept(creature, door.GameObject));
        Assert.Empty(creature.Trips);
        Assert.Null(door.Animal);
    }

    [Fact]
    public void An_unlocked_door_stays_unlocked_after_a_restart_with_every_other_door_to_the_same_room()
    {
        using SceneHarness game = RoomFixture.Open();
        Door(RoomType.Arcade).Unlock();
        Assert.Equal(1, SavedData.GetInt("ArcadeEntranceUnlocked", 0));
        game.RestartWithSavedData();
        game.Open(nameof(Scenes.Room));

        // All three doors are made after the restart, so their state can come only from saved
        // data. Both arcade doors share the key of their target room; the naming door has not been
        // unlocked and stays shut.
        RoomEntrance first = Door(RoomType.Arcade), second = Door(RoomType.Arcade), naming = Door(RoomType.Naming);
        game.StepFrames(1);
        Assert.True(first.IsUnlocked && second.IsUnlocked && first.feedback!.canHover);
        Assert.False(naming.IsUnlocked);
        Assert.True(RoomEntrance.IsEntranceUnlocked(RoomType.Arcade));
    }

    [Fact]
    public void A_door_takes_one_creature_sends_it_on_and_changes_to_its_room()
    {
        using SceneHarness game = RoomFixture.Open();
        RoomEntrance door = Door(RoomType.Basketball, unlocked: true);
        // Calling back at once stands for a finished journey, and that lets the door go on to
        // change the scene.
        var creature = new Traveller(callsBack: true);

        Assert.True(RoomEntrance.TryAccept(creature, door.GameObject));
        // The call also answers true for a second creature, but the door keeps the first one as
        // its Animal, as the check below shows.
        Assert.True(RoomEntrance.TryAccept(new Traveller(callsBack: true), door.GameObject));

        Assert.Equal(new[] { RoomType.Basketball }, creature.Trips);
        Assert.Same(creature, door.Animal);
        Assert.Equal((int)Scenes.Basketball, World.Instance!.playScene);
    }

    [Fact]
    public void A_door_to_the_arcade_leaves_the_scene_change_to_its_own_sequence()
    {
        using SceneHarness game = RoomFixture.Open();
        RoomEntrance door = Door(RoomType.Arcade, unlocked: true);
        var creature = new Traveller();
        door.BeginTransition(creature);
        Assert.Equal(new[] { RoomType.Arcade }, creature.Trips);
        // A value of -1 means no scene has been asked for. The arcade scene is requested only by
        // the explicit FinishTransition.
        Assert.Equal(-1, World.Instance!.playScene);

        door.FinishTransition();
        Assert.Equal((int)Scenes.ArcadeRoom, World.Instance.playScene);
    }

    [Fact]
    public void A_door_without_a_target_room_says_so_and_keeps_the_creature()
    {
        using SceneHarness game = RoomFixture.Open();
        RoomEntrance door = Door(RoomType.Undefined, unlocked: true);
        var creature = new Traveller();
        // The door reports the missing target and stops before it stores the creature or sends it
        // off.
        door.BeginTransition(creature);
        Assert.True(game.Log.Contains("Target room not set", LogLevel.Error));
        Assert.Empty(creature.Trips);
        Assert.Null(door.Animal);
    }

    [Fact]
    public void A_door_follows_the_input_layers_switch()
    {
        using SceneHarness game = RoomFixture.Open();
        RoomEntrance door = Door(RoomType.Arcade);
        InputManager.DisableInput();
        Assert.False(door.canClick);
        InputManager.EnableInput();
        Assert.True(door.canClick);
    }

    /// <summary>
    /// Makes a door with its target, default lock and feedback assigned inside the construction
    /// callback, so it is fully set up when the test receives it. Doors are locked unless the
    /// caller asks otherwise.
    /// </summary>
    private static RoomEntrance Door(RoomType target, bool unlocked = false) => GameObject.Construct(() =>
    {
        var obj = new GameObject("Door");
        RoomEntrance door = obj.AddComponent<RoomEntrance>();
        door.targetRoom = target;
        door.unlockedByDefault = unlocked;
        door.feedback = obj.AddComponent<HoverFeedback>();
        return door;
    });

    /// <summary>
    /// Notes each room it is sent to. With callsBack it reports arrival immediately; without it the
    /// callback is dropped, as if the journey never ended.
    /// </summary>
    private sealed class Traveller(bool callsBack = false) : IRoomTraveller
    {
        public List<RoomType> Trips { get; } = new();

        public void BeginTeleportingToRoom(RoomType targetRoom, Action? callback)
        {
            Trips.Add(targetRoom);
            if (callsBack) callback?.Invoke();
        }
    }
}
