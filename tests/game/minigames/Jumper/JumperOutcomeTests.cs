/*
 * Checks what a jumper run leaves behind when it is won, lost, continued or left: gifts, levels,
 * highscore, portal state and the room to return to. Runs are opened through JumperRun.Open with
 * the saved state under test, then ended by climbing, by falling or by DebugEndLevel, which brings
 * on the win without the climb. Results are read from the saved data and the static managers, and
 * popups through MinigameVisit.Shown. Popups come only after GAME_OVER_TIME, so the tests step
 * past it before looking for one.
 */
using System.Linq;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Minigames.Frame;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Jumper;

public sealed class JumperOutcomeTests
{
    private static string Key(PlayerDataManager.SavedDataKeys key) => PlayerDataManager.Key(key);

    [Fact]
    public void A_win_on_a_fresh_save_keeps_its_toy_gift_and_raises_the_levels_which_survive_a_restart()
    {
        using var game = new SceneHarness();
        JumperControllerV2 jumper = JumperRun.Open(game);
        // With no gift list saved yet, the single gift found later must come from this win.
        Assert.False(SavedData.HasKey(GiftList.SAVE_KEY));
        Assert.Equal(UnicornTypes.SmallBlue, jumper.playerZephling);

        game.Climb(jumper, jumper.levelTopRow);
        // Reaching the top also passes through FAILED. The fell flag tells it apart from a fall,
        // and the state becomes WIN once the waiting time is over.
        Assert.Equal(JumperState.FAILED, jumper.jumperState);
        Assert.False(jumper.fell);
        game.StepSeconds(JumperControllerV2.GAME_OVER_TIME + 0.2f);
        Assert.Equal(Popups.Win, MinigameVisit.Shown!.popupType);
        Assert.Equal(JumperState.WIN, jumper.jumperState);

        // Taken before the restart, so it can be compared with what was saved.
        int score = jumper.Score;
        game.RestartWithSavedData();
        GiftData gift = Assert.Single(GiftList.Load().list);
        Assert.Equal((GiftboxType.ItemLevel, 0, 0), (gift.type, gift.coinAmount, (int)gift.giftIndex));
        Assert.Equal(1, SavedData.GetInt(World.TOY_GIFT_INDEX_KEY, 0));
        Assert.Equal(1, PlayerDataManager.MinigameLevel);
        Assert.Equal(score, SavedData.GetInt(Key(PlayerDataManager.SavedDataKeys.JumperHighscoreV2), 0));
    }

    /// <summary>
    /// Levels 16 and 17 both have 120 rows, so only the custom flag shows where the table ends.
    /// GetLevel counts from 1, so index 0 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 20, false)]
    [InlineData(16, 120, false)]
    [InlineData(17, 120, true)]
    [InlineData(30, 120, true)]
    public void The_saved_level_picks_a_table_level_or_from_index_17_a_custom_run_of_120_rows(int level, int rows, bool custom)
    {
        using var game = new SceneHarness();
        JumperControllerV2 jumper = JumperRun.Open(game, level: level);
        Assert.Equal((rows, custom, level + 1), (jumper.levelTopRow, jumper.customLevel, jumper.GetLevel()));
    }

    [Fact]
    public void A_custom_run_pays_20_coins_through_the_gift_list_and_keeps_the_toy_levels()
    {
        using var game = new SceneHarness();
        JumperControllerV2 jumper = JumperRun.Open(game, level: 17);
        jumper.DebugEndLevel();
        GiftData gift = Assert.Single(GiftList.Load().list);
        Assert.Equal((GiftboxType.Coins, JumperControllerV2.COIN_AMOUNT), (gift.type, gift.coinAmount));
        // Unlike a win in a table level, this one leaves the level at 17 and the toy gift index at
        // 0.
        Assert.Equal(17, PlayerDataManager.MinigameLevel);
        Assert.Equal(0, SavedData.GetInt(World.TOY_GIFT_INDEX_KEY, 0));
    }

    [Fact]
    public void A_fall_brings_the_continue_after_two_seconds_and_paying_puts_the_creature_on_a_safe_path_platform_of_its_row()
    {
        using var game = new SceneHarness();
        // The coins are needed to pay for the continue later on.
        JumperControllerV2 jumper = JumperRun.Open(game, coins: 50);
        game.Climb(jumper, 3);
        game.Fall(jumper);
        // Both are read before the continue. Wrap turns the climbed row into an index of
        // gridPlatforms, so the platform can be found in the grid afterwards.
        int score = jumper.Score, row = JumperRun.Wrap(jumper, jumper.animalY);
        Assert.False(jumper.btnLeft!.ActiveSelf);

        // Stops 0.3 s short of the waiting time, when no popup may show yet; the next 0.5 s ends
        // 0.2 s past it.
        game.StepSeconds(JumperControllerV2.GAME_OVER_TIME - 0.3f);
        Assert.Null(MinigameVisit.Shown);
        game.StepSeconds(0.5f);
        PopupController offer = MinigameVisit.Shown!;
        // Either continue popup is accepted, since both are expected to have the coin button used
        // below.
        Assert.Contains(offer.popupType, new[] { Popups.WatchAdToContinue, Popups.NoAdsToContinue });
        game.TapPopupButton(offer, "CoinButton");
        game.StepUntil(() => !jumper.isJumping, JumperRun.FRAMES, "the creature jumps back up");

        Assert.Equal(JumperState.GAMEPLAY, jumper.jumperState);
        Assert.False(jumper.fell);
        JumperPlatformV2 platform = jumper.currentPlatform!;
        Assert.True(platform.IsCorrectPath && platform.HasAnimal && !platform.isFake && !platform.isCollapsing);
        Assert.Same(platform, jumper.gridPlatforms[row, jumper.animalX]);
        Assert.Equal(score, jumper.Score);
        Assert.True(jumper.btnLeft.ActiveSelf);
        // One more hop must add one to the old score, which shows that the run goes on from where
        // it stopped.
        game.Hop(jumper);
        Assert.Equal(score + 1, jumper.Score);
    }

    public static TheoryData<PortalStates, bool, PortalStates, bool> PortalWins() => new()
    {
        // state before, custom run, state after, tune collected
        { PortalStates.SpawnEgg, false, PortalStates.SpawnTune, false },
        { PortalStates.SpawnTune, true, PortalStates.SpawnCoins, true },
        { PortalStates.SpawnCoins, true, PortalStates.SpawnCoins, false },
    };

    [Theory]
    [MemberData(nameof(PortalWins))]
    public void A_portal_win_moves_the_portal_on_and_only_the_coins_state_pays_a_box(PortalStates before, bool custom, PortalStates after, bool tune)
    {
        using var game = new SceneHarness();
        JumperControllerV2 jumper = JumperRun.Open(game, Scenes.Portal, portal: before, creature: UnicornTypes.TallEmo);
        // Whether the run is custom follows from the portal state at the start: only the egg state
        // plays a normal level.
        Assert.Equal((UnicornTypes.TallEmo, custom), (jumper.playerZephling, jumper.customLevel));

        jumper.DebugEndLevel();
        Assert.Equal((after, tune), (PlayerDataManager.PortalState, PlayerDataManager.CollectedJumperPortalTune));
        // Only a win that began in the coins state adds a gift; the other two rows must leave the
        // list empty.
        Assert.Equal(before == PortalStates.SpawnCoins ? 1 : 0, GiftList.Load().list.Count);
    }

    /// <summary>
    /// Restart is hidden only while the egg is still to be won and timers are on; either a later
    /// state or noTimers brings it back.
    /// </summary>
    [Theory]
    [InlineData(PortalStates.SpawnEgg, false, false)]
    [InlineData(PortalStates.SpawnEgg, true, true)]
    [InlineData(PortalStates.SpawnTune, false, true)]
    public void The_portal_lose_popup_offers_a_restart_only_after_the_egg_or_with_timers_off(PortalStates state, bool noTimers, bool restart)
    {
        using var game = new SceneHarness();
        JumperControllerV2 jumper = JumperRun.Open(game, Scenes.Portal, portal: state, noTimers: noTimers);
        game.Fall(jumper);
        game.StepSeconds(JumperControllerV2.GAME_OVER_TIME + 0.3f);
        // The continue offer comes first and must be declined before the lose popup opens.
        game.TapPopupButton(MinigameVisit.Shown!, "DeclineButton");
        game.StepUntil(() => MinigameVisit.Shown?.popupType == Popups.Lose, JumperRun.FRAMES, "the lose popup opens");
        Assert.Equal(restart, MinigameVisit.Button(MinigameVisit.Shown!, "RestartButton").ActiveSelf);
    }

    /// <summary>
    /// The level drops by one but stops at 1: 3 gives 2, and 1 stays 1. ClosePortal is false only
    /// in the coins row, while WonPortal is expected true in all three.
    /// </summary>
    [Theory]
    [InlineData(PortalStates.SpawnEgg, 3, 2, true)]
    [InlineData(PortalStates.SpawnEgg, 1, 1, true)]
    [InlineData(PortalStates.SpawnCoins, 5, 4, false)]
    public void Leaving_the_portal_jumper_lowers_its_level_never_below_1_and_closes_the_portal_except_for_coins(PortalStates state, int level,
        int after, bool closes)
    {
        using var game = new SceneHarness();
        JumperControllerV2 jumper = JumperRun.Open(game, Scenes.Portal, portal: state, portalLevel: level);
        game.Tap(jumper.backButton!);
        game.StepUntil(() => SceneManagerIs(Scenes.Room), JumperRun.FRAMES, "the main room opens");
        Assert.Equal((after, closes, true), (PlayerDataManager.PortalMinigameLevel, TempDataManager.ClosePortal, TempDataManager.WonPortal));
    }

    private static bool SceneManagerIs(Scenes scene) => global::Engine.Scenes.SceneManager.ActiveScene.BuildIndex == (int)scene;

    [Fact]
    public void An_arcade_tune_hunt_win_adds_one_tune_and_goes_back_to_the_arcade_room()
    {
        using var game = new SceneHarness();
        JumperControllerV2 jumper = JumperRun.Open(game);
        // Both values are set after the run opens but before it ends, so that the win is handled
        // as part of the tune hunt.
        TempDataManager.CollectingTunesForArcadeRoom = true;
        TempDataManager.LastRoom = Scenes.ArcadeRoom;
        int tunes = SavedData.GetInt(TuneKeys.TUNES_KEY, 0);
        jumper.DebugEndLevel();
        Assert.Equal(tunes + 1, SavedData.GetInt(TuneKeys.TUNES_KEY, 0));
        // The tune takes the place of the usual reward, so no gift may be added as well.
        Assert.Empty(GiftList.Load().list);
        Assert.Equal(Scenes.ArcadeRoom, TempDataManager.LastRoom);
    }
}
