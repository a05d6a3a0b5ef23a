/*
 * The dress-up catalogue is checked as data and against the pictures and rigs it refers to.
 * Problems turns a parsed catalogue into a list of readable complaints; the packaged file must
 * give none, and small broken samples must give a particular one. The other tests look up the
 * icons, sprites, slots and skins that the entries name, and check the values worked out from
 * items: a set's lock, price and pictures, the icon scale and the category of an item type.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using Xunit;

namespace Zephlings.Tests.Game.Looks.Catalogue;

public sealed class CatalogueDataTests
{
    /// <summary>
    /// The grown kinds, each with its own rig and its own picture paths, so the asset checks run
    /// once for each.
    /// </summary>
    private static readonly UnicornCategory[] Categories = { UnicornCategory.Small, UnicornCategory.Tall, UnicornCategory.Flying };

    /// <summary>What is wrong with an authored catalogue; empty when it is sound.</summary>
    private static List<string> Problems(DressUpCatalogueFile file)
    {
        var problems = new List<string>();
        // Filled by the loop over both lists, and needed complete by the checks for missing items
        // and for set contents, so those must come after it.
        var seen = new HashSet<DressUpItem>();
        // Each entry is paired with the list it came from, false for the default one and true for
        // Christmas, so that one loop can check both.
        foreach ((DressUpData d, bool christmas) in file.defaultDressUps.Select(d => (d, false)).Concat(file.christmasDressUps.Select(d => (d, true))))
        {
            if (!seen.Add(d.dressUpItem)) problems.Add(d + " is listed twice");
            // An item's name and its list must agree in both directions: Glasses_01 among the
            // Christmas items is wrong, and so is a Christmas name among the default ones.
            if (christmas != d.ItemName.Contains("Christmas")) problems.Add(d + " is in the wrong list");
            if (!Enum.IsDefined(d.lockType)) problems.Add(d + " has an unknown lock");
            // Coins and a price above zero must go together. Coins with price 0 is reported, and
            // so is any other lock with a price.
            if ((d.lockType == DressUpLockType.Coins) != (d.coinsPrice > 0)) problems.Add(d + " has a price that does not fit its lock");
            if (d.clothesItems.Count == 0) problems.Add(d + " puts nothing on");
            foreach (ClothesItem c in d.clothesItems)
            {
                DressUpItemType slotType = c.GetDressUpCategory();
                if (slotType != d.category) problems.Add($"{d}: slot {c.slot} is not a {d.category} slot");
                // Slot and attachment are different enums, so they are compared by name.
                if (c.slot.ToString() != c.attachmentName.ToString()) problems.Add($"{d}: {c.slot} replaces {c.attachmentName}");
            }
        }
        foreach (DressUpItem item in Enum.GetValues<DressUpItem>())
            if (item != DressUpItem.None && !seen.Contains(item)) problems.Add(item + " is missing");
        // Compares the number of different sets in the file with the number in the enum, so a new
        // ClothesSet value needs an entry in the catalogue.
        if (file.sets.Select(s => s.set).Distinct().Count() != Enum.GetValues<ClothesSet>().Length) problems.Add("not every set is authored once");
        foreach (DressUpCatalogueFile.SetEntry set in file.sets)
        {
            if (set.items.Count == 0) problems.Add(set.set + " is empty");
            if (set.items.Any(i => !seen.Contains(i))) problems.Add(set.set + " holds an item that is not listed");
        }
        // One less than the enum's length, because one hairstyle has no entry of its own. The rig
        // check further down likewise skips the first value.
        if (file.hairstyles.Select(h => h.hairstyle).Distinct().Count() != Enum.GetValues<Hairstyle>().Length - 1) problems.Add("not every hairstyle is authored once");
        return problems;
    }

    [Fact]
    public void The_packaged_catalogue_lists_every_item_once_in_its_season_list_with_fitting_slots_locks_sets_and_hairstyles()
    {
        DressUpCatalogueFile file = DressUpCatalogue.Parse(DressUpCatalogue.ReadPackagedText());
        Assert.Empty(Problems(file));
        // A fixed total, to be changed together with the catalogue when an item is added or
        // removed.
        Assert.Equal(100, file.defaultDressUps.Count + file.christmasDressUps.Count);
        // Both names begin with Eye but the types differ, so an item's type has to come from its
        // entry and cannot be read from its name.
        Assert.Equal(DressUpItemType.Pupil, DressUpCatalogue.Get(DressUpItem.Eye_01)!.category);
        Assert.Equal(DressUpItemType.EyeIris, DressUpCatalogue.Get(DressUpItem.Eye_06)!.category);
    }

    [Theory]
    [InlineData("{\"sets\":[{\"set\":\"Edgy\",\"items\":[]}]}", "Edgy is empty")]
    [InlineData("{\"defaultDressUps\":[{\"dressUpItem\":\"Glasses_01\",\"category\":\"Glasses\",\"lockType\":\"Coins\",\"coinsPrice\":0,\"clothesItems\":[{\"slot\":\"dressUp_Necklace\",\"attachmentName\":\"dressUp_Necklace\"}]}]}", "Glasses_01: slot dressUp_Necklace is not a Glasses slot")]
    [InlineData("{\"christmasDressUps\":[{\"dressUpItem\":\"Glasses_01\",\"category\":\"Glasses\",\"clothesItems\":[]}]}", "Glasses_01 is in the wrong list")]
    public void The_data_check_rejects_an_empty_set_a_slot_of_another_type_and_an_item_out_of_its_season_list(string json, string problem)
    {
        // Contains and not Equal, because each sample leaves out nearly the whole catalogue and so
        // yields many more complaints. The necklace sample, for instance, also has the Coins lock
        // with price 0.
        Assert.Contains(problem, Problems(DressUpCatalogue.Parse(json)));
    }

    [Fact]
    public void Every_picture_is_painted_at_its_own_path_and_every_slot_has_its_template_on_every_grown_rig()
    {
        using var stage = new LooksStage();
        foreach (DressUpData d in DressUpCatalogue.All)
        {
            Assert.NotNull(d.Icon);
            foreach (ClothesItem c in d.clothesItems)
                foreach (UnicornCategory category in Categories)
                {
                    string path = c.PathFor(category);
                    // An empty path means that this piece has no picture for this kind of
                    // creature, so there is nothing to load.
                    if (path.Length == 0) continue;
                    Sprite sprite = Assert.IsType<Sprite>(SpriteLibrary.Load(path));
                    // The path is passed as the failure message, so a picture that is too small
                    // can be found by name.
                    Assert.True(sprite.Rect.Width >= 8 && sprite.Rect.Height >= 8, path);
                }
        }
        Assert.All(DressUpCatalogue.Hairstyles, h => Assert.NotNull(h.Icon));
        foreach (UnicornCategory category in Categories)
        {
            SkeletonData rig = CreatureRigs.AdultOf(category).GetSkeletonData();
            foreach (ClothesSlot slot in Enum.GetValues<ClothesSlot>())
            {
                // The cast goes through int, so both enums must keep the same numbers for the same
                // piece. The item is made only to ask which type its slot belongs to.
                var item = new ClothesItem("", slot, (ClothesAttachment)(int)slot);
                // A rig may spell a slot with Iris where the enum has Irise. The second spelling
                // is tried only when the first is not found, and a slot missing under both fails
                // on the next line.
                string name = rig.FindSlot(slot.ToString()) is null ? slot.ToString().Replace("Irise", "Iris") : slot.ToString();
                SlotData found = Assert.IsType<SlotData>(rig.FindSlot(name));
                // Types without an entry in DressUpSkinNames have no template skin to look in, so
                // for them it is enough that the slot exists.
                if (UnicornSkinClothesBase.DressUpSkinNames.TryGetValue(item.GetDressUpCategory(), out string? skin))
                    Assert.NotNull(rig.FindSkin(skin)!.GetAttachment(found.Index, name));
            }
            foreach (Hairstyle style in Enum.GetValues<Hairstyle>().Skip(1))
                Assert.NotNull(rig.FindSkin(UnicornSkinClothesBase.HairstyleSkinName(style)!));
        }
        Assert.NotNull(CreatureRigs.Tall.GetSkeletonData().FindSkin(MannequinSkinController.MANNEQUIN_SKIN));
    }

    [Fact]
    public void A_set_takes_its_lock_and_price_from_its_first_item_and_merges_its_items_pictures_once()
    {
        DressUpSetData set = DressUpCatalogue.Sets.First(s => s.set == ClothesSet.Fire);
        // Built by hand so that the first item is known to be unlocked. The set then counts as
        // unlocked at price 0 whatever its second item asks, which means that reordering a set's
        // items can change its lock and price.
        var cheap = new DressUpSetData
        {
            set = ClothesSet.Edgy,
            dressUpItems = new List<DressUpData> { LooksStage.Item(DressUpItem.Glasses_01), LooksStage.Item(DressUpItem.Glasses_02) },
        };

        Assert.Equal(set.dressUpItems[0].LockType, set.LockType);
        Assert.Equal(set.dressUpItems[0].Price, set.Price);
        Assert.Equal(DressUpLockType.Unlocked, cheap.LockType);
        Assert.Equal(0, cheap.Price);
        Assert.Equal("Fire", set.ItemName);
        Assert.Equal(set.dressUpItems.SelectMany(d => d.clothesItems), set.Clothes);
        // Two reads return the same list, so the merge is done once and the callers share the
        // result.
        Assert.Same(set.Clothes, set.Clothes);
        Assert.Equal(set.dressUpItems.Select(d => d.category), set.ClothesTypes);
    }

    /// <summary>
    /// Scale follows the item's type and not its name: Eye_05 is enlarged as an iris, while the
    /// pupil Eye_01 stays at 1.
    /// </summary>
    [Theory]
    [InlineData(DressUpItem.Necklace_01, 1.1f)]
    [InlineData(DressUpItem.Eye_05, 1.1f)]
    [InlineData(DressUpItem.Cloaks_01, 1.1f)]
    [InlineData(DressUpItem.Print_01, 1.5f)]
    [InlineData(DressUpItem.Shoes_01, 1.5f)]
    [InlineData(DressUpItem.Glasses_01, 1f)]
    [InlineData(DressUpItem.Eye_01, 1f)]
    public void Buttons_show_necklaces_irises_and_cloaks_a_little_larger_and_prints_and_shoes_larger_still(DressUpItem item, float scale)
    {
        Assert.Equal(new Vector3(scale), LooksStage.Item(item).IconScale);
    }

    /// <summary>
    /// Several types can share a category: pupils go with irises, and the Christmas topper and
    /// horns with hats. Null and the undefined number 40 give None and do not throw.
    /// </summary>
    [Theory]
    [InlineData(DressUpItemType.Glasses, DressUpCategoryType.Glasses)]
    [InlineData(DressUpItemType.Pupil, DressUpCategoryType.EyeIris)]
    [InlineData(DressUpItemType.EyeIris, DressUpCategoryType.EyeIris)]
    [InlineData(DressUpItemType.Earring, DressUpCategoryType.Earring)]
    [InlineData(DressUpItemType.Shoe, DressUpCategoryType.Shoe)]
    [InlineData(DressUpItemType.Cloak, DressUpCategoryType.Cloak)]
    [InlineData(DressUpItemType.Hat, DressUpCategoryType.Hat)]
    [InlineData(DressUpItemType.ChristmasTopper, DressUpCategoryType.Hat)]
    [InlineData(DressUpItemType.ChristmasHorns, DressUpCategoryType.Hat)]
    [InlineData(DressUpItemType.Null, DressUpCategoryType.None)]
    [InlineData((DressUpItemType)40, DressUpCategoryType.None)]
    public void Item_types_file_under_their_dress_up_category(DressUpItemType type, DressUpCategoryType category)
    {
        Assert.Equal(category, DressUpController.GetCategoryFromItemType(type));
    }
}
