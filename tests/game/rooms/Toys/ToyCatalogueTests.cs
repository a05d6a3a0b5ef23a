/*
 * Checks how the toy catalogue picks a toy for a level, loads and shows toys, and uses the saved
 * unlock keys. The developer buttons are tried on the catalogue of a full room; the other tests
 * build a small one with Catalogue, whose spots hold only a name and a position. Picking by level
 * works from the saved keys alone, while the tests of what is visible call Init first, because it
 * sets which spots are shown.
 */
using System.Linq;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms;

public sealed class ToyCatalogueTests
{
    /// <summary>
    /// A level is a zero-based index, and -1 stands for no toy. With 0 and 2 unlocked, level 1
    /// gives itself, level 2 moves on to 3, and 5 or a negative level gives nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 4)]
    [InlineData(5, -1)]
    [InlineData(-1, -1)]
    [InlineData(-7, -1)]
    public void The_toy_for_a_level_is_that_toy_while_locked_else_the_next_locked_one(int level, int expected)
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        ItemsDisplayBase catalogue = Catalogue(5);
        SavedData.SetInt(ItemsDisplayBase.UnlockKey(0), 1);
        SavedData.SetInt(ItemsDisplayBase.UnlockKey(2), 1);

        GameObject? toy = catalogue.GetDisplayItemByLevel(level);

        Assert.Equal(expected < 0 ? null : catalogue.items[expected].gameObject, toy);
        // For a null toy the gift index is the number of items, here 5, one past the last valid
        // index.
        Assert.Equal(expected < 0 ? 5 : expected, catalogue.GetToyGiftIndexByItem(toy));
    }

    [Fact]
    public void With_every_toy_unlocked_no_level_has_a_toy_left_to_give()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        ItemsDisplayBase catalogue = Catalogue(3);
        catalogue.UnlockAllToys();
        Assert.All(Enumerable.Range(0, 3), level => Assert.Null(catalogue.GetDisplayItemByLevel(level)));
    }

    [Fact]
    public void A_toy_loads_once_on_its_first_show_and_a_missing_or_wrong_one_is_logged()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        ItemsDisplayBase catalogue = Catalogue(2);
        // No toy can be loaded under this name, so unlocking item 1 must log an error and leave
        // its spot hidden.
        catalogue.items[1].itemName = "NoSuchToy";
        catalogue.Init();
        Assert.All(catalogue.items, item => Assert.False(item.gameObject!.ActiveSelf));

        // Unlocking twice must still leave a single toy in the scene, which the count below
        // checks.
        catalogue.UnlockItem(0);
        catalogue.UnlockItem(0);
        catalogue.UnlockItem(1);
        // With two items, 2 is the first index out of range; it must be logged and not thrown.
        catalogue.ShowItem(2);
        game.StepFrames(1);

        Assert.Single(GameObject.FindObjectsOfType<ToyBase>(), toy => toy.GameObject.Name == ToyCatalogue.TOYS[0].Name);
        Assert.True(catalogue.items[0].gameObject!.ActiveSelf);
        Assert.False(catalogue.items[1].gameObject!.ActiveSelf);
        Assert.True(game.Log.Contains("Object not found NoSuchToy", LogLevel.Error));
        Assert.True(game.Log.Contains("Wrong item index", LogLevel.Error));
    }

    [Fact]
    public void Unlock_all_shows_every_toy_without_saving_a_key()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        ItemsDisplayBase catalogue = Catalogue(3);
        // Set before Init, which reads it. The flag only affects what is shown, so the saved key
        // stays 0.
        catalogue.unlockAll = true;
        catalogue.Init();
        Assert.All(catalogue.items, item => Assert.True(item.gameObject!.ActiveSelf));
        Assert.Equal(0, SavedData.GetInt(ItemsDisplayBase.UnlockKey(1), 0));
        // The upper end comes from the second of three toys, so it cannot be taken from the last
        // item in the list.
        Assert.Equal(ToyCatalogue.TOYS[1].X, catalogue.GetMinMax().Y);
    }

    [Fact]
    public void The_developer_buttons_unlock_the_next_toy_and_all_toys()
    {
        using SceneHarness game = RoomFixture.Open();
        ToyCheats cheats = GameObject.Construct(() => new GameObject("Cheats").AddComponent<ToyCheats>());
        game.StepFrames(1);

        // Two presses unlock items 0 and 1 and leave the counter at 2, the index of the next toy,
        // which is still hidden.
        cheats.UnlockNextGift();
        cheats.UnlockNextGift();
        Assert.Equal(2, cheats.currentGift);
        Assert.True(World.Instance!.itemsDisplay!.items[1].gameObject!.ActiveSelf);
        Assert.False(World.Instance.itemsDisplay.items[2].gameObject!.ActiveSelf);

        cheats.UnlockAllGifts();
        Assert.All(World.Instance.itemsDisplay.items, item => Assert.True(item.gameObject!.ActiveSelf));
        // The room has to widen with the unlocks, or the rightmost toy would lie beyond its edge.
        Assert.True(BaseRoomController.RoomWidthRight >= ToyCatalogue.TOYS.Max(t => t.X) + World.Instance.RoomPadding);
    }

    /// <summary>A catalogue of the first <paramref name="count"/> room toys, with their spots.</summary>
    private static ItemsDisplayBase Catalogue(int count) => GameObject.Construct(() =>
    {
        ItemsDisplayBase catalogue = new GameObject("Catalogue").AddComponent<ItemsDisplayBase>();
        // Take returns fewer toys without an error when count exceeds the list.
        catalogue.items = ToyCatalogue.TOYS.Take(count).Select(toy =>
        {
            var spot = new GameObject(toy.Name + "Spot");
            spot.Transform.Position = ToyCatalogue.Spot(toy);
            return new ItemsDisplayBase.Item { gameObject = spot, itemName = toy.Name };
        }).ToArray();
        return catalogue;
    });
}
