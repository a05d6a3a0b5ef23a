/*
 * Compares the advertising id parameter with the account in AppConfig and gives two lines, a
 * summary named after the test and the finding, both with the same result.
 */
using System.Collections.Generic;
using static Lumbrix.IntegrationTestResult;

namespace Lumbrix;

/// <summary>The advertising id is for the publisher brand's games only, and recommended there.</summary>
public sealed class AdvertisingIDIntegrationTest : IntegrationTest
{
    public const string NAME = "Advertising ID Test";
    public const string ADVERTISING_ID = "advertising_id";

    public AdvertisingIDIntegrationTest(IntegrationTestDataRoot _data) : base(NAME, _data) { }

    public override List<IntegrationTestResult> TestIntegration()
    {
        bool brand = AppConfig.account == AppConfig.ACCOUNT_BRIGHTMOSS;
        bool on = integration_data.IsFirstParameterOn(ADVERTISING_ID);
        // The first arm takes both matching cases, on for the brand and off for others. Off for
        // the brand is only a warning, which does not fail the cycle; what remains, on for another
        // account, does.
        IntegrationTestResult line = (on, brand) switch
        {
            _ when on == brand => new("Advertising ID setting is set correctly in Generator settings", Result.Succeeded),
            (false, true) => new("It is recommended to enable Advertising ID in Generator settings for Brightmoss games", Result.Warning),
            _ => new("Advertising ID setting should be disabled in Generator settings", Result.Failed),
        };
        return new() { new IntegrationTestResult(name, line.result), line };
    }
}
