/*
 * Plays the daily bonus from the title scene: open the board, wait for its claim button, claim or
 * close, then check the stored state, the gift, the egg and the scene that follows. The state
 * lives under two keys in the saved data, a day index and the date of the last claim. Claimed
 * writes both directly and is called before the board opens, so that the board shows the wanted
 * day. A claim stores a coins gift that the room later places, and the seventh completes the egg
 * whose reward appears in the room.
 */
using System;
using System.Linq;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.DailyBonus;

public sealed class DailyBonusTests
{
    [Fact]
    public void On_the_first_launch_play_opens_the_board_the_egg_shatters_day_one_is_claimed_and_the_room_loads_with_the_coins_gift()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        game.Tap(World.Instance!.transformPlayButton!.GameObject);
        DailyBonusController board = DailyBonusController.Instance!;
        Assert.True(board.isFirstTime);
        game.StepSeconds(0.6f);
        Assert.Equal(DailyBonusEggRig.APPEAR_AND_SHATTER, EggPlaying(board));

        DailyBoard.WaitForClaimButton(game, board);
        Assert.True(board.buttons[0].isInteractive);
        Assert.All(board.buttons.Skip(1), tile => Assert.False(tile.isInteractive));
        Assert.All(board.buttons, tile => Assert.Equal(1f, tile.Transform.LocalScale.X, 2));
        Assert.True(DailyBonusController.shownFirstTimeSequence);

        game.Tap(board.claimButton!.GameObject);
        // The index is the number of days claimed and so also the zero-based position of the next
        // tile: after day one it is 1, which is day two.
        Assert.Equal(1, SavedData.GetInt(DailyBonusController.DAILY_BONUS_INDEX_KEY, 0));
        Assert.Equal(Clock.Now.Date, DailyBonusController.LastTimeTakenDate);
        GiftData gift = Assert.Single(SavedDataHelper.GetFromJson<GiftList>(GiftList.SAVE_KEY).list);
        Assert.Equal((GiftboxType.Coins, DailyBonusBoard.COINS[0]), (gift.type, gift.coinAmount));
        Assert.InRange(gift.x, DailyBonusController.GIFT_MIN_X, DailyBonusController.GIFT_MAX_X);
        Assert.Equal(DailyBonusEggRig.PartAppear(1), EggPlaying(board));

        // Stops 0.2 s before the piece's animation and the delay have both run out, so the title
        // must still be open; UntilOpen covers the rest.
        game.StepSeconds(DailyBonusEggMoves.PART_TIME + DailyBonusController.ROOM_DELAY - 0.2f);
        Assert.True(World.introScene, "the room waits a second after the piece is glued on");
        game.UntilOpen(Scenes.Room);
        GiftData waiting = Assert.Single(World.Instance!.listGifts.list);
        // The room has read the gift that the claim saved, and a set object shows that it was also
        // placed in the scene.
        Assert.NotNull(waiting.go);
    }

    [Fact]
    public void Later_the_same_day_play_goes_straight_to_the_room_and_the_boards_button_shows_tomorrows_tile_without_a_claim()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        Claimed(2, Clock.Now.AddHours(-1));
        game.Tap(World.Instance!.transformPlayButton!.GameObject);
        game.UntilOpen(Scenes.Room);

        game.Into(Scenes.Intro);
        DailyBonusController board = DailyBonusController.Instance!;
        game.Tap(GameObject.Find("DailyBonusButton")!);
        // No claim is due, so the claim button stays at scale 0 and waiting for it would time out;
        // the exit button marks the end of the opening instead.
        game.StepUntil(() => board.exitBtn!.Transform.LocalScale.X > 0.99f, DailyBoard.SEQUENCE_FRAMES, "the board has opened");
        // With two days claimed, the tiles at 0 and 1 are covered, and the one at 2, the third
        // day, carries the sign for tomorrow.
        Assert.Equal(new[] { 1f, 1f, 0f, 0f, 0f, 0f, 0f }, board.buttons.Select(t => t.overlay!.Alpha));
        Assert.True(board.buttons[2].tomorrowSign!.ActiveSelf);
        Assert.False(board.buttons[3].tomorrowSign!.ActiveSelf);
        Assert.All(board.buttons, tile => Assert.False(tile.isInteractive));
        Assert.Equal(0f, board.claimButton!.Transform.LocalScale.X);
        Assert.False(board.claimButton.isInteractive);
    }

    [Fact]
    public void Every_days_name_is_drawn_over_its_coin()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        World.Instance!.StartGame();
        DailyBonusController board = DailyBonusController.Instance!;
        DailyBoard.WaitForClaimButton(game, board);

        var items = game.DrawList.Items.ToList();
        Assert.All(board.buttons, tile =>
        {
            int coin = items.FindIndex(i => i.Owner == "Coin" && ((Component)i.Source!).Transform.Parent == tile.Transform);
            // The text is derived from the object's name: "Day3" becomes "Day 3".
            int name = items.FindIndex(i => i.Text == tile.GameObject.Name.Replace("Day", "Day ", StringComparison.Ordinal));
            // Later items are drawn on top, so the coin's index must be lower than the name's.
            // FindIndex gives -1 for a missing item, which fails here too: a missing coin lies
            // below 0, and a missing name makes the upper bound -2.
            Assert.InRange(coin, 0, name - 1);
        });
    }

    [Fact]
    public void Closing_the_board_that_play_opened_goes_on_into_the_room_with_the_bonus_still_due()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        Claimed(3, Clock.Now.AddDays(-2));
        World.Instance!.StartGame();
        DailyBonusController board = DailyBonusController.Instance!;
        DailyBoard.WaitForClaimButton(game, board);
        game.Tap(board.exitBtn!.GameObject);

        game.UntilOpen(Scenes.Room);

        // The date is still two days old and the index still 3, so opening and closing the board
        // used up nothing.
        Assert.True(DailyBonusController.LastTimeTakenDate < Clock.Now.Date, "nothing was claimed today");
        Assert.Equal(3, DailyBonusController.UpcomingDayIndex);
        Assert.Empty(SavedDataHelper.GetFromJson<GiftList>(GiftList.SAVE_KEY).list);
    }

    [Fact]
    public void Closing_the_board_that_the_daily_button_opened_stays_on_the_title_with_the_bonus_still_due()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        Claimed(3, Clock.Now.AddDays(-2));
        // The way the board was opened decides where its exit leads: after StartGame it goes on to
        // the room, after ShowPanel it stays on the title.
        DailyBonusController.ShowPanel(null);
        DailyBonusController board = DailyBonusController.Instance!;
        DailyBoard.WaitForClaimButton(game, board);
        game.Tap(board.exitBtn!.GameObject);
        // Gives a wrongly started room load time to show itself before the scene is checked.
        game.StepSeconds(2f);

        Assert.True(World.introScene);
        Assert.Equal(-1, World.Instance!.playScene);
        Assert.Equal(0f, board.boardContainer!.Transform.LocalScale.X);
        Assert.True(DailyBonusController.IsDailyBonusAvailable);
        Assert.Equal(3, DailyBonusController.UpcomingDayIndex);
        Assert.Empty(SavedDataHelper.GetFromJson<GiftList>(GiftList.SAVE_KEY).list);
    }

    /// <summary>
    /// Hours count from today's midnight: -1/60 is 23:59 yesterday and makes a claim due, while
    /// 0:00 and 23:59 today do not. The calendar day decides, not 24 hours gone by.
    /// </summary>
    [Theory]
    [InlineData(-1.0 / 60, true)]
    [InlineData(-3 * 24.0, true)]
    [InlineData(0.0, false)]
    [InlineData(23.0 + 59.0 / 60, false)]
    public void A_claim_is_due_from_the_next_local_midnight_on(double hoursAfterTodaysMidnight, bool due)
    {
        using var game = new SceneHarness();
        game.AtTitle();
        Claimed(4, Clock.Now.Date.AddHours(hoursAfterTodaysMidnight));
        Assert.Equal(due, DailyBonusController.IsDailyBonusAvailable);
    }

    [Fact]
    public void After_three_days_away_exactly_one_day_can_be_claimed()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        Claimed(2, Clock.Now.AddDays(-3));
        DailyBonusController.ShowPanel(null);
        DailyBonusController board = DailyBonusController.Instance!;
        DailyBoard.WaitForClaimButton(game, board);
        Assert.True(board.buttons[2].isInteractive);

        game.Tap(board.buttons[2].GameObject);
        // Tries to claim again past the tile, and the tap below tries a third time. Only the first
        // attempt may count: the index goes from 2 to 3 and a single gift is stored, despite the
        // three days away.
        board.BeginClaiming();
        game.Tap(board.buttons[2].GameObject);

        Assert.Equal(3, DailyBonusController.UpcomingDayIndex);
        Assert.Equal(DailyBonusBoard.COINS[2], Assert.Single(SavedDataHelper.GetFromJson<GiftList>(GiftList.SAVE_KEY).list).coinAmount);
        // The sign for tomorrow is checked only after the egg piece's animation has had its time,
        // with 0.1 s to spare.
        game.StepSeconds(DailyBonusEggMoves.PART_TIME + 0.1f);
        Assert.True(board.buttons[3].tomorrowSign!.ActiveSelf);
        Assert.False(board.buttons[2].isInteractive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_seventh_claim_completes_the_egg_then_a_touch_or_four_seconds_load_the_room_with_the_reward_egg_once(bool touch)
    {
        using var game = new SceneHarness();
        game.AtTitle();
        Claimed(6, Clock.Now.AddDays(-1));
        World.Instance!.StartGame();
        DailyBonusController board = DailyBonusController.Instance!;
        DailyBoard.WaitForClaimButton(game, board);
        game.Tap(board.claimButton!.GameObject);
        Assert.Equal(DailyBonusController.MAX_DAYS, SavedData.GetInt(DailyBonusController.DAILY_BONUS_INDEX_KEY, 0));

        game.StepUntil(() => EggPlaying(board) == DailyBonusEggRig.COMPLETE_BIND, DailyBoard.SEQUENCE_FRAMES, "the finished egg celebrates");
        // The index changes in two steps: it is MAX_DAYS right after the claim and FINISHED by the
        // time the finished egg celebrates.
        Assert.Equal(DailyBonusController.FINISHED, SavedData.GetInt(DailyBonusController.DAILY_BONUS_INDEX_KEY, 0));
        Assert.Equal(0f, board.boardContainer!.Transform.LocalScale.X);
        Assert.All(board.completeParticles, p => Assert.True(p.IsPlaying));
        Assert.True(World.introScene);
        // The touch lands on the bare screen and not on a button, since any touch may end the
        // celebration. The other case stops 0.2 s before the wait is over to show that the room
        // does not load early.
        if (touch) game.TapScreen(new System.Numerics.Vector2(100f, 100f));
        else
        {
            game.StepSeconds(DailyBonusController.CELEBRATION_WAIT - 0.2f);
            Assert.True(World.introScene, "the celebration lasts four seconds");
        }
        game.UntilOpen(Scenes.Room);

        Assert.True(AnimalController.Instance!.spawnedBabies.ContainsKey(UnicornTypes.PegasieBee));
        // With the reward claimed, neither the bonus nor the reward is on offer any more, so the
        // egg cannot be given a second time.
        Assert.True(DailyBonusController.DailyBonusRewardClaimed);
        Assert.False(DailyBonusController.IsDailyBonusAvailable);
        Assert.False(DailyBonusController.IsDailyBonusRewardAvailable);
    }

    /// <summary>
    /// Values of 7 and above read as -1, finished, and -4 reads as 0, the first day. A stored -1
    /// stays as it is, and 0 to 6 are valid positions.
    /// </summary>
    [Theory]
    [InlineData(7, -1)]
    [InlineData(12, -1)]
    [InlineData(-4, 0)]
    [InlineData(-1, -1)]
    [InlineData(0, 0)]
    [InlineData(6, 6)]
    public void A_stored_day_outside_the_seven_counts_as_finished_so_the_reward_still_comes(int stored, int read)
    {
        using var game = new SceneHarness();
        game.AtTitle();
        SavedData.SetInt(DailyBonusController.DAILY_BONUS_INDEX_KEY, stored);
        // Yesterday's date meets the one-claim-a-day rule, so the index alone decides between
        // bonus and reward.
        DailyBonusController.LastTimeTakenDate = Clock.Now.AddDays(-1);
        Assert.Equal(read, DailyBonusController.UpcomingDayIndex);
        Assert.Equal(read == -1, DailyBonusController.IsDailyBonusRewardAvailable);
        Assert.Equal(read != -1, DailyBonusController.IsDailyBonusAvailable);
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("13/45/2026 99:00:00")]
    public void An_unreadable_claim_date_makes_the_bonus_due_with_a_log_line(string text)
    {
        using var game = new SceneHarness();
        game.AtTitle();
        SavedData.SetString(DailyBonusController.DAILY_BONUS_DATE_KEY, text);
        // The fallback lies before every real day, so the comparison with today comes out as due
        // and a damaged date cannot lock the player out.
        Assert.Equal(DateTime.MinValue, DailyBonusController.LastTimeTakenDate);
        Assert.True(DailyBonusController.IsDailyBonusAvailable);
        Assert.Contains(game.Log.Lines, l => l.Message.Contains(text));
    }

    [Fact]
    public void The_claim_date_is_stored_as_invariant_general_text()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        using IDisposable culture = SavedGame.Culture("de-DE");
        // Under German settings the default text would be 04.03.2026 17:05:09. The stored text has
        // to keep the month first, so that it reads back the same under any culture.
        DailyBonusController.LastTimeTakenDate = new DateTime(2026, 3, 4, 17, 5, 9);
        Assert.Equal("03/04/2026 17:05:09", SavedData.GetString(DailyBonusController.DAILY_BONUS_DATE_KEY, ""));
        // Reading returns only the day: 17:05:09 is in the stored text but not in the value, which
        // suits the comparison by calendar day.
        Assert.Equal(new DateTime(2026, 3, 4), DailyBonusController.LastTimeTakenDate);
    }

    /// <summary>The player has claimed <paramref name="days"/> days, the last one at <paramref name="at"/>.</summary>
    internal static void Claimed(int days, DateTime at)
    {
        SavedData.SetInt(DailyBonusController.DAILY_BONUS_INDEX_KEY, days);
        DailyBonusController.LastTimeTakenDate = at;
    }

    /// <summary>
    /// Gives null when no animation is current on the track, so StepUntil can poll it between
    /// animations.
    /// </summary>
    private static string? EggPlaying(DailyBonusController board) =>
        board.eggAnim!.animations!.skeleton!.AnimationState.GetCurrent(DailyBonusEggAnimationsUI.TRACK)?.Animation.Name;
}
