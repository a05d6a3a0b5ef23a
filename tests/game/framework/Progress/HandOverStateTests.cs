/*
 * Checks the static state that outlives a scene: hand-over values, unlock conditions, the
 * PersistantDataLoad carrier and the creature counter. Each test builds its own SceneHarness.
 * Those that write progress call WithSavedData before touching PlayerDataManager, because the
 * conditions are worked out from its stored life stages and flags; the others start with boot:
 * false and work on the statics directly.
 */
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Progress;

public sealed class HandOverStateTests
{
    [Fact]
    public void The_hand_over_values_start_fresh_in_every_run()
    {
        using SceneHarness game = new SceneHarness(boot: false);
        Assert.Equal(Scenes.Room, TempDataManager.LastRoom);
        Assert.Equal(-1, TempDataManager.NewPainting);
        Assert.True(TempDataManager.FirstTimeUsingHammerToy);
        Assert.False(TempDataManager.ClosePortal);

        // The values are moved off their defaults first, so the checks after Restart can pass only
        // if the restart itself resets the statics.
        TempDataManager.LastRoom = Scenes.ArcadeRoom;
        TempDataManager.NewPainting = 4;
        MainConfig.ANIMAL_SPAWN_CHEAT = true;
        game.Restart(boot: false);

        Assert.Equal(Scenes.Room, TempDataManager.LastRoom);
        Assert.Equal(-1, TempDataManager.NewPainting);
        Assert.False(MainConfig.ANIMAL_SPAWN_CHEAT);
    }

    /// <summary>
    /// TallLocks has no minigame condition: alone it gives 0, and among the six creatures of the
    /// last case it adds nothing, leaving 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { UnicornTypes.TallEmo, UnicornTypes.TallRetro }, 2)]
    [InlineData(new[] { UnicornTypes.TallLocks }, 0)]
    [InlineData(new[] { UnicornTypes.SmallBlue, UnicornTypes.SmallChonky, UnicornTypes.TallEmo, UnicornTypes.SmallPinky, UnicornTypes.TallRetro, UnicornTypes.TallLocks }, 5)]
    public void Unlocked_minigames_count_the_five_creature_conditions(UnicornTypes[] grown, int expected)
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        foreach (UnicornTypes type in grown) PlayerDataManager.SetAnimalLifeType(type, AnimalLifeTypes.Adult);

        Assert.Equal(expected, UnlockConditionsManager.UnlockedMinigamesCount);
    }

    [Fact]
    public void A_creature_achieves_its_condition_only_once_grown_and_the_spawn_conditions_read_their_flags()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        // Egg and Newborn both fall short of the condition. SmallBlue then turns true within the
        // same run, so an earlier false answer must not be remembered.
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallPinky, AnimalLifeTypes.Egg);
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallBlue, AnimalLifeTypes.Newborn);
        Assert.False(UnlockConditionsManager.IsConditionAchieved(UnlockCondition.SmallPinky));
        Assert.False(UnlockConditionsManager.IsConditionAchieved(UnlockCondition.SmallBlue));
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallBlue, AnimalLifeTypes.Adult);
        Assert.True(UnlockConditionsManager.IsConditionAchieved(UnlockCondition.SmallBlue));

        Assert.False(UnlockConditionsManager.IsConditionAchieved(UnlockCondition.SpawnedDanceFloor));
        PlayerDataManager.DanceFloorSpawned = true;
        Assert.True(UnlockConditionsManager.IsConditionAchieved(UnlockCondition.SpawnedDanceFloor));
        PlayerDataManager.DressUpSpawned = true;
        Assert.True(UnlockConditionsManager.IsConditionAchieved(UnlockCondition.SpawnedDressup));

        // A value outside the enum answers false and logs an error; it must not throw.
        Assert.False(UnlockConditionsManager.IsConditionAchieved((UnlockCondition)42));
        Assert.True(game.Log.Contains("42 condition not defined.", LogLevel.Error));
    }

    [Fact]
    public void A_new_carrier_replaces_the_old_one_and_survives_the_next_scene_load()
    {
        // Two empty scenes are enough here, since only the carriers matter. A frame is stepped
        // after each load before the test goes on.
        using var game = new SceneHarness(boot: false);
        game.Host.Scenes.Registry.Register(0, "First", _ => { });
        game.Host.Scenes.Registry.Register(1, "Second", _ => { });
        game.Host.Scenes.Load(0);
        game.StepFrames(1);
        var level = new DancingLevelData { level = 3, sequence = new[] { 1, 2 } };
        var dressUp = new AnimalSelectionData { selectedUnicornType = UnicornTypes.SmallRosy };

        // The order matters: the old carrier is initialised first, so the second Init finds an
        // instance to replace.
        var old = new GameObject("old carrier").AddComponent<PersistantDataLoad>();
        old.Init(null, null);
        var carrier = new GameObject("carrier").AddComponent<PersistantDataLoad>();
        carrier.Init(level, dressUp);
        game.Host.Scenes.Load(1);
        game.StepFrames(1);

        Assert.True(old.IsDestroyed);
        Assert.False(carrier.IsDestroyed);
        Assert.Same(carrier, PersistantDataLoad.instance);
        // Same compares references, so handing on copies with equal contents would fail.
        Assert.Same(level, carrier.data);
        Assert.Same(dressUp, carrier.dressUpData);
    }

    [Fact]
    public void The_ad_locations_are_the_mediations_keywords()
    {
        Assert.Equal("between_scenes", MainConfig.AD_LOCATION_INTERSTITIAL.keyword);
        Assert.Equal("purchase_time_limit", MainConfig.AD_LOCATION_SPEEDUP.getKeyword());
        Assert.Equal("reward_coins", MainConfig.AD_LOCATION_GETCOINS.keyword);
        // The expected keyword is a new object, so this passes only while keywords compare by
        // content.
        Assert.Equal(new AdLocationKeyword("decorate_item"), MainConfig.AD_LOCATION_HAIRCOLOR);
        Assert.Equal(EventTheme.None, MainConfig.EVENT_THEME);
        Assert.Equal(1, MainConfig.CurrentTestingVersion);
    }

    [Fact]
    public void A_new_variables_holder_counts_creatures_from_zero()
    {
        using var game = new SceneHarness(boot: false);
        // The counter is static and would keep its 5. No frame is stepped, so it must be zeroed
        // while the component is being added.
        GlobalVariables.animalCount = 5;
        new GameObject("globals").AddComponent<GlobalVariables>();
        Assert.Equal(0, GlobalVariables.animalCount);
    }
}
