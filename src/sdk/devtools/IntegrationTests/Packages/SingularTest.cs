/*
 * Checks the attribution package and adds one line of its own to the base run's output.
 * TestIntegration lets the base class build its lines first, then appends the bundle check and
 * lets that check overrule the summary. The other overrides answer for the classes, the symbol,
 * the credentials and the wrapper's start.
 */
using System;
using System.Collections.Generic;
using static Lumbrix.IntegrationTestResult;

namespace Lumbrix;

/// <summary>The attribution package: wrapper and SDK, its symbol, its key and secret, its start, and a maker's bundle.</summary>
public sealed class SingularTest : IntegrationTest
{
    public const string NAME = "Singular";
    public const string SYMBOL = "GEN_SINGULAR";
    public const string LUMBRIX_BUNDLE = "com.lumbrix";

    public SingularTest(IntegrationTestDataRoot _data) : base(NAME, _data) => NeedsAndFinds(SYMBOL);

    public override List<IntegrationTestResult> TestIntegration()
    {
        List<IntegrationTestResult> lines = base.TestIntegration();
        IntegrationTestResult added = CheckIfAddedToLumbrix();
        lines.Add(added);
        // The first line is the summary, so the base run must return at least one line. A foreign
        // bundle fails the whole test even when every package check passed.
        if (added.result != Result.Succeeded) lines[0].result = Result.Failed;
        return lines;
    }

    /// <summary>
    /// An ordinal match anywhere in the id, so letter case counts and a longer id that holds the
    /// text also passes.
    /// </summary>
    public IntegrationTestResult CheckIfAddedToLumbrix() =>
        SystemUtils.GetBundleID().Contains(LUMBRIX_BUNDLE, StringComparison.Ordinal)
            ? new IntegrationTestResult("Package added to Lumbrix game", Result.Succeeded)
            : new IntegrationTestResult("Package added to non Lumbrix game", Result.Failed);

    public override Result CheckIfPackagesWereAdded() =>
        PackageChecks.ClassesPresent(false, typeof(SingularWrapper).FullName!, typeof(AttributionSdk).FullName!);

    public override Result CheckIfScriptingSymbolsWereAdded() => FindNeededSymbols();

    /// <summary>Both the key and the secret must be set; only the key is listed.</summary>
    public override Result CheckIfConfigsWereLoaded()
    {
        AppConfigSettings? settings = AppConfig.settings;
        // Missing settings fail before either value is read.
        if (settings is null || settings.singular_api_key.Length == 0 || settings.singular_api_secret.Length == 0) return Result.Failed;
        network_ids.Add(settings.singular_api_key);
        return Result.Succeeded;
    }

    public override Result CheckIfPackagesInitialised() => PackageChecks.Of(SingularWrapper.is_initialized);
}
