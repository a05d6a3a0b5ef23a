using System.Collections.Generic;
using static Lumbrix.IntegrationTestResult;

namespace Lumbrix;

/// <summary>
/// Base of every self-test: a summary line named after the test, then one line per check (present, build symbols,
/// configuration, started). A check answering a warning adds no line; any failed check fails the summary.
/// </summary>
public class IntegrationTest
{
    public const string CLASS_NOT_FOUND = "Could not find test class";

    public IntegrationTest(string _name, IntegrationTestDataRoot? _integration_data = null)
    {
        name = _name;
        integration_data = _integration_data ?? new IntegrationTestDataRoot();
    }

    public string name { get; set; }
    public bool should_be_enabled { get; set; }
    public bool class_not_found { get; set; }
    public bool test_passed { get; set; }
    public List<string> scripting_define_symbols { get; } = new();
    public List<string> needed_scripting_symbols { get; } = new();
    public List<string> network_ids { get; } = new();
    public IntegrationTestDataRoot integration_data { get; set; }

    public virtual List<IntegrationTestResult> TestIntegration()
    {
        network_ids.Clear();
        var summary = new IntegrationTestResult(name, Result.Succeeded);
        var lines = new List<IntegrationTestResult> { summary };
        if (class_not_found)
        {
            lines.Add(new IntegrationTestResult(CLASS_NOT_FOUND, Result.Failed));
            summary.result = Result.Failed;
            return lines;
        }
        AddLine(lines, CheckIfPackagesWereAdded(), "Packages were added", "Packages were not added");
        AddLine(lines, CheckIfScriptingSymbolsWereAdded(), "Scripting symbols were added", "Scripting symbols were not added");
        Result configs = CheckIfConfigsWereLoaded();
        AddLine(lines, configs, "Configs were loaded" + NetworkIdsText("Network Ids:"), "Configs were not loaded" + NetworkIdsText("Info:"));
        AddLine(lines, CheckIfPackagesInitialised(), "Packages were initialised", "Packages were not initialised");
        if (lines.Exists(_l => _l.result == Result.Failed)) summary.result = Result.Failed;
        return lines;
    }

    public virtual Result CheckIfPackagesWereAdded() => Result.Succeeded;

    public virtual Result CheckIfScriptingSymbolsWereAdded() => Result.Succeeded;

    public virtual Result CheckIfConfigsWereLoaded() => Result.Succeeded;

    public virtual Result CheckIfPackagesInitialised() => Result.Succeeded;

    /// <summary>One line per needed symbol, failed when this test did not find it.</summary>
    public List<IntegrationTestResult> GetScriptingSymbolsResults() =>
        needed_scripting_symbols.ConvertAll(_s => new IntegrationTestResult(_s, scripting_define_symbols.Contains(_s) ? Result.Succeeded : Result.Failed));

    /// <summary>For a test whose symbols are all built in: it needs them and finds them.</summary>
    protected void NeedsAndFinds(params string[] _symbols) => needed_scripting_symbols.AddRange(_symbols);

    /// <summary>The symbol check of such a test: what it needs is what it finds.</summary>
    protected Result FindNeededSymbols()
    {
        scripting_define_symbols.Clear();
        scripting_define_symbols.AddRange(needed_scripting_symbols);
        return Result.Succeeded;
    }

    private static void AddLine(List<IntegrationTestResult> _lines, Result _result, string _passed, string _failed)
    {
        if (_result == Result.Failed) _lines.Add(new IntegrationTestResult(_failed, Result.Failed));
        else if (_result == Result.Succeeded) _lines.Add(new IntegrationTestResult(_passed, Result.Succeeded));
    }

    private string NetworkIdsText(string _heading) => network_ids.Count == 0 ? "" : "\n" + _heading + "\n" + string.Join("\n", network_ids);
}
