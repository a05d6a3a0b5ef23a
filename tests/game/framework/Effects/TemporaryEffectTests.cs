/*
 * Checks that a TemporaryEffect runs its start, update and end callbacks in that order and then
 * destroys its object, by logging each call as a string while the harness steps half a second.
 */
using System.Collections.Generic;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Effects;

public sealed class TemporaryEffectTests
{
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 6)]
    public void Runs_its_callbacks_in_order_then_destroys_its_object(float duration, int updates)
    {
        using var h = new SceneHarness();
        var calls = new List<string>();
        var effect = new GameObject("Sparkle").AddComponent<TemporaryEffect>();

        effect.Init(duration, () => calls.Add("start"), t => calls.Add("update " + t.ToString("0.000")), () => calls.Add("end"));
        Assert.Equal(new[] { "start" }, calls);
        h.StepSeconds(0.5f);

        // The extra two are start and end: 0.1 s gives 6 updates and 8 entries, while a zero
        // duration still gives one update and 3 entries.
        Assert.Equal(updates + 2, calls.Count);
        Assert.Equal("update 0.000", calls[1]);
        Assert.Equal("end", calls[^1]);
        Assert.True(effect.GameObject == null);
    }
}
