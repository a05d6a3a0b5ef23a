using BenchmarkDotNet.Attributes;

namespace Zephlings.Bench;

/// <summary>
/// A frame of the real main room with grown creatures living in it, headless: their state machines, physics
/// bodies, skeletons, shadows and bubbles, and the draw list (goal: under 1 ms a frame for 15 creatures and every
/// toy, nothing allocated on the engine's paths; within 1 ms for 30 dressed creatures and every toy, the most a
/// player who owns more than the room's 15 may bring in); dressed, each kind wears eight items.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SteadyConfig))]
public class CreatureRoomBenchmarks
{
    private MainRoomRig room = null!;

    [Params(0, 15, 30)]
    public int Creatures { get; set; }

    /// <summary>Every toy of the catalogue stands in the room.</summary>
    [Params(false, true)]
    public bool Toys { get; set; }

    /// <summary>Every kind wears a saved outfit of eight items and a hairstyle.</summary>
    [Params(false, true)]
    public bool Dressed { get; set; }

    [GlobalSetup]
    public void Setup() => room = new MainRoomRig(Creatures, Toys, Dressed);

    [Benchmark]
    public void Step() => room.Step();

    [GlobalCleanup]
    public void Cleanup() => room.Dispose();
}
