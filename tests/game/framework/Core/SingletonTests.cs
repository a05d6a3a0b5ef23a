/*
 * Tests how Singleton, Manager and MonoSingleton fill, keep and clear their static instance slot.
 * Small private subclasses give the tests types of their own, and CoroutineHelper serves as the
 * persistent case. A Singleton slot is filled only when a component is created, whereas reading
 * MonoSingleton's Instance may also search for a live object or create one. Destruction and scene
 * loads are followed by at least one frame before their result is checked. The slots are static,
 * so a new run has to find them empty.
 */
using Engine.Objects;
using Utility;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Core;

public sealed class SingletonTests
{
    private sealed class Spotlight : Singleton<Spotlight>
    {
    }

    /// <summary>
    /// Sits beside the duplicate, to show that the whole object goes and not just the singleton
    /// component.
    /// </summary>
    private sealed class Marker : Behaviour
    {
    }

    private sealed class Herd : Manager<Herd>
    {
        public int Initialized { get; private set; }

        public override void Initialize() => Initialized++;
    }

    private sealed class Keeper : MonoSingleton<Keeper>
    {
        public int Creations { get; private set; }

        protected override void OnCreate()
        {
            // Counting comes before the base call, so a run of the hook is recorded whatever the
            // base does next.
            Creations++;
            base.OnCreate();
        }
    }

    [Fact]
    public void A_second_scene_singleton_destroys_its_whole_object_and_leaves_the_first_registered()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        var first = new GameObject("first").AddComponent<Spotlight>();
        var secondObject = new GameObject("second");
        secondObject.AddComponent<Marker>();
        secondObject.AddComponent<Spotlight>();

        // The duplicate must not take over the slot even for the rest of the frame in which it is
        // added.
        Assert.Same(first, Spotlight.Instance);
        h.StepFrames(1);

        Assert.True(secondObject.IsDestroyed);
        Assert.Same(first, Spotlight.Instance);
        Assert.Null(GameObject.FindObjectOfType<Marker>());
    }

    [Fact]
    public void After_the_registered_instance_is_destroyed_the_slot_is_empty_until_a_new_one_is_created()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        var first = new GameObject("first").AddComponent<Spotlight>();
        GameObject.Destroy(first.GameObject);
        h.StepFrames(1);
        // Nothing refills the slot on its own: reading it returns null until another component is
        // created.
        Assert.Null(Spotlight.Instance);

        var next = new GameObject("next").AddComponent<Spotlight>();
        Assert.Same(next, Spotlight.Instance);
    }

    [Fact]
    public void A_scene_change_clears_the_slot_and_the_next_scene_copy_registers()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        new GameObject("first").AddComponent<Spotlight>();
        h.Host.Scenes.Load(1);
        h.StepFrames(1);
        Assert.Null(Spotlight.Instance);

        var inSecond = new GameObject("in-second").AddComponent<Spotlight>();
        Assert.Same(inSecond, Spotlight.Instance);
    }

    [Fact]
    public void A_manager_keeps_pointing_at_the_first_one_when_a_duplicate_destroys_itself()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        var first = new GameObject("first").AddComponent<Herd>();
        var second = new GameObject("second").AddComponent<Herd>();
        h.StepFrames(1);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, Herd.Instance);
        int raised = 0;
        first.OnRoomExpandableActionComplete += () => raised++;
        // The notification goes through the surviving manager, which must still raise its event,
        // and once only.
        first.NotifyRoomController();
        Assert.Equal(1, raised);
    }

    [Fact]
    public void The_lookup_creates_one_object_named_after_the_type_and_then_returns_it()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        // No Keeper exists yet, so this read creates the object. The second read below must return
        // the same one, with the creation hook run only once.
        Keeper created = Keeper.Instance!;

        Assert.Equal("Keeper", created.GameObject.Name);
        Assert.Same(created, Keeper.Instance);
        Assert.Equal(1, created.Creations);
        h.StepFrames(2);
        Assert.False(created.IsDestroyed);
    }

    [Fact]
    public void The_lookup_finds_a_scene_object_before_creating_one()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        var placed = new GameObject("placed").AddComponent<Keeper>();
        // Emptying the slot by hand forces the next read to search the scene, although the placed
        // object had been there all along.
        Keeper.Instance = null;

        Assert.Same(placed, Keeper.Instance);
        Assert.Null(GameObject.Find("Keeper"));
    }

    [Fact]
    public void Once_an_instance_was_destroyed_the_lookup_only_finds_live_ones_and_never_creates()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        Keeper first = Keeper.Instance!;
        var spareObject = new GameObject("spare");
        // The spare is inactive before its component is added, so it neither claims the slot nor
        // can be found by the lookup.
        spareObject.SetActive(false);
        var spare = spareObject.AddComponent<Keeper>();
        GameObject.Destroy(first.GameObject);
        h.StepFrames(1);

        // The slot is empty and the only other Keeper is inactive. Having lost an instance once,
        // the lookup returns null here instead of creating a new object.
        Assert.Null(Keeper.Instance);
        Assert.Null(GameObject.Find("Keeper"));

        // Once active, the spare is a live instance and the lookup may return it.
        spareObject.SetActive(true);
        Assert.Same(spare, Keeper.Instance);
    }

    [Fact]
    public void An_instance_registered_by_the_lookup_before_its_creation_hook_keeps_itself()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        // Inside Construct the creation hook is held back, so the lookup registers the object
        // first. The hook then finds the slot taken by its own object and must not treat that as a
        // duplicate.
        Keeper byLookup = GameObject.Construct(() => Keeper.Instance!);
        h.StepFrames(1);

        Assert.Equal(1, byLookup.Creations);
        Assert.False(byLookup.IsDestroyed);
        Assert.Same(byLookup, Keeper.Instance);

        var sleeping = new GameObject("sleeping");
        sleeping.SetActive(false);
        var registered = sleeping.AddComponent<Keeper>();
        // The same order is forced by hand: an inactive object is registered first, replacing the
        // earlier Keeper in the slot, and its hook runs only when it is activated.
        Keeper.Instance = registered;
        sleeping.SetActive(true);
        h.StepFrames(1);
        Assert.False(registered.IsDestroyed);
        Assert.Same(registered, Keeper.Instance);
    }

    [Fact]
    public void A_new_run_starts_with_empty_slots()
    {
        using SceneHarness h = SceneHarness.WithTwoEmptyScenes();
        new GameObject("first").AddComponent<Spotlight>();
        // The new name marks the object of the old run, so finding "Keeper" at the end proves that
        // a fresh one was created.
        Keeper.Instance!.GameObject.Name = "old";
        h.Restart(boot: false);
        // The restart skips booting, so the test has to register and load a scene itself.
        h.Host.Scenes.Registry.Register(0, "First", _ => { });
        h.Host.Scenes.Load(0);
        h.StepFrames(1);

        Assert.Null(Spotlight.Instance);
        var fresh = new GameObject("fresh").AddComponent<Spotlight>();
        h.StepFrames(1);
        Assert.False(fresh.IsDestroyed);
        Assert.Equal("Keeper", Keeper.Instance!.GameObject.Name);
    }

    [Fact]
    public void A_persistent_instance_survives_a_scene_load_and_the_next_scenes_copy_destroys_itself()
    {
        using var h = new SceneHarness(boot: false);
        h.Host.Scenes.Registry.Register(0, "First", _ => { });
        // The second scene brings its own helper, which meets the one that survived the load.
        h.Host.Scenes.Registry.Register(1, "Second", _ => new GameObject("scene copy").AddComponent<CoroutineHelper>());
        h.Host.Scenes.Load(0);
        h.StepFrames(1);
        CoroutineHelper kept = CoroutineHelper.Instance!;

        h.Host.Scenes.Load(1);
        h.StepFrames(2);

        Assert.False(kept.IsDestroyed);
        Assert.Same(kept, CoroutineHelper.Instance);
        // Searching by name shows that the copy's whole object is gone, and the count below that
        // just one helper is left.
        Assert.Null(GameObject.Find("scene copy"));
        Assert.Single(GameObject.FindObjectsOfType<CoroutineHelper>());
    }
}
