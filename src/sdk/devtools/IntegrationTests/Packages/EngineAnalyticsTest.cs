using static Lumbrix.IntegrationTestResult;

namespace Lumbrix;

/// <summary>The engine's analytics package: its two symbols and whether the engine's services report they started.</summary>
public sealed class EngineAnalyticsTest : IntegrationTest
{
    public const string NAME = "Engine Analytics Package";

    public EngineAnalyticsTest(IntegrationTestDataRoot _data) : base(NAME, _data) =>
        NeedsAndFinds("GEN_HAS_ENGINE_ANALYTICS", "GEN_ENGINE_ANALYTICS_PACKAGE");

    public override Result CheckIfScriptingSymbolsWereAdded()
    {
        FindNeededSymbols();
        return PackageChecks.Of(scripting_define_symbols.Count == needed_scripting_symbols.Count);
    }

    public override Result CheckIfPackagesInitialised() => PackageChecks.Of(EngineAnalyticsWrapper.service.services_initialized);
}
