/*
 * Exercises the front component that sits between the game and the bridge, using a simulated
 * Android native side. The front treats calls before Init in three ways: loads and shows are
 * dropped, setters go straight through, and filter or campaign requests wait and run right after
 * Init. Callbacks travel the other way, from a native message addressed by object and method name
 * to a static event. The last tests cover duplicate components and the reading and printing of the
 * conversion model.
 */
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Engine.Objects;
using Lumbrix;
using Lumbrix.Ads;
using Xunit;
using Zephlings.Tests.Harness;
using Front = Lumbrix.LumboAds;

namespace Zephlings.Tests.Sdk.Ads.LumboAds;

public sealed class LumboAdsFrontTests
{
    /// <summary>A registered front over the simulated native side, not yet initialised.</summary>
    private sealed class Rig : System.IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the scenes exist by the time the
        /// constructor creates its game object.
        /// </summary>
        public readonly SceneHarness Game = SceneHarness.WithTwoEmptyScenes();
        public readonly LocalLumboAdsNative Native = new() { advert_screen = (_, _, _) => true };
        public readonly Front Component;

        /// <summary>
        /// Passing false leaves the static bridge null while Native still exists unconnected, so a
        /// test can prove that nothing reached it. The bridge is assigned before InitNativeBridge,
        /// which registers the callbacks on it.
        /// </summary>
        public Rig(bool bridge = true)
        {
            Component = new GameObject(Utils.LUMBO_ADS_OBJECT_NAME).AddComponent<Front>();
            Front.lumboAds = bridge ? new LumboAdsAndroid(Native) : null;
            Component.InitNativeBridge();
        }

        public int Calls(string method) => Native.recorded_calls.Count(c => c.method == method);

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Pairs each front method with the native method it must reach. The names are strings so that
    /// each row is a readable test case, and Request turns them back into calls.
    /// </summary>
    public static TheoryData<string, string> Requests => new()
    {
        { nameof(Front.LoadInterstitial), "loadInterstitial" },
        { nameof(Front.ShowInterstitialVideo), "showInterstitialVideo" },
        { nameof(Front.LoadRewardedVideo), "loadRewardedVideo" },
        { nameof(Front.ShowPlayable), "showPlayable" },
        { nameof(Front.LoadPanel), "loadPanel" },
        { nameof(Front.HidePanel), "hidePanel" },
    };

    private static void Request(Front front, string name)
    {
        // A name without a case makes no call, so a row added to Requests but not here fails on
        // the expected count of 1.
        switch (name)
        {
            case nameof(Front.LoadInterstitial): front.LoadInterstitial(); break;
            case nameof(Front.ShowInterstitialVideo): front.ShowInterstitialVideo(); break;
            case nameof(Front.LoadRewardedVideo): front.LoadRewardedVideo(); break;
            case nameof(Front.ShowPlayable): front.ShowPlayable(); break;
            case nameof(Front.LoadPanel): front.LoadPanel(); break;
            case nameof(Front.HidePanel): front.HidePanel(false); break;
        }
    }

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_load_or_show_before_init_sends_nothing_and_raises_nothing_and_after_init_it_is_forwarded(string request, string native)
    {
        using var rig = new Rig();
        var heard = new List<LumboAdsEvent>();
        // Five events are gathered in one list, so an event of the wrong kind would be noticed as
        // well.
        Front.OnInterstitialLoaded += heard.Add;
        Front.OnInterstitialVideoOpened += heard.Add;
        Front.OnRewardedVideoLoaded += heard.Add;
        Front.OnPlayableOpened += heard.Add;
        Front.OnPanelLoaded += heard.Add;

        Request(rig.Component, request);
        rig.Game.StepFrames(2);
        Assert.Equal(0, rig.Calls(native));
        Assert.Empty(heard);

        rig.Component.Init();
        Request(rig.Component, request);
        rig.Game.StepFrames(2);
        // A count of 1 after two requests shows that the early one was dropped, not kept and sent
        // after Init; a kept one would give 2.
        Assert.Equal(1, rig.Calls(native));
        // Hiding a panel has no event among those listened to, so it is the one row that expects
        // none.
        Assert.Equal(native == "hidePanel" ? 0 : 1, heard.Count);
    }

    [Fact]
    public void Setters_are_forwarded_before_init_and_init_twice_starts_the_native_side_once()
    {
        using var rig = new Rig();
        // Rig has already registered the bridge, which is all a setter needs; Init has not been
        // called yet.
        rig.Component.SetCacheVideoLimit(4);
        rig.Component.SetGameCappingState(true);
        Assert.Equal(4, rig.Native.sent_settings["setCacheVideoLimit"]);

        rig.Component.Init();
        rig.Component.Init();

        Assert.Equal(1, rig.Calls("init"));
        Assert.True(Front.is_initialized);
        Assert.True(Front.initialization_completion.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task Filter_and_campaign_requests_before_init_wait_and_reach_the_native_side_in_order_right_after_it()
    {
        using var rig = new Rig();
        // Four requests are made in a fixed order before Init. The filter query is queued behind
        // the add, so its answer must already contain the new filter.
        Task added = Front.AddFilter("kids");
        Task<List<string>> filters = Front.GetFilters();
        Task campaign = Front.SetTargetAdCampaign("spring");
        Task<string> target = Front.GetTargetAdCampaign();
        Assert.False(filters.IsCompleted);
        Assert.Equal(0, rig.Calls("addFilter"));

        rig.Component.Init();

        // Completion is checked before any await, because awaiting first would hide requests that
        // finish only some time after Init.
        Assert.True(added.IsCompletedSuccessfully && campaign.IsCompletedSuccessfully && filters.IsCompleted && target.IsCompleted);
        Assert.Equal(new[] { "kids" }, await filters);
        Assert.Equal("spring", await target);
        Assert.Equal(new[] { "init", "addFilter", "getFilters", "setTargetAdCampaign", "getTargetAdCampaign" },
            OwnAdsGame.MethodsFromOf(rig.Native, "init"));
    }

    [Fact]
    public async Task Without_a_bridge_every_operation_is_skipped_and_the_queries_answer_empty_at_once()
    {
        using var rig = new Rig(bridge: false);
        rig.Component.Init();
        rig.Component.LoadInterstitial();

        // Init without a bridge must not claim success, yet requests made afterwards may not wait
        // either, or their callers would hang with no start to release them.
        Assert.False(Front.is_initialized);
        Task<List<string>> filters = Front.GetFilters();
        Task<string> target = Front.GetTargetAdCampaign();
        Assert.True(filters.IsCompleted && target.IsCompleted);
        Assert.Empty(await filters);
        Assert.Equal("", await target);
        // Even a request that changes something reports success here, so callers need no special
        // handling for a missing bridge.
        Assert.True(Front.AddFilter("kids").IsCompletedSuccessfully);
        Assert.Null(rig.Component.GetConversionModel());
        Assert.Empty(rig.Native.recorded_calls);
    }

    [Fact]
    public void A_callback_raises_only_its_own_event_with_the_text_as_it_came_and_one_without_listeners_does_nothing()
    {
        using var rig = new Rig();
        var panel = new List<LumboAdsEvent>();
        var second = new List<string>();
        Front.OnPanelShow += panel.Add;
        Front.OnPanelShow += e => second.Add("second " + e.data);

        // The interstitial callback has no listener in this test. Deliver still returns true,
        // since the method exists, and no panel listener hears it.
        Assert.True(NativeMessages.Deliver(Utils.LUMBO_ADS_OBJECT_NAME, Utils.METHOD_NAME_EVENT_INTERSTITIAL_LOADED, "x"));
        Assert.Empty(panel);

        // An empty text must reach listeners as an empty text, not as null and not as a reason to
        // skip the event. The second listener proves that both are called.
        Assert.True(NativeMessages.Deliver(Utils.LUMBO_ADS_OBJECT_NAME, Utils.METHOD_NAME_EVENT_PANEL_SHOW, ""));
        Assert.Equal(LumboAdsEvent.eventId.PANEL_SHOW, panel.Single().id);
        Assert.Equal("", panel.Single().data);
        Assert.Equal(new[] { "second " }, second);
    }

    /// <summary>
    /// The rows cover a native request with no handler, an event's name in place of its callback's,
    /// ordinary methods that are not callbacks, and a valid callback sent to another object.
    /// </summary>
    [Theory]
    [InlineData(Utils.LUMBO_ADS_OBJECT_NAME, Utils.METHOD_NAME_PRODUCTION_APP_ID_REQUEST)]
    [InlineData(Utils.LUMBO_ADS_OBJECT_NAME, "OnPanelShow")]
    [InlineData(Utils.LUMBO_ADS_OBJECT_NAME, "Destroy")]
    [InlineData(Utils.LUMBO_ADS_OBJECT_NAME, "setEventCallbacks")]
    [InlineData("Another", Utils.METHOD_NAME_EVENT_PANEL_SHOW)]
    public void A_method_outside_the_callback_table_or_for_another_object_goes_unanswered(string target, string method)
    {
        using var rig = new Rig();
        var heard = new List<LumboAdsEvent>();
        Front.OnPanelShow += heard.Add;

        Assert.False(NativeMessages.Deliver(target, method, "1449"));
        Assert.Empty(heard);
        // Guards the Destroy row in particular: a message must not be able to remove the component
        // by naming an engine method.
        Assert.True(EngineObject.Exists(rig.Component));
    }

    [Fact]
    public void The_native_production_app_id_request_stays_unanswered()
    {
        using var rig = new Rig();
        rig.Native.ask_for_production_app_id = true;
        rig.Component.Init();
        rig.Game.StepFrames(2);

        // The request is registered with the native side under its method name even though nothing
        // handles it. The empty failure list then shows that the unanswered message raised no
        // error in the game.
        Assert.Equal(Utils.METHOD_NAME_PRODUCTION_APP_ID_REQUEST,
            (string?)rig.Native.recorded_calls.Single(c => c.method == "setProductionAppIdRequest").args[1]);
        Assert.Empty(rig.Game.Host.HookFailures);
    }

    [Fact]
    public void A_second_component_on_another_object_destroys_that_object_and_one_on_the_registered_object_stays()
    {
        using var rig = new Rig();
        var other = new GameObject("Lumbrix copy");
        other.AddComponent<Front>();
        // This duplicate shares its object with the registered front. Destroying the object, as
        // happens to the other copy, would take the registered front with it, so this one has to
        // stay.
        Front sameObject = rig.Component.GameObject.AddComponent<Front>();
        // A frame is stepped before the check so that the destruction has taken effect.
        rig.Game.StepFrames(1);

        Assert.False(EngineObject.Exists(other));
        Assert.Same(rig.Component, Front.instance);
        Assert.True(EngineObject.Exists(sameObject));
    }

    /// <summary>
    /// Covers text that is empty or not JSON, a root that is an array or the null literal, and
    /// members of the wrong type. Each must give null rather than an exception, as the text comes
    /// from outside the game.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"name\":5}")]
    [InlineData("{\"levels\":\"none\"}")]
    [InlineData("null")]
    public void Text_that_is_not_a_conversion_model_gives_none(string json)
    {
        Assert.Null(ConversionModel.FromJson(json));
    }

    [Fact]
    public void A_conversion_model_with_one_level_reads_and_prints_its_members_indented()
    {
        ConversionModel model = ConversionModel.FromJson(LocalLumboAdsNative.CONVERSION_MODEL_JSON)!;

        string text = model.ToString();

        Assert.Equal(("Zephlings cross promotion", "panel"), (model.name, model.ad_type));
        // The leading line break pins the exact indent, two spaces per depth. A member of the
        // model sits at depth one, so two spaces; a member of a level sits inside an object inside
        // the list, depth three, so six.
        Assert.Contains("\n  \"name\": \"Zephlings cross promotion\"", text);
        Assert.Contains("\"ad_type\": \"panel\"", text);
        Assert.Contains("\n      \"keyword\": \"install\"", text);
        Assert.Contains("\"link\": \"lumbrix://promo/install\"", text);
    }
}
