using System.Linq;
using DancingMinigameV2;
using Engine.Objects;
using Zephlings.Tests.Game.Minigames.Frame;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance;

/// <summary>Wins rhythm-game levels by taps and works the win popup's present, its buttons and the shop's reward view.</summary>
public static class DanceWin
{
    public static PopupDancingWin Popup => DanceStage.Find<PopupDancingWin>();
    public static ShopControllerV2 Shop => DanceStage.Find<ShopControllerV2>();

    /// <summary>Plays the running level to its end and waits for the win popup.</summary>
    public static PopupDancingWin WinLevel(this DanceStage stage)
    {
        if (DanceRound.Controller.tapToStart is { } tap && tap.GameObject.ActiveInHierarchy) stage.TapToStart();
        else stage.UntilTapsCount();
        stage.PlayFreestyle();
        stage.PlayEpic();
        stage.Game.StepUntil(() => MinigameVisit.Shown is PopupDancingWin, DanceRound.WAIT_FRAMES, "the win popup");
        return Popup;
    }

    public static bool PresentShown => Popup.present!.ActiveInHierarchy;

    /// <summary>Taps the present once the popup has scaled in and waits through its burst for the shop.</summary>
    public static void OpenPresent(this DanceStage stage)
    {
        stage.Game.StepUntil(() => Popup.finishedAnimating, MinigameVisit.LOAD_FRAMES, "the win popup has appeared");
        stage.Game.Tap(Popup.present!);
        stage.Game.StepUntil(() => MinigameVisit.Shown is ShopControllerV2, MinigameVisit.LOAD_FRAMES, "the shop opens on the reward");
    }

    /// <summary>Waits through the shop's scroll and unlock show until it hands back.</summary>
    public static void UntilRewardShown(this DanceStage stage) =>
        stage.Game.StepUntil(() => !Popup.rewardShowing, MinigameVisit.LOAD_FRAMES, "the shop's reward view has run");

    public static MoveShopItem Entry(MoveItemType type) =>
        Shop.tabs.OfType<DanceShopTab>().SelectMany(t => t.shopItems).Single(i => i.ItemName == type.ToString());

    public static GameObject Button(string name) => MinigameVisit.Button(Popup, name);
}
