using System;
using System.Globalization;
using Engine.Loop;

namespace Zephlings.Bench;

/// <summary>
/// The real main room reached the player's way, through the title, so the creatures' saved data is there; with
/// grown creatures and, if asked, every toy of the catalogue and every kind dressed. It settles long enough for the ball heaps to fall
/// asleep, so every measured frame finds them in the same state.
/// </summary>
internal sealed class MainRoomRig : IBenchRoom
{
    public const float FRAME = 1f / 60f;
    public const int LOAD_FRAMES = 600;

    /// <summary>60 s: the heaps are asleep well before.</summary>
    public const int SETTLE_FRAMES = 3600;

    private readonly BenchHost bench = new(seed: 7);

    private static readonly DressUpItem[] Outfit =
    {
        DressUpItem.Glasses_01, DressUpItem.Earring_01, DressUpItem.Necklace_01, DressUpItem.Print_01, DressUpItem.Shirt_01,
        DressUpItem.Skirt_01, DressUpItem.Cloaks_01, DressUpItem.Shoes_01,
    };

    public MainRoomRig(int creatures, bool toys, bool dressed = false)
    {
        GameBoot.OpenFirstScene(Host);
        StepUntil(() => World.Instance is { inGame: true } && World.introScene);
        GameBoot.OpenFirstScene(Host, ((int)Scenes.Room).ToString(CultureInfo.InvariantCulture));
        StepUntil(() => World.Instance is { inGame: true } && !World.introScene);
        if (dressed) DressEveryKind();
        for (int i = 0; i < creatures; i++) DevCreatures.AddOne();
        if (toys) UnlockAllToys();
        for (int i = 0; i < SETTLE_FRAMES; i++) Host.Step(FRAME);
    }

    public EngineHost Host => bench.Host;

    public void Step() => Host.Step(FRAME);

    private static void DressEveryKind()
    {
        var outfit = new SkinSaveClothes { Hairstyle = Hairstyle.Holographic };
        foreach (DressUpItem item in Outfit) outfit.AddItem(DressUpCatalogue.Get(item)!.category, item);
        foreach (UnicornTypes kind in CreatureLooks.Kinds) UnicornClothesSave.SaveSkinItems(kind, outfit);
    }

    private static void UnlockAllToys()
    {
        if (Engine.Objects.GameObject.FindObjectOfType<ItemsDisplayMainRoom>() is not ItemsDisplayMainRoom toys) return;
        toys.unlockAll = true;
        toys.DisplayItems();
        World.Instance?.ExtendRoom();
    }

    private void StepUntil(Func<bool> condition)
    {
        for (int i = 0; i < LOAD_FRAMES && !condition(); i++) Host.Step(FRAME);
        if (!condition()) throw new InvalidOperationException("The main room did not open.");
    }

    public void Dispose() => bench.Dispose();
}
