using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Objects;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The level list's ribbon bar. The saved total counts steps of cycles of five: four ribbons and the gift. Ribbons
/// fly in one at a time, in the order they were given; the fourth of a cycle opens the cycle's gift.
/// </summary>
public sealed partial class BarController : Behaviour
{
    public const string TOTAL_RIBBONS_KEY = "totalRibbons";
    public const int STEPS = 5;
    public const int RIBBON_SLOTS = 4;
    public const float BAR_HEIGHT = 32f;

    private static readonly RunState<Utility.SingletonSlot<BarController>> slot = new();

    /// <summary>Gifts unlocked and counted whose popup has not been seen yet, in the order they were won.</summary>
    private static readonly RunState<List<int>> unshown = new();

    public static BarController? instance => slot.Value.Instance;

    public Image? bar { get; set; }

    /// <summary>The four ribbon slots, shown one per step.</summary>
    public Transform[] ribbons { get; set; } = [];

    /// <summary>Made where a ribbon lands and where the gift opens.</summary>
    public Template? FX { get; set; }

    public Curve curve { get; set; } = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public float animTime { get; set; } = 0.8f;

    /// <summary>The bar's width after 1 to 4 ribbons.</summary>
    public int[] widthSteps { get; set; } = [];

    public int ribbonWidth { get; set; }
    public Vector3 giftLocation { get; set; }
    /// <summary>Carries a <see cref="RewardPopup"/>.</summary>
    public Template? popupPrefab { get; set; }
    public BarGift[] gifts { get; set; } = [];

    public bool isAnimating { get; private set; }
    public int rewardIndex { get; private set; } = -1;

    private readonly Queue<(Transform Ribbon, int Level)> queue = new();
    private readonly List<Transform> flying = new();

    /// <summary>The slots' places while they gather on the gift.</summary>
    private Vector3[]? gatheringFrom;

    /// <summary>Every ribbon step counted so far; never below 0, and one more at the top stays at the top.</summary>
    public static readonly SavedInt TOTAL_RIBBONS = new(TOTAL_RIBBONS_KEY, 0, 0, int.MaxValue);

    public static int TotalRibbons => TOTAL_RIBBONS.Get();

    /// <summary>The gift the step count <paramref name="total"/> + 1 belongs to.</summary>
    public static int GiftIndexOf(int total) => (total + 1) / STEPS - 1;

    /// <summary>Redraws the bar from the saved total; a gift left due is given now.</summary>
    public void RefreshBar()
    {
        foreach (Transform ribbon in ribbons) ribbon.GameObject.SetActive(false);
        int total = TotalRibbons;
        int current = total % STEPS;
        SetBar(current);
        for (int i = 0; i < current && i < ribbons.Length; i++) ribbons[i].GameObject.SetActive(true);
        if (current != RIBBON_SLOTS) return;
        int gift = GiftIndexOf(total);
        UnlockGift(gift, total);
        StartRoutine(AnimateRewardPopup(gift));
    }

    public void SetBar(int current)
    {
        float width = current == 0 ? 0f : widthSteps[current - 1];
        if (bar is not null) bar.RectTransform.SizeDelta = new Vector2(width, BAR_HEIGHT);
    }

    /// <summary>Counts the gift's step and unlocks it; a step past the last gift unlocks nothing.</summary>
    public void UnlockGift(int giftIndex, int totalAmount)
    {
        TOTAL_RIBBONS.Set(SavedDataHelper.AddCounts(totalAmount, 1));
        if (giftIndex < 0 || giftIndex >= gifts.Length) return;
        MoveShopItem.OWNED[gifts[giftIndex].giftString].Set(true);
        if (!unshown.Value.Contains(giftIndex)) unshown.Value.Add(giftIndex);
    }

    public void ResetRibbons()
    {
        TOTAL_RIBBONS.Set(0);
        RefreshBar();
    }

    /// <summary>Queues a ribbon for <paramref name="level"/>'s perfect run; the level's claim is saved with the step that counts it.</summary>
    public void AddRibbon(Transform ribbon, int level)
    {
        queue.Enqueue((ribbon, level));
        CheckForNextRibbon();
    }

    public void CheckForNextRibbon()
    {
        if (queue.Count == 0 || isAnimating) return;
        (Transform ribbon, int level) = queue.Dequeue();
        int total = TOTAL_RIBBONS.Add(1);
        DancingLevelDisplayItem.PERFECT_CLAIMED[level].Set(true);
        StartRoutine(FillBar(total % STEPS, ribbon));
    }

    /// <summary>The developer shortcut: the next gift's popup, in order, stopping at the last gift.</summary>
    public void ShowNextGift()
    {
        if (rewardIndex + 1 >= gifts.Length || isAnimating) return;
        rewardIndex++;
        StartRoutine(AnimateRewardPopup(rewardIndex));
    }

    protected override void OnActivate()
    {
        queue.Clear();
        slot.Value.Instance = this;
        RefreshBar();
        ShowUnshownGift();
    }

    /// <summary>A gift the list closed on before its popup showed: the full bar gathers on it again.</summary>
    private void ShowUnshownGift()
    {
        if (isAnimating || unshown.Value.Count == 0 || TotalRibbons % STEPS != 0) return;
        SetBar(RIBBON_SLOTS);
        for (int i = 0; i < RIBBON_SLOTS && i < ribbons.Length; i++) ribbons[i].GameObject.SetActive(true);
        StartRoutine(AnimateRewardPopup(unshown.Value[0]));
    }

    // Ribbons go with the closing list: one in the air was counted already, waiting ones were not and come again.
    // Slots caught gathering on the gift go home.
    protected override void OnDeactivate()
    {
        if (gatheringFrom is Vector3[] home)
            for (int i = 0; i < ribbons.Length && i < home.Length; i++) ribbons[i].LocalPosition = home[i];
        gatheringFrom = null;
        foreach ((Transform ribbon, _) in queue) GameObject.Destroy(ribbon.GameObject);
        foreach (Transform ribbon in flying) GameObject.Destroy(ribbon.GameObject);
        queue.Clear();
        flying.Clear();
        isAnimating = false;
    }

    protected override void OnDestroyed() => slot.Value.ClearIf(this);
}
