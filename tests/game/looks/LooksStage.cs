using System;
using Engine.Objects;
using Engine.Rendering;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks;

/// <summary>A bare scene with a camera, the saved-data store and, unless told otherwise, the clothing catalogue, for dressing creatures directly.</summary>
public sealed class LooksStage : IDisposable
{
    public LooksStage(bool catalogue = true, Action? setUp = null)
    {
        Game = new SceneHarness();
        SavedData.Init();
        setUp?.Invoke();
        new GameObject("Camera") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
        if (catalogue) DressUpCatalogue.PlaceDatabase();
        Game.StepFrames(1);
    }

    public SceneHarness Game { get; }

    /// <summary>A grown creature of <paramref name="type"/> with its world skin controller, not yet dressed.</summary>
    public static UnicornSkinController Creature(UnicornTypes type)
    {
        UnicornAnimations animator = CreatureTemplates.Adult(AnimalData.GetUnicornCategoryFromUnicornType(type), type.ToString());
        UnicornSkinController skins = animator.GameObject.AddComponent<UnicornSkinController>();
        animator.Init();
        return skins;
    }

    public static DressUpData Item(DressUpItem item) => DressUpCatalogue.Get(item)!;

    public void Dispose() => Game.Dispose();
}
