/*
 * Two kinds of saved record are tested: the outfit a creature wears, and the list of items
 * unlocked in a category. The tests write record text or unlock items first, then dress a creature
 * with SetSkinWithClothes and look at both the picture on its skeleton and the text left in
 * storage. Dressing also prunes: an item the player may not wear is taken off and the outfit is
 * saved without it. The exceptions matter most, since an unreadable unlock record or a missing
 * catalogue must not cost the player an outfit.
 */
using System.Collections.Generic;
using System.Text.Json;
using Engine.Platform;
using Lumbrix;
using Xunit;

namespace Zephlings.Tests.Game.Looks.Catalogue;

public sealed class OutfitRecordTests
{
    /// <summary>
    /// Must match the keys the game builds from the creature type and the category; otherwise the
    /// tests would write records that nothing reads.
    /// </summary>
    private const string KEY = "SmallBlue_clothes_save";
    private const string GLASSES_KEY = "Glasses_category_items_unlocked";

    [Fact]
    public void An_outfit_keeps_one_entry_per_type_in_first_worn_order_and_is_written_compactly_with_numbers()
    {
        var outfit = new SkinSaveClothes();
        Assert.Equal("{\"items\":[],\"hairstyle\":0}", JsonSerializer.Serialize(outfit));

        outfit.AddItem(DressUpItemType.Glasses, DressUpItem.Glasses_02);
        outfit.AddItem(DressUpItemType.Shirt, DressUpItem.Shirt_02);
        outfit.AddItem(DressUpItemType.ChristmasHorns, DressUpItem.Horns_Christmas);
        // The second shirt takes the place of the first, so it stays between the glasses and the
        // horns and does not move to the end.
        outfit.AddItem(DressUpItemType.Shirt, DressUpItem.Shirt_01);
        outfit.Hairstyle = Hairstyle.School;

        Assert.Equal(new[] { DressUpItem.Glasses_02, DressUpItem.Shirt_01, DressUpItem.Horns_Christmas }, outfit.GetItems());
        // The overload decides the question. As a category, Hat includes the Christmas horns; as
        // an item type it means hats alone, and none is worn.
        Assert.True(outfit.HasCategoryItems(DressUpCategoryType.Hat));
        Assert.False(outfit.HasCategoryItems(DressUpItemType.Hat));
        // No skirt is worn, and a type that is absent is simply passed over.
        outfit.RemoveItems(new List<DressUpItemType> { DressUpItemType.ChristmasHorns, DressUpItemType.Skirt });
        // Enums are saved as numbers: type 1 with item 8 is Glasses_02, type 8 with item 31 is
        // Shirt_01, and hairstyle 5 is School. Renumbering these enums would change what existing
        // saves mean.
        Assert.Equal("{\"items\":[{\"itemType\":1,\"item\":8},{\"itemType\":8,\"item\":31}],\"hairstyle\":5}", JsonSerializer.Serialize(outfit));
        // GetItems makes a new list at each call, so changing its result leaves the outfit alone.
        // GetDressUpInfo returns the same object each time.
        Assert.NotSame(outfit.GetItems(), outfit.GetItems());
        Assert.Same(outfit.GetDressUpInfo(), outfit.GetDressUpInfo());
    }

    [Theory]
    [InlineData("{}", 0, Hairstyle.Default)]
    [InlineData("{\"hairstyle\":3}", 0, Hairstyle.Futuristic)]
    [InlineData("{\"items\":[{\"itemType\":9,\"item\":36}]}", 1, Hairstyle.Default)]
    [InlineData("", 0, Hairstyle.Default)]
    public void Fields_missing_from_a_stored_outfit_keep_the_empty_outfit_s_values(string text, int items, Hairstyle hairstyle)
    {
        using var stage = new LooksStage();
        SavedData.SetJSON(KEY, text);
        SkinSaveClothes outfit = UnicornClothesSave.LoadSkinItems(UnicornTypes.SmallBlue);
        Assert.Equal(items, outfit.GetItems().Count);
        Assert.Equal(hairstyle, outfit.Hairstyle);
    }

    [Fact]
    public void Unlocking_the_same_item_twice_stores_it_once_and_the_list_read_later_is_the_kept_one()
    {
        using var stage = new LooksStage();
        // Unlocks are stored by item name, unlike outfits, which store numbers. Renaming an item
        // would therefore cut it off from its saved unlock.
        DressUpDatabase.UnlockItem(DressUpCategoryType.Glasses, nameof(DressUpItem.Glasses_02));
        DressUpDatabase.UnlockItem(DressUpCategoryType.Glasses, nameof(DressUpItem.Glasses_02));

        Assert.Equal(Dressing.Stored("{\"unlockButtonsItemNames\":[\"Glasses_02\"]}"), Dressing.Raw(GLASSES_KEY));
        Assert.Same(DressUpDatabase.LoadUnlockedItems(DressUpCategoryType.Glasses), DressUpDatabase.LoadUnlockedItems(DressUpCategoryType.Glasses));
        Assert.True(DressUpDatabase.IsUnlocked(DressUpCategoryType.Glasses, LooksStage.Item(DressUpItem.Glasses_02), false));
        // The answer depends on the category asked about: the same item is open under Glasses and
        // closed under Cloak.
        Assert.False(DressUpDatabase.IsUnlocked(DressUpCategoryType.Cloak, LooksStage.Item(DressUpItem.Glasses_02), false));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ad_locked_item_never_unlocked_is_worn_exactly_while_the_player_has_no_ads(bool noAds)
    {
        // Item 9 is Glasses_03. With no ads it is worn and this text stays as it is; with ads it
        // comes off and the record is rewritten with an empty item list.
        string outfit = "{\"items\":[{\"itemType\":1,\"item\":9}],\"hairstyle\":0}";
        using var stage = new LooksStage(setUp: () =>
        {
            PlayerDataManager.NoAds = noAds;
            SavedData.SetJSON(KEY, outfit);
        });
        UnicornSkinController skins = LooksStage.Creature(UnicornTypes.SmallBlue);
        skins.SetSkinWithClothes(UnicornTypes.SmallBlue);

        Assert.Equal(noAds ? "Clothes/Glasses/Glasses_03" : null, Dressing.Picture(skins.Skeleton!, "dressUp_Glasses"));
        Assert.Equal(noAds ? outfit : "{\"items\":[],\"hairstyle\":0}", SavedData.GetJSON(KEY, null));
    }

    [Fact]
    public void A_coins_item_is_worn_once_unlocked_in_its_own_category_and_not_when_unlocked_under_another()
    {
        using var stage = new LooksStage(setUp: () =>
        {
            // The glasses are unlocked under the wrong category on purpose. Of the stored items 8
            // and 32, only 32, Shirt_02, has an unlock in its own category, so it alone remains.
            // Hairstyle 3 survives the rewrite.
            DressUpDatabase.UnlockItem(DressUpCategoryType.Cloak, nameof(DressUpItem.Glasses_02));
            DressUpDatabase.UnlockItem(DressUpCategoryType.Shirt, nameof(DressUpItem.Shirt_02));
            SavedData.SetJSON(KEY, "{\"items\":[{\"itemType\":1,\"item\":8},{\"itemType\":8,\"item\":32}],\"hairstyle\":3}");
        });
        UnicornSkinController skins = LooksStage.Creature(UnicornTypes.SmallBlue);
        skins.SetSkinWithClothes(UnicornTypes.SmallBlue);

        Assert.Equal(new[] { DressUpItem.Shirt_02 }, skins.GetDressUpItems());
        Assert.Equal("{\"items\":[{\"itemType\":8,\"item\":32}],\"hairstyle\":3}", SavedData.GetJSON(KEY, null));
    }

    [Fact]
    public void While_an_unlock_record_is_unreadable_its_locked_items_stay_worn_nothing_is_written_and_the_next_unlock_replaces_it()
    {
        string outfit = "{\"items\":[{\"itemType\":1,\"item\":8}],\"hairstyle\":0}";
        using var stage = new LooksStage(setUp: () =>
        {
            // Written with SetString so that the broken text goes in as it is.
            SavedData.SetString(GLASSES_KEY, "{nope");
            SavedData.SetJSON(KEY, outfit);
        });
        UnicornSkinController skins = LooksStage.Creature(UnicornTypes.SmallBlue);
        skins.SetSkinWithClothes(UnicornTypes.SmallBlue);

        Assert.Equal("Clothes/Glasses/Glasses_02", Dressing.Picture(skins.Skeleton!, "dressUp_Glasses"));
        // With the record unreadable, the game cannot tell whether the glasses were earned, so the
        // outfit must not be pruned, as that loss would be saved.
        Assert.Equal(outfit, SavedData.GetJSON(KEY, null));
        Assert.Equal("{nope", Dressing.Raw(GLASSES_KEY));
        // One warning is enough, though dressing and later checks may consult the record
        // repeatedly.
        Assert.Single(stage.Game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(GLASSES_KEY));
        // Keeping and opening are judged differently: the glasses stay on the creature, but the
        // item does not count as unlocked.
        Assert.False(DressUpDatabase.IsUnlocked(DressUpCategoryType.Glasses, LooksStage.Item(DressUpItem.Glasses_02), false));

        // The new list starts from nothing and replaces the broken text, so it holds Glasses_05
        // alone. From here on the record is readable and normal pruning applies again.
        DressUpDatabase.UnlockItem(DressUpCategoryType.Glasses, nameof(DressUpItem.Glasses_05));
        Assert.Equal("{\"unlockButtonsItemNames\":[\"Glasses_05\"]}", SavedData.GetJSON(GLASSES_KEY, null));
        Assert.False(DressUpDatabase.IsUnlockRecordUnreadable(DressUpCategoryType.Glasses));
    }

    [Fact]
    public void Without_a_catalogue_in_the_scene_each_first_load_logs_it_nothing_is_worn_or_pruned_and_every_item_counts_as_open()
    {
        string outfit = "{\"items\":[{\"itemType\":8,\"item\":31}],\"hairstyle\":0}";
        using var stage = new LooksStage(catalogue: false, setUp: () => SavedData.SetJSON(KEY, outfit));
        UnicornSkinController skins = LooksStage.Creature(UnicornTypes.SmallBlue);
        skins.SetSkinWithClothes(UnicornTypes.SmallBlue);
        // A second creature is dressed so that the Single below shows the message is logged once
        // and not for each creature.
        LooksStage.Creature(UnicornTypes.SmallBlue).SetSkinWithClothes(UnicornTypes.SmallBlue);

        Assert.Single(stage.Game.Log.Lines, l => l.Message == DressUpDatabase.NOT_FOUND);
        Assert.Null(Dressing.Picture(skins.Skeleton!, "dressUp_shirts"));
        // Nothing could be worn, yet the saved outfit is untouched and will be there when a
        // catalogue is present.
        Assert.Equal(outfit, SavedData.GetJSON(KEY, null));
        // The same question is answered false when the catalogue is there and the item has not
        // been unlocked.
        Assert.True(DressUpDatabase.IsUnlocked(DressUpCategoryType.Glasses, LooksStage.Item(DressUpItem.Glasses_02), false));
    }
}
