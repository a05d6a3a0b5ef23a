/*
 * Pins the values that saved games and skin lookups depend on: the numbers of the creature kinds,
 * names derived from a kind, id assignment and the text of the storage keys. The first tests are
 * pure lookups, while the id and key tests need a harness with saved data. The last test follows
 * the static creature selection through set, clear and restart. Changing an expected string or
 * number here means that data saved under the old one is no longer found.
 */
using System;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class CreatureRecordTests
{
    [Fact]
    public void There_are_thirty_nine_kinds_with_none_in_the_middle()
    {
        UnicornTypes[] kinds = Enum.GetValues<UnicornTypes>();
        Assert.Equal(39, kinds.Length);
        // None sits at 31 with real kinds on both sides, so a loop over the numbers must skip it
        // and cannot treat it as the end.
        Assert.Equal(31, (int)UnicornTypes.None);
        Assert.Equal(38, (int)UnicornTypes.TallChristmas);
        Assert.Equal(32, (int)UnicornTypes.TallRetro);
    }

    [Theory]
    [InlineData(UnicornTypes.SmallBlue, UnicornCategory.Small)]
    [InlineData(UnicornTypes.SmallStary, UnicornCategory.Small)]
    [InlineData(UnicornTypes.TallEmo, UnicornCategory.Tall)]
    [InlineData(UnicornTypes.TallRainbow_IAP, UnicornCategory.Tall)]
    [InlineData(UnicornTypes.PegasieBee, UnicornCategory.Flying)]
    [InlineData(UnicornTypes.None, UnicornCategory.Null)]
    public void The_category_follows_from_the_kind_name(UnicornTypes type, UnicornCategory category)
    {
        // The prefix of the name decides: Small, Tall or Pegasie, the last of which maps to
        // Flying. A suffix such as _IAP has no effect.
        Assert.Equal(category, AnimalData.GetUnicornCategoryFromUnicornType(type));
    }

    [Theory]
    [InlineData(UnicornTypes.PegasieBee, true, "pegasieSkins/pegasieBee")]
    [InlineData(UnicornTypes.PegasieBee, false, "pegasieBee")]
    [InlineData(UnicornTypes.SmallBlue, true, "smallSkins/smallBlue")]
    [InlineData(UnicornTypes.TallMoonlight_IAP, true, "tallSkins/tallMoonlight_IAP")]
    [InlineData(UnicornTypes.None, true, "none")]
    public void Skin_names_lower_the_first_letter_and_grown_ones_sit_under_their_category(UnicornTypes type, bool adult, string skin)
    {
        // SmallBlue gives smallSkins/smallBlue when grown and smallBlue otherwise. None has no
        // category folder, so it stays none even when grown.
        Assert.Equal(skin, AnimalData.GetUnicornSkinNameByType(type, adult));
    }

    [Fact]
    public void A_new_record_has_id_zero()
    {
        var data = new AnimalData(UnicornTypes.TallWavy, AnimalLifeTypes.Egg);
        // Zero is also the first id that gets assigned, so an id of 0 in a record does not show
        // whether one was given.
        Assert.Equal(0, data.id);
        Assert.Equal(UnicornTypes.TallWavy, data.type);
        Assert.Equal(AnimalLifeTypes.Egg, data.lifeType);
    }

    [Fact]
    public void Creature_ids_come_from_the_saved_counter_and_are_never_reused_across_runs()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        // Reading Next does not use up an id: the Assign that follows still returns 0.
        Assert.Equal(0, AnimalIds.Next);
        Assert.Equal(0, AnimalIds.Assign(UnicornTypes.SmallBlue));
        // The counter stores the next free id, not the last one given, so it is 1 after id 0 was
        // assigned.
        Assert.Equal(1, SavedData.GetInt("AnimalId", -1));
        Assert.Equal(1, AnimalIds.Assign(UnicornTypes.TallEmo));

        game.RestartWithSavedData();
        // The restart keeps saved data, so numbering goes on at 2 and the two earlier kinds keep
        // their ids.
        Assert.Equal(2, AnimalIds.Assign(UnicornTypes.PegasieBee));
        Assert.Equal(0, AnimalIds.Of(UnicornTypes.SmallBlue));
        Assert.Equal(1, AnimalIds.Of(UnicornTypes.TallEmo));
        Assert.Equal(2, SavedData.GetInt("PegasieBeeNumber", -1));
        Assert.Equal(3, AnimalIds.Next);
    }

    [Fact]
    public void A_kinds_keys_are_built_from_its_value_name_and_its_id()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.TallRainbow_IAP, AnimalLifeTypes.Adult);
        PlayerDataManager.SetRoomForAnimal(UnicornTypes.TallRainbow_IAP, RoomType.Naming);

        // Adult and Naming both happen to be stored as 3; the _room suffix keeps the two values
        // apart.
        Assert.Equal(3, SavedData.GetInt("TallRainbow_IAP", -1));
        Assert.Equal(3, SavedData.GetInt("TallRainbow_IAP_room", -1));
        Assert.Equal("TallRainbow_IAPNumber", AnimalKeys.Number(UnicornTypes.TallRainbow_IAP));
        // The position key is the bare kind name, the same text the life stage is read under
        // above.
        Assert.Equal("TallRainbow_IAP", AnimalKeys.Position(UnicornTypes.TallRainbow_IAP));
        // Keys from here on are built from the creature's id, so a reused id would pick up another
        // creature's entries.
        Assert.Equal("Egg12", AnimalKeys.EggEnd(12));
        Assert.Equal("EggStart12", AnimalKeys.EggStart(12));
        Assert.Equal("EggSkipMinutes12", AnimalKeys.EggSkipMinutes(12));
        Assert.Equal("EggHatching12", AnimalKeys.EggHatching(12));
        Assert.Equal("babyType12", AnimalKeys.BabyType(12));
        Assert.Equal("babyState12", AnimalKeys.BabyState(12));
        Assert.Equal("babyStatus12", AnimalKeys.BabyStatus(12));
        Assert.Equal("tapToHatchCounter12", AnimalKeys.TapToHatchCounter(12));
        Assert.Equal("feedToGrowCounter12", AnimalKeys.FeedToGrowCounter(12));
        Assert.Equal("babyFeedCounter12", AnimalKeys.BabyFeedCounter(12));
        // This key puts its id in the middle and contains a space, unlike the others, and has to
        // match exactly.
        Assert.Equal("animalId 12_first_time_appear", AnimalKeys.FirstTimeAppear(12));
    }

    [Fact]
    public void The_selection_carries_a_record_until_cleared_and_a_null_pick_still_counts()
    {
        using SceneHarness game = new SceneHarness(boot: false);
        Assert.False(AnimalSelection.TryGetSelectedAnimal(out AnimalSelectionData? none));
        Assert.Null(none);

        var picked = new AnimalSelectionData { selectedUnicornType = UnicornTypes.TallFluffy, selectedUnicornCategory = UnicornCategory.Tall };
        AnimalSelection.SetSelectedAnimal(picked);
        Assert.True(AnimalSelection.TryGetSelectedAnimal(out AnimalSelectionData? read));
        Assert.Same(picked, read);

        AnimalSelection.ClearSelectedAnimal();
        Assert.False(AnimalSelection.TryGetSelectedAnimal(out read));
        Assert.Null(read);

        AnimalSelection.SetSelectedAnimal(null);
        // The return value tells whether a pick was made, not whether it holds a record, so a
        // caller can get true together with null.
        Assert.True(AnimalSelection.TryGetSelectedAnimal(out read));
        Assert.Null(read);

        game.Restart(boot: false);
        // The selection is static, so it would leak into the next run if a restart did not reset
        // it.
        Assert.False(AnimalSelection.isSelected);
    }
}
