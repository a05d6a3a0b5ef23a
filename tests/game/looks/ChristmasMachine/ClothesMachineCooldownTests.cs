/*
 * Covers what starts the machine's cool-down, what ends it and how it carries over a restart, plus
 * one check that the idle animation runs on off screen. ClothesMachineRoom supplies the actions:
 * dropping a creature in, tapping and letting time pass. CoolingDown and Ready look the machine up
 * anew at each call, so they also hold after a restart has replaced it. Tests that need a locked
 * machine from the start seed the use count instead of playing three uses.
 */
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Looks.ChristmasMachine.ClothesMachineRoom;

namespace Zephlings.Tests.Game.Looks.ChristmasMachine;

public sealed class ClothesMachineCooldownTests
{
    /// <summary>
    /// Only the count is seeded, with no time left, so the room opens on a machine that begins a
    /// full wait.
    /// </summary>
    private static void ThreeUsesSaved() => SavedData.SetInt(ChristmasClothesMachine.TIMES_USED_KEY, ChristmasClothesMachine.FIRST_FREE_COUNT);

    private static void CoolingDown()
    {
        Assert.Equal(ToyState.Locked, ClothesMachine.state);
        Assert.Equal(ChristmasClothesMachineRig.IDLE_COOLDOWN, Playing(ChristmasClothesMachine.IDLE_TRACK));
        Assert.True(ClothesMachine.timer!.isRunning);
    }

    /// <summary>
    /// The timer is not checked here; a test that needs it stopped has to assert that itself.
    /// </summary>
    private static void Ready()
    {
        Assert.Equal(ToyState.Empty, ClothesMachine.state);
        Assert.Equal(ChristmasClothesMachineRig.IDLE_READY, Playing(ChristmasClothesMachine.IDLE_TRACK));
    }

    [Fact]
    public void After_the_third_use_by_any_creatures_the_machine_cools_down_and_a_tap_or_a_drop_opens_the_window_with_the_time_left()
    {
        // Two kinds take turns to show that the uses add up on the machine and not per creature:
        // peach, pinky, peach makes three.
        using var room = new ClothesMachineRoom(new[] { UnicornTypes.SmallPeach, UnicornTypes.TallPinky });
        BaseAnimalBehaviour peach = RoomFixture.Creature(UnicornTypes.SmallPeach), pinky = RoomFixture.Creature(UnicornTypes.TallPinky);
        room.Use(peach);
        Ready();
        room.Use(pinky);
        Ready();

        room.Use(peach);
        CoolingDown();
        Assert.Equal(ChristmasClothesMachineRig.DOOR_CLOSE, Playing(ChristmasClothesMachine.DOOR_TRACK));
        Assert.Equal(3, SavedData.GetInt(ChristmasClothesMachine.TIMES_USED_KEY, 0));

        room.PassSeconds(60f);
        room.Tap();
        Assert.Same(Popup, PopupsManager.Instance!.activePopup);
        var timeLeft = (TextTimer)Popup.timer!;
        // The range reaches to 62 seconds because the tap itself steps the game while the window
        // appears.
        Assert.InRange(timeLeft.TimeLeftSeconds, ChristmasClothesMachine.COOLDOWN_SECONDS - 62, ChristmasClothesMachine.COOLDOWN_SECONDS - 59);
        Assert.Contains("03:5", timeLeft.timeString);
        room.Game.Tap(Popup.Transform.Find("CloseButton")!.GameObject);
        room.Game.StepSeconds(0.6f);
        Assert.False(PopupsManager.HasActivePopup);

        room.Drop(pinky);
        // Drop does not wait for a window as Tap does, so the time it needs to appear is stepped
        // here.
        room.Game.StepSeconds(PopupController.APPEAR_TIME + 0.1f);
        Assert.NotEqual(AnimalState.InToy, pinky.State);
        Assert.Same(Popup, PopupsManager.Instance.activePopup);
        room.Game.Tap(Popup.Transform.Find("CloseButton")!.GameObject);
        CoolingDown();

        // A minute was passed above, so this completes the wait; the frames stepped in between
        // only add to it.
        room.PassSeconds(ChristmasClothesMachine.COOLDOWN_SECONDS - 60f);
        Ready();
        Assert.Equal(ChristmasClothesMachineRig.DOOR_OPEN, Playing(ChristmasClothesMachine.DOOR_TRACK));
    }

    /// <summary>
    /// The price is 10 coins: 25 leaves 15, exactly 10 is enough and leaves 0, and 9 is refused and
    /// stays 9. In the second row no ad is there to watch, so the tap pays nothing.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, true, 0)]
    [InlineData(false, false, 0, false, 0)]
    [InlineData(true, false, 25, true, 15)]
    [InlineData(true, false, 10, true, 0)]
    [InlineData(true, false, 9, false, 9)]
    public void A_watched_ad_or_without_ads_ten_coins_end_the_cool_down_and_a_refused_payment_keeps_window_and_wait(
        bool noAds, bool adWatched, int coins, bool skipped, int left)
    {
        using var room = new ClothesMachineRoom(new[] { UnicornTypes.SmallPeach }, noAds: noAds, saved: ThreeUsesSaved);
        // The test network is installed only for the row that watches an ad; in the others ads is
        // null and the Watch call below is skipped.
        TestNetworkAds? ads = adWatched ? TestNetworkAds.On(room.Game) : null;
        CoolingDown();
        // AddCoins changes the balance by an amount, so the difference is added to land on the
        // wanted count whatever the room started with.
        CoinsBar.AddCoins(coins - CoinsBar.GetCoinsCount());
        room.Tap();
        Assert.Equal(noAds, Popup.coinsButton!.ActiveSelf);
        Assert.Equal(noAds, Popup.coinsTitle!.ActiveSelf);
        Assert.Equal(!noAds, Popup.adButton!.ActiveSelf);
        Assert.Equal(!noAds, Popup.adTitle!.ActiveSelf);
        Assert.Equal("10", Popup.coinsText!.Text);

        room.Game.Tap(noAds ? Popup.coinsButton : Popup.adButton);
        ads?.Watch();
        room.Game.StepFrames(2);

        Assert.Equal(left, CoinsBar.GetCoinsCount());
        Assert.Equal(!skipped, Popup.GameObject.ActiveSelf);
        if (skipped) Ready();
        else CoolingDown();
    }

    [Fact]
    public void Switching_no_timers_on_ends_a_cool_down_at_once_and_the_machine_then_never_cools_down()
    {
        using var room = new ClothesMachineRoom(new[] { UnicornTypes.SmallPeach }, saved: ThreeUsesSaved);
        CoolingDown();

        // No frame is stepped between the switch and the checks, so the wait has to end within the
        // call itself.
        PlayerDataManager.NoTimers = true;
        BaseRoomController.UnlockNoTimers();
        Ready();
        Assert.Equal(ChristmasClothesMachineRig.DOOR_OPEN, Playing(ChristmasClothesMachine.DOOR_TRACK));
        Assert.False(ClothesMachine.timer!.isRunning);

        for (int use = 0; use < 2; use++)
        {
            room.Use(RoomFixture.Creature(UnicornTypes.SmallPeach));
            Ready();
        }
        // Three seeded uses and two more make five: the count keeps rising although no wait
        // follows.
        Assert.Equal(5, SavedData.GetInt(ChristmasClothesMachine.TIMES_USED_KEY, 0));
    }

    [Fact]
    public void The_use_count_and_the_cool_down_survive_a_restart_and_a_cool_down_that_ran_out_while_away_stays_over()
    {
        using var room = new ClothesMachineRoom(new[] { UnicornTypes.SmallPeach }, saved: ThreeUsesSaved);
        CoolingDown();
        room.PassSeconds(100f);

        room.Restart();
        CoolingDown();
        Assert.Equal(ChristmasClothesMachine.FIRST_FREE_COUNT, ClothesMachine.timesUsed);
        // The 100 seconds passed before the restart still count. The slack around them covers the
        // time that is stepped while the room opens.
        Assert.InRange(ClothesMachine.timer!.TimeLeftSeconds, ChristmasClothesMachine.COOLDOWN_SECONDS - 104, ChristmasClothesMachine.COOLDOWN_SECONDS - 98);

        // Being away for the whole length is more than enough, as part of the wait was already
        // over.
        room.Restart(ChristmasClothesMachine.COOLDOWN_SECONDS);
        Ready();
        // One use locks the machine again, because the count is still at the limit: the free uses
        // are not granted anew after a wait.
        room.Use(RoomFixture.Creature(UnicornTypes.SmallPeach));
        CoolingDown();
        Assert.InRange(ClothesMachine.timer.TimeLeftSeconds, ChristmasClothesMachine.COOLDOWN_SECONDS - 2, ChristmasClothesMachine.COOLDOWN_SECONDS);
    }

    [Fact]
    public void The_machine_keeps_animating_while_the_camera_looks_the_other_way()
    {
        using var room = new ClothesMachineRoom(new[] { UnicornTypes.SmallPeach });
        CameraMovement.SetPosition(ClothesMachine.Transform.Position.X + 30f);
        room.Game.StepFrames(2);
        global::Engine.Skeletons.TrackEntry idle = ClothesMachine.animations!.SkeletonAnimation!.AnimationState.GetCurrent(ChristmasClothesMachine.IDLE_TRACK)!;
        float before = idle.TrackTime;

        room.Game.StepSeconds(1f);

        // The same track entry is read before and after, and 0.9 of the stepped second is asked
        // for to allow for frame rounding.
        Assert.True(idle.TrackTime >= before + 0.9f, $"the idle went from {before} to {idle.TrackTime} s");
    }
}
