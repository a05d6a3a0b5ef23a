/*
 * Drives the console's ad tab by taps and typed text, then checks both what the tab shows and what
 * the LocalLumboAdsNative object received. Two tests open the tab through OpenTab in a running
 * game, and so does the blank-input theory; the last test builds the service and the page by hand,
 * because it needs to control when the service starts. Type fills a field and Press taps a button,
 * each stepping frames so the tab can react before anything is asserted. Sent counts recorded
 * native calls, so tests compare a count taken before an action with one taken after it.
 */
using System.Linq;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;
using Lumbrix.Utils.Debug;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Devtools.ContentLumboAds;

public sealed class ContentLumboAdsTests
{
    /// <summary>
    /// Reads the native object that is current at each use, so a running game must have set it
    /// first; the cast fails for a different implementation. The last test holds its own instance
    /// instead.
    /// </summary>
    private static LocalLumboAdsNative Native => (LocalLumboAdsNative)AndroidNative.current!;

    /// <summary>
    /// The count covers the whole recording, including calls made during start-up, so only a
    /// difference between two readings says what one action sent.
    /// </summary>
    private static int Sent(string method) => Native.recorded_calls.Count(c => c.method == method);

    /// <summary>The game with its console open on the own ad service's tab.</summary>
    private static (ConsoleGame rig, Lumbrix.Utils.Debug.ContentLumboAds tab) OpenTab()
    {
        var rig = new ConsoleGame();
        // The tab is added while the game runs, so frames are stepped until it exists; looking it
        // up earlier would make the Single below throw.
        rig.Game.StepUntil(() => rig.Window.custom_tabs.Any(t => t.Name == "Tab-" + LumboAdsWrapper.TAB_NAME), 600, "the own ad service adds its tab");
        rig.Unlock();
        rig.OpenTab(LumboAdsWrapper.TAB_NAME);
        rig.Game.StepFrames(2);
        return (rig, rig.Window.custom_tabs.Single(t => t.Name == "Tab-LumboAds").GetComponent<Lumbrix.Utils.Debug.ContentLumboAds>()!);
    }

    /// <summary>
    /// The tap gives the field focus so that the typed characters reach it. The text is emptied
    /// first, as leftovers from an earlier entry would otherwise be joined to the new text.
    /// </summary>
    private static void Type(SceneHarness game, InputField field, string text)
    {
        game.Tap(field.GameObject);
        field.Text = "";
        game.Typing.Type(text);
        game.StepFrames(1);
    }

    /// <summary>
    /// The button is looked up by its object name under the tab, so renaming it in the page breaks
    /// the lookup. The tap goes through screen input rather than calling a handler.
    /// </summary>
    private static void Press(SceneHarness game, Lumbrix.Utils.Debug.ContentLumboAds tab, string button)
    {
        game.Tap(tab.Transform.Find(button)!.GameObject);
        game.StepFrames(2);
    }

    [Fact]
    public void Filters_and_a_campaign_round_trip_through_the_native_side_and_show_as_it_reports_them()
    {
        (ConsoleGame rig, var tab) = OpenTab();
        using (rig)
        {
            foreach (string filter in new[] { "kids", "puzzle", "dress-up" })
            {
                Type(rig.Game, tab.input_ad_filter!, filter);
                Press(rig.Game, tab, "AddFilterButton");
            }
            // Each name is followed by a line break, the last one included, and names keep the
            // order in which they were added.
            Assert.Equal("kids\npuzzle\ndress-up\n", tab.ad_filters_list_text!.Text);
            Assert.Equal(Lumbrix.Utils.Debug.ContentLumboAds.FILTER_ADDED, tab.action_message!.Text);
            Assert.Equal(Lumbrix.Utils.Debug.ContentLumboAds.successful_message_color, tab.action_message.Color);

            // Removing the middle one of three shows that the neighbours stay and keep their
            // order.
            Type(rig.Game, tab.input_ad_filter!, "puzzle");
            Press(rig.Game, tab, "RemoveFilterButton");
            Assert.Equal(new[] { "kids", "dress-up" }, Native.ad_filters);
            Assert.Equal("kids\ndress-up\n", tab.ad_filters_list_text.Text);
            Assert.Equal(Lumbrix.Utils.Debug.ContentLumboAds.FILTER_REMOVED, tab.action_message.Text);

            Type(rig.Game, tab.input_target_campaign!, "spring-7");
            Press(rig.Game, tab, "SetCampaignButton");
            Assert.Equal("spring-7", Native.target_campaign);
            Assert.Equal("spring-7\n", tab.target_campaign_text!.Text);

            // The second press clears a campaign that is already empty, and must still end with
            // the success message and colour.
            Press(rig.Game, tab, "ClearCampaignButton");
            Press(rig.Game, tab, "ClearCampaignButton");
            Assert.Equal("", Native.target_campaign);
            // The campaign text is the reported value plus a line break, so an empty campaign
            // shows as a lone line break.
            Assert.Equal("\n", tab.target_campaign_text.Text);
            Assert.Equal(Lumbrix.Utils.Debug.ContentLumboAds.CAMPAIGN_CLEARED, tab.action_message.Text);
            Assert.Equal(Lumbrix.Utils.Debug.ContentLumboAds.successful_message_color, tab.action_message.Color);
        }
    }

    /// <summary>
    /// Spaces and tabs count as blank, just like no text at all. Each row pairs a button with the
    /// native method that must stay uncalled and the message expected in its place.
    /// </summary>
    [Theory]
    [InlineData("AddFilterButton", "addFilter", "", Lumbrix.Utils.Debug.ContentLumboAds.FILTER_EMPTY)]
    [InlineData("AddFilterButton", "addFilter", "   ", Lumbrix.Utils.Debug.ContentLumboAds.FILTER_EMPTY)]
    [InlineData("RemoveFilterButton", "removeFilter", " \t ", Lumbrix.Utils.Debug.ContentLumboAds.FILTER_EMPTY)]
    [InlineData("SetCampaignButton", "setTargetAdCampaign", "  ", Lumbrix.Utils.Debug.ContentLumboAds.CAMPAIGN_EMPTY)]
    public void Blank_input_shows_the_red_refusal_sends_nothing_and_redraws_the_list_unchanged(string button, string method, string input, string refusal)
    {
        (ConsoleGame rig, var tab) = OpenTab();
        using (rig)
        {
            // Added through the service rather than the tab, so the redraw has a filter to show.
            // It comes before the count is read, which keeps this call out of the comparison.
            LumboAds.AddFilter("kids");
            InputField field = button == "SetCampaignButton" ? tab.input_target_campaign! : tab.input_ad_filter!;
            Type(rig.Game, field, input);
            int before = Sent(method);
            // A refused press still asks the native side for the current value exactly once, and
            // that answer is what gets redrawn.
            string query = button == "SetCampaignButton" ? "getTargetAdCampaign" : "getFilters";
            int queries = Sent(query);

            Press(rig.Game, tab, button);

            Assert.Equal(refusal, tab.action_message!.Text);
            Assert.Equal(Lumbrix.Utils.Debug.ContentLumboAds.error_message_color, tab.action_message.Color);
            Assert.Equal(before, Sent(method));
            Assert.Equal(queries + 1, Sent(query));
            Label redrawn = button == "SetCampaignButton" ? tab.target_campaign_text! : tab.ad_filters_list_text!;
            // No campaign was set in this test, so its text is only the line break, while the
            // filter list still holds the one added above.
            Assert.Equal(button == "SetCampaignButton" ? "\n" : "kids\n", redrawn.Text);
        }
    }

    [Fact]
    public void The_switches_start_from_the_configuration_and_a_flip_is_sent_at_once()
    {
        (ConsoleGame rig, var tab) = OpenTab();
        using (rig)
        {
            Assert.False(tab.game_capping_toggle!.IsOn);
            int before = Sent("setGameCappingState");

            // Press and release fall in separate frames, so the toggle sees a whole touch: down in
            // one frame, up in the next.
            rig.Game.Touches.Press(SceneHarness.ScreenPointOf(tab.game_capping_toggle.GameObject), 0);
            rig.Game.StepFrames(1);
            rig.Game.Touches.Release(0);
            rig.Game.StepFrames(1);

            Assert.True(tab.game_capping_toggle.IsOn);
            // Exactly one more call than before the touch: the flip is sent without any further
            // button, and is not sent twice.
            Assert.Equal(before + 1, Sent("setGameCappingState"));
            Assert.Equal(true, Native.sent_settings["setGameCappingState"]);
        }
    }

    [Fact]
    public void Before_the_service_starts_a_filter_is_accepted_at_once_and_listed_after_the_start_and_switches_are_sent_at_once()
    {
        // Empty scenes are used instead of the full game, so that the service does not start until
        // this test calls Init.
        using var game = SceneHarness.WithTwoEmptyScenes();
        var native = new LocalLumboAdsNative();
        var front = new GameObject(Lumbrix.Ads.Utils.LUMBO_ADS_OBJECT_NAME).AddComponent<LumboAds>();
        LumboAds.lumboAds = new LumboAdsAndroid(native);
        // From here the bridge is connected but the service has not started. In this state a
        // switch goes straight through, while a filter is held back until Init.
        front.InitNativeBridge();
        Canvas canvas = Canvas.Create("Console", 10);
        GameObject page = GameObject.Instantiate(ContentLumboAdsTemplate.Template, canvas.Transform);
        page.GetComponent<RectTransform>()!.Stretch();
        var tab = page.GetComponent<Lumbrix.Utils.Debug.ContentLumboAds>()!;
        game.StepFrames(2);

        game.Tap(tab.campaign_capping_toggle!.GameObject);
        Assert.Equal(true, native.sent_settings["setCampaignCappingState"]);
        Type(game, tab.input_ad_filter!, "kids");
        Press(game, tab, "AddFilterButton");
        Assert.Equal(Lumbrix.Utils.Debug.ContentLumboAds.FILTER_ADDED, tab.action_message!.Text);
        // The list is still wholly empty, without even a line break, although the message already
        // reports the filter as added; the native side has not received it yet.
        Assert.Equal("", tab.ad_filters_list_text!.Text);
        Assert.Empty(native.ad_filters);

        // Starting the service delivers the held filter, and the tab redraws both texts with no
        // button pressed. The campaign text becomes a line break, which tells a reported empty
        // value from one not yet drawn.
        front.Init();
        game.StepFrames(2);

        Assert.Equal(new[] { "kids" }, native.ad_filters);
        Assert.Equal("kids\n", tab.ad_filters_list_text.Text);
        Assert.Equal("\n", tab.target_campaign_text!.Text);
    }
}
