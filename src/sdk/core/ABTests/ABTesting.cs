/*
 * Decides on the first run whether the player joins a test, and on other runs only reads back what
 * was stored. Init picks the path: a first run waits in STATE_INITIALIZING until Tick sees the
 * configuration loaded and calls AssignTest, while another run goes straight to enabled or
 * disabled. AssignTest filters the tests by country and picks one by cumulative share, then Assign
 * picks the variant and saves it. Init has to run before Tick, which does nothing in any other
 * state.
 */
using System.Collections.Generic;
using Engine.Loop;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// Draws a new player into at most one A/B test of the configuration, once, and keeps the draw for every later
/// launch. Players who existed before the tests are never drawn.
/// </summary>
public static class ABTesting
{
    private static readonly RunState<RunValues> run = new();

    public const int STATE_DISABLED = 0;
    public const int STATE_INITIALIZING = 1;
    public const int STATE_ENABLED = 2;

    public const string TEST_ID_KEY = "ab_test_id";
    public const string VARIANT_ID_KEY = "ab_test_variant_id";
    public const string VARIANT_PARAMETERS_KEY = "ab_test_variant_parameters";
    public const string ALL_COUNTRIES = "ALL";

    public static int state
    {
        get => run.Value.state;
        private set => run.Value.state = value;
    }
    public static int test_id
    {
        get => run.Value.test_id;
        private set => run.Value.test_id = value;
    }
    public static int variant_id
    {
        get => run.Value.variant_id;
        private set => run.Value.variant_id = value;
    }
    public static string? variant_parameters
    {
        get => run.Value.variant_parameters;
        private set => run.Value.variant_parameters = value;
    }

    public static void Init()
    {
        if (SavedData.first_run)
        {
            state = STATE_INITIALIZING;
            return;
        }
        test_id = SavedData.GetInt(TEST_ID_KEY, 0);
        // Zero means that no draw was stored, so a test can only be restored if its id is not
        // zero.
        if (test_id == 0)
        {
            state = STATE_DISABLED;
            return;
        }
        state = STATE_ENABLED;
        variant_id = SavedData.GetInt(VARIANT_ID_KEY, 0);
        variant_parameters = SavedData.HasKey(VARIANT_PARAMETERS_KEY) ? SavedData.GetString(VARIANT_PARAMETERS_KEY, "") : null;
    }

    public static void Tick()
    {
        if (state == STATE_INITIALIZING && AppConfig.state == AppConfig.STATE_LOADED) AssignTest();
    }

    public static void AssignTest()
    {
        // Set before the early returns, so a path that assigns nothing ends disabled and Tick does
        // not draw again; Assign alone raises the state to enabled.
        state = STATE_DISABLED;
        AppConfigABTests? tests = AppConfig.settings?.ab_tests;
        if (tests?.tests is null) return;
        bool listWide = tests.enabled_countries is null || CountriesStringHasCurrentCountry(tests.enabled_countries);
        double draw = UniformDraw.Next();
        double sum = 0;
        foreach (AppConfigABTest? test in tests.tests)
        {
            if (test is null)
            {
                Log.Warning("ABTesting: skipped an empty entry of the test list");
                continue;
            }
            // A test closed to this country adds nothing to the sum, so the ranges of the tests
            // after it start lower.
            if (!IsTestCountryEnabled(test.enabled_countries, listWide)) continue;
            sum += test.percentage;
            // Each test owns the range between the previous sum and its own. With shares 0.2 and
            // 0.3 the sums are 0.2 and 0.5: a draw of 0.35 takes the second test, and 0.7 passes
            // both and leaves the player without one.
            if (draw < sum)
            {
                // The loop ends here even if Assign finds no usable variant, so no later test is
                // tried in its place.
                Assign(test);
                return;
            }
        }
    }

    /// <summary>A drawn test without variants counts as no test drawn.</summary>
    private static void Assign(AppConfigABTest _test)
    {
        var variants = new List<AppConfigABTestVariant>();
        foreach (AppConfigABTestVariant? variant in _test.variants ?? new List<AppConfigABTestVariant?>())
        {
            if (variant is null) Log.Warning("ABTesting: skipped an empty entry of the variants of test " + _test.test_id);
            else variants.Add(variant);
        }
        if (variants.Count == 0)
        {
            Log.Warning("ABTesting: test " + _test.test_id + " has no variants; no test assigned");
            return;
        }
        AppConfigABTestVariant drawn = variants[RandomSource.Range(0, variants.Count)];
        test_id = _test.test_id;
        variant_id = drawn.variant_id;
        variant_parameters = drawn.parameters;
        // Init reads these three keys back on a later run and takes a non-zero test id as the sign
        // that the other two apply.
        SavedData.SetInt(TEST_ID_KEY, test_id);
        SavedData.SetInt(VARIANT_ID_KEY, variant_id);
        SavedData.SetString(VARIANT_PARAMETERS_KEY, variant_parameters ?? "");
        state = STATE_ENABLED;
        Log.Info("ABTesting selected test: " + test_id + ", variant: " + variant_id);
    }

    /// <summary>"ALL", or the configuration's country among the ";"-separated codes (exact, case-sensitive).</summary>
    public static bool CountriesStringHasCurrentCountry(string _countries)
    {
        if (_countries == ALL_COUNTRIES) return true;
        string country = AppConfig.info?.country ?? "";
        // Codes are not trimmed: "US; DE" splits into "US" and " DE", so a country of "DE" does
        // not match.
        foreach (string code in _countries.Split(';'))
            if (code == country) return true;
        return false;
    }

    /// <summary>The test's own list when it has one, else the list-wide answer.</summary>
    public static bool IsTestCountryEnabled(string? _countries, bool _list_wide) =>
        _countries is null ? _list_wide : CountriesStringHasCurrentCountry(_countries);

    private sealed class RunValues
    {
        public int state = STATE_DISABLED;
        public int test_id;
        public int variant_id;
        public string? variant_parameters;
    }
}
