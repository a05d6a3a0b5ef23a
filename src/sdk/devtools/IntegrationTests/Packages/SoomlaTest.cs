/*
 * Checks the ad-quality package: its two classes against PackageClasses, its symbol, its app key
 * from the config and the start flag that its wrapper keeps.
 */
using static Lumbrix.IntegrationTestResult;

namespace Lumbrix;

/// <summary>The ad-quality package: gate and SDK, its symbol, its app key and its start.</summary>
public sealed class SoomlaTest : IntegrationTest
{
    public const string NAME = "Soomla";
    public const string SYMBOL = "GEN_SOOMLA";

    public SoomlaTest(IntegrationTestDataRoot _data) : base(NAME, _data) => NeedsAndFinds(SYMBOL);

    public override Result CheckIfPackagesWereAdded() =>
        PackageChecks.ClassesPresent(false, typeof(SoomlaWrapper).FullName!, typeof(AdQualitySdk).FullName!);

    public override Result CheckIfScriptingSymbolsWereAdded() => FindNeededSymbols();

    public override Result CheckIfConfigsWereLoaded()
    {
        // Missing settings and a missing key both become an empty text, so one length test covers
        // them and no empty id is listed.
        string key = AppConfig.settings?.soomla_app_key ?? "";
        if (key.Length == 0) return Result.Failed;
        network_ids.Add(key);
        return Result.Succeeded;
    }

    public override Result CheckIfPackagesInitialised() => PackageChecks.Of(SoomlaWrapper.is_initialized);
}
