using System;
using Lumbrix;
using Lumbrix.SavedDataManager;
using Xunit;
using Zephlings.Tests.Game.Looks;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Progress;

/// <summary>
/// What the game keeps of the saved state it read, checked after the state is replaced underneath a running room: a
/// snapshot restored, or the saved data wiped. Each cache then shows the new state instead of the old one, and so never
/// writes the old one back.
/// </summary>
public sealed class StateReplacedCacheTests
{
    private const string SNAPSHOT = "before";
    private const string OUTFIT_KEY = "SmallBlue_clothes_save";
    private const string GLASSES = "{\"items\":[{\"itemType\":1,\"item\":8}],\"hairstyle\":0}";
    private const string GLASSES_PICTURE = "Clothes/Glasses/Glasses_02";

    /// <summary>How the saved state is replaced.</summary>
    public enum Replacement
    {
        Restore,
        Wipe,
    }

    /// <summary>
    /// A cache: <see cref="Keep"/> sets the state the snapshot holds, <see cref="Change"/> changes it in the running
    /// room, and <see cref="Shown"/> is what the game shows: <see cref="Kept"/>, <see cref="Changed"/>, and
    /// <see cref="Wiped"/> once the saved data is gone.
    /// </summary>
    public sealed record Cache(string Name, Action Keep, Action<SceneHarness> Change, Func<int> Shown, int Kept, int Changed, int Wiped)
    {
        public override string ToString() => Name;
    }

    private static readonly DateTime COOL_DOWN_START = SceneHarness.START_TIME.ToLocalTime();

    public static readonly Cache[] CACHES =
    {
        new("the progress numbers", () => PlayerDataManager.MinigameLevel = 2, _ => PlayerDataManager.MinigameLevel = 4,
            () => PlayerDataManager.MinigameLevel, 2, 4, 0),
        new("the gift list", () => GiftList.Add(Gift()), _ => GiftList.Add(Gift()), () => GiftList.Current.list.Count, 1, 2, 0),
        new("the dress-up unlock lists", () => DressUpDatabase.UnlockItem(DressUpCategoryType.Glasses, nameof(DressUpItem.Glasses_05)),
            _ => DressUpDatabase.UnlockItem(DressUpCategoryType.Glasses, nameof(DressUpItem.Glasses_03)),
            () => DressUpDatabase.LoadUnlockedItems(DressUpCategoryType.Glasses).Count, 2, 3, 0),
        new("the play time", () => { }, game => game.StepSeconds(61f), () => GameplayTimeTracker.TotalPlayTimeSeconds >= 60 ? 1 : 0, 0, 1, 0),
        new("the outfits", () => { }, _ => Dressed().ResetSkin(false), WearsGlasses, 1, 0, 0),
        new("the portal cool-down", () => CoolDownEnds(COOL_DOWN_START.AddHours(1)), _ => CoolDownEnds(COOL_DOWN_START.AddHours(2)),
            CoolDownHours, 1, 2, 0),
        new("the coin balance", () => CoinsBar.AddCoins(30), _ => CoinsBar.AddCoins(40), CoinsBar.GetCoinsCount, 30, 70, 0),
        new("the daily bonus claimed in this run", () => { }, _ => DailyBonusController.claimedToday = true,
            () => DailyBonusController.claimedToday ? 1 : 0, 0, 1, 0),
        new("the dancers chosen for the dance floor", () => { }, _ => DanceFloorController.SelectUnicorn(0, UnicornTypes.SmallBlue),
            () => DanceFloorController.selectedUnicorns.Count, 0, 1, 0),
        new("the dance reward waiting for the room", () => { }, _ => DancingMinigameV2.Reward.Obtain().SetReward(new RewardInfo("FormationArrow", "Arrow")),
            () => DancingMinigameV2.Reward.instance is { containsReward: true } || ForceDance.IsForceDanceWorking() ? 1 : 0, 0, 1, 0),
    };

    public static TheoryData<string, Replacement> Cases()
    {
        var cases = new TheoryData<string, Replacement>();
        foreach (Cache cache in CACHES)
            foreach (Replacement replacement in Enum.GetValues<Replacement>()) cases.Add(cache.Name, replacement);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void After_a_restore_or_a_wipe_each_cache_shows_the_new_state(string name, Replacement replacement)
    {
        Cache cache = Array.Find(CACHES, c => c.Name == name)!;
        using SceneHarness game = new SceneHarness().AtTitle().WithoutTutorialEgg();
        DressUpDatabase.UnlockItem(DressUpCategoryType.Glasses, nameof(DressUpItem.Glasses_02));
        SavedData.SetJSON(OUTFIT_KEY, GLASSES);
        EnterRoom(game);
        cache.Keep();
        GameSnapshotController.CreateSnapshotLocal(SNAPSHOT);
        Assert.Equal(cache.Kept, cache.Shown());
        cache.Change(game);
        Assert.Equal(cache.Changed, cache.Shown());

        if (replacement == Replacement.Restore) GameSnapshotController.Load(GameSnapshotController.GetLocalSnapshot(SNAPSHOT)!);
        else GameSnapshotController.ResetSavedData();
        game.AtTitle().WithoutTutorialEgg();
        EnterRoom(game);

        Assert.Equal(replacement == Replacement.Restore ? cache.Kept : cache.Wiped, cache.Shown());
    }

    /// <summary>The main room with the glasses' creature grown, as a wipe's new player gets it too.</summary>
    private static void EnterRoom(SceneHarness game)
    {
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallBlue, AnimalLifeTypes.Adult);
        SavedData.SetInt(AnimalKeys.FirstTimeAppear(SavedData.GetInt(AnimalKeys.Number(UnicornTypes.SmallBlue), 0)), 1);
        game.EnterRoomAgain();
    }

    private static GiftData Gift() => new(1f, -1f, GiftboxType.Coins, 5, 0);

    private static UnicornSkinController Dressed() => AnimalController.FindAnimalByType(UnicornTypes.SmallBlue)!.skinController!;

    private static int WearsGlasses() => Dressing.Picture(Dressing.SkeletonOf(UnicornTypes.SmallBlue), "dressUp_Glasses") == GLASSES_PICTURE ? 1 : 0;

    /// <summary>Whole hours from the cool-down's start to its end; 0 without a cool-down.</summary>
    private static int CoolDownHours() => PlayerDataManager.PortalCooldownTime <= COOL_DOWN_START
        ? 0
        : (int)Math.Round((PlayerDataManager.PortalCooldownTime - COOL_DOWN_START).TotalHours);

    private static void CoolDownEnds(DateTime end)
    {
        PlayerDataManager.PortalCooldownStartTime = COOL_DOWN_START;
        PlayerDataManager.PortalCooldownTime = end;
    }
}
