/*
 * Checks the table of spots in MainRoomSpots in two ways: as plain numbers against each other, the
 * toy catalogue and the floor limits, and against what an opened room really draws. FullRoom
 * prepares a room with its optional things present, Find maps a spot's name to its object, and
 * Drawn measures that object in world units. Further tests let creatures wander to see how they
 * use the floor, and probe whether the door and portal can be hit at their centres.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms;

public sealed class MainRoomLayoutTests
{
    /// <summary>How far a drawing may reach past its spot: antialiasing and a swaying pose.</summary>
    private const float DRAWN_SLACK = 0.1f;

    [Fact]
    public void No_two_spots_overlap_rows_keep_free_floor_between_neighbours_and_every_toy_has_one()
    {
        MainRoomSpots.Spot[] spots = MainRoomSpots.FLOOR;
        // Compares each spot only with those after it, so a pair is checked once. Wall spots and
        // floor spots are not compared with each other, since one may stand in front of the other.
        foreach ((MainRoomSpots.Spot a, int i) in spots.Select((s, i) => (s, i)))
            foreach (MainRoomSpots.Spot b in spots.Skip(i + 1).Where(b => b.OnWall == a.OnWall))
            {
                RectF fa = a.Footprint, fb = b.Footprint;
                // Two spots are apart if either keeps GAP free sideways or if their depths do not
                // overlap; in depth, touching is enough. Were GAP 0.5, a spot ending at x = 2
                // would need its neighbour in the same row to begin at 2.5 or later. The 0.001
                // absorbs float rounding.
                bool apart = fa.XMax + MainRoomSpots.GAP <= fb.X + 0.001f || fb.XMax + MainRoomSpots.GAP <= fa.X + 0.001f
                    || fa.YMax <= fb.Y || fb.YMax <= fa.Y;
                Assert.True(apart, $"{a.Name} ({fa}) and {b.Name} ({fb}) share floor");
            }
        Assert.All(ToyCatalogue.TOYS, toy => Assert.Equal(MainRoomSpots.Of(toy.Name).Position, ToyCatalogue.Spot(toy)));
        // Names must be unique because spots are looked up by name.
        Assert.Equal(spots.Length, spots.Select(s => s.Name).Distinct().Count());
    }

    [Fact]
    public void Every_spot_lies_on_the_floor_or_against_the_back_wall_and_the_rows_use_the_floors_depth()
    {
        using SceneHarness game = RoomFixture.Open();
        // These limits depend on the type of the current room, so they are read only after the
        // room is open.
        float front = RoomRestrictions.MIN_Z, back = RoomRestrictions.MAX_Z;
        Assert.Equal(MainRoomSpots.FLOOR_BACK, back);

        MainRoomSpots.Spot[] floor = MainRoomSpots.FLOOR.Where(s => !s.OnWall).ToArray();
        // The front row keeps half a row's depth from the front edge, while a spot may lie exactly
        // on the back limit.
        Assert.All(floor, s => Assert.InRange(s.Z, front + MainRoomSpots.ROW_HALF_DEPTH, back));
        Assert.All(MainRoomSpots.FLOOR.Where(s => s.OnWall), s => Assert.True(s.Z >= BaseRoomController.WALL_DEPTH, s.Name + " stands against the wall"));
        // The main room's floor runs from -7 to 3, so the spots must span at least 5 of its 10
        // units.
        float used = floor.Max(s => s.Z) - floor.Min(s => s.Z);
        Assert.True(used >= (back - front) / 2f, $"the spots take {used} of the floor's {back - front} units of depth");
    }

    [Fact]
    public void With_every_toy_the_portal_and_the_machine_each_fixed_object_is_drawn_inside_its_spot_and_the_walls()
    {
        using SceneHarness game = FullRoom();
        World room = World.Instance!;

        // Only the horizontal extent is compared; height and depth do not count here.
        Assert.All(MainRoomSpots.FLOOR, spot =>
        {
            RectF drawn = Drawn(Find(spot.Name));
            Assert.True(drawn.X >= spot.Left - DRAWN_SLACK && drawn.XMax <= spot.Right + DRAWN_SLACK,
                $"{spot.Name} is drawn from {drawn.X} to {drawn.XMax}, its spot runs from {spot.Left} to {spot.Right}");
        });
        Assert.True(Drawn(room.leftWall!.GameObject).XMax <= MainRoomSpots.FLOOR.Min(s => s.Left), "the left wall stands clear of the room's things");
        Assert.True(Drawn(room.rightWall!.GameObject).X >= MainRoomSpots.FLOOR.Max(s => s.Right), "the right wall stands clear of the room's things");
    }

    [Fact]
    public void A_room_without_toys_holds_its_bed_door_decorations_and_the_machines_spot_within_its_walls()
    {
        using SceneHarness game = RoomFixture.Open();
        World room = World.Instance!;
        // The matching machine is listed although this room has none: only the spots are measured
        // here, not the objects, so its place is kept within the walls before it arrives.
        string[] fixedOnes = { MainRoomSpots.BED, MainRoomSpots.ARCADE_DOOR, MainRoomSpots.LAVA_LAMP, MainRoomSpots.SHOWER_HOSE, MainRoomSpots.SHELF, MainRoomSpots.PLANT, MainRoomSpots.MATCHING_MACHINE };

        float left = Drawn(room.leftWall!.GameObject).XMax, right = Drawn(room.rightWall!.GameObject).X;
        Assert.All(fixedOnes.Select(MainRoomSpots.Of), spot => Assert.True(spot.Left >= left && spot.Right <= right, $"{spot.Name} stands inside the walls {left}..{right}"));
        Assert.Equal(MainRoomSpots.Of(MainRoomSpots.MATCHING_MACHINE).Position, room.matchingMachinePosition);
    }

    [Fact]
    public void Fifteen_creatures_left_for_two_minutes_spread_over_at_least_half_the_floors_depth()
    {
        using SceneHarness game = new SceneHarness().WithSavedData().WithoutTutorialEgg();
        // Has to be set before the scene opens, so that the room starts out with these creatures.
        DevCreatures.Requested = 15;
        game.Open(nameof(Scenes.Room));
        game.StepUntil(() => World.Instance is { inGame: true }, 240, "the room's opening fade ends");
        Assert.Equal(15, AnimalController.TotalAnimalCount);

        game.StepSeconds(120f);

        // Takes one snapshot after the two minutes, not the range covered along the way. On a
        // floor 10 deep, the nearest and farthest creature must stand at least 5 apart.
        float[] depths = AnimalController.Instance!.animals.Select(a => a.Transform.Position.Z).ToArray();
        float used = depths.Max() - depths.Min(), floor = RoomRestrictions.MAX_Z - RoomRestrictions.MIN_Z;
        Assert.True(used >= floor / 2f, $"the creatures stand between depths {depths.Min()} and {depths.Max()} of a floor {floor} deep");
    }

    [Theory]
    [InlineData(MainRoomSpots.ARCADE_DOOR)]
    [InlineData(MainRoomSpots.PORTAL)]
    public void With_every_toy_unlocked_a_creature_dropped_on_the_door_or_the_portal_lands_on_it(string name)
    {
        using SceneHarness game = FullRoom();
        GameObject target = Find(name);
        RectF drawn = Drawn(target);

        // Probes the middle of what is drawn. The answer may be a child of the door or portal,
        // which is why the check below accepts any object within the target.
        GameObject? hit = BaseRoomController.GetCollisionObject(new Vector3(drawn.Center, 0f));

        Assert.NotNull(hit);
        Assert.True(Within(hit!.Transform, target.Transform), $"{hit.Name} covers the {name}");
    }

    /// <summary>
    /// Climbs from t through its parents and counts t itself as within root. A null t, or a climb
    /// that ends without meeting root, gives false.
    /// </summary>
    private static bool Within(Transform? t, Transform root)
    {
        for (; t is not null; t = t.Parent)
            if (t == root) return true;
        return false;
    }

    /// <summary>The main room with every toy shown, the portal open, the matching machine placed, both wardrobes standing, the trophy shelf shown and the winter season's machine in.</summary>
    private static SceneHarness FullRoom()
    {
        // Saved values and the season are put in place before Open, so the room finds them when it
        // is set up. The method returns once the opening fade has ended, and the caller owns the
        // harness and must dispose it.
        SceneHarness game = new SceneHarness().WithSavedData().WithoutTutorialEgg();
        EnvironmentEffectController.Theme = EventTheme.Christmas;
        for (int i = 0; i < ToyCatalogue.TOYS.Length; i++) SavedData.SetInt(ItemsDisplayBase.UnlockKey(i), 1);
        SavedData.SetInt(Giftbox.MATCHING_MACHINE_KEY, 1);
        PlayerDataManager.PortalState = PortalStates.SpawnCoins;
        PlayerDataManager.DressUpSpawned = true;
        PlayerDataManager.HairColoringSpawned = true;
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.TallEmo, AnimalLifeTypes.Adult);
        game.Open(nameof(Scenes.Room));
        game.StepUntil(() => World.Instance is { inGame: true }, 240, "the room's opening fade ends");
        return game;
    }

    /// <summary>The object standing at the spot: the room's object of that name (a toy is named after its entry).</summary>
    private static GameObject Find(string name)
    {
        World room = World.Instance!;
        // The first three spots are reached by other routes because their objects are not looked
        // up under the spot's name. Any other name is searched for directly, and a miss throws
        // with that name in the message.
        return name switch
        {
            MainRoomSpots.ARCADE_DOOR => room.arcadeEntrance!.GameObject,
            MainRoomSpots.MATCHING_MACHINE => room.machine!.GameObject,
            MainRoomSpots.SHOWER_HOSE => GameObject.Find("ShowerNozzle")!,
            _ => GameObject.Find(name) ?? throw new InvalidOperationException("Nothing named " + name),
        };
    }

    /// <summary>What the object and its children draw, as one rectangle in the world.</summary>
    private static RectF Drawn(GameObject obj)
    {
        // Hidden renderers are left out, and OfType drops those whose bounds are null.
        RectF[] parts = obj.GetComponentsInChildren<Renderer>().Where(r => r.IsVisible).Select(r => r.WorldBounds).OfType<RectF>().ToArray();
        // Checked first because Min and Max throw on an empty array, which would not tell which
        // object was at fault.
        Assert.True(parts.Length > 0, obj.Name + " draws nothing");
        // The smallest rectangle around all parts: parts from x = 1 to 3 and from 2 to 5 give 1 to
        // 5.
        return RectF.FromMinMax(new Vector2(parts.Min(p => p.X), parts.Min(p => p.Y)), new Vector2(parts.Max(p => p.XMax), parts.Max(p => p.YMax)));
    }
}
