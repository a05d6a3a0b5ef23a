using System;
using System.Linq;
using Engine.Audio;
using Engine.Loop;
using Engine.Particles;
using Engine.Physics;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Loop;

public sealed class FrameOrderTests
{
    // The engine keeps some systems internal; they are asked for by name as the game's code reaches them.
    private static readonly Type[] ORDER =
    {
        typeof(PhysicsWorld), typeof(PhysicsWorld2D), Internal("Widgets.WidgetSystem"), Internal("Immediate.DebugUiSystem"),
        Internal("Tweens.TweenSystem"), typeof(ParticleSystems), typeof(AudioSystem), typeof(AdQualityTimeOut),
    };

    private static Type Internal(string name) => typeof(EngineHost).Assembly.GetType("Engine." + name, throwOnError: true)!;

    private static void Request(EngineHost host, Type system) =>
        typeof(EngineHost).GetMethod(nameof(EngineHost.System))!.MakeGenericMethod(system).Invoke(host, null);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Frame_systems_update_in_the_table_order_whatever_order_they_were_requested_in(bool reversed)
    {
        using var h = new SceneHarness(boot: false);
        foreach (Type system in reversed ? ORDER.Reverse() : ORDER) Request(h.Host, system);

        Assert.Equal(ORDER, h.Host.FrameSystems.Select(s => s.GetType()));
    }

    [Fact]
    public void A_system_without_a_place_of_its_own_is_refused_with_the_system_it_collides_with()
    {
        using var h = new SceneHarness(boot: false);
        Request(h.Host, Internal("Tweens.TweenSystem"));

        var refused = Assert.Throws<InvalidOperationException>(() => h.Host.System<SecondTweenSystem>());

        Assert.Contains("SecondTweenSystem and TweenSystem share frame order", refused.Message);
    }

    private sealed class SecondTweenSystem : IFrameSystem
    {
        public int UpdateOrder => FrameOrder.TWEENS;

        public void Attach(EngineHost host) { }

        public void Update() { }
    }
}
