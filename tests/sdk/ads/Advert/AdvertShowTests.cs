/*
 * Checks the simulated advert card that takes over the host while it is up. AdvertShow.Start opens
 * the card and sets the host's TakeOver, which holds game time while the card's own countdown goes
 * on. Tapping the close button ends the show, and the listener hears the outcome in the next
 * frame, when the game is running again. The tests step the harness through that sequence and
 * compare what the listener recorded.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Ads.Advert;

public sealed class AdvertShowTests
{
    private static readonly AdvertRequest VIDEO = new("IronSource", "video", "reward_coins", 5f);

    /// <summary>Records what it hears, with whether the game was held at that moment.</summary>
    private sealed class Listener : IAdvertListener
    {
        public readonly List<string> Heard = new();

        /// <summary>
        /// TakeOver is read at the moment of each call, so the recorded text shows whether the
        /// listener was called during the hold or after it.
        /// </summary>
        private string Held => EngineHost.Current!.TakeOver is null ? "" : " (held)";

        public void AdvertOpened() => Heard.Add("opened" + Held);

        public void AdvertFinished() => Heard.Add("finished" + Held);

        public void AdvertClosed(bool _watched) => Heard.Add("closed " + _watched + Held);
    }

    private static SceneHarness Game()
    {
        var h = new SceneHarness();
        h.StepFrames(2);
        return h;
    }

    /// <summary>
    /// With a countdown of 5, closing after 2 seconds gives only "closed False", while 6 seconds
    /// adds "finished" and gives True. A countdown of 0 counts as finished from the start.
    /// </summary>
    [Theory]
    [InlineData(5f, 2f, new[] { "opened (held)", "closed False" })]
    [InlineData(5f, 6f, new[] { "opened (held)", "finished", "closed True" })]
    [InlineData(0f, 0f, new[] { "opened (held)", "finished", "closed True" })]
    public void The_listener_hears_the_opening_at_once_and_the_end_once_the_game_runs_again(float countdown, float watched, string[] heard)
    {
        using SceneHarness h = Game();
        var listener = new Listener();
        AdvertShow show = AdvertShow.Start(VIDEO with { countdown_seconds = countdown }, listener)!;
        h.StepFrames(1);
        h.StepSeconds(watched);

        h.Tap(show.card.close_button!.GameObject);
        // Even when the countdown ended long before the tap, only the opening has been heard so
        // far; "finished" waits together with "closed" for the next frame.
        Assert.Equal(heard.Take(1), listener.Heard);
        h.StepFrames(1);

        Assert.Equal(heard, listener.Heard);
        Assert.Null(AdvertShow.current);
        Assert.True(show.card.IsDestroyed);
        Assert.Null(h.Host.TakeOver);
    }

    [Fact]
    public void The_card_names_network_type_and_place_and_counts_down_in_held_time_to_its_thanks()
    {
        using SceneHarness h = Game();
        AdvertShow show = AdvertShow.Start(VIDEO, new Listener())!;
        h.StepFrames(1);
        Assert.Equal(new[] { "IronSource", "video", "reward_coins", "5" },
            new[] { show.card.network_label, show.card.type_label, show.card.location_label, show.card.countdown_label }.Select(l => l!.Text));
        // Kept to prove that neither the two held seconds nor the 30-second frame below moves game
        // time.
        float gameTime = Time.CurrentTime;

        h.StepSeconds(2f);
        Assert.Equal("3", show.card.countdown_label!.Text);
        Assert.Contains("IronSource", h.DrawList.Texts());

        // One frame longer than the whole countdown: the label must stop at 0 instead of going
        // negative, and the caption changes to the thanks.
        h.StepFrames(1, delta: 30f);
        Assert.Equal(("0", AdvertLook.THANKS), (show.card.countdown_label.Text, show.card.caption_label!.Text));
        Assert.True(show.finished);
        Assert.Equal(gameTime, Time.CurrentTime);
    }

    /// <summary>
    /// A refused Start returns null and tells its listener nothing, so the caller must check the
    /// result. The first show keeps both the current slot and the host, and no second canvas is
    /// left behind.
    /// </summary>
    [Fact]
    public void A_second_advert_while_one_is_up_is_refused_with_an_error_and_the_first_goes_on()
    {
        using SceneHarness h = Game();
        var first = new Listener();
        AdvertShow show = AdvertShow.Start(VIDEO, first)!;
        var second = new Listener();

        Assert.Null(AdvertShow.Start(VIDEO with { network = "Kidoz" }, second));

        Assert.Empty(second.Heard);
        Assert.True(h.Log.Contains(AdvertShow.REFUSED, LogLevel.Error));
        Assert.Same(show, AdvertShow.current);
        Assert.Same(show, h.Host.TakeOver);
        Assert.Single(GameObject.FindObjectsOfType<Canvas>(), c => c.GameObject.Name == AdvertLook.CANVAS_NAME);
    }
}
