using System;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Progress;

/// <summary>
/// What the game keeps of the saved state it read, checked after the state is wiped underneath a running room: each
/// cache shows the new state instead of the old one (and so never writes the old one back).
/// </summary>
public sealed class StateReplacedCacheTests
{
    /// <summary>A cache: fill it in the running room, then what it shows (before and after the wipe).</summary>
    public sealed record Cache(string Name, Action<SceneHarness> Fill, Func<int> Shown, int Before, int After)
    {
        public override string ToString() => Name;
    }

    public static readonly TheoryData<Cache> CACHES = new()
    {
        new Cache("the progress numbers", _ => PlayerDataManager.MinigameLevel = 4, () => PlayerDataManager.MinigameLevel, 4, 0),
        new Cache("the gift list", _ => GiftList.Add(new GiftData(1f, -1f, GiftboxType.Coins, 5, 0)), () => GiftList.Current.list.Count, 1, 0),
        new Cache("the dress-up unlock lists", _ => DressUpDatabase.UnlockItem(DressUpCategoryType.Glasses, nameof(DressUpItem.Glasses_05)),
            () => DressUpDatabase.LoadUnlockedItems(DressUpCategoryType.Glasses).Count, 1, 0),
        new Cache("the play time", game => game.StepSeconds(61f), () => GameplayTimeTracker.TotalPlayTimeSeconds >= 60 ? 1 : 0, 1, 0),
    };

    [Theory]
    [MemberData(nameof(CACHES))]
    public void After_a_wipe_each_cache_shows_the_new_state(Cache cache)
    {
        using SceneHarness game = new SceneHarness().AtTitle().WithoutTutorialEgg();
        game.Into(Scenes.Room);
        game.StepSeconds(1f);
        cache.Fill(game);
        Assert.Equal(cache.Before, cache.Shown());

        PlayerState.Wipe();
        game.StepFrames(2);

        Assert.Equal(cache.After, cache.Shown());
    }
}
