/*
 * Checks the platform bridges directly, below the game's ad services. The Android bridge is driven
 * over two simulated native sides, one that records calls and arguments and one that gives no
 * answers and counts class handles. Its calls do nothing until InitNativeBridge has obtained the
 * native handles, so the tests vary whether, where and how well that step runs. The last test
 * covers the iOS bridge's callback slots and the answers of bridges without a native side.
 */
using System;
using System.Linq;
using Lumbrix;
using Lumbrix.Ads;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Ads.LumboAds;

public sealed class LumboAdsBridgeTests
{
    /// <summary>
    /// Takes the interface and sends a broad mix of setters, loads, shows and filter calls, so one
    /// recorded call is enough to show that a guard is missing. The queries are left out because
    /// their fallback answers are checked separately.
    /// </summary>
    private static void EveryOperation(ILumboAdsBridge bridge)
    {
        bridge.Init();
        bridge.SetDebugMode(true);
        bridge.SetSpeedTestPacketUrl("https://speed.example.net");
        bridge.SetCappingPerGame(3);
        bridge.LoadInterstitial();
        bridge.ShowRewardedVideo();
        bridge.LoadPanel();
        bridge.ShowPanel(true, AdOffset.GetDefault());
        bridge.HidePanel(false);
        bridge.AddFilter("kids");
        bridge.SetTargetAdCampaign("c1");
        bridge.Print("tag", "line");
    }

    /// <summary>
    /// InitNativeBridge is deliberately not called here. Queries must still give usable values: an
    /// empty list, an empty text, capping on and a null model.
    /// </summary>
    [Fact]
    public void Before_its_handles_are_obtained_the_android_bridge_sends_nothing_and_answers_empty()
    {
        using var game = SceneHarness.WithTwoEmptyScenes();
        var native = new LocalLumboAdsNative();
        var bridge = new LumboAdsAndroid(native);

        EveryOperation(bridge);

        Assert.Empty(native.recorded_calls);
        Assert.Empty(bridge.GetFilters());
        Assert.Equal("", bridge.GetTargetAdCampaign());
        Assert.True(bridge.GetIsCappingEnabled());
        Assert.Null(bridge.GetConversionModel());
    }

    [Fact]
    public void Inside_the_editor_the_set_up_returns_at_once_and_every_later_call_is_skipped()
    {
        using var game = SceneHarness.WithTwoEmptyScenes();
        var native = new SilentNative { is_editor = true };
        var bridge = new LumboAdsAndroid(native);

        bridge.InitNativeBridge("Lumbrix");
        EveryOperation(bridge);

        // Zero opened classes shows that the set-up stopped before touching the native side,
        // rather than opening handles and giving them back.
        Assert.Equal(0, native.opened);
        Assert.Empty(native.calls);
        Assert.Null(bridge.nativeBridge);
    }

    [Fact]
    public void Absent_answers_of_the_native_side_become_an_empty_list_an_empty_text_and_no_model()
    {
        using var game = SceneHarness.WithTwoEmptyScenes();
        var native = new SilentNative();
        var bridge = new LumboAdsAndroid(native);
        bridge.InitNativeBridge("Lumbrix");

        Assert.NotNull(bridge.GetFilters());
        Assert.Empty(bridge.GetFilters());
        Assert.Equal("", bridge.GetTargetAdCampaign());
        Assert.Null(bridge.GetConversionModel());
        Assert.True(bridge.GetIsCappingEnabled());
        // This separates the case from a skipped call: the native method was really asked, and its
        // missing answer was then turned into the empty list.
        Assert.Contains("getFilters", native.calls);
    }

    /// <summary>
    /// The three methods fail at different points of the set-up, so releasing the handles cannot
    /// depend on how far it got.
    /// </summary>
    [Theory]
    [InlineData("getInstance")]
    [InlineData("setStaticEvents")]
    [InlineData("setConversionModelUpdate")]
    public void A_native_failure_during_the_set_up_reaches_the_caller_and_every_class_handle_is_given_back(string failing)
    {
        using var game = SceneHarness.WithTwoEmptyScenes();
        var native = new SilentNative { failing_method = failing };

        Assert.Throws<InvalidOperationException>(() => new LumboAdsAndroid(native).InitNativeBridge("Lumbrix"));

        // Without the fixed count of 2, the next comparison would also pass if nothing had been
        // opened, as 0 equals 0.
        Assert.Equal(2, native.opened);
        Assert.Equal(native.opened, native.released);
    }

    [Fact]
    public void A_panel_show_sends_the_activity_the_context_the_flag_and_a_native_offset_of_zero()
    {
        using var game = SceneHarness.WithTwoEmptyScenes();
        // The advert screen accepts every request, so the show does not depend on a real card
        // being built.
        var native = new LocalLumboAdsNative { advert_screen = (_, _, _) => true };
        var bridge = new LumboAdsAndroid(native);
        bridge.InitNativeBridge("Lumbrix");

        bridge.ShowPanel(false, AdOffset.GetDefault());

        NativeCall show = native.recorded_calls.Single(c => c.method == "showPanel");
        // The false passed to ShowPanel must arrive unchanged as the third argument, after the
        // activity and the context. The offset follows as a native object, not as two numbers, so
        // its fields are read through its handle.
        Assert.Equal(new object?[] { native.activity, native.context, false }, show.args.Take(3));
        var offset = Assert.IsType<NativeHandle>(show.args[3]);
        Assert.Equal(AdOffset.NATIVE_CLASS, offset.kind);
        Assert.Equal((0, 0), (native.FieldOf(offset, "x"), native.FieldOf(offset, "y")));
    }

    [Fact]
    public void The_other_platform_keeps_the_callbacks_in_id_order_and_refuses_the_capping_switch()
    {
        using var game = SceneHarness.WithTwoEmptyScenes();
        var ios = new LumboAdsIOS();
        var front = new Engine.Objects.GameObject(Utils.LUMBO_ADS_OBJECT_NAME).AddComponent<Lumbrix.LumboAds>();
        // The static bridge must be in place before InitNativeBridge runs on the front, since that
        // call fills the slots of whichever bridge is set.
        Lumbrix.LumboAds.lumboAds = ios;
        LumboAdsEvent? heard = null;
        Lumbrix.LumboAds.OnPanelError += e => heard = e;

        front.InitNativeBridge();
        // Calling the slot by its name stands for a native callback. The text has to travel
        // through the front and come out of the public event unchanged.
        LumboAdsIOS.GetSlot("OnPanelErrorCallback")!("broken");

        Assert.Equal(LumboAdsEvent.eventId.PANEL_ERROR, heard!.id);
        Assert.Equal("broken", heard.data);
        Assert.NotNull(LumboAdsIOS.GetSlot("OnConversionModelUpdated"));
        Assert.Null(LumboAdsIOS.GetSlot("OnProductionAppIdRequest"));
        // One name is expected to have no slot, the production app id request checked just above,
        // hence the count less one.
        Assert.Equal(LumboAdsIOS.SLOT_NAMES.Count - 1, LumboAdsIOS.SLOT_NAMES.Count(n => LumboAdsIOS.GetSlot(n) is not null));
        // Both the setter and the getter throw on this platform, unlike the Android bridge, which
        // answers true when it has no handles.
        Assert.Throws<NotImplementedException>(() => ios.SetIsCappingEnabled(true));
        Assert.Throws<NotImplementedException>(() => ios.GetIsCappingEnabled());
        Assert.Empty(((ILumboAdsBridge)ios).GetFilters());
        Assert.Null(((ILumboAdsBridge)new LumboAdsDummy()).GetConversionModel());
    }
}
