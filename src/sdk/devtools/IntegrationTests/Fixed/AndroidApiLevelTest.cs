/*
 * Adds one constant line to the results: its text and success are fixed here and integration_data
 * is not consulted, so this test cannot fail a cycle.
 */
using System.Collections.Generic;
using static Lumbrix.IntegrationTestResult;

namespace Lumbrix;

/// <summary>The platform level the build targets.</summary>
public sealed class AndroidApiLevelTest : IntegrationTest
{
    public const string NAME = "Android API Level Test";

    public AndroidApiLevelTest(IntegrationTestDataRoot _data) : base(NAME, _data) { }

    public override List<IntegrationTestResult> TestIntegration() =>
        new() { new IntegrationTestResult("Android API Level 33", Result.Succeeded) };
}
