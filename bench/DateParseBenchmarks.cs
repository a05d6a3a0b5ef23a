using System;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Lumbrix;

namespace Zephlings.Bench;

/// <summary>
/// The lenient read of a damaged saved date, first in a fresh process and then again: the pass over every culture
/// it may take (goal: under 50 ms).
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 3, warmupCount: 0, iterationCount: 2)]
public class DateParseBenchmarks
{
    private static readonly DateTime fallback = new(2000, 1, 1);

    [Params("not a date", "2026-13-45T99:00")]
    public string Text { get; set; } = "";

    [Benchmark]
    public DateTime ReadDamaged() => SystemUtils.DateTimeParse(Text, fallback);
}
