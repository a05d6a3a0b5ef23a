/*
 * Tests PlayerDataManager together with the store beneath it. Each test opens a harness with saved
 * data, changes progress through the manager, and then reads it back through the manager, under
 * its raw key in SavedData, or after a restart. The manager keeps loaded values for the whole run,
 * so a raw write to a value it has already read shows only after RestartWithSavedData. Tests that
 * must prove something was stored therefore restart or look at the key itself.
 */
using System;
using System.Collections.Generic;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Progress;

public sealed class PlayerDataManagerTests
{
    [Fact]
    public void A_fresh_install_reads_every_default()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();

        // Going through the enum itself brings a newly added creature under the same defaults
        // without a change here.
        foreach (UnicornTypes type in Enum.GetValues<UnicornTypes>())
        {
            Assert.Equal(AnimalLifeTypes.Null, PlayerDataManager.GetAnimalLifeType(type));
            Assert.False(PlayerDataManager.AnimalExists(type, out _));
            Assert.Equal(RoomType.Main, PlayerDataManager.GetLastUsedRoomByAnimal(type));
        }
        Assert.Equal(PortalStates.Unavailable, PlayerDataManager.PortalState);
        Assert.True(PlayerDataManager.IsMusicOn);
        Assert.True(PlayerDataManager.IsSfxOn);
        Assert.True(PlayerDataManager.GetPictureLock(0));
        Assert.True(PlayerDataManager.GetPictureLock(17));
        Assert.Empty(PlayerDataManager.AvailableTunes);
        Assert.Empty(PlayerDataManager.Boomboxes);
        // Nothing has been collected yet two tunes are left, so this count is derived from other
        // progress and is not a stored zero.
        Assert.Equal(2, PlayerDataManager.GetLeftToCollectEggTunesCount());
        Assert.True(PlayerDataManager.HasToCollectEggTunes);
        Assert.True(PlayerDataManager.SnowGlobeFirstTime);
        Assert.False(PlayerDataManager.SnowGlobeSecondTime);
        Assert.False(PlayerDataManager.NoAds);
        Assert.False(PlayerDataManager.NoTimers);
        // A date that was never stored reads as DateTime.MinValue, which callers have to treat as
        // "not set".
        Assert.Equal(DateTime.MinValue, PlayerDataManager.LastTime);
        Assert.Equal(DateTime.MinValue, PlayerDataManager.PortalCooldownTime);
        Assert.True(PlayerDataManager.IsHairColoringOpenedForFirstTime);
        Assert.Equal(0, PlayerDataManager.GetAnimalsCount(AnimalLifeTypes.Adult));

        // The fallback is empty text, so "0" shows that both keys are present in the store
        // although this test wrote neither.
        Assert.Equal("0", SavedData.GetString("Portal", ""));
        Assert.Equal("0", SavedData.GetString("MinigameLevel", ""));
    }

    /// <summary>
    /// The cultures differ in what could leak into stored text: German writes a decimal comma and
    /// day-first dates with dots, and Finnish separates the parts of a time with dots. Numbers,
    /// dates and positions must be stored independently of them.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fi-FI")]
    public void Progress_written_in_one_run_reads_back_identically_after_a_restart(string culture)
    {
        using IDisposable device = SavedGame.Culture(culture);
        using SceneHarness game = new SceneHarness().WithSavedData();
        // The clock is read once, so the later checks can demand equality to the tick.
        DateTime now = Clock.Now;
        DateTime eggEnd = now.AddMinutes(42.5);
        // The quotes need escaping in JSON and the ö lies outside ASCII, so the name tests both on
        // the way through the store.
        var naming = new NamingData { name = "Pip \"B\" Kö", color = FavoriteColor.Teal, bff = UnicornTypes.TallEmo, dressUp = DressUpItem.Hat_Christmas_02 };

        PlayerDataManager.PortalState = PortalStates.SpawnTune;
        PlayerDataManager.JumperHighScore = -7;
        PlayerDataManager.AddTunes(12);
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.PegasieBee, AnimalLifeTypes.Newborn);
        PlayerDataManager.SetRoomForAnimal(UnicornTypes.PegasieBee, RoomType.Arcade);
        PlayerDataManager.SaveHairColor(UnicornTypes.PegasieBee, HairColor.Orange);
        PlayerDataManager.SpawnedPortalLockedEgg = true;
        PlayerDataManager.NoAds = true;
        PlayerDataManager.NoTimers = true;
        PlayerDataManager.SetPictureLock(3, false);
        PlayerDataManager.UnlockPalette(PaletteLockType.Effects2);
        PlayerDataManager.IsMusicOn = false;
        PlayerDataManager.LastTime = now;
        PlayerDataManager.SetEggEndHatchTime(4, eggEnd);
        PlayerDataManager.SetSnowGlobeStartTime(now.AddDays(-1));
        // The list is deliberately unsorted: its order is part of what must survive.
        PlayerDataManager.AvailableTunes = new List<int> { 3, 1, 4 };
        PlayerDataManager.AddBoombox(BoomboxType.Fluffy);
        PlayerDataManager.AddBoombox(BoomboxType.Unicorn);
        PlayerDataManager.SetNamingData(UnicornTypes.PegasieBee, naming);
        SavedDataHelper.SetPosition(AnimalKeys.Position(UnicornTypes.PegasieBee), new(-3.456f, 1f, 2.5f));

        // Without this restart the checks below would be answered by the values still held in
        // memory and would prove nothing about the store.
        game.RestartWithSavedData();

        Assert.Equal(PortalStates.SpawnTune, PlayerDataManager.PortalState);
        Assert.Equal(-7, PlayerDataManager.JumperHighScore);
        Assert.Equal(12, PlayerDataManager.GetTunesCount());
        Assert.True(PlayerDataManager.AnimalExists(UnicornTypes.PegasieBee, out AnimalLifeTypes stage));
        Assert.Equal(AnimalLifeTypes.Newborn, stage);
        Assert.Equal(RoomType.Arcade, PlayerDataManager.GetLastUsedRoomByAnimal(UnicornTypes.PegasieBee));
        Assert.Equal((int)HairColor.Orange, PlayerDataManager.GetCurrentHairColor(UnicornTypes.PegasieBee));
        Assert.True(PlayerDataManager.SpawnedPortalLockedEgg);
        Assert.True(PlayerDataManager.NoAds);
        Assert.True(PlayerDataManager.NoTimers);
        Assert.False(PlayerDataManager.GetPictureLock(3));
        Assert.True(PlayerDataManager.IsPaletteUnlocked(PaletteLockType.Effects2));
        // A palette that was never unlocked must stay locked, which shows that unlocking Effects2
        // did not spill over to another type.
        Assert.False(PlayerDataManager.IsPaletteUnlocked(PaletteLockType.Colors));
        Assert.False(PlayerDataManager.IsMusicOn);
        Assert.Equal(now, PlayerDataManager.LastTime);
        Assert.Equal(eggEnd, PlayerDataManager.GetEggEndHatchTime(4));
        Assert.True(PlayerDataManager.TryGetSnowGlobeStartTime(out DateTime snow));
        Assert.Equal(now.AddDays(-1), snow);
        Assert.Equal(new[] { 3, 1, 4 }, PlayerDataManager.AvailableTunes);
        Assert.Equal(new[] { BoomboxType.Fluffy, BoomboxType.Unicorn }, PlayerDataManager.Boomboxes);
        Assert.True(PlayerDataManager.TryGetNamingData(UnicornTypes.PegasieBee, out NamingData? read));
        // The records are compared through their text, so only members that ToString prints are
        // covered.
        Assert.Equal(naming.ToString(), read!.ToString());
        // A position does not come back exactly: x is rounded to two decimals (-3.456 becomes
        // -3.46) and the height is dropped (1 becomes 0).
        Assert.Equal(new System.Numerics.Vector3(-3.46f, 0f, 2.5f), SavedDataHelper.GetPosition(AnimalKeys.Position(UnicornTypes.PegasieBee)));
    }

    [Fact]
    public void Lists_and_records_are_stored_as_compact_json()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        PlayerDataManager.Boomboxes = new List<BoomboxType> { BoomboxType.Flower, BoomboxType.Unicorn };
        PlayerDataManager.SetNamingData(UnicornTypes.SmallBlue, new NamingData());

        // Enums are stored as numbers, here Flower as 1 and Unicorn as 3, so renumbering a member
        // would change the meaning of existing saves.
        Assert.Equal("[1,3]", SavedData.GetJSON("Boomboxes", null));
        // An untouched record is written with all five members, and its bff starts at 31 where the
        // other numbers start at 0. Renaming a member would change the stored form.
        Assert.Equal("{\"name\":\"\",\"color\":0,\"hobby\":0,\"bff\":31,\"dressUp\":0}", SavedData.GetJSON("NamingSmallBlue", null));
    }

    [Fact]
    public void The_tune_wallet_never_goes_below_zero_and_a_negative_spend_takes_nothing()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        // Traced: 3 tunes, a spend of -2 leaves 3 and does not add 2, and a spend of 5 stops at 0
        // instead of reaching -2.
        PlayerDataManager.AddTunes(3);
        PlayerDataManager.SpendTunes(-2);
        Assert.Equal(3, PlayerDataManager.GetTunesCount());
        PlayerDataManager.SpendTunes(5);
        Assert.Equal(0, PlayerDataManager.GetTunesCount());
        // The fallback of -1 tells a stored zero from a missing key.
        Assert.Equal(0, SavedData.GetInt(TuneKeys.TUNES_KEY, -1));
    }

    /// <summary>
    /// The flag's name is looked up by position in the list of keys: seat 0 gives 19 and BedSeat,
    /// seat 1 gives 20 and EggSkipMinutes, seat 3 gives 22 and Boomboxes. "Active" and the bed
    /// number follow. Reordering those keys, or inserting one before them, would detach the flags
    /// already saved.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "BedSeatActive2")]
    [InlineData(1, 2, "EggSkipMinutesActive2")]
    [InlineData(3, 0, "BoomboxesActive0")]
    public void A_bed_seat_flag_takes_the_name_of_the_key_at_nineteen_plus_its_seat(int seat, int bed, string key)
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        PlayerDataManager.SetBedSeatActive(seat, bed, true);

        Assert.Equal(1, SavedData.GetInt(key, 0));
        Assert.True(PlayerDataManager.GetBedSeatActive(seat, bed));
    }

    [Fact]
    public void Grown_creatures_are_listed_in_kind_order_or_by_their_ids()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        // The creatures are grown in an order that matches neither expected list, so a result in
        // order of growing fails both checks.
        foreach (UnicornTypes type in new[] { UnicornTypes.TallRetro, UnicornTypes.SmallMint, UnicornTypes.PegasieAngel })
        {
            PlayerDataManager.SetAnimalLifeType(type, AnimalLifeTypes.Adult);
        }
        // An egg must be left out of the adult lists while still being counted under its own
        // stage.
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallBlue, AnimalLifeTypes.Egg);
        // Sorted by these numbers the order is TallRetro (1), PegasieAngel (2), SmallMint (5), the
        // reverse of the kind order, so the two modes cannot be confused.
        SavedData.SetInt(AnimalKeys.Number(UnicornTypes.TallRetro), 1);
        SavedData.SetInt(AnimalKeys.Number(UnicornTypes.SmallMint), 5);
        SavedData.SetInt(AnimalKeys.Number(UnicornTypes.PegasieAngel), 2);

        Assert.Equal(new[] { UnicornTypes.SmallMint, UnicornTypes.PegasieAngel, UnicornTypes.TallRetro }, PlayerDataManager.GetAdultUnicorns(false));
        Assert.Equal(new[] { UnicornTypes.TallRetro, UnicornTypes.PegasieAngel, UnicornTypes.SmallMint }, PlayerDataManager.GetAdultUnicorns(true));
        Assert.Equal(3, PlayerDataManager.GetAnimalsCount(AnimalLifeTypes.Adult));
        Assert.Equal(1, PlayerDataManager.GetAnimalsCount(AnimalLifeTypes.Egg));
    }

    [Fact]
    public void Derived_tune_and_level_queries_follow_the_stored_progress()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        PlayerDataManager.MinigameLevel = 4;
        PlayerDataManager.PortalMinigameLevel = 9;
        Assert.Equal(4, PlayerDataManager.GetCurrentPresetJumperLevel(JumperPresetTypes.Normal));
        Assert.Equal(9, PlayerDataManager.GetCurrentPresetJumperLevel(JumperPresetTypes.Portal));
        // An undefined preset answers level 0 and does not throw.
        Assert.Equal(0, PlayerDataManager.GetCurrentPresetJumperLevel((JumperPresetTypes)7));
        // While the portal is in the SpawnTune state the Normal preset follows the portal's level
        // too, so the same question now gives 9 and not 4.
        PlayerDataManager.PortalState = PortalStates.SpawnTune;
        Assert.Equal(9, PlayerDataManager.GetCurrentPresetJumperLevel(JumperPresetTypes.Normal));

        // One drawing tune is still listed and the basketball one is not collected, while the
        // jumper one is. That leaves two minigames with tunes.
        PlayerDataManager.AvailableDrawingTunes = new List<int> { 2 };
        PlayerDataManager.CollectedJumperPortalTune = true;
        PlayerDataManager.SpawnedPortalLockedEgg = true;
        Assert.Equal(2, PlayerDataManager.GetLeftToCollectEggTunesCount());
        Assert.Equal(2, PlayerDataManager.MiniGamesWithTunesCount);
        Assert.True(PlayerDataManager.SpawnTuneInBasketball);
        Assert.False(PlayerDataManager.CollectedTunesInMiniGames);

        // Clearing the last two sources, the basketball flag and the drawing list, is what turns
        // both answers around.
        PlayerDataManager.CollectedBasketballPortalTune = true;
        PlayerDataManager.AvailableDrawingTunes = new List<int>();
        Assert.True(PlayerDataManager.CollectedTunesInMiniGames);
        Assert.False(PlayerDataManager.HasToCollectEggTunes);
    }

    [Fact]
    public void Arcade_toys_hair_sprays_and_naming_records_read_their_own_keys()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        // Three of the four toys are not enough for the room to count as complete; Karaoke below
        // is the last one.
        foreach (ToyType toy in new[] { ToyType.AirHockey, ToyType.HammerToy, ToyType.CottonCandyMachine })
        {
            PlayerDataManager.UnlockArcadeToy(toy);
        }
        Assert.True(PlayerDataManager.IsArcadeToyUnlocked(ToyType.HammerToy));
        Assert.Equal(1, SavedData.GetInt("HammerToy_u", 0));
        Assert.False(PlayerDataManager.AllArcadeRoomToysUnlocked());
        PlayerDataManager.UnlockArcadeToy(ToyType.Karaoke);
        Assert.True(PlayerDataManager.AllArcadeRoomToysUnlocked());

        // A negative count reads back as 0.
        PlayerDataManager.SetColorSprayCount(HairColor.Blue, -3);
        Assert.Equal(0, PlayerDataManager.GetHairColorSprayCount(HairColor.Blue));
        PlayerDataManager.LockHairColorSpray(HairColor.Blue, LockType.Adlock);
        Assert.Equal(LockType.Adlock, PlayerDataManager.GetHairColorLockType(HairColor.Blue));
        // The stored flag is the inverse of the property: false here is saved as 1 under
        // HC_Opened, so a missing key reads as "first time".
        PlayerDataManager.IsHairColoringOpenedForFirstTime = false;
        Assert.Equal(1, SavedData.GetInt("HC_Opened", 0));

        PlayerDataManager.SetNamingData(UnicornTypes.SmallBlue, new NamingData { name = "Blu", dressUp = DressUpItem.Glasses_03 });
        PlayerDataManager.SetNamingData(UnicornTypes.TallEmo, new NamingData { name = "Emo", dressUp = DressUpItem.Shirt_01 });
        PlayerDataManager.SetNamingData(UnicornTypes.SmallMint, new NamingData { name = "Minty" });
        // Text that is not valid JSON must count as no naming record, giving an empty name and no
        // exception.
        SavedData.SetString("NamingTallPinky", "{broken");
        Assert.Equal("Blu", PlayerDataManager.GetName(UnicornTypes.SmallBlue));
        Assert.Equal("", PlayerDataManager.GetName(UnicornTypes.TallPinky));
        // The list holds what the other creatures wear: SmallBlue's own Glasses_03 is left out,
        // SmallMint chose nothing, and the broken TallPinky record adds nothing.
        Assert.Equal(new[] { DressUpItem.Shirt_01 }, PlayerDataManager.GetSelectedDressUpItems(UnicornTypes.SmallBlue));
        PlayerDataManager.DeleteNamingData(UnicornTypes.SmallBlue);
        Assert.False(PlayerDataManager.TryGetNamingData(UnicornTypes.SmallBlue, out NamingData? gone));
        Assert.Null(gone);

        PlayerDataManager.RolledOutDressUpCategory(DressUpCategoryType.Hat);
        Assert.True(PlayerDataManager.IsDressUpCategoryRolledOut(DressUpCategoryType.Hat));
        Assert.Equal(1, SavedData.GetInt("DressUp_RolledOut_Hat", 0));
    }

    [Fact]
    public void The_player_flags_are_stored_at_once_under_their_keys()
    {
        using SceneHarness game = new SceneHarness().WithSavedData().WithPlayerFlags(noAds: true);
        // No restart is needed here: the flags must be in the store as soon as they are set.
        Assert.Equal(1, SavedData.GetInt(PlayerDataManager.NO_ADS_KEY, 0));
        Assert.Equal(0, SavedData.GetInt(PlayerDataManager.NO_TIMERS_KEY, 0));
        PlayerDataManager.NoTimers = true;
        PlayerDataManager.NoAds = false;
        // Each fallback is the opposite of the expected value, so a missing key cannot pass for a
        // stored one.
        Assert.Equal(0, SavedData.GetInt(PlayerDataManager.NO_ADS_KEY, 1));
        Assert.Equal(1, SavedData.GetInt(PlayerDataManager.NO_TIMERS_KEY, 0));
    }

    [Fact]
    public void Values_are_loaded_once_per_run_so_a_direct_write_shows_only_after_a_restart()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        // This first read is what fixes the value for the run; the 6 written beneath it stays
        // unseen until the restart.
        Assert.Equal(0, PlayerDataManager.MinigameLevel);
        SavedData.SetInt("MinigameLevel", 6);
        Assert.Equal(0, PlayerDataManager.MinigameLevel);

        game.RestartWithSavedData();
        Assert.Equal(6, PlayerDataManager.MinigameLevel);
    }

    [Fact]
    public void Progress_read_before_the_store_starts_is_not_kept_for_the_run()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        PlayerDataManager.TrophyLevel = 4;
        // A plain Restart leaves the store unstarted, so the next read comes too early. It must
        // answer the default and log an error.
        game.Restart();

        Assert.Equal(0, PlayerDataManager.TrophyLevel);
        Assert.True(game.Log.Contains("before SavedData.Init", LogLevel.Error));
        // Opening the start scene brings the store up. Reading 4 afterwards proves that the early
        // 0 was not kept as the loaded value.
        game.Open(SavedGame.START_SCENE);
        Assert.Equal(4, PlayerDataManager.TrophyLevel);
    }
}
