/*
 * Runs the integration test runner through SelfTestRun, which steps the engine in frames of FRAME
 * seconds and records a cycle each time the controller's next_timer changes. A test builds its
 * list with List and Test, runs cycles, then reads the controller's state or the entries of the
 * console tab. RunCycles takes a total since the start, not a number of further cycles, so calls
 * with 1, 2 and 3 run one cycle each. Cycle times are checked by AssertNear, because a cycle can
 * land only on a frame.
 */
using System.Collections.Generic;
using System.Linq;
using Lumbrix;
using Lumbrix.Utils.Debug.Console;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Sdk.Devtools.IntegrationTests.SelfTestRun;

namespace Zephlings.Tests.Sdk.Devtools.IntegrationTests;

/// <summary>The runner: the list it builds, its doubling schedule, the exception path, and the tab's one entry per test.</summary>
public sealed class IntegrationTestRunnerTests
{
    /// <summary>
    /// Names that open the expected list for every input except null, even one that can't be
    /// parsed. Their order counts, since the lists are compared as sequences.
    /// </summary>
    private static readonly string[] FIXED =
    {
        "Compliant Test", "Default Packages Test", "Ad Networks Test", "Advertising ID Test", "Android API Level Test",
    };

    private const string RED = "<color=#FF0000FF>";
    private const string GREEN = "<color=#00FF00FF>";

    /// <summary>
    /// Null gives no tests at all, while unreadable text still gives the fixed five. A disabled
    /// class, an entry with only an argument and an empty class name add nothing. System.Object
    /// exists as a type but is still reported as not found.
    /// </summary>
    public static TheoryData<string?, string[]> Lists => new()
    {
        { null, new string[0] },
        { List(), FIXED },
        { "not a list", FIXED },
        { List(Test("Lumbrix.SoomlaTest"), Test("Lumbrix.DummyTest", enabled: false), "{\"argument\":\"singular\",\"enabled\":true}"), FIXED.Append("Soomla").ToArray() },
        { List(Test("Lumbrix.FirebaseAnalyticsTest"), Test(""), Test("Lumbrix.NoSuchTest"), Test("System.Object")), FIXED.Concat(new[] { "Firebase Analytics", "Lumbrix.NoSuchTest", "System.Object" }).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_list_gives_the_five_fixed_tests_then_each_enabled_class_by_name_and_unknown_names_fail(string? list, string[] expected)
    {
        using var game = SceneHarness.WithTwoEmptyScenes();
        List<IntegrationTest> tests = IntegrationTestController.GetTests(list);

        Assert.Equal(expected, tests.Select(t => t.name));
        // A class that is found shows a display name without a dot, while one that isn't keeps its
        // full class name, so the dot tells which flag to expect.
        Assert.Equal(expected.Select(n => n.Contains('.')), tests.Select(t => t.class_not_found));
        if (list is null) Assert.True(game.Log.Contains("No test integration data file found!"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_test_that_throws_then_fails_then_passes_runs_at_5_15_and_35_seconds_with_or_without_a_console(bool console)
    {
        // CHARTBOOST_ON lets the default packages test pass on the default bundle, so only
        // DummyTest holds the runner back.
        using var run = new SelfTestRun(List(CHARTBOOST_ON, Test("Lumbrix.DummyTest")), console);
        run.RunCycles(3);
        // Runs from about 35 to 95 seconds, past the 75 at which a fourth cycle would fall, so a
        // count of three shows that the schedule has stopped.
        run.RunFor(60);

        Assert.Equal(3, run.Cycles.Count);
        // The waits double: 5, then 10 more to 15, then 20 more to 35.
        AssertNear(new[] { 5f, 15f, 35f }, run.Cycles);
        Assert.True(run.Controller.all_tests_passed);
        Assert.Equal(-1f, run.Controller.timer);
    }

    [Fact]
    public void The_tab_shows_the_exception_then_the_failed_start_then_every_line_green_in_one_entry_per_test()
    {
        using var run = new SelfTestRun(List(CHARTBOOST_ON, Test("Lumbrix.DummyTest")));
        run.RunCycles(1);
        // Five fixed tests, DummyTest and the symbols entry make seven; the chartboost entry adds
        // no test.
        Assert.Equal(7, run.Tab.integration_test_entries.Count);
        string thrown = run.Entry(DummyTest.NAME).full_text;
        Assert.StartsWith(RED + "Dummy Test</color>\n" + RED + "System.InvalidOperationException: Test exception", thrown);
        Assert.Equal(RED + "Dummy Test</color>", run.Entry(DummyTest.NAME).short_text);
        // One frame off the second wait leaves 10 - 0.05 = 9.95, hence the prefix 9.9.
        run.RunFor(FRAME);
        Assert.StartsWith("Time till next attempt: 9.9", run.Tab.status!.Text);

        run.RunCycles(2);
        // The configuration result is a single line object with line breaks inside, so one colour
        // tag spans its three rows.
        Assert.Equal(RED + "Dummy Test</color>\n" + GREEN + "Packages were added</color>\n" + GREEN + "Scripting symbols were added</color>\n"
            + GREEN + "Configs were loaded\nNetwork Ids:\nZLDTN TOL!</color>\n" + RED + "Packages were not initialised</color>\n",
            run.Entry(DummyTest.NAME).full_text);

        run.RunCycles(3);
        run.RunFor(1);
        // Still seven after three cycles: each run rewrites the entries and appends none.
        Assert.Equal(7, run.Tab.integration_test_entries.Count);
        Assert.DoesNotContain(RED, run.Entry(DummyTest.NAME).full_text);
        Assert.Equal(GREEN + "Scripting Define Symbols</color>\n" + GREEN + "GEN_DEBUG</color>\n", run.SymbolsEntry.full_text);
        Assert.Equal("All integration tests passed", run.Tab.status!.Text);
    }

    [Fact]
    public void On_this_games_bundle_the_packaged_list_keeps_cycling_for_the_missing_chartboost_and_every_test_keeps_its_own_entry()
    {
        using var run = new SelfTestRun(null);
        Assert.Equal(FIXED.Concat(new[] { "Soomla", "Singular", "Firebase Analytics", "Iron Source", "Kidoz", "Super Awesome", "Lumbo Ads" }), run.Controller.integration_tests.Select(t => t.name));
        run.RunCycles(4);

        // The fourth cycle comes 40 seconds after the third, at 35 + 40 = 75.
        AssertNear(new[] { 5f, 15f, 35f, 75f }, run.Cycles);
        Assert.False(run.Controller.all_tests_passed);
        // Entries are keyed by the test objects themselves, in list order, with the symbols key
        // last; the cast lets both kinds of key share one sequence.
        Assert.Equal(run.Controller.integration_tests.Cast<object>().Append(IntegrationTestController.SYMBOLS_ENTRY),
            run.Tab.integration_test_entries.Select(e => e.key));
        string packages = run.Entry(DefaultPackagesIntegrationTest.NAME).full_text;
        Assert.StartsWith(RED + "Missing required packages</color>\n" + GREEN + "Singular package is added</color>\n"
            + GREEN + "Firebase Analytics is added</color>\n", packages);
        Assert.Contains(RED + "Chartboost must be added on Lumbrix games</color>\n", packages);
        // Singular fails its own test although the default packages test reports its package as
        // added: presence alone isn't enough to pass.
        Assert.StartsWith(RED + "Singular</color>\n", run.Entry(SingularTest.NAME).full_text);
        Assert.StartsWith(GREEN + "Firebase Analytics</color>\n", run.Entry(FirebaseAnalyticsTest.NAME).full_text);
        Assert.StartsWith("Time till next attempt: ", run.Tab.status!.Text);
    }

    [Fact]
    public void A_misspelt_class_fails_every_cycle_so_the_cycles_go_on()
    {
        // An empty list passes in one cycle on this bundle, so the misspelt class is what keeps
        // the cycles going.
        using var run = new SelfTestRun(List(CHARTBOOST_ON, Test("Lumbrix.SingularTst")), bundleId: "org.example.pets");
        run.RunCycles(4);

        AssertNear(new[] { 5f, 15f, 35f, 75f }, run.Cycles);
        Assert.Equal(RED + "Lumbrix.SingularTst</color>\n" + RED + "Could not find test class</color>\n", run.Entry("Lumbrix.SingularTst").full_text);
    }

    [Fact]
    public void With_a_bundle_and_list_where_every_check_passes_one_cycle_is_enough()
    {
        using var run = new SelfTestRun(List(), bundleId: "org.example.pets");
        run.RunCycles(1);
        // Reaches about 35 seconds, well past the 15 at which a second cycle would have run.
        run.RunFor(30);

        Assert.Single(run.Cycles);
        Assert.Equal("All integration tests passed", run.Tab.status!.Text);
        // The yellow line is a warning, and it doesn't keep the runner from finishing.
        Assert.StartsWith("<color=#FFEB04FF>Missing some default packages</color>", run.Entry(DefaultPackagesIntegrationTest.NAME).full_text);
    }

    [Fact]
    public void An_entry_keeps_its_expanded_state_across_runs_and_a_tap_toggles_it()
    {
        using var run = new SelfTestRun(List(Test("Lumbrix.NoSuchTest")));
        run.Rig.Unlock();
        run.Rig.OpenTab("Integration tests");
        run.RunCycles(1);
        IntegrationTestEntry entry = run.Entry("Lumbrix.NoSuchTest");
        run.Game.StepFrames(2);
        float collapsed = entry.rt!.SizeDelta.Y;

        run.Game.Tap(entry.GameObject);
        run.Game.StepFrames(2);
        Assert.True(entry.show_full);
        Assert.Equal(entry.full_text, entry.text!.Text);
        Assert.True(entry.rt.SizeDelta.Y > collapsed, "the expanded entry grows to its text");

        // The total of two means one more cycle, which must refresh the text of the same entry
        // object without collapsing it.
        run.RunCycles(2);
        Assert.Same(entry, run.Entry("Lumbrix.NoSuchTest"));
        Assert.True(entry.show_full);
        Assert.Equal(entry.full_text, entry.text.Text);
        run.Game.Tap(entry.GameObject);
        Assert.Equal(entry.short_text, entry.text.Text);
    }

    /// <summary>
    /// Both -1 and -3 read as finished, but -0.5 is still a countdown, so a timer slightly below
    /// zero must not show success. German writes a decimal comma, which the expected point rules
    /// out.
    /// </summary>
    [Theory]
    [InlineData(-1f, "All integration tests passed")]
    [InlineData(-3f, "All integration tests passed")]
    [InlineData(4.5f, "Time till next attempt: 4.50")]
    [InlineData(-0.5f, "Time till next attempt: -0.50")]
    public void The_status_line_counts_down_with_two_decimals_whatever_the_language(float timer, string expected)
    {
        using var rig = new ConsoleGame();
        using var _ = SavedGame.Culture("de-DE");
        ContentIntegrationTest tab = rig.Window.content_integration_tests!;
        tab.UpdateTimer(timer);
        Assert.Equal(expected, tab.status!.Text);
    }

    /// <summary>
    /// Accepts a cycle up to two frames late but never early: 15 allows 15.0 to 15.1. The lengths
    /// are compared first, so the loop can't run past the end.
    /// </summary>
    private static void AssertNear(float[] expected, IReadOnlyList<float> actual)
    {
        Assert.Equal(expected.Length, actual.Count);
        for (int i = 0; i < expected.Length; i++) Assert.InRange(actual[i], expected[i], expected[i] + 2 * FRAME);
    }
}
