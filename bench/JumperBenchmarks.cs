/*
 * Measures a jumper frame from the middle of a run, which Setup reaches by playing the game. It
 * goes through the room, changes to the jumper scene, waits for its controller and hops along the
 * correct path. The climb stops early if play leaves the GAMEPLAY state.
 */
using System.Linq;
using BenchmarkDotNet.Attributes;

namespace Zephlings.Bench;

/// <summary>A headless frame of the jumper 60 rows up a 120-row run: the full platform ring, items, clouds and sky.</summary>
[MemoryDiagnoser]
[Config(typeof(SteadyConfig))]
public class JumperBenchmarks
{
    public const int CLIMB = 60;
    private readonly BenchHost bench = new(seed: 3);
    private JumperControllerV2 jumper = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameBoot.OpenFirstScene(bench.Host, "Room");
        for (int i = 0; i < 60; i++) bench.Host.Step(1f / 60f);
        PlayerDataManager.MinigameLevel = JumperControllerV2.TOY_LEVELS - 2;
        BaseRoomController.ChangeScene(Scenes.Jumper);
        for (int i = 0; i < 600 && JumperControllerV2.instance is null; i++) bench.Host.Step(1f / 60f);
        jumper = JumperControllerV2.instance!;
        for (int hops = 0; hops < CLIMB && jumper.jumperState == JumperState.GAMEPLAY;)
        {
            bench.Host.Step(1f / 60f);
            // A hop is asked for, and counted, only when the animal is not jumping; other frames
            // just let the jump go on.
            if (jumper.isJumping || jumper.jumperState != JumperState.GAMEPLAY) continue;
            jumper.GoInADirection(PathColumn() > jumper.animalX ? 1 : -1);
            hops++;
        }
        for (int i = 0; i < 120; i++) bench.Host.Step(1f / 60f);
    }

    private int PathColumn()
    {
        // The grid is a ring of rows, and the second remainder keeps the index from going
        // negative: with a height of 10, -1 becomes row 9.
        int row = ((jumper.animalY + 1) % jumper.GridHeight + jumper.GridHeight) % jumper.GridHeight;
        // First throws if the next row has no platform on the correct path.
        return Enumerable.Range(0, jumper.GridWidth).First(c => jumper.gridPlatforms[row, c]?.IsCorrectPath == true);
    }

    [Benchmark]
    public void Frame() => bench.Host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => bench.Dispose();
}
