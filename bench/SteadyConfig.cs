using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace Zephlings.Bench;

/// <summary>
/// A job whose code is fully optimised from its first call: with tiering on, a frame's figure depends on which
/// methods happened to be promoted before the measured iterations began.
/// </summary>
public sealed class SteadyConfig : ManualConfig
{
    public SteadyConfig() =>
        AddJob(Job.Default.WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TieredCompilation", "0")));
}
