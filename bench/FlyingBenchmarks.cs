/*
 * Measures a flight frame with a fixed crowd instead of whatever the game would spawn by itself.
 * Setup opens the scene, lifts the time and life limits, spreads 120 clouds and 36 other objects
 * over the view's width, and runs half a second more. The manager must exist before anything is
 * placed, so ten frames run first.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Objects;

namespace Zephlings.Bench;

/// <summary>A headless frame of the flight crowded with cloud rows across the whole view and a dozen obstacles, coins and power-ups.</summary>
[MemoryDiagnoser]
[Config(typeof(SteadyConfig))]
public class FlyingBenchmarks
{
    public const int CLOUD_ROWS = 30;
    public const int OBSTACLES = 12;
    private readonly BenchHost bench = new(seed: 5);

    [GlobalSetup]
    public void Setup()
    {
        GameBoot.OpenFirstScene(bench.Host, FlyingPrototypeScene.NAME);
        for (int i = 0; i < 10; i++) bench.Host.Step(1f / 60f);
        FlyingGameManager manager = FlyingGameManager.Instance!;
        // Long-lived objects and no losses, so the crowd stays for the whole run.
        manager.maxGameTime = float.MaxValue;
        manager.lives = int.MaxValue;
        float left = manager.rightSide.X - manager.screenWidth;
        for (int row = 0; row < CLOUD_ROWS; row++)
        {
            // An offset added to a corner, not a world position. As left is rightSide.X less the
            // screen width, row 15 of 30 gives minus half a screen width, less spawnOffset.X.
            float x = left + row * manager.screenWidth / CLOUD_ROWS - manager.rightSide.X - manager.spawnOffset.X;
            foreach (Vector3 corner in new[] { manager.topStartPos, manager.bottomStartPos })
            {
                manager.SpawnCloud(corner + new Vector3(x, 0f, 0f), 1e-4f, 1f);
                manager.SpawnCloud(corner + new Vector3(x, 0f, 0f), 1e-4f, -1f);
            }
        }
        // The width is cut into 13 parts and each kind has its own share of a part, so no two
        // objects get the same x: for i = 0 the coin is at 0.5/13, the power-up at 0.7/13 and the
        // obstacle at 1/13. The remainders reuse prefabs when there are fewer than twelve.
        for (int i = 0; i < OBSTACLES; i++)
        {
            Place(manager, manager.obstacles[i % manager.obstacles.Length], left + (i + 1) * manager.screenWidth / (OBSTACLES + 1));
            Place(manager, manager.coinPrefab!, left + (i + 0.5f) * manager.screenWidth / (OBSTACLES + 1));
            Place(manager, manager.powerUps[i % manager.powerUps.Count].prefab, left + (i + 0.7f) * manager.screenWidth / (OBSTACLES + 1));
        }
        for (int i = 0; i < 30; i++) bench.Host.Step(1f / 60f);
    }

    private static void Place(FlyingGameManager manager, Template template, float x)
    {
        // Keeps the manager's own choice of y and z and replaces only x, which the caller spaces
        // out.
        Vector3 at = manager.RandomizedOffsetSpawnPosition() with { X = x };
        GameObject made = GameObject.Instantiate(template, at, manager.Transform);
        // Templates differ in the components they carry, so each Init runs only where its
        // component is present.
        made.GetComponent<ScrollAcrossScript>()?.Init(1e-4f, float.MaxValue, null);
        made.GetComponent<ObstacleInitialization>()?.Init();
    }

    [Benchmark]
    public void Frame() => bench.Host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => bench.Dispose();
}
