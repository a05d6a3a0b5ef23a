/*
 * Lays a full-screen interface button under a small developer panel and taps both inside and
 * outside the panel's button, checking who gets the click and what is drawn on top.
 */
using System.Numerics;
using Engine.Immediate;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Engine.Widgets;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Immediate;

public sealed class DebugUiTests
{
    private sealed class DevPanel : Behaviour
    {
        public int Clicks { get; private set; }

        protected override void OnDrawDebugUi()
        {
            // Button both draws and reports its click in the same call, so the panel counts from
            // inside its drawing hook.
            if (DebugUi.Button(new RectF(10, 10, 200, 80), "Reload")) Clicks++;
            DebugUi.Label(new RectF(10, 100, 200, 30), "dev");
        }
    }

    [Fact]
    public void A_developer_button_draws_over_the_interface_and_takes_the_tap_from_it()
    {
        using var h = new SceneHarness();
        Button under = Ui.Button(Ui.PixelCanvas().RectTransform, "Under", Vector2.Zero, new Vector2(1280, 720));
        int underClicks = 0;
        under.Clicked += () => underClicks++;
        DevPanel panel = new GameObject("Dev").AddComponent<DevPanel>();
        h.StepFrames(2);

        // Debug rectangles are measured from the top and taps from the bottom. The button spans 10
        // to 90 from the top, so its middle at 50 is tapped at 720 - 50.
        h.TapScreen(new Vector2(110, 720 - 50));

        Assert.Equal(1, panel.Clicks);
        Assert.Equal(0, underClicks);
        // A later place in the draw list means drawn on top.
        Assert.True(h.DrawList.IndexOf("DebugUi") > h.DrawList.IndexOf("Under"));
        Assert.Equal(new[] { "Reload", "dev" }, h.DrawList.Texts());
        // This point lies outside the developer button, so the tap reaches the one below.
        h.TapScreen(new Vector2(600, 300));
        Assert.Equal(1, panel.Clicks);
        Assert.Equal(1, underClicks);
    }
}
