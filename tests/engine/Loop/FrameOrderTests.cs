using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Lumbrix;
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

    private static readonly Type[] FIXED = { typeof(PhysicsWorld), typeof(PhysicsWorld2D) };

    private static readonly Type[] DRAW = { Internal("Rendering.DebugShapeSystem"), Internal("Widgets.WidgetSystem") };

    private static readonly Type[] MANAGERS =
    {
        typeof(InputManager), typeof(CameraMovement), typeof(AnimalController), typeof(PopupsManager),
        typeof(SoundController), typeof(MusicController), typeof(CoinsBar),
    };

    private static readonly string[] OWN = { "Engine", "Lumbrix", "Zephlings" };

    private static Type Internal(string name) => typeof(EngineHost).Assembly.GetType("Engine." + name, throwOnError: true)!;

    private static void Request(EngineHost host, Type system) =>
        typeof(EngineHost).GetMethod(nameof(EngineHost.System))!.MakeGenericMethod(system).Invoke(host, null);

    private static IEnumerable<Type> Existing(Func<Type, bool> which) =>
        OWN.SelectMany(a => Assembly.Load(a).GetTypes()).Where(t => t.IsClass && !t.IsAbstract && which(t));

    private static string[] Names(IEnumerable<Type> types) => types.Select(t => t.FullName!).Order().ToArray();

    [Fact]
    public void Every_system_and_every_placed_manager_that_exists_has_its_place_in_the_table()
    {
        Assert.Equal(Names(Existing(typeof(IFrameSystem).IsAssignableFrom)), Names(FRAME));
        Assert.Equal(Names(Existing(typeof(IFixedStepSystem).IsAssignableFrom)), Names(FIXED));
        Assert.Equal(Names(Existing(typeof(IDrawSystem).IsAssignableFrom)), Names(DRAW));
        Assert.Equal(Names(Existing(t => t.IsDefined(typeof(HookOrderAttribute), inherit: true))), Names(MANAGERS));
    }

    [Fact]
    public void The_managers_others_read_within_a_frame_have_places_in_the_listed_order_before_every_other_behaviour()
    {
        int[] places = MANAGERS.Select(t => t.GetCustomAttribute<HookOrderAttribute>()!.Order).ToArray();

        Assert.Equal(places.Order(), places);
        Assert.Equal(places.Length, places.Distinct().Count());
        Assert.All(places, p => Assert.True(p < FrameOrder.BEHAVIOURS));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Systems_update_step_and_draw_in_the_table_order_whatever_order_they_were_requested_in(bool reversed)
    {
        using var h = new SceneHarness(boot: false);
        Type[] all = FRAME.Concat(DRAW).Distinct().ToArray();
        foreach (Type system in reversed ? all.Reverse() : all) Request(h.Host, system);

        Assert.Equal(FRAME, h.Host.FrameSystems.Select(s => s.GetType()));
        Assert.Equal(FIXED, h.Host.FixedStepSystems.Select(s => s.GetType()));
        Assert.Equal(DRAW, h.Host.DrawSystems.Select(s => s.GetType()));
    }

    [Fact]
    public void A_system_without_a_place_of_its_own_is_refused_with_the_system_it_collides_with()
    {
        using var h = new SceneHarness(boot: false);
        Request(h.Host, Internal("Tweens.TweenSystem"));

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
        new GameObject("earlier").AttachComponent(new EarlierRecorder { Log = log });
        log.Clear();

        h.StepFrames(2);

        Assert.Equal(new[] { "earlier", "early", "plain1", "plain2" }, log.Where(l => l.EndsWith(":Tick")).Take(4).Select(l => l.Split(':')[0]));
    }

    [HookOrder(FrameOrder.BEHAVIOURS - 1)]
    private sealed class EarlyRecorder : Behaviour
    {
        public List<string> Log { get; set; } = new();

        protected override void Tick() => Log.Add(Name + ":Tick");
    }

    [HookOrder(FrameOrder.BEHAVIOURS - 2)]
    private sealed class EarlierRecorder : Behaviour
    {
        public List<string> Log { get; set; } = new();

        protected override void Tick() => Log.Add(Name + ":Tick");
    }

    private sealed class SecondTweenSystem : IFrameSystem
    {
        public int UpdateOrder => FrameOrder.TWEENS;

        public void Attach(EngineHost host) { }

        public void Update() { }
    }
}
