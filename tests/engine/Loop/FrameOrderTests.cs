/*
 * Guards the order in which systems and behaviours run within a frame. The tables at the top hold
 * the expected order; reflection over the program's assemblies checks that they are complete, and
 * the order attributes are checked against them. Other tests run a host and compare its actual
 * system lists, the steps of the SDK root and the ticks of recording behaviours. A new system or
 * placed behaviour must therefore be entered in its table, at the right position, or tests here
 * fail.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Reflection;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Lumbrix;
using Lumbrix.Utils.Debug;
using Lumbrix.Utils.Debug.Console;
using Utility;
using Xunit;
using Zephlings.Tests.Engine.Objects;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Loop;

public sealed class FrameOrderTests
{
    // The engine keeps some systems internal; they are asked for by name as the game's code reaches them.
    private static readonly Type[] FRAME =
    {
        typeof(PhysicsWorld), typeof(PhysicsWorld2D), Internal("Widgets.WidgetSystem"), Internal("Immediate.DebugUiSystem"),
        Internal("Tweens.TweenSystem"), typeof(ParticleSystems), typeof(AudioSystem), typeof(AdQualityTimeOut),
    };

    /// <summary>
    /// Both are in FRAME as well, so requesting the frame systems brings these along.
    /// </summary>
    private static readonly Type[] FIXED = { typeof(PhysicsWorld), typeof(PhysicsWorld2D) };

    /// <summary>
    /// The widget system both updates and draws, so it is in two tables.
    /// </summary>
    private static readonly Type[] DRAW = { Internal("Rendering.DebugShapeSystem"), Internal("Widgets.WidgetSystem") };

    // Before every other behaviour, one row per place, in frame order; the scene controllers share a place, one per scene.
    private static readonly Type[][] MANAGERS =
    {
        new[] { typeof(InputManager) }, new[] { typeof(FlyingGameInputManager) }, new[] { typeof(CameraMovement) },
        new[] { typeof(AnimalController) }, new[] { typeof(PopupsManager) }, new[] { typeof(SoundController) },
        new[] { typeof(MusicController) }, new[] { typeof(CoinsBar) }, new[] { typeof(Lumbrix.Lumbrix) }, new[] { typeof(DebugConsole) },
        new[] { typeof(GameplayTimeTracker) }, new[] { typeof(PerformanceMonitor) }, new[] { typeof(AdViewer) },
        new[] { typeof(SceneFPSTracker) }, new[] { typeof(HintManager) },
        new[]
        {
            typeof(World), typeof(BackstageRoomController), typeof(BasketballGameController), typeof(CatchTheFigureController),
            typeof(ColoringController), typeof(DanceFloorController), typeof(DanceGameManager), typeof(DressUpController),
            typeof(FlyingGameManager), typeof(JumperControllerV2), typeof(NamingController), typeof(SequenceController),
        },
        new[] { typeof(ForceDance) }, new[] { typeof(DancingManager) }, new[] { typeof(GamesManager) },
    };

    // After every other behaviour, in frame order.
    private static readonly Type[][] FOLLOWERS =
    {
        new[] { typeof(MountainGenerator) }, new[] { typeof(FadeController), typeof(Fade) }, new[] { typeof(GlobalMessage) },
    };

    /// <summary>
    /// Step names in running order. The tests of a throwing step use positions in this list, so
    /// moving an entry changes which step they break.
    /// </summary>
    private static readonly string[] ROOT_FRAME =
    {
        "SavedData.Tick", "AppConfig.Tick", "ABTesting.Tick", "AdServices.Tick", "GoogleAnalytics.Tick", "FPSTracker.Tick", "SetOverlay",
    };

    /// <summary>
    /// The assemblies searched by Existing. The one holding these tests must stay out:
    /// EarlyRecorder, for one, carries a place but is in no table.
    /// </summary>
    private static readonly string[] OWN = { "Engine", "Lumbrix", "Zephlings" };

    /// <summary>
    /// Throws on an unknown name. As the tables call it while the class is initialised, renaming an
    /// internal system fails all tests here until its name is changed in them too.
    /// </summary>
    private static Type Internal(string name) => typeof(EngineHost).Assembly.GetType("Engine." + name, throwOnError: true)!;

    /// <summary>
    /// Calls the generic System method for a type known only at run time. Reflection wraps what the
    /// call throws in a TargetInvocationException, so a test that expects a refusal has to call
    /// System directly.
    /// </summary>
    private static void Request(EngineHost host, Type system) =>
        typeof(EngineHost).GetMethod(nameof(EngineHost.System))!.MakeGenericMethod(system).Invoke(host, null);

    /// <summary>
    /// Finds the concrete classes that pass the filter; interfaces and abstract bases cannot be run
    /// and need no place.
    /// </summary>
    private static IEnumerable<Type> Existing(Func<Type, bool> which) =>
        OWN.SelectMany(a => Assembly.Load(a).GetTypes()).Where(t => t.IsClass && !t.IsAbstract && which(t));

    /// <summary>
    /// Turns each row into its one order number. The types of a row must agree on it, so two
    /// different values in a row fail here, and each type listed must carry the attribute.
    /// </summary>
    private static int[] Places(Type[][] rows) =>
        rows.Select(row => Assert.Single(row.Select(t => t.GetCustomAttribute<HookOrderAttribute>()!.Order).Distinct())).ToArray();

    /// <summary>
    /// Sorted by name, so that two lists are compared by content and not by order. A type listed
    /// twice still shows as a difference.
    /// </summary>
    private static string[] Names(IEnumerable<Type> types) => types.Select(t => t.FullName!).Order().ToArray();

    [Fact]
    public void Every_system_and_every_placed_manager_that_exists_has_its_place_in_the_table()
    {
        // Equality works both ways: a class missing from the table fails, and so does an entry
        // that no longer fits.
        Assert.Equal(Names(Existing(typeof(IFrameSystem).IsAssignableFrom)), Names(FRAME));
        Assert.Equal(Names(Existing(typeof(IFixedStepSystem).IsAssignableFrom)), Names(FIXED));
        Assert.Equal(Names(Existing(typeof(IDrawSystem).IsAssignableFrom)), Names(DRAW));
        // Inherited attributes count, so a subclass of a placed behaviour needs its own entry.
        Assert.Equal(Names(Existing(t => t.IsDefined(typeof(HookOrderAttribute), inherit: true))), Names(MANAGERS.Concat(FOLLOWERS).SelectMany(row => row)));
    }

    [Fact]
    public void The_managers_others_read_within_a_frame_have_places_in_the_listed_order_before_every_other_behaviour()
    {
        int[] places = Places(MANAGERS);

        // A list equal to its sorted self is ascending, but that alone would allow ties; the count
        // of distinct values rules them out.
        Assert.Equal(places.Order(), places);
        Assert.Equal(places.Length, places.Distinct().Count());
        Assert.All(places, p => Assert.True(p < FrameOrder.BEHAVIOURS));
    }

    [Fact]
    public void The_behaviours_that_follow_the_others_have_places_in_the_listed_order_after_every_other_behaviour()
    {
        int[] places = Places(FOLLOWERS);

        Assert.Equal(places.Order(), places);
        Assert.Equal(places.Length, places.Distinct().Count());
        // Strictly greater, as a behaviour at the same value would be ordered among the rest by
        // when it joined.
        Assert.All(places, p => Assert.True(p > FrameOrder.BEHAVIOURS));
    }

    [Fact]
    public void Every_behaviour_that_exists_once_or_is_kept_across_loads_and_ticks_has_a_place()
    {
        string[] unplaced = Names(Existing(t => OneOfAKind.Ticks(t) && OneOfAKind.Is(t) && !t.IsDefined(typeof(HookOrderAttribute), inherit: true)));

        Assert.True(unplaced.Length == 0, "Ticking without a place in the frame: " + string.Join(", ", unplaced));
        // Shows that the filter does find something. If it matched no type, the list of unplaced
        // ones would be empty and the check above would pass for nothing.
        Assert.Contains(typeof(Lumbrix.Lumbrix).FullName!, Names(Existing(t => OneOfAKind.Ticks(t) && OneOfAKind.Is(t))));
    }

    [Theory]
    [InlineData(typeof(TickingSingleton), true)]
    [InlineData(typeof(LateTickingPrivateSingleton), true)]
    [InlineData(typeof(TickingWithStaticInstance), true)]
    [InlineData(typeof(TickingKeptAcrossLoads), true)]
    [InlineData(typeof(HookRecorder), false)]
    [InlineData(typeof(QuietSingleton), false)]
    public void A_ticking_singleton_or_kept_behaviour_is_told_from_the_others(Type type, bool needsPlace)
    {
        // Both halves are needed: HookRecorder is not one of a kind, and QuietSingleton has no
        // tick of its own.
        Assert.Equal(needsPlace, OneOfAKind.Ticks(type) && OneOfAKind.Is(type));
    }

    [Fact]
    public void The_sdk_root_runs_its_services_then_the_frame_rate_sampler_then_the_overlay_each_frame()
    {
        using var h = new SceneHarness();
        h.Open(SceneCatalog.START_SCENE.ToString(CultureInfo.InvariantCulture));

        Assert.Equal(ROOT_FRAME, Lumbrix.Lumbrix.instance!.frameSteps.Select(s => s.Call));
    }

    /// <summary>
    /// The first, a middle and the last of the seven steps.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void A_throwing_step_of_the_sdk_root_is_reported_once_with_the_root_and_the_others_still_run_that_frame(int throwing)
    {
        using var h = new SceneHarness { ExpectHookFailures = true };
        h.Open(SceneCatalog.START_SCENE.ToString(CultureInfo.InvariantCulture));
        Lumbrix.Lumbrix root = Lumbrix.Lumbrix.instance!;
        var ran = new List<string>();
        // Wraps each step under its old name: the chosen one throws instead of running, and the
        // others note their name before they run. The wrappers are made once the scene is open, so
        // they take effect from the next frame.
        for (int i = 0; i < root.frameSteps.Length; i++)
        {
            (string call, Action run) = root.frameSteps[i];
            root.frameSteps[i] = (call, i == throwing ? () => throw new InvalidOperationException(call + " broke") : () =>
            {
                ran.Add(call);
                run();
            }
            );
        }
        // The counts before the step are kept because opening the scene has already run frames and
        // may have recorded failures.
        long sampled = root.fps_tracker!.total_frames;
        int failuresBefore = h.Host.HookFailures.Count;

        h.StepFrames(1);

        Assert.Equal(ROOT_FRAME.Where((_, i) => i != throwing), ran);
        HookFailure failure = Assert.Single(h.Host.HookFailures.Skip(failuresBefore));
        Assert.Equal((Lumbrix.Lumbrix.ROOT_NAME, ROOT_FRAME[throwing]), (failure.ObjectName, failure.Call));
        // Step 5 is the frame rate sampler. When it is the one that throws, its real work is
        // skipped and its count stands still; otherwise it grows by one.
        Assert.Equal(throwing == 5 ? sampled : sampled + 1, root.fps_tracker.total_frames);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Systems_update_step_and_draw_in_the_table_order_whatever_order_they_were_requested_in(bool reversed)
    {
        using var h = new SceneHarness(boot: false);
        // Distinct, because the widget system is in both tables.
        Type[] all = FRAME.Concat(DRAW).Distinct().ToArray();
        foreach (Type system in reversed ? all.Reverse() : all) Request(h.Host, system);

        // Compared in order, unlike the name checks above, so the request order must have left no
        // trace.
        Assert.Equal(FRAME, h.Host.FrameSystems.Select(s => s.GetType()));
        Assert.Equal(FIXED, h.Host.FixedStepSystems.Select(s => s.GetType()));
        Assert.Equal(DRAW, h.Host.DrawSystems.Select(s => s.GetType()));
    }

    [Fact]
    public void A_system_without_a_place_of_its_own_is_refused_with_the_system_it_collides_with()
    {
        using var h = new SceneHarness(boot: false);
        Request(h.Host, Internal("Tweens.TweenSystem"));

        // The tween system already holds this place, so the second one is refused on request
        // rather than run in an arbitrary order.
        var refused = Assert.Throws<InvalidOperationException>(() => h.Host.System<SecondTweenSystem>());

        Assert.Contains("SecondTweenSystem and TweenSystem share frame order", refused.Message);
    }

    [Fact]
    public void A_placed_behaviour_ticks_before_those_made_earlier_and_equals_keep_the_order_they_joined_in()
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        new GameObject("plain1").AttachComponent(new HookRecorder { Log = log });
        new GameObject("early").AttachComponent(new EarlyRecorder { Log = log });
        new GameObject("plain2").AttachComponent(new HookRecorder { Log = log });
        h.StepFrames(1);
        // Made after the others have already ticked, so a first place cannot come from the order
        // of joining.
        new GameObject("earlier").AttachComponent(new EarlierRecorder { Log = log });
        log.Clear();

        h.StepFrames(2);

        // Four behaviours tick once a frame, so the first four tick lines are one whole frame. The
        // two plain ones share a place and stay in the order they were made.
        Assert.Equal(new[] { "earlier", "early", "plain1", "plain2" }, log.Where(l => l.EndsWith(":Tick")).Take(4).Select(l => l.Split(':')[0]));
    }

    [HookOrder(FrameOrder.BEHAVIOURS - 1)]
    private sealed class EarlyRecorder : Behaviour
    {
        public List<string> Log { get; set; } = new();

        protected override void Tick() => Log.Add(Name + ":Tick");
    }

    /// <summary>
    /// One lower than EarlyRecorder, and lower runs first.
    /// </summary>
    [HookOrder(FrameOrder.BEHAVIOURS - 2)]
    private sealed class EarlierRecorder : Behaviour
    {
        public List<string> Log { get; set; } = new();

        protected override void Tick() => Log.Add(Name + ":Tick");
    }

    private sealed class TickingSingleton : Singleton<TickingSingleton>
    {
        protected override void Tick() { }
    }

    /// <summary>
    /// Has only a late tick, which must count as ticking too.
    /// </summary>
    private sealed class LateTickingPrivateSingleton : PrivateSingleton<LateTickingPrivateSingleton>
    {
        protected override void LateTick() { }
    }

    /// <summary>
    /// Derives from no singleton base; the static property of its own type is what marks it as
    /// existing once.
    /// </summary>
    private sealed class TickingWithStaticInstance : Behaviour
    {
        public static TickingWithStaticInstance? instance { get; private set; }

        protected override void OnCreate() => instance = this;

        protected override void Tick() { }
    }

    /// <summary>
    /// Has no static instance; keeping its object across loads is what makes it need a place.
    /// </summary>
    private sealed class TickingKeptAcrossLoads : Behaviour
    {
        protected override void OnCreate() => GameObject.KeepAcrossLoads(GameObject);

        protected override void Tick() { }
    }

    private sealed class QuietSingleton : Singleton<QuietSingleton>
    {
    }

    private sealed class SecondTweenSystem : IFrameSystem
    {
        /// <summary>
        /// The same place as the engine's tween system, to bring about the collision.
        /// </summary>
        public int UpdateOrder => FrameOrder.TWEENS;

        public void Attach(EngineHost host) { }

        public void Update() { }
    }
}
