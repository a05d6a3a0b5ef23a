using System.Collections;
using System.Globalization;
using System.Linq;
using Engine.Objects;
using Engine.Rendering;
using Engine.Routines;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// One level's button in the list: up to three stars for its best run, greyed out while the level is not reached,
/// and the perfect badge for a level won without a wrong pad, whose ribbon flies to the bar the first time.
/// </summary>
public sealed class DancingLevelDisplayItem : Behaviour
{
    public const string PERFECT_CLAIMED_FORMAT = "PerfectClaimed{0}";
    public const string PERFECT_EVENT_KEY = "DanceLevelPerfect";
    public const string PERFECT_EVENT_ACTION = "Dance Level Perfect";
    public static readonly Color GREYED = new(0.5f, 0.5f, 0.5f, 0.5f);

    public Image[] stars { get; set; } = [];
    public Image? greyedOut { get; set; }
    public GameObject? perfect { get; set; }

    /// <summary>Makes the perfect badge's look; its copy is the ribbon that flies.</summary>
    public Template? perfectTemplate { get; set; }

    public Button? button { get; set; }
    public DancingLevelData data { get; set; } = new();

    /// <summary>Each level's ribbon claim: claimed while the stored value is not 0.</summary>
    public static readonly SavedValueSet<int, SavedFlag> PERFECT_CLAIMED = new(
        level => new SavedFlag(PerfectClaimedKey(level), SavedFlagReading.IsNotZero), Enumerable.Range(0, FirstDanceLevels.COUNT));

    public static string PerfectClaimedKey(int level) => string.Format(CultureInfo.InvariantCulture, PERFECT_CLAIMED_FORMAT, level);

    public void Setup(int currentLevel)
    {
        if (currentLevel < data.level)
        {
            Disable();
            return;
        }
        int mistakes = DanceGameManager.MISTAKES[data.level].Get();
        Sprite? star = DancingLevelDisplay.instance?.star;
        for (int i = 0; i < stars.Length && i < DanceGameManager.LIVES - mistakes; i++) stars[i].Sprite = star;
        if (mistakes != 0) return;
        perfect?.SetActive(true);
        StartRoutine(WaitForPopup());
    }

    /// <summary>The level button.</summary>
    public void Load() => DancingLevelDisplay.instance?.StartLevel(data);

    public void Disable()
    {
        if (greyedOut is not null)
        {
            greyedOut.Color = GREYED;
            greyedOut.RaycastTarget = true;
            greyedOut.Enabled = true;
        }
        if (button is not null) button.Interactable = false;
    }

    public IEnumerator WaitForPopup()
    {
        if (PERFECT_CLAIMED[data.level].Get()) yield break;
        PopupController? popup = DancingLevelDisplay.instance?.popup;
        while (popup is not null && !popup.finishedAnimating) yield return null;
        if (DancingLevelDisplay.instance is DancingLevelDisplay list) yield return list.MoveToLevel(this);
        TryGiveAward();
    }

    /// <summary>The badge's copy flies to the bar; the claim is saved when the bar counts that ribbon.</summary>
    public void TryGiveAward()
    {
        AnalyticsTracker.TrackEventFirstTime(PERFECT_EVENT_KEY, PERFECT_EVENT_ACTION, data.level.ToString(CultureInfo.InvariantCulture), int.MinValue);
        if (perfect is null || perfectTemplate is null || DancingLevelDisplay.instance is not DancingLevelDisplay list || BarController.instance is not BarController bar) return;
        GameObject ribbon = GameObject.Instantiate(perfectTemplate, list.Transform);
        ribbon.Transform.Position = perfect.Transform.Position;
        ribbon.Transform.LocalScale = perfect.Transform.LocalScale;
        bar.AddRibbon(ribbon.Transform, data.level);
    }
}
