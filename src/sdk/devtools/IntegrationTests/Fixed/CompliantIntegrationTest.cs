/*
 * Checks two sub-network parameters against the account and platform in AppConfig. Each broken
 * rule adds a failed line, and a summary drawn from their number goes in front, so a passing build
 * shows the summary alone.
 */
using System.Collections.Generic;
using static Lumbrix.IntegrationTestResult;

namespace Lumbrix;

/// <summary>The publisher's rules on the mediation's sub-networks, by the build's parameters and the bundle's account.</summary>
public sealed class CompliantIntegrationTest : IntegrationTest
{
    public const string NAME = "Compliant Test";
    public const string PLATFORM_NAME_IOS = "ios";
    public const string PANGLE = "ironsource_mediation_pangle";
    public const string FACEBOOK = "ironsource_mediation_facebook";

    public CompliantIntegrationTest(IntegrationTestDataRoot _data) : base(NAME, _data) { }

    public override List<IntegrationTestResult> TestIntegration()
    {
        int account = AppConfig.account;
        bool brand = account == AppConfig.ACCOUNT_BRIGHTMOSS;
        // Both conditions must hold: the maker's account on another platform gets no exemption for
        // Pangle.
        bool iosOfTheMaker = AppConfig.platform_name == PLATFORM_NAME_IOS && account == AppConfig.ACCOUNT_LUMBRIX;
        var lines = new List<IntegrationTestResult>();
        if (!iosOfTheMaker && !brand && integration_data.IsFirstParameterOn(PANGLE))
            lines.Add(new IntegrationTestResult("Make sure IS Pangle is only allowed on Brightmoss games and Lumbrix games for iOS", Result.Failed));
        if (!brand && integration_data.IsFirstParameterOn(FACEBOOK))
            lines.Add(new IntegrationTestResult("Make sure IS Facebook is only enabled on Brightmoss games", Result.Failed));
        // The summary goes to index 0 because IntegrationTestController.RunCycle judges a test by
        // its first line only; it is made last, once the failures are known.
        lines.Insert(0, lines.Count == 0
            ? new IntegrationTestResult("Compliant test passed", Result.Succeeded)
            : new IntegrationTestResult("Compliant test failed", Result.Failed));
        return lines;
    }
}
