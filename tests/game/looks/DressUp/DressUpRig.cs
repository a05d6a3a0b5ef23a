using System;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Widgets;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.DressUp;

/// <summary>A game in the dress-up scene: opened with a chosen creature, its tabs and buttons found and tapped as a player does.</summary>
public static class DressUpRig
{
    public const int OPEN_FRAMES = 600;

    /// <summary>Roll-ins and pop-ins have ended by then.</summary>
    public const float SETTLE = 1.3f;

    /// <summary>
    /// The dress-up scene with <paramref name="type"/> chosen in the room, past its fade, the creature's entrance and
    /// the panel's roll-in; <paramref name="setUp"/> writes what the player saved before it opens.
    /// </summary>
    public static DressUpController IntoDressUp(this SceneHarness game, UnicornTypes type = UnicornTypes.SmallBlue, int coins = 0, Action? setUp = null)
    {
        game.WithSavedData();
        SavedData.SetInt(CoinsBar.COINS, coins);
        setUp?.Invoke();
        Choose(type);
        game.Into(Scenes.DressUp);
        return game.UntilDressed();
    }

    public static void Choose(UnicornTypes type) => AnimalSelection.SetSelectedAnimal(new AnimalSelectionData
    {
        selectedUnicornType = type,
        selectedUnicornCategory = AnimalData.GetUnicornCategoryFromUnicornType(type),
    });

    /// <summary>Steps until the scene's fade is clear, the creature idles and the panel has rolled in.</summary>
    public static DressUpController UntilDressed(this SceneHarness game)
    {
        game.StepUntil(() => DressUpController.instance is { currentUnicorn.EntranceDone: true } && FadeController.Instance is { Level: <= FadeController.LEVEL_TOLERANCE },
            OPEN_FRAMES, "the dress-up scene opens, its fade clears and the creature has hopped in");
        game.StepSeconds(SETTLE);
        return Controller;
    }

    public static DressUpController Controller => DressUpController.instance ?? throw new InvalidOperationException("The dress-up scene is not open.");

    public static DressUpUnicorn Creature => Controller.currentUnicorn!;

    public static UnicornSkinController Skin => Creature.unicornSkin!;

    public static DressUpCategoryBase Panel(DressUpCategoryType category) => Controller.categoriesController!.categories.Single(c => c.Category == category);

    public static ClothesSingleItemButton Item(DressUpItem item) =>
        DressUpController.AllClothesButtons.OfType<ClothesSingleItemButton>().Single(b => b.Data!.dressUpItem == item);

    public static ClothesSetButton Set(ClothesSet set) => DressUpController.AllClothesButtons.OfType<ClothesSetButton>().Single(b => b.Data!.set == set);

    /// <summary>The first item of the category's panel with that lock.</summary>
    public static ClothesSingleItemButton FirstWith(DressUpCategoryType category, DressUpLockType lockType) =>
        Panel(category).clothesButtons.OfType<ClothesSingleItemButton>().First(b => b.LockType == lockType);

    public static ChangeCategoryButton Tab(DressUpCategoryType category) =>
        Controller.categoriesController!.changeCategoryButtons.Single(t => t.categoryToActivate!.Category == category);

    /// <summary>Taps the tab and lets its panel roll or pop in.</summary>
    public static void ShowTab(this SceneHarness game, DressUpCategoryType category)
    {
        game.Tap(Tab(category).GameObject);
        game.StepSeconds(SETTLE);
    }

    /// <summary>Shows the button's tab, holds the panel's arrow until the button is in view, and taps it.</summary>
    public static void TapButton(this SceneHarness game, Behaviour button)
    {
        DressUpCategoryBase panel = Controller.categoriesController!.categories.Single(c => c.clothesButtonsParent!.Transform == button.Transform.Parent);
        if (Controller.categoriesController.activeCategory != panel) game.ShowTab(panel.Category);
        RectTransform view = panel.GetComponent<RectTransform>()!;
        RectTransform target = button.GetComponent<RectTransform>()!;
        DressUpPanelScroll scroll = panel.panelScroll!;
        for (int i = 0; i < 40 && !InView(view, target); i++)
        {
            bool below = SceneHarness.ScreenPointOf(button.GameObject).Y < SceneHarness.ScreenPointOf(panel.GameObject).Y;
            game.Press((below ? scroll.next! : scroll.previous!).GameObject);
            game.StepFrames(4);
            game.Touches.Release();
            game.StepFrames(1);
        }
        Assert.True(InView(view, target), button.Name + " scrolls into view");
        game.Tap(button.GameObject);
    }

    private static bool InView(RectTransform view, RectTransform target)
    {
        Interface.RefreshLayout();
        Vector2 centre = target.ScreenCenter;
        float half = target.Height * target.Transform.LossyScale.Y / 2f;
        return view.ContainsScreenPoint(centre + new Vector2(0f, half * 0.9f)) && view.ContainsScreenPoint(centre - new Vector2(0f, half * 0.9f));
    }

    /// <summary>The creature's outfit record as the store keeps it.</summary>
    public static string Outfit(UnicornTypes type = UnicornTypes.SmallBlue) => SavedData.GetJSON(UnicornClothesSave.Key(type), "") ?? "";

    public static string[] Unlocked(DressUpCategoryType category)
    {
        string json = SavedData.GetJSON(DressUpCategoryBase.UnlockKey(category), "") ?? "";
        return json.Length == 0 ? Array.Empty<string>()
            : System.Text.Json.JsonSerializer.Deserialize<DressUpCategoryBase.UnlockedItemsSave>(json)!.unlockButtonsItemNames.ToArray();
    }

    public static bool Wears(DressUpItem item) => Skin.GetDressUpItems().Contains(item);
}
