namespace Lumbrix;

/// <summary>
/// One entry of the build's self-test list: a test class to run (its full name), or a build parameter
/// (<see cref="argument"/>) whose value is <see cref="enabled"/>.
/// </summary>
public sealed class IntegrationTestData
{
    public string argument = "";
    public string test_class = "";
    public bool enabled;
}
