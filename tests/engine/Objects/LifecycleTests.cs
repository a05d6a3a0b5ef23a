/*
 * Checks when the engine calls a behaviour's hooks and when objects start, sleep and end. The
 * tests share one pattern: a SceneHarness is opened first, Make builds an object carrying a
 * HookRecorder, the harness steps frames, and the recorder's "object:hook" lines are compared with
 * the expected order. An entry in the recorder's Actions runs code inside a named hook, which is
 * how a test spawns, destroys or throws in the middle of a frame. Falls supplies the small physics
 * scene that the contact and overlap cases need before their hook can fire.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using System.Reflection;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Objects;

public sealed class LifecycleTests
{
    /// <summary>
    /// Builds a named object with a recorder, and optionally an action to run inside one hook. The
    /// action is stored before AttachComponent, because OnCreate can be logged by the time Make
    /// returns and a later entry would miss it. Whoever passes a hook must pass an action too.
    /// </summary>
    private static HookRecorder Make(string name, List<string> log, string? hook = null, Action<HookRecorder>? action = null)
    {
        var obj = new GameObject(name);
        return GameObject.Construct(() =>
        {
            // Contact and overlap hooks need something to touch, so these names also get a floor.
            // "OnOverlapEnter" makes the floor a trigger, "OnContactEnter" a solid one.
            if (hook is not null && hook.StartsWith("On") && (hook.Contains("Contact") || hook.Contains("Overlap")))
                Falls(obj, ontoTrigger: hook.Contains("Overlap"));
            var r = new HookRecorder { Log = log };
            if (hook is not null) r.Actions[hook] = action!;
            return obj.AttachComponent(r);
        });
    }

    // A ball just above a floor (solid, or a trigger area) that it touches within a few frames.
    private static void Falls(GameObject ball, bool ontoTrigger)
    {
        // The floor is 1 high and centred at y = -0.5, so its top lies at y = 0. The ball's centre
        // at 0.6 with radius 0.5 puts its lowest point at 0.1, which leaves a short fall before
        // the first touch.
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        BoxCollider2D box = floor.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(20, 1);
        box.IsTrigger = ontoTrigger;
        ball.Transform.Position = new Vector3(0, 0.6f, 0);
        ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
        ball.AddComponent<Rigidbody2D>();
    }

    [Fact]
    public void First_frame_runs_create_activate_start_then_the_frame_hooks()
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        Make("a", log);
        // The first two hooks are already logged before a frame has run; the remaining four need
        // the step below.
        Assert.Equal(new[] { "a:OnCreate", "a:OnActivate" }, log);

        // A frame of 0.02 seconds is passed explicitly because the expected list holds exactly one
        // PhysicsTick for it.
        h.StepFrames(1, 0.02f);

        Assert.Equal(new[] { "a:OnCreate", "a:OnActivate", "a:OnStart", "a:PhysicsTick", "a:Tick", "a:LateTick" }, log);
    }

    public static IEnumerable<object[]> SpawningHooks() =>
        new[] { "OnCreate", "OnStart", "PhysicsTick", "Tick", "LateTick", "OnContactEnter", "OnOverlapEnter", "OnDestroyed" }
            .Select(h => new object[] { h });

    [Theory]
    [MemberData(nameof(SpawningHooks))]
    public void An_object_created_inside_a_hook_starts_at_the_next_join_point_before_its_first_tick(string hook)
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        HookRecorder parent = Make("p", log, hook, _ => Make("child", log));
        // Nothing else would end the parent in this case, so its Tick destroys it and OnDestroyed
        // can then spawn the child. The Tick entry is free here because the spawning action sits
        // under "OnDestroyed".
        if (hook == "OnDestroyed") parent.Actions["Tick"] = p => GameObject.Destroy(p.GameObject);

        h.StepSeconds(1f);

        List<string> child = log.Where(l => l.StartsWith("child:")).ToList();
        Assert.Equal(new[] { "child:OnCreate", "child:OnActivate", "child:OnStart" }, child.Take(3));
        // IndexOf gives -1 for a missing entry. The check above has already found child:OnStart,
        // so a child that did not tick at all fails the comparison as well.
        int start = log.IndexOf("child:OnStart");
        int firstTick = log.IndexOf("child:Tick");
        Assert.True(firstTick > start, string.Join(", ", log));
        // Spawned children share the name "child", so a second OnStart would mean either a restart
        // or a second child. Both fail here.
        Assert.DoesNotContain("child:OnStart", log.Skip(start + 1));
    }

    /// <summary>
    /// The first recorder destroys the second from inside its own Tick. The log is cleared after
    /// the opening frame, so what remains for "b" is its end and possibly some ticks.
    /// </summary>
    [Fact]
    public void Destroy_inside_tick_ends_the_object_at_the_end_of_the_frame_and_nothing_runs_after()
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        HookRecorder a = Make("a", log);
        HookRecorder b = Make("b", log);
        h.StepFrames(1, 0.02f);
        log.Clear();
        a.Actions["Tick"] = self => GameObject.Destroy(b.GameObject);

        h.StepFrames(1, 0.02f);
        h.StepFrames(2, 0.02f);

        Assert.Contains("a:Tick", log);
        Assert.DoesNotContain("b:LateTick", log);
        // Entries containing "Tick" are filtered out, so this leaves open whether b still ticked
        // in the frame that destroyed it. It does fix the order and number of the closing hooks.
        Assert.Equal(new[] { "b:OnDeactivate", "b:OnDestroyed" }, log.Where(l => l.StartsWith("b:") && !l.Contains("Tick")).ToArray());
        Assert.False(EngineObject.Exists(b));
        Assert.False(EngineObject.Exists(b.GameObject));
        // One frame with the destroy plus two more give three ticks, so a's loop was not disturbed
        // by removing b.
        Assert.Equal(3, log.Count(l => l == "a:Tick"));
    }

    [Fact]
    public void A_second_destroy_does_nothing_and_a_delayed_destroy_waits_for_scaled_time()
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        HookRecorder a = Make("a", log);
        // Both requests fall due at 0.5 seconds. The object must still be there after 0.45 and
        // gone after 0.45 + 0.1 = 0.55, with a single OnDestroyed.
        GameObject.Destroy(a.GameObject, 0.5f);
        GameObject.Destroy(a.GameObject, 0.5f);

        h.StepSeconds(0.45f);
        Assert.True(a != null);
        h.StepSeconds(0.1f);

        // The variable still holds a reference, so this passes through the engine type's own
        // equality, under which a destroyed object equals null.
        Assert.True(a == null);
        Assert.Single(log, "a:OnDestroyed");
    }

    [Fact]
    public void Deactivating_a_parent_deactivates_children_and_an_inactive_object_wakes_only_when_activated()
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        HookRecorder parent = Make("parent", log);
        var childObject = new GameObject("child", parent.Transform);
        // Switched off before the recorder is attached, so that attaching it does not wake it and
        // the child has no log lines after a whole frame.
        childObject.SetActive(false);
        childObject.AttachComponent(new HookRecorder { Log = log });
        h.StepFrames(1);
        Assert.DoesNotContain(log, l => l.StartsWith("child:"));

        childObject.SetActive(true);
        // The parent goes off before another frame runs, so the child is created and activated but
        // gets no OnStart in the expected list.
        parent.GameObject.SetActive(false);
        h.StepFrames(1);

        Assert.Equal(new[] { "child:OnCreate", "child:OnActivate", "child:OnDeactivate" }, log.Where(l => l.StartsWith("child:")));
        Assert.Contains("parent:OnDeactivate", log);
        Assert.False(childObject.ActiveInHierarchy);
        // The child's own flag stays true while its parent is off; ActiveInHierarchy combines that
        // flag with those of its ancestors.
        Assert.True(childObject.ActiveSelf);
    }

    /// <summary>
    /// Starts from an active chain grandparent &gt; parent &gt; child, applies one change and reads
    /// the child's combined state. The child's own flag is not touched in these cases, so each
    /// result comes from its ancestors or from destruction.
    /// </summary>
    [Theory]
    [InlineData("grandparent off", false)]
    [InlineData("moved under an inactive object", false)]
    [InlineData("parent off, then moved to the scene root", true)]
    [InlineData("parent off, then on again", true)]
    [InlineData("inactive parent moved under an active one", false)]
    [InlineData("destroyed", false)]
    public void An_object_s_active_state_follows_each_change_to_it_or_its_parents(string change, bool expected)
    {
        using var h = new SceneHarness(boot: false);
        var grandparent = new GameObject("grandparent");
        var parent = new GameObject("parent", grandparent.Transform);
        var child = new GameObject("child", parent.Transform);
        var asleep = new GameObject("asleep");
        asleep.SetActive(false);
        Assert.True(child.ActiveInHierarchy);

        switch (change)
        {
            case "grandparent off":
                grandparent.SetActive(false);
                break;
            case "moved under an inactive object":
                child.Transform.SetParent(asleep.Transform);
                break;
            case "parent off, then moved to the scene root":
                parent.SetActive(false);
                Assert.False(child.ActiveInHierarchy);
                // The child's own flag is still on, so leaving the inactive parent makes it active
                // again.
                child.Transform.SetParent(null);
                break;
            case "parent off, then on again":
                parent.SetActive(false);
                Assert.False(child.ActiveInHierarchy);
                parent.SetActive(true);
                break;
            case "inactive parent moved under an active one":
                parent.SetActive(false);
                Assert.False(child.ActiveInHierarchy);
                // The parent moves to the scene root with its own flag still off, so the child
                // below it stays inactive.
                parent.Transform.SetParent(null);
                break;
            case "destroyed":
                GameObject.Destroy(grandparent);
                // Destroy is deferred, so a frame has to pass before the grandparent and the
                // objects under it are gone.
                h.StepFrames(1);
                break;
        }
        Assert.Equal(expected, child.ActiveInHierarchy);
    }

    [Fact]
    public void Disabled_behaviour_gets_no_tick_and_starts_when_enabled()
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        HookRecorder a = Make("a", log);
        a.Enabled = false;
        h.StepFrames(2);
        Assert.DoesNotContain("a:Tick", log);
        Assert.DoesNotContain("a:OnStart", log);

        a.Enabled = true;
        h.StepFrames(1);

        // Make logs the first pair, switching Enabled off adds OnDeactivate, and switching it on
        // adds the second OnActivate. OnStart waited for the first frame in which the behaviour
        // was enabled. Take(5) drops the ticks that follow.
        Assert.Equal(new[] { "a:OnCreate", "a:OnActivate", "a:OnDeactivate", "a:OnActivate", "a:OnStart" }, log.Take(5));
    }

    [Fact]
    public void Quit_and_pause_reach_every_active_behaviour()
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        Make("a", log);
        h.StepFrames(1);
        // Clearing removes the creation and frame hooks, so the exact comparison below covers the
        // two host calls alone.
        log.Clear();

        h.Host.Pause(true);
        h.Host.Quit();

        Assert.Equal(new[] { "a:OnAppPause(True)", "a:OnAppQuit" }, log);
    }

    [Fact]
    public void Finding_by_type_skips_destroyed_and_inactive_objects()
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        HookRecorder a = Make("a", log);
        HookRecorder b = Make("b", log);
        b.GameObject.SetActive(false);

        Assert.Same(a, GameObject.FindObjectOfType<HookRecorder>());
        Assert.Equal(2, GameObject.FindObjectsOfType<HookRecorder>(includeInactive: true).Count);
        // DestroyImmediate takes effect without a frame step, so the next search already misses a.
        // It returns null and not b, because b is inactive and the default search skips inactive
        // objects.
        GameObject.DestroyImmediate(a.GameObject);
        Assert.Null(GameObject.FindObjectOfType<HookRecorder>());
        Assert.Same(b, GameObject.FindObjectOfType<HookRecorder>(includeInactive: true));
    }

    /// <summary>
    /// Pairs a hook with what the object may still hear after destroying itself in it. OnCreate is
    /// the odd row: the destroy is deferred, so OnActivate still follows, but OnStart does not.
    /// </summary>
    public static IEnumerable<object[]> SelfDestroyingHooks() => new[]
    {
        new object[] { "OnCreate", new[] { "OnActivate", "OnDeactivate", "OnDestroyed" } },
        new object[] { "OnStart", new[] { "OnDeactivate", "OnDestroyed" } },
        new object[] { "PhysicsTick", new[] { "OnDeactivate", "OnDestroyed" } },
        new object[] { "Tick", new[] { "OnDeactivate", "OnDestroyed" } },
        new object[] { "LateTick", new[] { "OnDeactivate", "OnDestroyed" } },
        new object[] { "OnContactEnter", new[] { "OnDeactivate", "OnDestroyed" } },
        new object[] { "OnOverlapEnter", new[] { "OnDeactivate", "OnDestroyed" } },
    };

    [Theory]
    [MemberData(nameof(SelfDestroyingHooks))]
    public void An_object_that_destroys_itself_inside_a_hook_hears_only_its_end_and_the_frame_goes_on(string hook, string[] after)
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        HookRecorder other = Make("other", log);
        HookRecorder self = Make("self", log, hook, s => GameObject.Destroy(s.GameObject));

        h.StepSeconds(1f);

        List<string> own = log.Where(l => l.StartsWith("self:")).Select(l => l["self:".Length..]).ToList();
        // Takes the first time the hook was logged, with the "self:" prefix stripped. Everything
        // after it must match the row exactly, so one extra tick fails the test.
        int destroyedAt = own.IndexOf(hook);
        Assert.Equal(after, own.Skip(destroyedAt + 1));
        Assert.DoesNotContain("OnStart", own.Skip(destroyedAt + 1));
        Assert.False(EngineObject.Exists(self.GameObject));
        // StepSeconds(1f) runs 60 frames, and the other object must tick in all of them even
        // though self disappeared along the way.
        Assert.Equal(60, log.Count(l => l == "other:Tick"));
    }

    [Fact]
    public void A_child_wakes_starts_and_ticks_after_its_parent_and_ends_with_it()
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        // Parent and child are built in one Construct call and both attach a recorder to the same
        // log, so their relative order can be read from a single list.
        HookRecorder parent = GameObject.Construct(() =>
        {
            HookRecorder p = new GameObject("parent").AttachComponent(new HookRecorder { Log = log });
            new GameObject("child", p.Transform).AttachComponent(new HookRecorder { Log = log });
            return p;
        });
        h.StepFrames(2, 0.02f);
        // Set after two full frames, so the parent destroys itself in the third. The fourth frame
        // is there to show that nothing more is logged.
        parent.Actions["Tick"] = p => GameObject.Destroy(p.GameObject);

        h.StepFrames(2, 0.02f);

        // In the third frame the child's PhysicsTick has already run, but its Tick is missing
        // because the parent's Tick came first and marked both for destruction. Both are then
        // deactivated before either hears OnDestroyed.
        Assert.Equal(new[]
        {
            "parent:OnCreate", "parent:OnActivate", "child:OnCreate", "child:OnActivate",
            "parent:OnStart", "child:OnStart",
            "parent:PhysicsTick", "child:PhysicsTick", "parent:Tick", "child:Tick", "parent:LateTick", "child:LateTick",
            "parent:PhysicsTick", "child:PhysicsTick", "parent:Tick", "child:Tick", "parent:LateTick", "child:LateTick",
            "parent:PhysicsTick", "child:PhysicsTick", "parent:Tick",
            "parent:OnDeactivate", "child:OnDeactivate", "parent:OnDestroyed", "child:OnDestroyed",
        }, log);
    }

    public static IEnumerable<object[]> HookRuleCases() => new[]
    {
        new object[] { "started", new[] { "LateTick", "OnAppPause(True)", "OnAppQuit" } },
        new object[] { "created this frame", new[] { "OnAppPause(True)", "OnAppQuit" } },
        new object[] { "waiting to be destroyed", new string[0] },
        new object[] { "disabled", new string[0] },
        new object[] { "on an inactive object", new string[0] },
    };

    /// <summary>The hook rule: which states hear a frame hook (LateTick) and the application hooks (pause, quit).</summary>
    [Theory]
    [MemberData(nameof(HookRuleCases))]
    public void Frame_hooks_reach_started_behaviours_and_application_hooks_also_created_ones(string state, string[] heard)
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        // The probe is made before the driver, so its LateTick is logged before the driver's
        // LateTick sends pause and quit. In the "created this frame" case it has to wait for the
        // driver's Tick.
        HookRecorder? probe = state == "created this frame" ? null : Make("probe", log);
        HookRecorder driver = Make("driver", log);
        h.StepFrames(1);
        driver.Actions["Tick"] = _ =>
        {
            switch (state)
            {
                case "created this frame": probe = Make("probe", log); break;
                case "waiting to be destroyed": GameObject.Destroy(probe!.GameObject); break;
                case "disabled": probe!.Enabled = false; break;
                case "on an inactive object": probe!.GameObject.SetActive(false); break;
            }
            // Discards what was logged before and during the state change, so the comparison sees
            // just the hooks that reach the probe in its new state.
            log.Clear();
        };
        // Pause and quit are sent within the same frame as the state change, while a new probe has
        // not started and a destroyed one is still waiting for its end.
        driver.Actions["LateTick"] = _ =>
        {
            h.Host.Pause(true);
            h.Host.Quit();
        };

        h.StepFrames(1);

        string[] lifecycle = { "OnCreate", "OnActivate", "OnStart", "OnDeactivate", "OnDestroyed" };
        // Except is a set operation: besides removing the lifecycle names it drops repeats, so a
        // hook heard twice would show up once.
        Assert.Equal(heard, log.Where(l => l.StartsWith("probe:")).Select(l => l["probe:".Length..]).Except(lifecycle));
    }

    public static IEnumerable<object[]> ThrowingHooks() =>
        new[] { "OnCreate", "OnStart", "PhysicsTick", "Tick", "LateTick", "OnContactEnter", "OnOverlapEnter", "OnAppQuit" }
            .Select(h => new object[] { h });

    [Theory]
    [MemberData(nameof(ThrowingHooks))]
    public void A_hook_that_throws_is_logged_with_its_object_and_the_next_component_still_runs(string hook)
    {
        using var h = new SceneHarness(boot: false) { ExpectHookFailures = true };
        var log = new List<string>();
        // Both recorders sit on the object "toy" and write the same prefix, so the second needs
        // its own list to prove that it ran.
        var next = new List<string>();
        GameObject.Construct(() =>
        {
            HookRecorder thrower = Make("toy", log, hook, _ => throw new InvalidOperationException("broken toy"));
            return thrower.GameObject.AttachComponent(new HookRecorder { Log = next });
        });

        h.StepSeconds(0.5f);
        // Stepping frames does not raise OnAppQuit, so the host is asked for it directly.
        if (hook == "OnAppQuit") h.Host.Quit();

        HookFailure failure = Assert.Single(h.Host.HookFailures);
        Assert.Equal(hook, failure.Hook.ToString());
        Assert.Equal("toy", failure.ObjectName);
        Assert.True(h.Log.Contains($"HookRecorder.{hook} on 'toy' threw", LogLevel.Error), string.Join("\n", h.Log.Lines));
        Assert.Contains("toy:" + hook, next);
        // Half a second is 30 frames. The count shows that the throwing component keeps ticking
        // afterwards, and that the recorder logs a hook before running its action.
        if (hook != "OnAppQuit") Assert.Equal(30, log.Count(l => l == "toy:Tick"));
    }

    /// <summary>
    /// Compares the Hook enum with the virtual methods that Behaviour itself introduces.
    /// DeclaredOnly leaves out inherited methods, and the GetBaseDefinition test leaves out
    /// overrides of them. Adding a virtual method, or an enum member, without its counterpart makes
    /// this fail; so does an overload, since its name would appear twice.
    /// </summary>
    [Fact]
    public void Every_hook_a_behaviour_can_override_has_a_typed_identity()
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly;
        IEnumerable<string> virtuals = typeof(Behaviour).GetMethods(flags).Where(m => m.IsVirtual && !m.IsFinal && m.GetBaseDefinition() == m)
            .Select(m => m.Name).OrderBy(n => n);

        Assert.Equal(Enum.GetNames<Hook>().OrderBy(n => n), virtuals);
    }
}
