using System;
using System.Collections.Generic;
using System.Text.Json;
using Engine.Objects;
using Engine.Platform;
using Lumbrix.Utils.Debug.Console;
using static Lumbrix.IntegrationTestResult;

namespace Lumbrix;

/// <summary>
/// Runs the build's self-tests a few seconds after start and again at doubling intervals until one cycle has no
/// failed test, and shows every result in the console's "Integration tests" tab when there is one. It runs the
/// same with or without a console.
/// </summary>
public sealed class IntegrationTestController : Behaviour
{
    public const string DATA_FILE = "Lumbrix/integration_tests";
    public const float FIRST_CYCLE = 5f;
    public const float FIRST_WAIT = 10f;
    public const string SYMBOLS_SUMMARY = "Scripting Define Symbols";
    public const string UNNAMED_TEST = "Failed test";

    /// <summary>Keys the symbols summary's entry in the tab, as a test keys its own.</summary>
    public static readonly object SYMBOLS_ENTRY = new();

    /// <summary>The tests in run order; made from the packaged list before the first frame.</summary>
    public List<IntegrationTest> integration_tests { get; set; } = new();
    public float timer { get; private set; } = FIRST_CYCLE;
    public float next_timer { get; private set; } = FIRST_WAIT;
    public bool all_tests_passed { get; private set; }

    protected override void OnStart() => integration_tests = GetTests();

    public static List<IntegrationTest> GetTests() => GetTests(PackagedText.Load(DATA_FILE));

    /// <summary>The five fixed tests, then every enabled class the list names, in its order; without a list, none.</summary>
    public static List<IntegrationTest> GetTests(string? _text)
    {
        var tests = new List<IntegrationTest>();
        if (_text is null)
        {
            Log.Info("No test integration data file found!");
            return tests;
        }
        IntegrationTestDataRoot data = Parse(_text);
        tests.Add(new CompliantIntegrationTest(data));
        tests.Add(new DefaultPackagesIntegrationTest(data));
        tests.Add(new AdNetworkIntegrationTest(data));
        tests.Add(new AdvertisingIDIntegrationTest(data));
        tests.Add(new AndroidApiLevelTest(data));
        foreach (IntegrationTestData entry in data.data)
            if (entry.enabled && !string.IsNullOrEmpty(entry.test_class)) tests.Add(IntegrationTestClasses.Create(entry.test_class, data));
        return tests;
    }

    /// <summary>A list that does not parse counts as one without entries, so the fixed tests still run.</summary>
    public static IntegrationTestDataRoot Parse(string _text)
    {
        try
        {
            IntegrationTestDataRoot? root = SdkJson.Read<IntegrationTestDataRoot>(_text);
            if (root is not null)
            {
                root.data ??= new List<IntegrationTestData>();
                root.data.RemoveAll(_e => _e is null);
                return root;
            }
        }
        catch (JsonException e)
        {
            Log.Error("The test integration data file could not be read: " + e.Message);
        }
        return new IntegrationTestDataRoot();
    }

    protected override void Tick()
    {
        if (all_tests_passed) return;
        timer -= TimeUtils.capped_unscaled_delta_time;
        Tab?.UpdateTimer(timer);
        if (timer >= 0) return;
        RunCycle();
    }

    private void RunCycle()
    {
        all_tests_passed = true;
        timer = next_timer;
        next_timer *= 2;
        var symbols = new List<IntegrationTestResult> { new(SYMBOLS_SUMMARY, Result.Succeeded) };
        foreach (IntegrationTest test in integration_tests)
        {
            try
            {
                List<IntegrationTestResult> lines = test.TestIntegration();
                if (lines[0].result == Result.Failed) all_tests_passed = false;
                Tab?.UpdateTestResult(test, lines);
                symbols.AddRange(test.GetScriptingSymbolsResults());
            }
            catch (Exception e)
            {
                all_tests_passed = false;
                Tab?.UpdateTestResult(test, new List<IntegrationTestResult>
                {
                    new(string.IsNullOrEmpty(test.name) ? UNNAMED_TEST : test.name, Result.Failed),
                    new(e.ToString(), Result.Failed),
                });
            }
        }
        if (symbols.Exists(_l => _l.result == Result.Failed)) symbols[0].result = Result.Failed;
        Tab?.UpdateTestResult(SYMBOLS_ENTRY, symbols);
        if (!all_tests_passed) return;
        timer = -1;
        Tab?.UpdateTimer(-1);
    }

    private static ContentIntegrationTest? Tab => DebugConsole.instance?.console?.content_integration_tests;
}
