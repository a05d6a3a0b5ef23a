/*
 * Measures one frame once fifteen dressed creatures are on screen and moving. Setup starts a host
 * on its own temporary folder, adds a camera, builds each creature from its kind and gives it a
 * body and a talking animation. Frame then only steps that host, so the building stays out of the
 * figure. Host and folder are fields because Cleanup has to end both.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings.Bench;

/// <summary>
/// Fifteen grown creatures of the three categories, dressed and playing body, face and (flying) wing tracks,
/// advanced by their animators, meshed and drawn headless each frame.
/// </summary>
[MemoryDiagnoser]
public class CreatureBenchmarks
{
    private const int CREATURES = 15;

    /// <summary>
    /// Needs at least CREATURES entries: Setup reads Kinds[0] to Kinds[14] and a shorter table
    /// throws. Small, tall and flying kinds take turns, five of each.
    /// </summary>
    private static readonly UnicornTypes[] Kinds =
    {
        UnicornTypes.SmallBlue, UnicornTypes.TallRainbow, UnicornTypes.PegasieButterfly, UnicornTypes.SmallRainbow, UnicornTypes.TallLocks,
        UnicornTypes.PegasieDragon, UnicornTypes.SmallChonky, UnicornTypes.TallMoonlight_IAP, UnicornTypes.PegasiePrincess, UnicornTypes.SmallStary,
        UnicornTypes.TallPonytail, UnicornTypes.PegasieBee, UnicornTypes.SmallMint, UnicornTypes.TallFiery, UnicornTypes.PegasieAngel,
    };

    private readonly List<UnicornAnimations> creatures = new();
    private EngineHost host = null!;
    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "zephlings-bench-" + Guid.NewGuid().ToString("N"));
        host = GameBoot.Start(new HostOptions { DataFolder = folder });
        new GameObject("cam") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
        for (int i = 0; i < CREATURES; i++)
        {
            UnicornTypes kind = Kinds[i];
            UnicornAnimations creature = CreatureTemplates.Adult(AnimalData.GetUnicornCategoryFromUnicornType(kind), kind.ToString());
            // Five columns 3.5 apart and three rows 3 apart: creature 7 falls in column 2 of row
            // 1, at x = 0, y = -0.5.
            creature.Transform.Position = new Vector3(-7f + 14f * (i % 5) / 4f, -3.5f + 3f * (i / 5), 0f);
            creature.GameObject.AddComponent<UnicornSkinController>().SetSkinWithClothes(kind);
            creature.Init();
            creatures.Add(creature);
        }
        host.Step(1f / 60f);
        for (int i = 0; i < CREATURES; i++)
        {
            creatures[i].PlayAnimation(i % 2 == 0 ? Animations.Walk : Animations.Idle, true, Direction.Left, false, false);
            creatures[i].PlayAnimation(Animations.Talk, true, Direction.Neutral, false, false);
        }
        host.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host ends first, so it is no longer stepping when its folder is deleted.
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
