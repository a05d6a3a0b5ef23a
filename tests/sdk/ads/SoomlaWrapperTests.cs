/*
 * Checks how the ad quality wrapper takes part in loading the configuration: when it holds loading
 * back, what it hands to the SDK and what it leaves in storage and in the log. A test scripts
 * AdQualitySdk, lets a local server answer with a settings document, steps the game, and then
 * reads the static state of AppConfig, SoomlaWrapper, AdQualitySdk and SavedData. Because that
 * state is static, the SDK's answer has to be chosen before the launch.
 */
using System.Linq;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;
using Zephlings.Tests.Sdk.Core;

namespace Zephlings.Tests.Sdk.Ads;

public sealed class SoomlaWrapperTests
{
    private const string WITH_KEY = "{\"soomla_app_key\":\"aq-key\"}";

    /// <summary>
    /// Returns once AppConfig.info is set, which can come before the state is loaded. That lets a
    /// caller still observe the loading state while the SDK's answer is outstanding.
    /// </summary>
    private static void Launch(SceneHarness game, LocalHttpServer mirror, string settings)
    {
        mirror.Reply = _ => HttpReply.Ok(ConfigDocuments.Json(settings: settings));
        ConfigDocuments.Start(game, mirror.Url);
        game.StepUntilAnswered(() => AppConfig.info is not null, "the configuration is installed");
    }

    [Fact]
    public void Without_a_key_the_configuration_is_loaded_in_the_frame_of_its_parse()
    {
        using var mirror = new LocalHttpServer();
        using var game = new SceneHarness();
        Launch(game, mirror, "{}");

        // No further frame is stepped after the launch, so an empty settings object must not make
        // loading wait for the SDK.
        Assert.Equal(AppConfig.STATE_LOADED, AppConfig.state);
        Assert.False(SoomlaWrapper.is_initialized);
        Assert.Equal(0, AdQualitySdk.start_count);
        Assert.False(SavedData.HasKey(SoomlaWrapper.USER_ID_KEY));
        Assert.Contains(game.Log.Lines, l => l.Message == "SoomlaWrapper:Init Soomla app key is null or empty, app key: ");
    }

    [Theory]
    [InlineData(AdQualityAnswer.Success, false)]
    [InlineData(AdQualityAnswer.Failure, true)]
    public void Either_answer_of_the_sdk_loads_the_configuration_once(AdQualityAnswer answer, bool logsFailure)
    {
        using var mirror = new LocalHttpServer();
        using var game = new SceneHarness();
        AdQualitySdk.answer = answer;
        Launch(game, mirror, WITH_KEY);

        // With a key, the configuration is installed but stays in loading until the SDK has
        // answered, which takes one more frame here.
        Assert.Equal(AppConfig.STATE_LOADING, AppConfig.state);
        Assert.True(SoomlaWrapper.is_initialized);
        AdQualityConfig started = AdQualitySdk.started_with!;
        Assert.False(started.TestMode);
        Assert.False(AdQualitySdk.user_consent);
        Assert.Equal(SoomlaWrapper.USER_ID_LENGTH, started.UserId.Length);
        Assert.All(started.UserId, c => Assert.Contains(c, SoomlaWrapper.ALPHABET));

        game.StepFrames(1);
        Assert.Equal(AppConfig.STATE_LOADED, AppConfig.state);
        Assert.Equal(logsFailure, game.Log.Contains("Ad Quality Sdk Init Failed: InvalidAppKey, error: "));

        // A repeated Init and six more seconds must neither start the SDK again nor move the
        // state, so the start count stays at 1.
        SoomlaWrapper.Init();
        game.StepSeconds(6f);
        Assert.Equal(1, AdQualitySdk.start_count);
        Assert.Equal(AppConfig.STATE_LOADED, AppConfig.state);
    }

    [Fact]
    public void The_user_id_is_made_once_and_kept_for_the_install()
    {
        using var mirror = new LocalHttpServer();
        using var game = new SceneHarness();
        Launch(game, mirror, WITH_KEY);
        string first = AdQualitySdk.started_with!.UserId;
        Assert.Equal(first, SavedData.GetString(SoomlaWrapper.USER_ID_KEY, ""));

        game.Restart();
        // The same settings are served again, so an equal id can only come from the value stored
        // during the first run.
        Launch(game, mirror, WITH_KEY);
        Assert.Equal(first, AdQualitySdk.started_with!.UserId);
    }

    [Fact]
    public void No_key_or_secret_of_the_configuration_is_ever_logged()
    {
        string[] secrets = { "SING-KEY-123", "SING-SECRET-456", "AQ-KEY-789", "NET-KEY-1" };
        using var mirror = new LocalHttpServer(_ => HttpReply.Ok(
            "{\"info\":{\"bundle_id\":\"com.lumbrix.zephlings\",\"country\":\"DE\"},\"settings\":{\"singular_api_key\":\"SING-KEY-123\",\"singular_api_secret\":\"SING-SECRET-456\","
            + "\"soomla_app_key\":\"AQ-KEY-789\"},\"ad_networks\":[{\"settings\":{\"key1\":\"NET-KEY-1\"}}]}"));
        using var game = new SceneHarness();
        AdQualitySdk.answer = AdQualityAnswer.Failure;
        ConfigDocuments.Start(game, mirror.Url);
        // Waits for the loaded state, not just for the info, so that the lines of the failed SDK
        // start are in the log before it is searched.
        game.StepUntilAnswered(() => AppConfig.state == AppConfig.STATE_LOADED, "the configuration is loaded");

        // Proves that the key was really parsed; otherwise a log without secrets would show
        // nothing.
        Assert.Equal("AQ-KEY-789", AppConfig.settings!.soomla_app_key);
        Assert.DoesNotContain(game.Log.Lines, l => secrets.Any(l.Message.Contains));
    }
}
