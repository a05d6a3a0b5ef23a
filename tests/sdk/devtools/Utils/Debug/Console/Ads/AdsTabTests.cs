/*
 * Checks the console's ads page at two levels. Two theories call the text builders directly with
 * chosen states, so they need no running game; the remaining tests drive a live mediation through
 * AdsConsole, whose constructor returns once the configuration has loaded. Those tests unlock the
 * console, open the page and step frames until waiting_for_app_config clears, because the rows do
 * not exist before that. They share the static AdServices state with the page under test: writing
 * to it, or to a row's AdData, is how a test moves the page to its next state.
 */
using System.Linq;
using Engine.Audio;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;
using Lumbrix.Utils.Debug.Console;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Devtools.Console.Ads;

/// <summary>The "Ads" page: the waiting texts, the enable button, one row per unit with its live title and show button, the privacy and last-ad lines.</summary>
public sealed class AdsTabTests
{
    /// <summary>
    /// The configuration is judged before the mediation: with the configuration still loading or
    /// failed, an enabled mediation does not change the message. Once it is loaded the mediation
    /// decides, and only STATE_ENABLED gives null, meaning that nothing is left to wait for.
    /// </summary>
    [Theory]
    [InlineData(AppConfig.STATE_LOADING, AdServices.STATE_ENABLED, "Loading AppConfig...")]
    [InlineData(AppConfig.STATE_LOADED, AdServices.STATE_DISABLED, "Ad services are disabled.")]
    [InlineData(AppConfig.STATE_LOADED, AdServices.STATE_LOADING_CONFIG, "Loading ad services")]
    [InlineData(AppConfig.STATE_LOADED, AdServices.STATE_WAITING_FOR_PRIVACY_SETTINGS, "Loading ad services")]
    [InlineData(AppConfig.STATE_LOADED, AdServices.STATE_SHOWING_AD, "Loading ad services")]
    [InlineData(AppConfig.STATE_LOADED, AdServices.STATE_ENABLED, null)]
    [InlineData(AppConfig.STATE_FAILED, AdServices.STATE_ENABLED, "Failed to load AppConfig.")]
    [InlineData(AppConfig.STATE_DISABLED, AdServices.STATE_DISABLED, "AppConfig is disabled.")]
    public void The_waiting_text_follows_the_configuration_and_the_mediation(int appConfig, int ads, string? expected) =>
        Assert.Equal(expected, ContentAds.WaitingText(appConfig, ads));

    /// <summary>
    /// A limit of -1 means unlimited. Otherwise loads left is the limit minus the attempts, held at
    /// the limit: 3 with 1 attempt leaves 2, while 3 with attempt -1 leaves 3 and not 4. The
    /// timeout counts only for an empty unit that has loads left, rounded to at most two decimals
    /// (1.456 gives 1.46). A loaded or loading unit reads 0.00s whatever its timeout, and a used-up
    /// one waits for the next session.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, AdData.STATE_EMPTY, 3.0, "max load attempts: unlimited, loads left: unlimited, next load: 3s.")]
    [InlineData(3, 3, AdData.STATE_EMPTY, 12.0, "max load attempts: 3, loads left: 0, next load: next session.")]
    [InlineData(3, 2, AdData.STATE_EMPTY, 0.25, "max load attempts: 3, loads left: 1, next load: 0.25s.")]
    [InlineData(3, 1, AdData.STATE_EMPTY, 1.456, "max load attempts: 3, loads left: 2, next load: 1.46s.")]
    [InlineData(3, -1, AdData.STATE_LOADED, 10.0, "max load attempts: 3, loads left: 3, next load: 0.00s.")]
    [InlineData(3, 1, AdData.STATE_LOADING, 10.0, "max load attempts: 3, loads left: 2, next load: 0.00s.")]
    [InlineData(-1, 4, AdData.STATE_EMPTY, 24.5, "max load attempts: unlimited, loads left: unlimited, next load: 24.5s.")]
    public void A_row_title_names_the_adapter_type_attempts_and_next_load(int maxAttempts, int attempt, int state, double timeout, string expected)
    {
        // German writes a decimal comma, so a title formatted with the current culture would read
        // 0,25s and fail.
        using var _ = SavedGame.Culture("de-DE");
        var unit = new AdData(AdService.SERVICE_TEST_ADS, "k", "", AdData.TYPE_VIDEO, null)
        {
            ad_service = new TestAdsWrapper { title = "Test Ads" },
            max_attempts = maxAttempts,
            attempt = attempt,
            state = state,
            preload_timeout = timeout,
        };

        Assert.Equal("Test Ads, type: video, " + expected, AdServiceData.Title(unit));
    }

    /// <summary>
    /// The saved flag takes effect at the restart, which brings the mediation up disabled. The page
    /// must then stay on its message until the enable button is tapped.
    /// </summary>
    [Fact]
    public void With_ad_free_mode_saved_the_page_waits_until_enabled_then_lists_every_unit_once_with_its_privacy_lines()
    {
        using var ads = new AdsConsole();
        ads.Rig.Unlock();
        ads.Game.WithPlayerFlags(noAds: true);
        ads.Restart();
        Assert.Equal(AdServices.STATE_DISABLED, AdServices.state);

        ads.Rig.OpenTab("Ads");
        Assert.Equal("Ad services are disabled.", ads.Placeholder);
        // A whole second passes with nothing tapped, which shows that the page does not leave the
        // disabled state by itself.
        ads.Game.StepSeconds(1);
        Assert.Equal("Ad services are disabled.", ads.Placeholder);
        Assert.Empty(ads.Ads.ad_service_data);

        ads.Game.Tap(ads.EnableButton);
        ads.Game.StepUntil(() => !ads.Ads.waiting_for_app_config, 60, "the rows were made");

        Assert.Null(ads.Ads.loading_app_config);
        // Compared as a sequence, so the rows must stand in the order of unique_ads, with no unit
        // missing or repeated.
        Assert.Equal(AdServices.unique_ads, ads.Rows.Select(r => r.ad_data));
        Assert.Equal(2, ads.Rows.Length);
        Assert.Equal("Age over kids protection limit: False\nConsent to collect data: False", ads.Ads.consent_age_info!.Text);
        Assert.All(ads.Rows, r => Assert.Equal(AdServiceData.Title(r.ad_data!), r.title_obj!.GetComponent<Label>()!.Text));

        // The rows are made once, whatever the mediation does afterwards.
        AdServices.state = AdServices.STATE_LOADING_CONFIG;
        // Waiting for STATE_ENABLED proves that the mediation went through its configuration
        // again, and the extra frame lets the page react. Rows appended a second time would make
        // the count 4.
        ads.Game.StepUntil(() => AdServices.state == AdServices.STATE_ENABLED, 60, "the mediation read its configuration again");
        ads.Game.StepFrames(1);
        Assert.Equal(2, ads.Ads.ad_service_data.Count);
    }

    /// <summary>
    /// The beforeStart hook holds the mediation back until the privacy settings are collected, so
    /// the page can be seen waiting while the age answer is given.
    /// </summary>
    [Fact]
    public void The_privacy_lines_follow_the_mediations_setters_at_once()
    {
        using var ads = new AdsConsole(beforeStart: () => AdServices.WaitForPrivacySettings(false));
        ads.Rig.Unlock();
        ads.Rig.OpenTab("Ads");
        Assert.Equal("Loading ad services", ads.Placeholder);

        // The age is set before collection ends and before any row exists, so the first text the
        // page shows must already carry it.
        AdServices.SetAgeOverKidsProtectionLimit(true);
        AdServices.PrivacySettingsCollected();
        ads.Game.StepUntil(() => !ads.Ads.waiting_for_app_config, 60, "the rows were made");
        Assert.Equal("Age over kids protection limit: True\nConsent to collect data: False", ads.Ads.consent_age_info!.Text);

        // No frame is stepped between the setter and the check: the text has to change within the
        // call, not on the next update.
        AdServices.SetDataCollectionConsent(true);
        Assert.Equal("Age over kids protection limit: True\nConsent to collect data: True", ads.Ads.consent_age_info.Text);
    }

    /// <summary>
    /// The test writes straight into the row's AdData and steps one frame after each change, so the
    /// title, caption and colour must be read afresh from the unit.
    /// </summary>
    [Fact]
    public void A_row_follows_its_unit_every_frame_in_title_caption_and_colour()
    {
        using var ads = new AdsConsole();
        ads.Rig.Unlock();
        ads.Rig.OpenTab("Ads");
        ads.Game.StepUntil(() => !ads.Ads.waiting_for_app_config, 60, "the rows were made");
        ads.Game.StepFrames(1);
        AdServiceData row = ads.Rows[0];
        Assert.Equal(("Loaded", Color.Green), (row.button_text!.Text, row.button_image!.Color));

        AdData unit = row.ad_data!;
        unit.max_attempts = 3;
        unit.state = AdData.STATE_LOADING;
        unit.preload_timeout = 100;
        ads.Game.StepFrames(1);
        Assert.Equal(("Loading", Color.Yellow), (row.button_text.Text, row.button_image.Color));

        unit.state = AdData.STATE_EMPTY;
        // Three attempts against a limit of 3 leave no loads, which turns the end of the title
        // into "next session" even though the timeout set above has not run out.
        unit.attempt = 3;
        ads.Game.StepFrames(1);
        Assert.Equal(("Empty", Color.White), (row.button_text.Text, row.button_image.Color));
        Assert.EndsWith("max load attempts: 3, loads left: 0, next load: next session.", row.title_obj!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_loaded_rows_button_shows_its_ad_at_once_past_the_forced_delay_and_mutes_the_game_until_it_closes()
    {
        using var ads = new AdsConsole();
        ads.Rig.Unlock();
        ads.Rig.OpenTab("Ads");
        ads.Game.StepUntil(() => !ads.Ads.waiting_for_app_config, 60, "the rows were made");
        AdServiceData interstitial = ads.Rows.Single(r => r.ad_data!.type == AdData.TYPE_INTERSTITIAL);
        // Guards the premise: a forced ad is refused at this moment, so the ad that appears after
        // the tap can only come from the button passing over that delay.
        Assert.False(AdServices.CanShowAd(AdLocation.KEYWORD_BETWEEN_SCENES), "the first forced ad is not due yet");

        ads.Game.Tap(interstitial.button_obj!);
        ads.Game.StepFrames(2);

        TestAdsWrapper network = AdServices.ad_services.OfType<TestAdsWrapper>().Single();
        Assert.Same(network, AdServices.active_service);
        // Two states are kept apart here. The network's own state says that an ad is showing,
        // while the mediation as a whole stays enabled.
        Assert.Equal(AdService.STATE_SHOWING_AD, network.state);
        Assert.Same(interstitial.ad_data!.ad_location, network.location_showing);
        Assert.NotNull(TestAdsController.instance!.testAdsReferences);
        Assert.Equal(0f, AudioSystem.Current.MasterVolume);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);

        // Closing the ad must both restore the volume from 0 to 1 and write the last-ad text. Only
        // the start of that text is compared, which leaves its reward line out.
        TestAdsController.instance.CloseAd(true);
        ads.Game.StepFrames(2);
        Assert.Equal(1f, AudioSystem.Current.MasterVolume);
        Assert.StartsWith("Last completed ad info:\nAd network: Test Ads\nAd type: interstitial\n", ads.Ads.last_ad_info!.Text);
    }

    [Fact]
    public void A_row_whose_unit_is_not_loaded_shows_nothing()
    {
        using var ads = new AdsConsole();
        ads.Rig.Unlock();
        ads.Rig.OpenTab("Ads");
        ads.Game.StepUntil(() => !ads.Ads.waiting_for_app_config, 60, "the rows were made");
        AdServiceData row = ads.Rows[0];
        row.ad_data!.state = AdData.STATE_EMPTY;
        // An empty unit loads again when its timeout runs out. With 100 seconds left it cannot
        // become loaded during the few frames around the tap.
        row.ad_data.preload_timeout = 100;

        ads.Game.Tap(row.button_obj!);
        ads.Game.StepFrames(2);

        Assert.Null(AdServices.active_service);
        Assert.Null(TestAdsController.instance!.testAdsReferences);
        Assert.Equal(1f, AudioSystem.Current.MasterVolume);
    }
}
