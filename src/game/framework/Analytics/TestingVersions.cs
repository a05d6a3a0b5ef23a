namespace Zephlings;

/// <summary>The A/B versions a build can be.</summary>
public enum TestingVersions
{
    Version_A = 0,
    Version_B = 1,
}
