/*
 * Checks which targets InterfaceHooks.Send lets an interface call through to. The theory puts a
 * Pokeable into one state, calls it from the Tick of a second object, as game code would, and
 * reads from Heard whether the call arrived. A separate test covers a target that is no behaviour
 * at all, which is refused with an exception.
 */
using System;
using System.Collections.Generic;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Objects;

public sealed class InterfaceHooksTests
{
    private interface IPoke
    {
        void Poke(string by);
    }

    private sealed class Pokeable : Behaviour, IPoke
    {
        public List<string> Heard { get; } = new();

        public void Poke(string by) => Heard.Add(by);
    }

    /// <summary>
    /// The string travels through Send as an argument and comes back as the second parameter, so
    /// the static lambda captures nothing.
    /// </summary>
    private static void Poke(Pokeable target) => InterfaceHooks.Send<IPoke, string>(target, "IPoke.Poke", "driver", static (p, by) => p.Poke(by));

    public static IEnumerable<object[]> States() => new[]
    {
        new object[] { "started", true },
        new object[] { "disabled", false },
        new object[] { "inactive", false },
        new object[] { "created this frame", false },
        new object[] { "waiting to be destroyed", false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void An_interface_call_reaches_only_a_behaviour_the_hook_rule_lets_receive_frame_hooks(string state, bool reached)
    {
        using var h = new SceneHarness(boot: false);
        Pokeable target = new GameObject("target").AddComponent<Pokeable>();
        // The target starts in this frame, so that the states set afterwards are the only reason
        // for a call not to arrive.
        h.StepFrames(1);
        if (state == "disabled") target.Enabled = false;
        if (state == "inactive") target.GameObject.SetActive(false);
        var driver = new GameObject("driver").AttachComponent(new HookRecorder());
        driver.Actions["Tick"] = _ =>
        {
            // Replaces the captured variable, so both the call and the final assertion concern the
            // late object and not the first one.
            if (state == "created this frame") target = new GameObject("late").AddComponent<Pokeable>();
            // Destroyed in the same Tick just before the call, so the target is still waiting to
            // go when it is poked.
            if (state == "waiting to be destroyed") GameObject.Destroy(target.GameObject);
            Poke(target);
        };

        // The recorder drops its action after one use, so the poke happens only in the first
        // frame; the second would show a refused call that was delivered late.
        h.StepFrames(2);

        Assert.Equal(reached ? new[] { "driver" } : Array.Empty<string>(), target.Heard);
    }

    [Fact]
    public void Only_behaviours_receive_interface_calls()
    {
        var refused = Assert.Throws<ArgumentException>(() => InterfaceHooks.Send<object, int>(new object(), "Call", 0, static (_, _) => { }));

        Assert.Contains("not a Behaviour", refused.Message);
    }
}
