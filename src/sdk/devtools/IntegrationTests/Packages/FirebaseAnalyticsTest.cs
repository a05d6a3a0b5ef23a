/*
 * Checks the analytics package in three steps: both class names must be listed in PackageClasses,
 * the symbol named in the constructor is looked up, and the wrapper's own flag decides the start.
 */
using static Lumbrix.IntegrationTestResult;

namespace Lumbrix;

/// <summary>The mobile analytics package: wrapper and SDK, its symbol and its start.</summary>
public sealed class FirebaseAnalyticsTest : IntegrationTest
{
    public const string NAME = "Firebase Analytics";
    public const string SYMBOL = "GEN_FIREBASE_ANALYTICS";

    public FirebaseAnalyticsTest(IntegrationTestDataRoot _data) : base(NAME, _data) => NeedsAndFinds(SYMBOL);

    /// <summary>
    /// False means a missing class gives Failed without a log line.
    /// </summary>
    public override Result CheckIfPackagesWereAdded() =>
        PackageChecks.ClassesPresent(false, typeof(FirebaseWrapper).FullName!, typeof(MobileAnalytics).FullName!);

    public override Result CheckIfScriptingSymbolsWereAdded() => FindNeededSymbols();

    public override Result CheckIfPackagesInitialised() => PackageChecks.Of(FirebaseWrapper.is_initialized);
}
