/*
 * Checks which owned creatures the main room loads, how many, where eggs stand and how ids are
 * given out. Most tests go through Room(), which writes the player's creatures between the title
 * and the room, because the room reads them while it loads. The tests then call the static
 * AnimalController and compare its collections with saved values. AnimalIds and the saved counter
 * must agree with it, also after a restart.
 */
using System;
using System.Linq;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Framework;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class AnimalControllerTests
{
    /// <summary>Past the title with saved data, the player's creatures set by <paramref name="own"/>, then into the main room.</summary>
    private static SceneHarness Room(Action own)
    {
        // The order matters: saved data is ready once the title is reached, and creatures recorded
        // after the room has opened would miss its loading step.
        SceneHarness game = new SceneHarness().AtTitle();
        own();
        return game.Into(Scenes.Room);
    }

    private static void Own(UnicornTypes type, AnimalLifeTypes stage) => PlayerDataManager.SetAnimalLifeType(type, stage);

    [Theory]
    [InlineData(false, 15)]
    [InlineData(true, 15)]
    public void With_the_arcade_open_at_most_fifteen_grown_creatures_load_and_eggs_never_count(bool picked, int cap)
    {
        using SceneHarness game = Room(() =>
        {
            SavedData.SetInt(RoomEntrance.UnlockKey(RoomType.Arcade), 1);
            // Twenty grown kinds exceed the cap of fifteen. A kind has one life stage, so the egg
            // set next replaces SmallBlue's grown entry if it has one, and at least nineteen grown
            // kinds remain.
            for (int kind = 0; kind < 20; kind++) Own((UnicornTypes)kind, AnimalLifeTypes.Adult);
            Own(UnicornTypes.SmallBlue, AnimalLifeTypes.Egg);
            Own((UnicornTypes)20, AnimalLifeTypes.Newborn);
            // Kind 19 is the last of the twenty, so loading just the first fifteen would leave it
            // out; being picked must bring it in within the same cap.
            if (picked) AnimalSelection.SetSelectedAnimal(new AnimalSelectionData { selectedUnicornType = (UnicornTypes)19 });
        });

        Assert.Equal(cap, AnimalController.TotalAnimalCount);
        // The two babies are the egg and the newborn, counted apart from the fifteen.
        Assert.Equal(2, AnimalController.TotalBabyCount);
        // Fails if a kind was loaded twice, for instance once as the pick and once from the owned
        // list.
        Assert.Equal(AnimalController.TotalAnimalCount, AnimalController.Animals.Select(a => a.AnimalData.type).Distinct().Count());
        if (picked) Assert.NotNull(AnimalController.FindAnimalByType((UnicornTypes)19));
    }

    [Fact]
    public void Ids_are_never_handed_out_twice_within_a_room_or_across_restarts()
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        AnimalController.CreateAnimalData(UnicornTypes.TallEmo, AnimalLifeTypes.Egg, false);
        AnimalController.SpawnAnimal(UnicornTypes.PegasieBee, false, -1, false);
        game.RestartIntoRoom();
        AnimalController.SpawnAnimal(UnicornTypes.TallWavy, false, -1, false);

        UnicornTypes[] kinds = { UnicornTypes.SmallBlue, UnicornTypes.TallEmo, UnicornTypes.PegasieBee, UnicornTypes.TallWavy };
        // SmallBlue already has id 0 from entering the room, the next two get 1 and 2, and the one
        // spawned after the restart gets 3.
        Assert.Equal(new[] { 0, 1, 2, 3 }, kinds.Select(AnimalIds.Of));
        Assert.Equal(4, SavedData.GetInt(AnimalKeys.ANIMAL_ID, 0));
        // The saved counter and the live one both hold the next id to give, so four creatures
        // leave them at 4.
        Assert.Equal(4, AnimalController.AnimalID);
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void Only_a_new_creature_handed_out_for_free_counts_as_free(bool free, bool alreadyOwned, int counted)
    {
        using SceneHarness game = Room(() => { if (alreadyOwned) Own(UnicornTypes.PegasieBee, AnimalLifeTypes.Adult); });
        int before = AnimalIds.Next;

        AnimalController.SpawnAnimal(UnicornTypes.PegasieBee, false, -1, free);

        Assert.Equal(counted, PreferenceStore.GetInt(AnimalKeys.FREE_ANIMALS_SPAWNED, 0));
        // An owned kind must not use up an id either, so the counter stays put in that case and
        // moves by one otherwise.
        Assert.Equal(alreadyOwned ? before : before + 1, AnimalIds.Next);
    }

    [Fact]
    public void Eggs_loading_take_the_slots_past_the_owned_count_and_a_later_egg_takes_the_first_free_one()
    {
        using SceneHarness game = Room(() =>
        {
            foreach (UnicornTypes kind in new[] { UnicornTypes.SmallBlue, UnicornTypes.TallEmo, UnicornTypes.PegasieBee }) Own(kind, AnimalLifeTypes.Egg);
        });
        float[] slots = AnimalController.Instance!.eggPositions;

        // Three owned eggs load into slots 3, 4 and 5, because loading starts at the owned count.
        // That leaves slots 0 to 2 empty, so the egg spawned later lands in slot 0.
        Assert.Equal(new[] { slots[3], slots[4], slots[5] }, AnimalController.BabyAnimals.Select(b => b.Transform.Position.X));
        AnimalController.SpawnAnimal(UnicornTypes.TallWavy, false, -1, false);
        Assert.Equal(slots[0], AnimalController.Instance.spawnedBabies[UnicornTypes.TallWavy].Transform.Position.X);
    }

    [Theory]
    [InlineData(AnimalController.SPECIAL_EGG_SLOT, false)]
    [InlineData(45, true)]
    public void A_special_egg_stands_at_its_slot_and_a_slot_outside_the_list_logs_and_stands_at_0(int slot, bool logged)
    {
        using SceneHarness game = Room(() => Own(UnicornTypes.SmallBlue, AnimalLifeTypes.Adult));
        AnimalController.SpawnAnimal(UnicornTypes.PegasieBee, true, slot, true);

        BaseBabyBehaviour egg = AnimalController.Instance!.spawnedBabies[UnicornTypes.PegasieBee];
        // Slot 45 lies outside eggPositions, so the expected X is 0 and the list is not indexed.
        // The Z is the special spawn depth in both cases.
        float expected = logged ? 0f : AnimalController.Instance.eggPositions[slot];
        Assert.Equal(expected, egg.Transform.Position.X);
        Assert.Equal(AnimalController.SPECIAL_SPAWN_Z, egg.Transform.Position.Z);
        Assert.Equal(logged, game.Log.Contains("does not exist"));
    }

    [Fact]
    public void A_second_grown_creature_of_a_kind_is_refused_and_logged()
    {
        using SceneHarness game = Room(() => Own(UnicornTypes.SmallBlue, AnimalLifeTypes.Adult));
        BaseAnimalBehaviour first = AnimalController.FindAnimalByType(UnicornTypes.SmallBlue)!;

        Assert.Null(AnimalController.SpawnAdult(first.Transform.Position, UnicornTypes.SmallBlue, false, true));
        Assert.True(game.Log.Contains("Tried to spawn adult which already exists in current scene"));
        // The refusal must also leave the existing creature registered, not overwrite its entry
        // with a new one or null.
        Assert.Same(first, AnimalController.Instance!.spawnedAnimals[UnicornTypes.SmallBlue]);
    }
}
