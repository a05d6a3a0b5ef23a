/*
 * Tests the mediation package against the build's self-test list, the app config and the live ad
 * units. The symbol check turns enabled build parameters into needed symbols and compares them
 * with a fixed list of those built in. The config check gathers the keys of the first usable
 * network entry into the ids, and the start check asks PackageChecks for an enabled adapter.
 */
using System.Collections.Frozen;
using System.Collections.Generic;
using static Lumbrix.IntegrationTestResult;

namespace Lumbrix;

/// <summary>The mediation SDK's package: its adapter, the sub-networks the build enables, its keys and its start.</summary>
public sealed class IronSourceTest : IntegrationTest
{
    public const string NAME = "Iron Source";

    /// <summary>Build parameter of each sub-network and the symbol a build with it carries.</summary>
    public static readonly FrozenDictionary<string, string> scripting_symbols = new Dictionary<string, string>
    {
        ["ironsource_mediation_adcolony"] = "GEN_IRONSOURCE_MEDIATION_ADCOLONY",
        ["ironsource_mediation_admob"] = "GEN_IRONSOURCE_MEDIATION_ADMOB",
        ["ironsource_mediation_applovin"] = "GEN_IRONSOURCE_MEDIATION_APPLOVIN",
        ["ironsource_mediation_engine_ads"] = "GEN_IRONSOURCE_MEDIATION_ENGINE_ADS",
        ["ironsource_mediation_vungle"] = "GEN_IRONSOURCE_MEDIATION_VUNGLE",
        ["ironsource_mediation_inmobi"] = "GEN_IRONSOURCE_MEDIATION_INMOBI",
        ["ironsource_mediation_pangle"] = "GEN_IRONSOURCE_MEDIATION_PANGLE",
        ["ironsource_mediation_chartboost"] = "GEN_IRONSOURCE_MEDIATION_CHARTBOOST",
        ["ironsource_mediation_facebook"] = "GEN_IRONSOURCE_MEDIATION_FACEBOOK",
        ["ironsource_mediation_superawesome"] = "GEN_IRONSOURCE_MEDIATION_SUPERAWESOME",
    }.ToFrozenDictionary();

    /// <summary>The sub-networks built into this system.</summary>
    public static readonly IReadOnlyList<string> BUILT_IN_SYMBOLS =
    [
        "GEN_IRONSOURCE_MEDIATION_ADMOB", "GEN_IRONSOURCE_MEDIATION_ENGINE_ADS",
        "GEN_IRONSOURCE_MEDIATION_VUNGLE", "GEN_IRONSOURCE_MEDIATION_INMOBI",
    ];

    public IronSourceTest(IntegrationTestDataRoot _data) : base(NAME, _data) { }

    public bool needed_symbols_updated { get; private set; }

    public override Result CheckIfPackagesWereAdded() => PackageChecks.ClassesPresent(true, typeof(IronSourceWrapper).FullName!);

    public override Result CheckIfScriptingSymbolsWereAdded()
    {
        // The needed list only grows, so this flag keeps a second run from adding the same symbols
        // again.
        if (!needed_symbols_updated)
        {
            // Entries that name a test class or an unknown parameter have no match in the map and
            // are passed over.
            foreach (IntegrationTestData entry in integration_data.data)
                if (entry.enabled && scripting_symbols.TryGetValue(entry.argument, out string? symbol)) needed_scripting_symbols.Add(symbol);
            needed_symbols_updated = true;
        }
        // Cleared first, so a repeated run does not list the built-in symbols twice.
        scripting_define_symbols.Clear();
        scripting_define_symbols.AddRange(BUILT_IN_SYMBOLS);
        // With admob enabled its symbol is built in and the check passes; with adcolony enabled it
        // is not, and the check fails. An empty needed list passes.
        return PackageChecks.Of(needed_scripting_symbols.TrueForAll(scripting_define_symbols.Contains));
    }

    public override Result CheckIfConfigsWereLoaded()
    {
        foreach (AppConfigAdNetwork network in AppConfig.ad_networks ?? new List<AppConfigAdNetwork>())
        {
            AppConfigAdNetworkSettings k = network.settings;
            // key1 alone decides here: an entry with only key1_no_comp set is skipped and the
            // search goes on.
            if (network.ad_network_id != AdService.SERVICE_IRONSOURCE || k.key1.Length == 0) continue;
            // Empty keys are dropped by AddSet, so only those set are listed.
            PackageChecks.AddSet(network_ids, k.key1, k.key2, k.key3, k.key1_no_comp, k.key2_no_comp, k.key3_no_comp);
            return Result.Succeeded;
        }
        return Result.Failed;
    }

    public override Result CheckIfPackagesInitialised() => PackageChecks.AdapterStarted(AdService.SERVICE_IRONSOURCE);
}
