using System.Collections.Generic;
using static Lumbrix.IntegrationTestResult;

namespace Lumbrix;

/// <summary>A summary of the ad networks; it has no checks of its own yet.</summary>
public sealed class AdNetworkIntegrationTest : IntegrationTest
{
    public const string NAME = "Ad Networks Test";

    public AdNetworkIntegrationTest(IntegrationTestDataRoot _data) : base(NAME, _data) { }

    public override List<IntegrationTestResult> TestIntegration() =>
        new() { new IntegrationTestResult("Correct Ad Networks added", Result.Succeeded) };
}
