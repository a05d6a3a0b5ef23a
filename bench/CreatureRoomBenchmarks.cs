using System;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Engine.Loop;

namespace Zephlings.Bench;

/// <summary>
/// A frame of the main room with grown creatures living in it, headless: their state machines, physics bodies,
/// skeletons, shadows and bubbles, and the draw list (goal: under 1 ms a frame for 15 creatures). The room is
/// reached the player's way, through the title, so the creatures' saved data is there; dressed, each wears eight items.
/// </summary>
[MemoryDiagnoser]
public class CreatureRoomBenchmarks
{
    public const float FRAME = 1f / 60f;
    public const int LOAD_FRAMES = 600;
    public const int SETTLE_FRAMES = 300;

    private BenchHost bench = null!;

    [Params(0, 15)]
    public int Creatures { get; set; }

    /// <summary>Every toy of the catalogue stands in the room.</summary>
    [Params(false, true)]
    public bool Toys { get; set; }

    /// <summary>Every kind wears a saved outfit of eight items and a hairstyle.</summary>
    [Params(false, true)]
    public bool Dressed { get; set; }

    private EngineHost Host => bench.Host;

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchHost(seed: 7);
        GameBoot.OpenFirstScene(Host);
        StepUntil(() => World.Instance is { inGame: true } && World.introScene);
        GameBoot.OpenFirstScene(Host, ((int)Scenes.Room).ToString(CultureInfo.InvariantCulture));
        StepUntil(() => World.Instance is { inGame: true } && !World.introScene);
        if (Dressed) DressEveryKind();
        for (int i = 0; i < Creatures; i++) DevCreatures.AddOne();
        if (Toys) UnlockAllToys();
        for (int i = 0; i < SETTLE_FRAMES; i++) Host.Step(FRAME);
    }

    [Benchmark]
    public void Step() => Host.Step(FRAME);

    private static void UnlockAllToys()
    {
        if (Engine.Objects.GameObject.FindObjectOfType<ItemsDisplayMainRoom>() is not ItemsDisplayMainRoom toys) return;
        toys.unlockAll = true;
        toys.DisplayItems();
        World.Instance?.ExtendRoom();
    }

    private static readonly DressUpItem[] Outfit =
    {
        DressUpItem.Glasses_01, DressUpItem.Earring_01, DressUpItem.Necklace_01, DressUpItem.Print_01, DressUpItem.Shirt_01,
        DressUpItem.Skirt_01, DressUpItem.Cloaks_01, DressUpItem.Shoes_01,
    };

    private static void DressEveryKind()
    {
        var outfit = new SkinSaveClothes { Hairstyle = Hairstyle.Holographic };
        foreach (DressUpItem item in Outfit) outfit.AddItem(DressUpCatalogue.Get(item)!.category, item);
        foreach (UnicornTypes kind in CreatureLooks.Kinds) UnicornClothesSave.SaveSkinItems(kind, outfit);
    }

    [GlobalCleanup]
    public void Cleanup() => bench.Dispose();

    private void StepUntil(Func<bool> condition)
    {
        for (int i = 0; i < LOAD_FRAMES && !condition(); i++) Host.Step(FRAME);
        if (!condition()) throw new InvalidOperationException("The main room did not open.");
    }
}
