/*
 * Drops creatures on destinations in the main room and checks which one takes them. The nested
 * Room helper builds a destination at SPOT, places a creature over it and releases it through
 * World.OnAnimalRelease, after which the tests read the creature's state and the destination's
 * occupant. Destinations are built before the creature, because placing it asserts that its own
 * touch area is what a hit at SPOT finds. Destinations can have a collider each or share one, and
 * sharing shows the order in which they are tried.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.RoomBase;

/// <summary>A creature dropped on a spot of the main room where one or more destinations wait under the finger.</summary>
public sealed class WorldDropTests
{
    /// <summary>
    /// The one point that colliders, creature and finger share; moving it moves all three together.
    /// </summary>
    private static readonly Vector3 SPOT = new(1f, 0.6f, 0f);

    /// <summary>
    /// Toy and Bed are reached through a Collideable marker on the collider, while ToyAbove and
    /// BedAbove have the toy or bed component on the collider's parent.
    /// </summary>
    public enum Destination { FirstPod, SecondPod, Portal, DanceFloor, Door, Toy, Bed, ToyAbove, BedAbove }

    private sealed class TestToy : ToyBase { }

    [Theory]
    [InlineData(Destination.FirstPod, AnimalState.InPod)]
    [InlineData(Destination.SecondPod, AnimalState.InPod)]
    [InlineData(Destination.Portal, AnimalState.JumpingIntoPortal)]
    [InlineData(Destination.DanceFloor, AnimalState.InPod)]
    [InlineData(Destination.Toy, AnimalState.InToy)]
    [InlineData(Destination.Bed, AnimalState.InBed)]
    [InlineData(Destination.ToyAbove, AnimalState.InToy)]
    [InlineData(Destination.BedAbove, AnimalState.InBed)]
    public void A_creature_dropped_on_a_destination_standing_under_its_own_touch_area_goes_there(Destination destination, AnimalState expected)
    {
        using var game = new SceneHarness();
        RoomFixture.Open(game);
        Room room = new(game);
        GameObject target = room.Build(destination);
        BaseAnimalBehaviour animal = room.CreatureOnSpot();

        room.Drop(animal);

        Assert.Equal(expected, animal.State);
        // The creature's collider covers the destination, so the drop has to look past it; leaving
        // it off afterwards would make the creature impossible to touch.
        Assert.True(animal.touchableCollider!.Enabled, "the creature's own touch area is on again");
        // InPod is also the state of a creature on the dance floor and on the other pod, so the
        // occupant of the exact pod is checked as well.
        if (destination == Destination.SecondPod) Assert.Same(animal, room.Machine!.pod2!.Animal);
        if (destination == Destination.FirstPod) Assert.Same(animal, room.Machine!.pod1!.Animal);
        // Finds the toy by either route, marker or parent. For beds, pods and the portal both give
        // null and the occupant check is skipped.
        ToyBase? toy = target.GetComponent<Collideable>()?.toy ?? target.GetComponentInParent<ToyBase>();
        if (toy is not null) Assert.Same(animal, toy.animal);
    }

    /// <summary>Every destination at once under one collider that each of them would take: the first in the order wins.</summary>
    [Theory]
    [InlineData(new[] { Destination.FirstPod, Destination.DanceFloor, Destination.Toy }, Destination.FirstPod)]
    [InlineData(new[] { Destination.Portal, Destination.DanceFloor, Destination.Toy }, Destination.Portal)]
    [InlineData(new[] { Destination.DanceFloor, Destination.Door, Destination.Toy }, Destination.DanceFloor)]
    [InlineData(new[] { Destination.Door, Destination.Toy, Destination.BedAbove }, Destination.Door)]
    [InlineData(new[] { Destination.Toy, Destination.BedAbove }, Destination.Toy)]
    public void Destinations_sharing_one_collider_are_tried_machine_portal_dance_floor_door_then_toys_and_beds(Destination[] all, Destination winner)
    {
        using var game = new SceneHarness();
        RoomFixture.Open(game);
        Room room = new(game);
        GameObject shared = room.SharedCollider();
        // All the destinations attach to the same object, so position and hit order cannot decide
        // the winner, only the order in which the room asks.
        foreach (Destination d in all) room.Build(d, shared);
        BaseAnimalBehaviour animal = room.CreatureOnSpot();

        room.Drop(animal);

        AnimalState state = animal.State;
        switch (winner)
        {
            // The pod's occupant is compared because the dance floor, also present in this case,
            // would give InPod too.
            case Destination.FirstPod: Assert.Same(animal, room.Machine!.pod1!.Animal); break;
            case Destination.Portal: Assert.Equal(AnimalState.JumpingIntoPortal, state); break;
            case Destination.DanceFloor: Assert.Equal(AnimalState.InPod, state); break;
            // A door leaves no state of its own to compare, so the check is by exclusion: neither
            // the toy, the bed nor a pod may have taken the creature.
            case Destination.Door: Assert.DoesNotContain(state, new[] { AnimalState.InToy, AnimalState.InBed, AnimalState.InPod }); break;
            case Destination.Toy: Assert.Equal(AnimalState.InToy, state); break;
        }
    }

    [Fact]
    public void The_portal_takes_the_creature_shrinking_into_it_then_opens_the_portal_scene_with_it()
    {
        using var game = new SceneHarness();
        RoomFixture.Open(game);
        Room room = new(game);
        room.Build(Destination.Portal);
        BaseAnimalBehaviour animal = room.CreatureOnSpot();

        room.Drop(animal);
        // The creature is chosen at the moment of the drop, before the shrinking has run.
        Assert.Equal(animal.type, TempDataManager.SelectedAnimalForJumper);
        // Slightly more than the entering time, so the shrinking has ended when scale and position
        // are read.
        game.StepSeconds(World.PORTAL_ENTER_TIME + 0.05f);

        Assert.True(animal.Transform.LocalScale.X < 0.01f, "the creature shrank into the portal");
        Assert.Equal(room.Portal!.AnimalTargetPosition.X, animal.Transform.Position.X, 2);
        Assert.Equal((int)Scenes.Portal, World.Instance!.playScene);
    }

    [Theory]
    [InlineData(AnimalLifeTypes.Baby, "pod1_snap", false)]
    [InlineData(AnimalLifeTypes.Adult, "pod3_snap", false)]
    [InlineData(AnimalLifeTypes.Adult, "pod2_snap", true)]
    public void The_machine_takes_only_grown_creatures_and_only_on_its_two_pods(AnimalLifeTypes life, string podName, bool taken)
    {
        using var game = new SceneHarness();
        RoomFixture.Open(game);
        Room room = new(game);
        // Only the name changes; tag, place and parent remain those of a real pod, so the result
        // depends on the name.
        room.Build(Destination.FirstPod).Name = podName;
        BaseAnimalBehaviour animal = room.CreatureOnSpot(life);

        room.Drop(animal);

        Assert.Equal(taken, animal.State == AnimalState.InPod);
    }

    [Fact]
    public void A_creature_that_may_not_interact_and_a_drop_on_empty_floor_leave_it_as_it_was()
    {
        using var game = new SceneHarness();
        RoomFixture.Open(game);
        Room room = new(game);
        BaseAnimalBehaviour onFloor = room.CreatureOnSpot();
        AnimalState before = onFloor.State;
        // Nothing has been built yet, so the only thing under the finger is the creature itself.
        room.Drop(onFloor);
        Assert.Equal(before, onFloor.State);

        room.Build(Destination.Toy);
        // The toy now under the creature would take it in another state, as the Toy case of the
        // first test shows; Dancing is what prevents it.
        onFloor.SetState(AnimalState.Dancing);
        room.Drop(onFloor);
        Assert.Equal(AnimalState.Dancing, onFloor.State);
    }

    [Fact]
    public void A_full_bed_and_a_locked_toy_take_nobody()
    {
        using var game = new SceneHarness();
        RoomFixture.Open(game);
        Room room = new(game);
        GameObject bed = room.Build(Destination.Bed);
        BaseAnimalBehaviour first = room.CreatureOnSpot();
        room.Drop(first);
        // The second creature is a different type, placed on the same spot while the first still
        // occupies the bed.
        BaseAnimalBehaviour second = room.CreatureOnSpot(type: UnicornTypes.SmallChonky);
        room.Drop(second);
        Assert.Equal(AnimalState.InBed, first.State);
        Assert.NotEqual(AnimalState.InBed, second.State);

        // The bed goes and a frame passes before the toy is built, so the next drop can be
        // answered only by the toy.
        GameObject.Destroy(bed);
        game.StepFrames(1);
        var toy = (TestToy)room.Build(Destination.Toy).GetComponent<Collideable>()!.toy!;
        toy.SetLocked();
        int lockedOffers = 0;
        toy.OnTryEquipLockedToy += () => lockedOffers++;
        room.Drop(second);
        // A locked toy refuses the creature but still reports the attempt, exactly once per drop.
        Assert.Equal(1, lockedOffers);
        Assert.NotEqual(AnimalState.InToy, second.State);
    }

    /// <summary>Destinations built at <see cref="SPOT"/>, each under its real name.</summary>
    private sealed class Room
    {
        private readonly SceneHarness game;

        public Room(SceneHarness game) => this.game = game;

        public Machine? Machine { get; private set; }

        public PortalController? Portal { get; private set; }

        private World World => World.Instance!;

        /// <summary>
        /// Uses the room's own catalogue when there is one and otherwise creates one and stores it
        /// in the world, so World and the helper work on the same object.
        /// </summary>
        private ItemsDisplayMainRoom Catalogue => World.itemsDisplay ??= new GameObject("Catalogue").AddComponent<ItemsDisplayMainRoom>();

        /// <summary>
        /// Has both the name of a pod and the pod tag, so machine and dance floor can each accept
        /// it; the other destinations add their own components to it in Build.
        /// </summary>
        public GameObject SharedCollider()
        {
            GameObject obj = Collider("pod1_snap", null);
            obj.Tag = World.MACHINE_POD_TAG;
            return obj;
        }

        /// <summary>
        /// Returns the object that carries the collider, not the toy, bed or machine behind it.
        /// With a shared collider the destination is attached to that object, and without one it
        /// gets its own at SPOT. Machine and Portal are set only once their case has run.
        /// </summary>
        public GameObject Build(Destination destination, GameObject? shared = null)
        {
            switch (destination)
            {
                case Destination.FirstPod or Destination.SecondPod:
                    // The template has to be in place before PlaceMatchingMachine, which makes the
                    // machine that is read back on the line after it.
                    World.prefabMatchingMachine = new Template("Machine", MachineWithPods);
                    World.PlaceMatchingMachine(Vector3.Zero);
                    Machine = World.machine!;
                    GameObject pod = shared ?? Collider(destination == Destination.FirstPod ? "pod1_snap" : "pod2_snap", Machine.Transform);
                    pod.Tag = World.MACHINE_POD_TAG;
                    return pod;
                case Destination.Portal:
                    GameObject portalHit = shared ?? Collider("Portal", null);
                    Portal = new GameObject("PortalController").AddComponent<PortalController>();
                    Portal.portal = portalHit;
                    PlayerDataManager.PortalState = PortalStates.SpawnEgg;
                    Portal.targetPosition = new GameObject("PortalTarget").Transform;
                    // The target lies at (1.5, 0.8), away from SPOT, so a creature that shrank
                    // without moving would fail the position check.
                    Portal.targetPosition.Position = SPOT + new Vector3(0.5f, 0.2f, 0f);
                    Catalogue.portalController = Portal;
                    return portalHit;
                case Destination.DanceFloor:
                    Catalogue.danceFloor = new Template("DanceFloor", () => With<DanceFloor>("DanceFloor"));
                    // Needs the template set above and fills Catalogue.DanceFloor, to whose pod
                    // list the spot is added below.
                    World.SpawnDanceFloor();
                    GameObject spot = shared ?? Collider("DancerSpot", null);
                    spot.Tag = World.MACHINE_POD_TAG;
                    // Reuses a pod component already on the object, so a shared collider does not
                    // end up with two.
                    DanceFloorPod floorPod = spot.GetComponent<DanceFloorPod>() ?? spot.AddComponent<DanceFloorPod>();
                    floorPod.boxCol = spot.GetComponent<BoxCollider2D>();
                    Catalogue.DanceFloor!.pods.Add(floorPod);
                    return spot;
                case Destination.Door:
                    GameObject doorHit = shared ?? Collider("Door", null);
                    RoomEntrance door = doorHit.AddComponent<RoomEntrance>();
                    door.targetRoom = RoomType.Arcade;
                    door.IsUnlocked = true;
                    return doorHit;
                case Destination.Toy or Destination.Bed:
                    GameObject marked = shared ?? Collider("ToyCollider", null);
                    // The marker sits on the collider and points to a toy or bed on a separate
                    // object with no collider of its own.
                    Collideable marker = marked.AddComponent<Collideable>();
                    if (destination == Destination.Toy) marker.toy = new GameObject("Toy").AddComponent<TestToy>();
                    else marker.bed = Bed(new GameObject("Bed"));
                    return marked;
                // Handles ToyAbove and BedAbove: the component goes on an owner object, and the
                // collider becomes its child, so it is found only by searching upwards.
                default:
                    var owner = new GameObject(destination == Destination.ToyAbove ? "Toy" : "Bed");
                    if (destination == Destination.ToyAbove) owner.AddComponent<TestToy>();
                    else Bed(owner);
                    GameObject part = shared ?? Collider("Part", owner.Transform);
                    if (shared is not null) shared.Transform.SetParent(owner.Transform, true);
                    return part;
            }
        }

        public BaseAnimalBehaviour CreatureOnSpot(AnimalLifeTypes life = AnimalLifeTypes.Adult, UnicornTypes type = UnicornTypes.SmallBlue)
        {
            BaseAnimalBehaviour animal = game.PlaceKnown(type, SPOT.X, 0f, life);
            // Lowers the creature by its touch area's vertical offset so that the area, not the
            // feet, is centred on SPOT. With an offset of 0.5 it would stand at y 0.1.
            animal.Transform.Position = SPOT - new Vector3(0f, animal.touchableCollider!.Offset.Y, 0f);
            game.StepFrames(1);
            // Guards the premise of the tests: if the creature did not cover the spot, a drop
            // would succeed without looking past its touch area.
            Assert.Same(animal.GameObject, BaseRoomController.GetCollisionObject(SPOT));
            return animal;
        }

        /// <summary>
        /// Calls the release handler directly, with no drag before it. The touch takes screen
        /// coordinates, so SPOT is converted with the same camera that is passed along.
        /// </summary>
        public void Drop(BaseAnimalBehaviour animal)
        {
            Vector2 screen = Camera.Main!.WorldToScreen(SPOT);
            World.OnAnimalRelease(animal, new LumboTouch(screen, Camera.Main));
        }

        private static GameObject MachineWithPods()
        {
            var obj = new GameObject("Machine");
            Machine machine = obj.AddComponent<Machine>();
            machine.pod1 = new GameObject("Pod1", obj.Transform).AddComponent<MachinePod>();
            machine.pod2 = new GameObject("Pod2", obj.Transform).AddComponent<MachinePod>();
            return obj;
        }

        private static BedBehaviour Bed(GameObject obj)
        {
            BedBehaviour bed = obj.AddComponent<BedBehaviour>();
            // One timer slot makes room for one sleeper, which is how a single creature fills the
            // bed.
            bed.timers = new Timer?[1];
            return bed;
        }

        private static GameObject With<T>(string name) where T : Component, new()
        {
            var obj = new GameObject(name);
            obj.AddComponent<T>();
            return obj;
        }

        private GameObject Collider(string name, Transform? parent)
        {
            var obj = new GameObject(name, parent);
            obj.Transform.Position = SPOT;
            // A box of one unit centred on SPOT, reaching from 0.5 to 1.5 across and from 0.1 to
            // 1.1 upwards.
            obj.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
            game.StepFrames(1);
            return obj;
        }
    }
}
