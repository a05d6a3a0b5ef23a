using System.Collections.Generic;
using System.Linq;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Objects;

public sealed class LifecycleTests
{
    private static HookRecorder Make(string name, List<string> log)
    {
        var obj = new GameObject(name);
        return GameObject.Construct(() =>
        {
            HookRecorder r = obj.AttachComponent(new HookRecorder { Log = log });
            return r;
        });
    }

    [Fact]
    public void First_frame_runs_create_activate_start_then_the_frame_hooks()
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        Make("a", log);
        Assert.Equal(new[] { "a:OnCreate", "a:OnActivate" }, log);

        h.StepFrames(1, 0.02f);

        Assert.Equal(new[] { "a:OnCreate", "a:OnActivate", "a:OnStart", "a:PhysicsTick", "a:Tick", "a:LateTick" }, log);
    }

    public static IEnumerable<object[]> SpawningHooks() =>
        new[] { "OnStart", "PhysicsTick", "Tick", "LateTick", "OnDestroyed" }.Select(h => new object[] { h });

    [Theory]
    [MemberData(nameof(SpawningHooks))]
    public void An_object_created_inside_a_hook_starts_at_the_next_join_point_before_its_first_tick(string hook)
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        HookRecorder parent = Make("p", log);
        parent.Actions[hook] = _ => Make("child", log);
        if (hook == "OnDestroyed") parent.Actions["Tick"] = p => GameObject.Destroy(p.GameObject);

        h.StepFrames(3, 0.02f);

        List<string> child = log.Where(l => l.StartsWith("child:")).ToList();
        Assert.Equal(new[] { "child:OnCreate", "child:OnActivate", "child:OnStart" }, child.Take(3));
        int start = log.IndexOf("child:OnStart");
        int firstTick = log.IndexOf("child:Tick");
        Assert.True(firstTick > start, string.Join(", ", log));
        Assert.DoesNotContain("child:OnStart", log.Skip(start + 1));
    }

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
        Assert.Equal(new[] { "b:OnDeactivate", "b:OnDestroyed" }, log.Where(l => l.StartsWith("b:") && !l.Contains("Tick")).ToArray());
        Assert.False(EngineObject.Exists(b));
        Assert.False(EngineObject.Exists(b.GameObject));
        Assert.Equal(3, log.Count(l => l == "a:Tick"));
    }

    [Fact]
    public void A_second_destroy_does_nothing_and_a_delayed_destroy_waits_for_scaled_time()
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        HookRecorder a = Make("a", log);
        GameObject.Destroy(a.GameObject, 0.5f);
        GameObject.Destroy(a.GameObject, 0.5f);

        h.StepSeconds(0.45f);
        Assert.True(a != null);
        h.StepSeconds(0.1f);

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
        childObject.SetActive(false);
        childObject.AttachComponent(new HookRecorder { Log = log });
        h.StepFrames(1);
        Assert.DoesNotContain(log, l => l.StartsWith("child:"));

        childObject.SetActive(true);
        parent.GameObject.SetActive(false);
        h.StepFrames(1);

        Assert.Equal(new[] { "child:OnCreate", "child:OnActivate", "child:OnDeactivate" }, log.Where(l => l.StartsWith("child:")));
        Assert.Contains("parent:OnDeactivate", log);
        Assert.False(childObject.ActiveInHierarchy);
        Assert.True(childObject.ActiveSelf);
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

        Assert.Equal(new[] { "a:OnCreate", "a:OnActivate", "a:OnDeactivate", "a:OnActivate", "a:OnStart" }, log.Take(5));
    }

    [Fact]
    public void Quit_and_pause_reach_every_active_behaviour()
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        Make("a", log);
        h.StepFrames(1);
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
        GameObject.DestroyImmediate(a.GameObject);
        Assert.Null(GameObject.FindObjectOfType<HookRecorder>());
        Assert.Same(b, GameObject.FindObjectOfType<HookRecorder>(includeInactive: true));
    }
}
