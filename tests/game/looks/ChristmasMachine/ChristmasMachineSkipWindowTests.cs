/*
 * Runs one window class under three popup ids and checks which ad each id asks for. Every case
 * builds and shows the window, hands it a baby and a running timer, taps the ad button and lets
 * the test network play the ad, which must end in a paid callback.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.ChristmasMachine;

public sealed class ChristmasMachineSkipWindowTests
{
    [Theory]
    [InlineData(Popups.AdToSkipChristmasMachineCooldown, PopupChristmasMachineTimerSkip.AD_CATEGORY, null)]
    [InlineData(Popups.AdToSkipPortal, PopupPortalTimerSkip.SKIP_PORTAL_CATEGORY, null)]
    [InlineData(Popups.AdSkipEggHatching, PopupController.SKIP_EGG_CATEGORY, nameof(UnicornTypes.SmallBlue))]
    public void The_window_asks_for_the_ad_of_its_id_and_an_egg_s_skip_names_the_egg_s_kind(Popups id, string category, string? type)
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { TutorialEgg = true });
        TestNetworkAds ads = TestNetworkAds.On(game);
        var asked = new List<(string Category, string? Type)>();
        AdViewer.on_rewarded_ad_started = (c, t, _) => asked.Add((c, t));
        PopupRig rig = PopupRig.Create(parent => TimerSkipWindow.Build<PopupChristmasMachineTimerSkip>(parent, id, "ad", "coins",
            ChristmasClothesMachineArt.Icon(), ChristmasMachineSkipWindow.PICTURE, ChristmasClothesMachine.COOLDOWN_SKIP_PRICE));
        var wait = new GameObject("Wait").AddComponent<GenericTimer>();
        // With 30 seconds already gone, the window should show the cool-down less 30; the
        // tolerance of one second absorbs the 0.6 seconds stepped.
        wait.Initialize(null, ChristmasClothesMachine.COOLDOWN_SECONDS, 30f);
        PopupsManager.TryShowPopup(id, out PopupChristmasMachineTimerSkip? popup);
        // Every case gets the SmallBlue baby, but only the egg id may pass its kind on; the others
        // must send null.
        popup!.SetAnimalBaby(GameObject.FindObjectsOfType<BaseBabyBehaviour>().Single(b => b.Kind == UnicornTypes.SmallBlue));
        // Starting at null tells a callback that never ran from a refusal, and Assert.True fails
        // on both.
        bool? paid = null;
        popup.Initialize(wait, ChristmasClothesMachine.COOLDOWN_SKIP_PRICE, ok => paid = ok);
        game.StepSeconds(0.6f);
        Assert.Equal(ChristmasClothesMachine.COOLDOWN_SECONDS - 30, popup.timer!.TimeLeftSeconds, 1f);

        game.Tap(popup.adButton!);
        ads.Watch();

        Assert.Equal(new[] { (category, type) }, asked);
        Assert.True(paid);
        Assert.Same(popup, rig.Get<PopupChristmasMachineTimerSkip>(id));
    }
}
