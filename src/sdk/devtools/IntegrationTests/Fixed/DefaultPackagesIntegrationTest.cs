/*
 * Goes through a fixed table of packages and gives one line for each, according to whether its
 * parameter is on in the build's data. The gravest result seen is carried along and becomes the
 * summary line put in front. A missing package is a warning, save for the one case that fails.
 */
using System.Collections.Generic;
using static Lumbrix.IntegrationTestResult;

namespace Lumbrix;

/// <summary>Whether the build lists the packages every game should carry; only Chartboost is required, on the maker's games.</summary>
public sealed class DefaultPackagesIntegrationTest : IntegrationTest
{
    public const string NAME = "Default Packages Test";
    public const string LUMBRIX_BUNDLE = "com.lumbrix";
    public const string CHARTBOOST = "chartboost";

    /// <summary>Parameter, line when it is on, line when it is off.</summary>
    private static readonly (string argument, string added, string missing)[] PACKAGES =
    {
        ("singular", "Singular package is added", "Singular package is not added"),
        ("firebase_analytics", "Firebase Analytics is added", "Firebase Analytics package is not added"),
        ("engine_analytics", "Engine Analytics is added", "Engine Analytics package is not added"),
        ("google_analytics", "Google Analytics is added", "Google Analytics package is not added"),
        (CHARTBOOST, "Chartboost package is added", "Chartboost is not added"),
    };

    public DefaultPackagesIntegrationTest(IntegrationTestDataRoot _data) : base(NAME, _data) { }

    public override List<IntegrationTestResult> TestIntegration()
    {
        var lines = new List<IntegrationTestResult>();
        Result worst = Result.Succeeded;
        foreach ((string argument, string added, string missing) in PACKAGES)
        {
            IntegrationTestResult line;
            // A parameter that is on settles the line first, so the bundle id matters only for a
            // missing Chartboost. With it off, a bundle id containing "com.lumbrix" fails and any
            // other falls through to the warning.
            if (integration_data.IsAnyParameterOn(argument)) line = new IntegrationTestResult(added, Result.Succeeded);
            else if (argument == CHARTBOOST && SystemUtils.GetBundleID().Contains(LUMBRIX_BUNDLE, System.StringComparison.Ordinal))
                line = new IntegrationTestResult("Chartboost must be added on Lumbrix games", Result.Failed);
            else line = new IntegrationTestResult(missing, Result.Warning);
            worst = Worst(worst, line.result);
            lines.Add(line);
        }
        string summary = worst switch
        {
            Result.Failed => "Missing required packages",
            Result.Warning => "Missing some default packages",
            _ => "All default packages are added",
        };
        // RunCycle reads only this first line, so it must carry the worst result: a warning lets
        // the cycle pass, while a failure makes the tests run again.
        lines.Insert(0, new IntegrationTestResult(summary, worst));
        return lines;
    }
}
