using System.Collections.Generic;

namespace Lumbrix;

/// <summary>The build's self-test list as packaged.</summary>
public sealed class IntegrationTestDataRoot
{
    public List<IntegrationTestData> data = new();

    /// <summary>The first entry with that argument decides; without one the parameter is off.</summary>
    public bool IsFirstParameterOn(string _argument)
    {
        foreach (IntegrationTestData entry in data)
            if (entry.argument == _argument) return entry.enabled;
        return false;
    }

    /// <summary>On when any entry with that argument is enabled.</summary>
    public bool IsAnyParameterOn(string _argument) => data.Exists(_e => _e.argument == _argument && _e.enabled);
}
