/*
 * Opens the sandbox scene and checks its effects corner: timers, badge and effect objects are
 * drawn, the countdown follows the harness clock, and a shine crosses the balloon in time.
 */
using System;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Game.Framework.Effects;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game;

public sealed class SandboxEffectsCornerTests
{
    [Fact]
    public void The_sandbox_shows_a_countdown_a_text_timer_a_badge_and_the_effects()
    {
        using var h = new SceneHarness();
        h.Open(SandboxScene.NAME);
        h.StepSeconds(1.5f);

        Assert.Contains("01:30", h.DrawList.Texts());
        Assert.Contains("04:59", h.DrawList.Texts());
        foreach (string owner in new[] { "Box", "Fill", "Sandbox Egg", "Sandbox Balloon", "Shop Badge", "Flashing Coin", "Pulsing Flower", "Spinning Flower" })
            Assert.True(h.DrawList.Contains(owner), owner + " is drawn");
        NewItemNotification badge = GameObject.FindObjectOfType<NewItemNotification>()!;
        Assert.Equal(NotificationState.Enabled, badge.state);
        Assert.True(badge.lerpScale!.IsRunning);

        // Moving the clock on by 30 s takes the countdown from 01:30 to 01:00; the stepped second
        // gives the text time to refresh.
        h.Clock.Advance(TimeSpan.FromSeconds(30));
        h.StepSeconds(1f);
        Assert.Contains("01:00", h.DrawList.Texts());
    }

    [Fact]
    public void The_sandbox_balloon_shines_within_an_interval()
    {
        using var h = new SceneHarness();
        h.Open(SandboxScene.NAME);
        ShineRenderer shine = GameObject.Find("Sandbox Balloon")!.GetComponent<ShineRenderer>()!;

        // Canvas can still be null, so it is tested before Lit reads it. The limit is one interval
        // in frames plus 60 spare: an interval of 5 s would allow 360.
        h.StepUntil(() => shine.Canvas is not null && ShinySpriteTests.Lit(shine.Canvas) > 500, (int)(SandboxEffectsCorner.SHINE_INTERVAL * 60) + 60,
            "the shine crosses the balloon");
    }
}
