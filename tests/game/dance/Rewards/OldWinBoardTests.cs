/*
 * Plays rewards through an OldWinBoard built over a running dance stage and checks what the board,
 * the shop lists and the animation look like along the way. A test hands the board or the
 * animation a RewardInfo, starts it by a tap, a direct call or autostart, then steps the game
 * until the state is Idle again. UntilIdle does that stepping and returns the path of states,
 * which the tests compare with the path expected for the reward. Nothing moves between steps, so
 * an assertion straight after a tap sees the state that the tap itself left.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using DancingMinigameV2;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using State = DancingMinigameV2.ShowRewardPopup.State;

namespace Zephlings.Tests.Game.Dance;

/// <summary>The older win board and its reward animation, filled over the dance stage and worked by taps.</summary>
public sealed class OldWinBoardTests
{
    /// <summary>
    /// Upper bound for a single wait, 600 frames, so an animation that never reaches its state ends
    /// the wait instead of looping forever.
    /// </summary>
    private const int FRAMES = 60 * 10;

    private static RewardInfo Info(MoveItemType type) => new(type.ToString(), type + " title");

    /// <summary>Steps until the animation rests again and gives every state it went through, in order.</summary>
    private static List<State> UntilIdle(DanceStage stage, ShowRewardPopup animation, System.Action<State>? each = null)
    {
        // Seeded with the state at the moment of the call, so a path read right after a tap begins
        // with ShowPopup and not with the first change after it.
        var seen = new List<State> { animation.state };
        stage.Game.StepUntil(() =>
        {
            // Only a change from the last entry is added, so a state held for many frames appears
            // once, while one that is entered again later would appear again.
            if (animation.state != seen[^1]) seen.Add(animation.state);
            each?.Invoke(animation.state);
            return animation.state == State.Idle;
        }, FRAMES, "the reward animation ends");
        return seen;
    }

    /// <summary>
    /// Pairs a reward with the states it must pass through. MoveToReward occurs just for items far
    /// enough down their list to need scrolling: Stay3, Stay4 and FormationW have it, while Walk0
    /// and FormationLine go straight from ShowPopup to UnlockAnimation.
    /// </summary>
    public static TheoryData<MoveItemType, State[]> REWARDS => new()
    {
        { MoveItemType.Stay3, [State.ShowPopup, State.MoveToReward, State.UnlockAnimation, State.PopupOver, State.Idle] },
        { MoveItemType.Stay4, [State.ShowPopup, State.MoveToReward, State.UnlockAnimation, State.PopupOver, State.Idle] },
        { MoveItemType.Walk0, [State.ShowPopup, State.UnlockAnimation, State.PopupOver, State.Idle] },
        { MoveItemType.FormationLine, [State.ShowPopup, State.UnlockAnimation, State.PopupOver, State.Idle] },
        { MoveItemType.FormationW, [State.ShowPopup, State.MoveToReward, State.UnlockAnimation, State.PopupOver, State.Idle] },
    };

    [Theory]
    [MemberData(nameof(REWARDS))]
    public void The_present_fades_the_board_shows_the_item_unlocking_in_its_list_and_brings_the_board_back_without_it(MoveItemType reward, State[] states)
    {
        using var stage = new DanceStage();
        var board = new OldWinBoard();
        // Formations and moves live in separate tabs, and the enum name decides which one the
        // reward must open. The same flag later picks the preview to check: the formation image or
        // the list's display.
        bool formation = reward.ToString().Contains("Formation");
        DanceShopTab list = formation ? board.Formations : board.Moves;
        MoveShopItem item = board.Item(reward);
        board.Board.SetWinPopupWithReward(Info(reward));
        Assert.Same(board.WithReward, board.Board.popupRenderer!.Sprite);
        Assert.True(board.Board.present!.ActiveSelf);

        stage.Game.Tap(board.Board.present);
        Assert.Equal(State.ShowPopup, board.Animation.state);
        Assert.True(list.GameObject.ActiveSelf);
        Assert.Same(board.Selected, board.Animation.currentMenu.menuButtonRenderer!.Sprite);
        Assert.False(item.buyButton!.IsInteractable);
        bool lit = false;
        List<State> seen = UntilIdle(stage, board.Animation, s =>
        {
            // The checks below run once, on the first step where the item is highlighted during
            // UnlockAnimation. Later steps return early because the highlight is temporary and the
            // list may change again.
            if (s != State.UnlockAnimation || item.itemBG!.Color != MoveShopItem.SELECTED || lit) return;
            lit = true;
            // Where the rule puts the list: the item below the top, the last one short of the end, one near the top unscrolled.
            float t = -item.Rect().AnchoredPosition.Y - ShowRewardPopup.SCROLL_OFFSET;
            // With a SCROLL_OFFSET of, say, 100, an item at Y -60 gives t = -40 and the list stays
            // at LIST_START_Y, while one at Y -500 gives t = 400 and the list rests there. The
            // last item rests LAST_ITEM_HOLD short of its t.
            float rest = t <= 0f ? ShowRewardPopup.LIST_START_Y : item == list.shopItems[^1] ? t - ShowRewardPopup.LAST_ITEM_HOLD : t;
            Assert.Equal(rest, list.contentPanel!.AnchoredPosition.Y, 0.5f);
            Assert.Same(item.boughtIcon, item.buyButton.GetComponent<Image>()!.Sprite);
            if (formation) Assert.Equal((item.DisplayIcon, Color.White), (board.Animation.formationsMenu.formationImage!.Sprite, board.Animation.formationsMenu.formationImage.Color));
            else Assert.Same(item, list.display!.currentItem);
        });

        Assert.Equal(states, seen);
        // Without this, the assertions inside the callback would be skipped silently if the item
        // never took the selected colour.
        Assert.True(lit, "the item lit up while it unlocked");
        Assert.Equal(Color.Clear, item.itemBG!.Color);
        Assert.False(list.GameObject.ActiveSelf);
        Assert.Same(board.Default, board.Animation.currentMenu.menuButtonRenderer!.Sprite);
        Assert.Null(board.Animation.currentMenuItem);
        Assert.Equal(Vector3.Zero, board.Animation.popupObject!.Transform.LocalScale);
        if (formation) Assert.Equal((board.FormationStart, Color.Clear), (board.Animation.formationsMenu.formationImage!.Sprite, board.Animation.formationsMenu.formationImage.Color));
        Assert.Same(board.NoReward, board.Board.popupRenderer.Sprite);
        Assert.False(board.Board.present.ActiveSelf);
        // The board's fade back in is still running when the animation reaches Idle, so its full
        // alpha is checked only after the fade time and a small margin.
        stage.Game.StepSeconds(WinPopup.FADE_TIME + 0.1f);
        Assert.Equal(1f, board.Board.winPopupGroup!.Alpha);
    }

    [Fact]
    public void The_next_level_button_opens_a_waiting_present_first_and_then_starts_the_next_level_and_without_one_at_once()
    {
        using DanceStage stage = DanceRound.Open(level: 8);
        stage.WinLevel();
        PopupsManager.CloseActivePopup();
        var board = new OldWinBoard();
        board.Board.SetWinPopupWithReward(Info(MoveItemType.Jump4));

        stage.Game.Tap(board.NextButton);
        // The tap is remembered in startNextLevel while the present plays first. Level 9 starts
        // only after that, and the flag must then be cleared.
        Assert.True(board.Board.startNextLevel);
        Assert.Equal(State.ShowPopup, board.Animation.state);
        UntilIdle(stage, board.Animation);
        stage.Game.StepUntil(() => DanceRound.Controller.LevelNumber == 9, DanceRound.WAIT_FRAMES, "the next level starts");
        Assert.False(board.Board.startNextLevel);
        Assert.True(board.Board.popupStart);

        board.Board.SetWinPopupNoReward();
        // Without a reward the board is fully visible at once, with no stepping needed, and the
        // tap below must leave the animation in Idle.
        Assert.Equal(1f, board.Board.winPopupGroup!.Alpha);
        stage.Game.Tap(board.NextButton);
        Assert.Equal(State.Idle, board.Animation.state);
        Assert.True(board.Board.popupStart);
    }

    [Theory]
    [InlineData(State.ShowPopup)]
    [InlineData(State.MoveToReward)]
    [InlineData(State.UnlockAnimation)]
    public void A_stopped_animation_scales_out_at_once_and_calls_back_once(State stopIn)
    {
        using var stage = new DanceStage();
        var board = new OldWinBoard();
        int calls = 0;
        // Stay3 is used because its path includes MoveToReward, so all three stopping points can
        // be reached with one reward.
        board.Animation.ShowRewardAnimation(Info(MoveItemType.Stay3), () => calls++);
        stage.Game.StepUntil(() => board.Animation.state == stopIn, FRAMES, stopIn.ToString());

        board.Animation.StopRewardAnimation();

        Assert.Equal(State.PopupOver, board.Animation.state);
        // The list position is taken at the stop and compared once the popup has gone, which
        // proves that an interrupted scroll does not carry on.
        float y = board.Moves.contentPanel!.AnchoredPosition.Y;
        Assert.Equal([State.PopupOver, State.Idle], UntilIdle(stage, board.Animation));
        Assert.Equal(y, board.Moves.contentPanel.AnchoredPosition.Y);
        // Extra time in which a leftover step of the stopped animation could call back a second
        // time or change the state.
        stage.Game.StepSeconds(3f);
        Assert.Equal(1, calls);
        Assert.Equal(State.Idle, board.Animation.state);
        // Stopping while nothing plays must not start the closing phase.
        board.Animation.StopRewardAnimation();
        Assert.Equal(State.Idle, board.Animation.state);
    }

    [Fact]
    public void A_second_request_while_one_plays_is_refused_and_a_tapped_present_plays_once()
    {
        using var stage = new DanceStage();
        var board = new OldWinBoard();
        int second = 0;
        board.Board.SetWinPopupWithReward(Info(MoveItemType.Walk3));
        stage.Game.Tap(board.Board.present!);
        stage.Game.StepFrames(2);
        stage.Game.Tap(board.Board.present!);

        board.Animation.ShowRewardAnimation(Info(MoveItemType.Jump2), () => second++);

        Assert.True(stage.Game.Log.Contains("already being shown", LogLevel.Error));
        // First throws if the path holds no UnlockAnimation, so this line proves that the first
        // reward still played through after the refused request.
        Assert.Equal(State.UnlockAnimation, UntilIdle(stage, board.Animation).First(s => s == State.UnlockAnimation));
        // The refused request's callback is dropped, not queued: it has not run even though the
        // first animation has ended.
        Assert.Equal(0, second);
        Assert.Equal(Color.Clear, board.Item(MoveItemType.Jump2).itemBG!.Color);
        Assert.Same(board.NoReward, board.Board.popupRenderer!.Sprite);
    }

    [Fact]
    public void A_reward_missing_from_the_list_is_named_in_the_log_and_the_board_still_comes_back()
    {
        using var stage = new DanceStage();
        var board = new OldWinBoard();
        board.Board.SetWinPopupWithReward(new RewardInfo("Walk9", "Nowhere"));

        stage.Game.Tap(board.Board.present!);
        List<State> seen = UntilIdle(stage, board.Animation);

        // An item that cannot be found skips both the scroll and the unlocking, but still passes
        // through PopupOver, so the board gets its no-reward look back.
        Assert.Equal([State.ShowPopup, State.PopupOver, State.Idle], seen);
        Assert.True(stage.Game.Log.Contains(ShowRewardPopup.NOT_FOUND + "Walk9", LogLevel.Error));
        Assert.Same(board.NoReward, board.Board.popupRenderer!.Sprite);
    }

    [Fact]
    public void With_autostart_the_default_reward_plays_a_second_after_the_start()
    {
        using var stage = new DanceStage();
        var board = new OldWinBoard();
        board.Animation.autostart = true;
        board.Animation.defaultReward = Info(MoveItemType.Stay1);

        // Stops 0.1 seconds short of the delay, and the next step of 0.2 ends 0.1 past it, so the
        // start is pinned to that window.
        stage.Game.StepSeconds(ShowRewardPopup.AUTOSTART_DELAY - 0.1f);
        Assert.Equal(State.Idle, board.Animation.state);
        stage.Game.StepSeconds(0.2f);
        Assert.Equal(State.ShowPopup, board.Animation.state);
        Assert.Equal(State.Idle, UntilIdle(stage, board.Animation)[^1]);
    }
}
