/*
 * Self-test whose answers follow engine time alone in the class and start checks, so the runner
 * meets a throw, a failure and a pass in turn.
 */
using System;
using Engine.Loop;
using static Lumbrix.IntegrationTestResult;

namespace Lumbrix;

/// <summary>Walks the runner through its paths: it throws until 10 s of engine time, fails until 25 s, then passes.</summary>
public sealed class DummyTest : IntegrationTest
{
    public const string NAME = "Dummy Test";
    public const float THROWS_UNTIL = 10f;
    public const float PASSES_AFTER = 25f;

    public DummyTest(IntegrationTestDataRoot _data) : base(NAME, _data) => NeedsAndFinds("GEN_DEBUG");

    public override Result CheckIfPackagesWereAdded()
    {
        // At 9.9 s this throws; at exactly 10 s it succeeds.
        if (Time.CurrentTime < THROWS_UNTIL) throw new InvalidOperationException("Test exception");
        return Result.Succeeded;
    }

    public override Result CheckIfScriptingSymbolsWereAdded() => FindNeededSymbols();

    public override Result CheckIfConfigsWereLoaded()
    {
        network_ids.Add("ZLDTN TOL!");
        return Result.Succeeded;
    }

    /// <summary>
    /// Strictly greater, so exactly 25 s still fails.
    /// </summary>
    public override Result CheckIfPackagesInitialised() => PackageChecks.Of(Time.CurrentTime > PASSES_AFTER);
}
