using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Routines;
using Utility;

namespace Zephlings;

/// <summary>
/// The seven-day bonus board of the title screen. Each calendar day one more day can be claimed: it gives a coins
/// gift that waits in the main room and glues one piece back onto a broken egg. The seventh claim completes the
/// egg, and the next main room hands out its creature.
/// </summary>
public sealed partial class DailyBonusController : Singleton<DailyBonusController>
{
    public const string DAILY_BONUS_INDEX_KEY = "dailyBonusIndex";
    public const string DAILY_BONUS_DATE_KEY = "dailyBonusDate";
    public const string DAILY_BONUS_CLAIMED_KEY = "dailyBonusClaimed";
    public const int MAX_DAYS = 7;
    public const int FINISHED = -1;
    public const float OVERLAY_FADE = 0.3f;
    public const float ROOM_DELAY = 1f;
    public const float GIFT_MIN_X = -11f;
    public const float GIFT_MAX_X = -4f;
    public const float GIFT_MIN_Z = -4f;
    public const float GIFT_MAX_Z = -3.5f;

    /// <summary>
    /// The next day to claim; a number below the finished mark reads as none stored (the week starts), one above
    /// the seven as finished (a run that ended during the last claim's celebration leaves 7).
    /// </summary>
    public static readonly SavedInt DAY_INDEX = new(DAILY_BONUS_INDEX_KEY, 0, FINISHED, MAX_DAYS) { BelowRange = 0 };

    /// <summary>The last claim: unreadable, or further ahead than any wait, it counts as no claim yet.</summary>
    public static readonly SavedDate LAST_CLAIM = new(DAILY_BONUS_DATE_KEY);

    /// <summary>Today's reward was claimed: the value is 1.</summary>
    public static readonly SavedFlag CLAIMED = new(DAILY_BONUS_CLAIMED_KEY, SavedFlagReading.IsOne) { RepairsText = true };

    private static readonly RunState<BoardRun> run = new();
    private int claimingIndex;

    public AnimatableButton? claimButton { get; set; }
    public BackgroundOverlay? overlay { get; set; }
    public DailyBonusContainer? boardContainer { get; set; }
    public DailyBonusAnimations? eggAnim { get; set; }
    public Transform? eggGlow { get; set; }

    /// <summary>The seven day tiles, day 1 first.</summary>
    public List<DailyBonusDayButton> buttons { get; set; } = new();

    /// <summary>Coins of each day, in the tiles' order.</summary>
    public List<int> coinsAmount { get; set; } = new();

    /// <summary>One sound per tile, then one for the glow.</summary>
    public List<AudioClip> appearSfx { get; set; } = new();

    public AudioClip? boardAppearSfx { get; set; }
    public AudioClip? introEggSfx { get; set; }
    public AudioClip? collectSound { get; set; }
    public UiSparkles? particles { get; set; }

    /// <summary>Where the claim burst plays, one per day.</summary>
    public List<Transform> particlePos { get; set; } = new();

    public GameObject? boardObj { get; set; }
    public List<UiSparkles> completeParticles { get; set; } = new();
    public AnimatableButton? exitBtn { get; set; }

    /// <summary>Where the egg shows during the intro and the celebration, in the board controller's space.</summary>
    public Vector3 centerPos { get; set; } = new(0f, -300f, 0f);

    public Vector3 eggPosInGlow { get; set; } = new(0f, -182f, 0f);
    public Vector3 eggScale { get; set; } = new(0.212f, 0.212f, 1f);

    /// <summary>The board was opened before the first claim.</summary>
    public bool isFirstTime { get; private set; }

    public Routine? openSequence { get; private set; }
    public Routine? completeSequence { get; private set; }

    /// <summary>What the opener asked to run once a claim is complete (the title loads the main room).</summary>
    public static Action? OnClaimComplete
    {
        get => run.Value.ClaimComplete;
        set => run.Value.ClaimComplete = value;
    }

    /// <summary>The first-time intro has run in this run of the game.</summary>
    public static bool shownFirstTimeSequence
    {
        get => run.Value.ShownFirstTime;
        set => run.Value.ShownFirstTime = value;
    }

    /// <summary>A claim was made in this run of the game.</summary>
    public static bool claimedToday
    {
        get => run.Value.ClaimedToday;
        set => run.Value.ClaimedToday = value;
    }

    public static bool IsDailyBonusAvailable => Instance is DailyBonusController board && board.CanGiveDailyBonus;

    /// <summary>A day is left to claim and the last claim was on an earlier calendar day.</summary>
    public bool CanGiveDailyBonus => BonusDue;

    /// <summary>The seven days are over and their creature has not been handed out yet.</summary>
    public static bool IsDailyBonusRewardAvailable => UpcomingDayIndex == FINISHED && !DailyBonusRewardClaimed;

    /// <summary>
    /// The next day to claim, 0 to 6, or −1 once all are claimed. A stored value outside that range (a run that ended
    /// during the last claim's celebration) counts as finished, so the reward still comes once.
    /// </summary>
    public static int UpcomingDayIndex
    {
        get
        {
            int stored = DAY_INDEX.Get();
            if (stored is >= FINISHED and < MAX_DAYS) return stored;
            return FINISHED;
        }
        set
        {
            if (value != 0) DAY_INDEX.Set(value);
        }
    }

    public static bool DailyBonusRewardClaimed
    {
        get => CLAIMED.Get();
        set => CLAIMED.Set(value);
    }

    /// <summary>The calendar day of the last claim; unreadable text counts as no claim yet.</summary>
    public static DateTime LastTimeTakenDate
    {
        get
        {
            DateTime date = LAST_CLAIM.Get();
            return date == DateTime.MinValue ? date : date.Date;
        }
        set => LAST_CLAIM.Set(value);
    }

    private static bool BonusDue => UpcomingDayIndex != FINISHED && LastTimeTakenDate < Clock.Now.Date;

    /// <summary>Opens the board when the scene has one; <paramref name="onClaimComplete"/> runs once after a claim.</summary>
    public static void ShowPanel(Action? onClaimComplete)
    {
        if (Instance is not DailyBonusController board) return;
        OnClaimComplete = onClaimComplete;
        board.Show();
    }

    public void Show()
    {
        eggAnim?.GameObject.SetActive(true);
        overlay?.EnableOverlay(OVERLAY_FADE);
        isFirstTime = UpcomingDayIndex == 0;
        if (exitBtn is not null)
        {
            exitBtn.GameObject.SetActive(true);
            exitBtn.Transform.LocalScale = Vector3.Zero;
            exitBtn.Reset();
            exitBtn.AddTriggerAction(Leave);
            exitBtn.Enable();
        }
        if (claimButton is not null)
        {
            claimButton.GameObject.SetActive(true);
            claimButton.Transform.LocalScale = Vector3.Zero;
        }
        foreach (DailyBonusDayButton tile in buttons) tile.SetHidden();
        StopRoutine(openSequence);
        openSequence = StartRoutine(isFirstTime && !shownFirstTimeSequence ? FirstTimeSequence() : OpenSequence());
    }

    /// <summary>
    /// The exit button: closes the board and, when Play opened it, goes on as a claim would (into the room), leaving
    /// the bonus due; a parent who closes it is never kept on the title.
    /// </summary>
    public void Leave()
    {
        Hide();
        RunClaimComplete();
    }

    public void Hide()
    {
        overlay?.DisableOverlay(OVERLAY_FADE);
        boardContainer?.Close(0.1f);
        eggAnim?.GameObject.SetActive(false);
        foreach (AnimatableButton? button in new[] { claimButton, exitBtn })
        {
            if (button is null) continue;
            button.Hide();
            button.Reset();
            button.Disable();
        }
        foreach (DailyBonusDayButton tile in buttons)
        {
            tile.SetHidden();
            tile.Reset();
        }
    }

    public void BeginClaiming()
    {
        if (!CanGiveDailyBonus) return;
        int day = UpcomingDayIndex;
        if (day == MAX_DAYS - 1) AnalyticsTracker.TrackCustom("Daily bonus", "Last day", null, AnalyticsTracker.NO_VALUE);
        else if (day == 0) AnalyticsTracker.TrackCustom("Daily bonus", "First day", null, AnalyticsTracker.NO_VALUE);
        claimedToday = true;
        if (claimButton is not null)
        {
            claimButton.Reset();
            claimButton.Hide();
        }
        if (day < coinsAmount.Count) SaveCoinGift(coinsAmount[day]);
        if (day < particlePos.Count) particles?.Play(particlePos[day].Position);
        SoundController.PlaySound(collectSound);
        claimingIndex = SaveClaimed(day);
        eggAnim?.ClaimPart(day + 1, CompleteClaim);
    }

    public void CompleteClaim()
    {
        int n = claimingIndex;
        if (n != FINISHED)
        {
            if (n - 1 < buttons.Count) buttons[n - 1].MarkClaimed();
            if (n < buttons.Count) buttons[n].ShowTomorrowSign(false);
        }
        if (n != MAX_DAYS) StartRoutine(AfterDelay(ROOM_DELAY, RunClaimComplete));
        else
        {
            UpcomingDayIndex = FINISHED;
            StopRoutine(completeSequence);
            completeSequence = StartRoutine(Celebration());
        }
    }

    /// <summary>A coins box for the main room to place when it next loads.</summary>
    public void SaveCoinGift(int coins)
    {
        float x = RandomSource.Range(GIFT_MIN_X, GIFT_MAX_X), z = RandomSource.Range(GIFT_MIN_Z, GIFT_MAX_Z);
        byte index = unchecked((byte)(SavedDataHelper.GetCount(World.TOY_GIFT_INDEX_KEY) - 1));
        GiftList.Add(new GiftData(x, z, GiftboxType.Coins, coins, index));
    }

    /// <summary>Stamps the claim and moves on to the next day; the index after the seventh claim is 7 until its celebration ends.</summary>
    public void SaveClaimed() => claimingIndex = SaveClaimed(UpcomingDayIndex);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegistered) return;
        overlay?.DisableOverlay(OVERLAY_FADE);
        boardContainer?.Init();
        eggAnim?.GameObject.SetActive(true);
        for (int i = 0; i < buttons.Count && i < coinsAmount.Count; i++) buttons[i].SetCoins(coinsAmount[i]);
    }

    protected override void OnStart()
    {
        eggAnim?.InitEggAnimation(UpcomingDayIndex);
        eggAnim?.GameObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        bool mine = IsRegistered;
        base.OnDestroyed();
        if (mine) OnClaimComplete = null;
    }

    private static int SaveClaimed(int day)
    {
        LastTimeTakenDate = Clock.Now;
        int next = day + 1 >= MAX_DAYS + 1 ? FINISHED : day + 1;
        DAY_INDEX.Set(next);
        return next;
    }

    private static void RunClaimComplete()
    {
        Action? done = OnClaimComplete;
        OnClaimComplete = null;
        done?.Invoke();
    }

    private static IEnumerator AfterDelay(float delay, Action action)
    {
        yield return Yielder.Wait(delay);
        action();
    }

    private sealed class BoardRun
    {
        // A claim of this run would hide the claim button of a replaced state whose bonus is due.
        public BoardRun() => PlayerState.Replaced += () => ClaimedToday = false;

        public Action? ClaimComplete { get; set; }
        public bool ShownFirstTime { get; set; }
        public bool ClaimedToday { get; set; }
    }
}
