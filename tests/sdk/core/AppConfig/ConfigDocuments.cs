using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

/// <summary>Configuration documents and the start of a game whose mirrors are test servers.</summary>
internal static class ConfigDocuments
{
    public const string START_SCENE = "LumbrixIntro";

    public static string Json(string country = "DE", string settings = "{}", string productionId = "2001") =>
        "{\"info\":{\"bundle_id\":\"com.lumbrix.zephlings\",\"production_app_id\":\"" + productionId + "\",\"country\":\""
        + country + "\"},\"settings\":" + settings + ",\"new_server_key\":{\"x\":[1,2]}}";

    /// <summary>Opens the start scene with the mirrors pointed where the test says ("" for none).</summary>
    public static void Start(SceneHarness game, string mirror1, string mirror2 = "")
    {
        LumbrixSettings.config_mirror_1 = mirror1;
        LumbrixSettings.config_mirror_2 = mirror2;
        game.Open(START_SCENE);
    }

}
