using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Objects;

public sealed class FailurePolicyTests
{
    private interface IPoke
    {
        void Poke();
    }

    /// <summary>Owns every kind of call into game code, each of which throws.</summary>
    private sealed class Thrower : Behaviour, IPoke
    {
        public bool ThrowInTick { get; set; }

        public void Explode() => throw new InvalidOperationException("broken toy");

        public void Explode(float _) => Explode();

        public void Poke() => Explode();

        public IEnumerator Failing()
        {
            yield return null;
            Explode();
        }

        protected override void Tick()
        {
            if (ThrowInTick) Explode();
        }
    }

    private sealed class Poker : Behaviour
    {
        public Thrower? Target { get; set; }

        protected override void Tick()
        {
            if (Target is not null) InterfaceHooks.Send<IPoke, int>(Target, "IPoke.Poke", 0, static (p, _) => p.Poke());
        }
    }

    public static IEnumerable<object[]> Kinds() => new[]
    {
        new object[] { "Tick" },
        new object[] { "IPoke.Poke" },
        new object[] { "Routine" },
        new object[] { "Tween.OnComplete" },
        new object[] { "Tween.OnUpdate" },
        new object[] { "Tween.OnValue" },
        new object[] { "Sequence.Callback" },
        new object[] { "MainThread.Post" },
    };

    private static void Arm(Thrower thrower, string kind)
    {
        GameObject owner = thrower.GameObject;
        switch (kind)
        {
            case "Tick": thrower.ThrowInTick = true; break;
            case "IPoke.Poke": new GameObject("poker").AddComponent<Poker>().Target = thrower; break;
            case "Routine": thrower.StartRoutine(thrower.Failing()); break;
            case "Tween.OnComplete": global::Engine.Tweens.Tweens.MoveX(owner, 1f, 0.05f).OnComplete(thrower.Explode); break;
            case "Tween.OnUpdate": global::Engine.Tweens.Tweens.MoveX(owner, 1f, 0.05f).OnUpdate(thrower.Explode); break;
            case "Tween.OnValue": global::Engine.Tweens.Tweens.Value(owner, 0f, 1f, 0.05f, thrower.Explode); break;
            case "Sequence.Callback": global::Engine.Tweens.Tweens.Sequence(owner).AppendInterval(0.02f).AppendCallback(thrower.Explode); break;
            case "MainThread.Post": MainThread.Post(thrower.Explode); break;
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_call_into_game_code_that_throws_is_logged_with_its_owner_recorded_and_the_frame_still_finishes(string kind)
    {
        using var h = new SceneHarness(boot: false) { ExpectHookFailures = true };
        var cam = new GameObject("cam") { Tag = Camera.MAIN_TAG };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        Thrower thrower = new GameObject("owner").AddComponent<Thrower>();
        h.StepFrames(1);
        Arm(thrower, kind);

        GameObject? doomed = null;
        for (int frame = 0; frame < 10 && h.Host.HookFailures.Count == 0; frame++)
        {
            doomed = new GameObject("doomed");
            GameObject.Destroy(doomed);
            new GameObject("fresh" + frame).AddComponent<SpriteRenderer>().Sprite = Sprite.Whole(Texture.CreateFilled(4, 4, Color.White), 100f);
            h.StepFrames(1);
            Assert.True(doomed.IsDestroyed, "the frame's destroys ran");
            Assert.True(h.DrawList.Contains("fresh" + frame), "the frame's draw list was built");
        }

        HookFailure failure = Assert.Single(h.Host.HookFailures);
        Assert.Equal(("owner", typeof(Thrower), kind), (failure.ObjectName, failure.OwnerType, failure.Call));
        Assert.IsType<InvalidOperationException>(failure.Exception);
        Assert.Single(h.Log.Lines, l => l.Message.Contains($"Thrower.{kind} on 'owner' threw"));
        h.StepFrames(3);
    }

    [Fact]
    public void The_harness_fails_a_test_on_a_routine_that_throws()
    {
        using var h = new SceneHarness(boot: false);
        Thrower thrower = new GameObject("owner").AddComponent<Thrower>();
        h.StepFrames(1);
        thrower.StartRoutine(thrower.Failing());

        var failure = Assert.Throws<Xunit.Sdk.XunitException>(() => h.StepFrames(2));

        Assert.Contains("Thrower.Routine on 'owner' threw", failure.Message);
    }
}
