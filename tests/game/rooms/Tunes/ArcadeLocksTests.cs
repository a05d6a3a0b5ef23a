/*
 * Covers the locks on the arcade toys, the tunes that pay for them and the popup that tells the
 * player where to earn more. ArcadeToys builds a small arcade inside an open room, with four toys
 * of one seat each, and the tests then tap padlocks, drop creatures or call the room controller. A
 * purchase runs in a fixed order: the tunes are spent, the key is saved, and then the toy and its
 * seats open. The hint tests share the same setup but look at which games the popup offers, and
 * the last test enters the real main room to check when its tunes bar is shown.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Tunes;

public sealed class ArcadeLocksTests
{
    private static TunesBar Bar => BaseRoomController.UiManager!.tunesBar!;

    /// <summary>
    /// Looked up anew on each use, so it follows the popup manager currently in place instead of
    /// holding on to a popup from an earlier scene.
    /// </summary>
    private static ArcadeTuneHintsPopupController Hints => (ArcadeTuneHintsPopupController)PopupsManager.GetPopup(Popups.ArcadeTuneHints)!;

    /// <summary>The four arcade toys, each with one seat, padlocked in a row in front of the camera; the room's wallet holds <paramref name="tunes"/>.</summary>
    private static (ArcadeRoomToysController Room, ArcadeUnlockableToy[] Toys, LockableSeat[] Seats) ArcadeToys(SceneHarness game, int tunes, Action? save = null)
    {
        RoomFixture.Open(game);
        PlayerDataManager.AddTunes(tunes);
        // Runs before any toy exists, so whatever a test saves here is already in place when
        // Initialize sets up the locks.
        save?.Invoke();
        var room = new GameObject("ArcadeToys").AddComponent<ArcadeRoomToysController>();
        var seats = new List<LockableSeat>();
        for (int i = 0; i < PlayerDataManager.ArcadeRoomToys.Count; i++)
        {
            var toy = new GameObject(PlayerDataManager.ArcadeRoomToys[i].ToString());
            // Four toys stand 4 units apart at X -6, -2, 2 and 6, centred on the camera, which is
            // put at 0 below so that the padlocks can be tapped.
            toy.Transform.Position = new Vector3(-6f + i * 4f, 0f, 0f);
            LockableSeat seat = new GameObject("Seat", toy.Transform).AddComponent<LockableSeat>();
            seats.Add(seat);
            room.toys.Add(ArcadeTuneLocks.Attach(toy, PlayerDataManager.ArcadeRoomToys[i], new Vector3(0f, 1.5f, -0.5f), new Vector2(3f, 3f), new[] { seat }));
        }
        World.SetCameraX(0f, false);
        game.StepFrames(2);
        // Every toy must be in room.toys by now, since Initialize settles which of them start open
        // and whether the bar shows.
        room.Initialize();
        game.StepFrames(1);
        return (room, room.toys.ToArray(), seats.ToArray());
    }

    [Fact]
    public void With_enough_tunes_a_tap_spends_them_fades_the_padlock_and_saves_the_toy_while_a_second_toy_then_asks_for_more()
    {
        using var game = new SceneHarness();
        (ArcadeRoomToysController room, ArcadeUnlockableToy[] toys, LockableSeat[] seats) = ArcadeToys(game, 3);
        // A toy costs 3 tunes, as the padlock label says, so this wallet of 3 pays for exactly
        // one.
        TunesLock padlock = toys[0].tunesLock!;
        Assert.Equal("3", padlock.tunesLabel!.Text);
        Assert.Equal(ToyState.Locked, seats[0].state);
        Assert.Equal("3", Bar.tunesCountText!.Text);

        game.Tap(padlock.lockIcon!.GameObject);
        // The purchase is complete right after the tap: toy, seat, wallet and key have all changed
        // while the padlock is still visible. Only the padlock waits for the fade, so nothing may
        // depend on its being gone.
        Assert.False(toys[0].isLocked);
        Assert.Equal(ToyState.Empty, seats[0].state);
        Assert.Equal(0, PlayerDataManager.GetTunesCount());
        Assert.Equal("0", Bar.tunesCountText.Text);
        Assert.True(PlayerDataManager.IsArcadeToyUnlocked(toys[0].Type));
        Assert.True(padlock.GameObject.ActiveSelf);
        game.StepSeconds(ArcadeTuneLocks.FADE_OUT_DELAY + ArcadeTuneLocks.FADE_OUT_TIME + 0.1f);
        Assert.False(padlock.GameObject.ActiveSelf);
        Assert.Equal(1, room.unlockedCount);

        // With 0 tunes left, the tap on the second toy buys nothing; it opens the hints and sets
        // the bar's scale moving.
        game.Tap(toys[1].tunesLock!.lockIcon!.GameObject);
        Assert.True(toys[1].isLocked);
        Assert.Same(Hints, PopupsManager.Instance!.activePopup);
        Assert.Equal(LerpState.Lerp, Bar.lerpScale!.lerpState);
        Assert.Equal(0, PlayerDataManager.GetTunesCount());
    }

    [Fact]
    public void A_creature_dropped_on_a_locked_seat_buys_the_toy_and_a_tap_on_an_open_toy_raises_nothing()
    {
        using var game = new SceneHarness();
        (ArcadeRoomToysController room, ArcadeUnlockableToy[] toys, LockableSeat[] seats) = ArcadeToys(game, 5);
        BaseAnimalBehaviour creature = game.PlaceKnown(UnicornTypes.SmallRainbow, 8f, -1f);
        // The drop pays for the toy, leaving 5 - 3 = 2 tunes, but EquipToy still returns false, so
        // the creature is not seated by the same drop that opens the lock.
        Assert.False(seats[2].EquipToy(creature));
        Assert.False(toys[2].isLocked);
        Assert.Equal(2, PlayerDataManager.GetTunesCount());
        // Both ways of asking for a locked toy, a click and a drag over it, are tried on the open
        // toy; neither may raise the event or charge again.
        int raised = 0;
        toys[2].OnLockedToyClick += _ => raised++;
        toys[2].OnPointerClick();
        toys[2].NotifyDraggedOver();
        Assert.Equal(0, raised);
        Assert.Equal(2, PlayerDataManager.GetTunesCount());
    }

    [Fact]
    public void Tunes_are_spent_and_the_key_saved_before_the_toy_opens_so_a_failure_there_loses_nothing()
    {
        using var game = new SceneHarness();
        (ArcadeRoomToysController room, ArcadeUnlockableToy[] toys, LockableSeat[] seats) = ArcadeToys(game, 4);
        // The seat throws from Unlock, the last stage of the purchase. The exception reaches the
        // caller, but 4 - 3 = 1 tune is left and the key is already saved, so the paid toy is not
        // lost.
        seats[1].failOnUnlock = true;
        Assert.Throws<InvalidOperationException>(() => room.TryUnlockToy(toys[1]));
        Assert.Equal(1, PlayerDataManager.GetTunesCount());
        Assert.True(PlayerDataManager.IsArcadeToyUnlocked(toys[1].Type));
    }

    [Fact]
    public void Bought_toys_start_open_without_animation_and_with_all_four_bought_the_bar_is_hidden_at_once()
    {
        using var game = new SceneHarness();
        (ArcadeRoomToysController room, ArcadeUnlockableToy[] toys, LockableSeat[] seats) = ArcadeToys(game, 2,
            () => { foreach (ToyType toy in PlayerDataManager.ArcadeRoomToys) PlayerDataManager.UnlockArcadeToy(toy); });
        // Checked with no wait beyond the helper's single frame after Initialize, so padlocks that
        // were still fading out would fail here.
        Assert.All(toys, t => Assert.False(t.isLocked));
        Assert.All(toys, t => Assert.False(t.tunesLock!.GameObject.ActiveSelf));
        Assert.All(seats, s => Assert.Equal(ToyState.Empty, s.state));
        Assert.False(Bar.GameObject.ActiveSelf);
        Assert.Equal(4, room.unlockedCount);
        Assert.True(PlayerDataManager.AllArcadeRoomToysUnlocked());
    }

    [Fact]
    public void The_developer_unlock_opens_every_toy_and_hides_the_bar_without_saving_keys()
    {
        using var game = new SceneHarness();
        (ArcadeRoomToysController room, ArcadeUnlockableToy[] toys, LockableSeat[] seats) = ArcadeToys(game, 0);
        room.ForceUnlockAll();
        game.StepSeconds(1f);
        Assert.All(toys, t => Assert.False(t.isLocked));
        // Each seat must have been opened exactly once; a second Unlock on the same seat would
        // show up in this count.
        Assert.All(seats, s => Assert.Equal(1, s.unlocks));
        Assert.False(Bar.GameObject.ActiveSelf);
        // The toys are open only in the running room. No key is saved and no tune is spent, so the
        // saved progress still counts them as locked.
        Assert.False(PlayerDataManager.AllArcadeRoomToysUnlocked());
        Assert.Equal(0, PlayerDataManager.GetTunesCount());
    }

    [Fact]
    public void Without_a_locked_colouring_picture_the_hints_offer_jumper_and_basketball_both_shown()
    {
        using var game = new SceneHarness();
        // Unlocks pictures 2 to 9, which leaves colouring with nothing to offer. Only two games
        // remain, so the popup has no random choice to make and the order of its buttons can be
        // checked exactly.
        ArcadeToys(game, 0, () => { for (int i = 2; i <= 9; i++) PlayerDataManager.SetPictureLock(i, false); });
        PopupsManager.ShowPopup(Popups.ArcadeTuneHints);
        Assert.Equal(new[] { Hints.jumperBtn, Hints.basketballBtn }, Hints.buttons);
        Assert.True(Hints.jumperBtn!.GameObject.ActiveSelf);
        Assert.True(Hints.basketballBtn!.GameObject.ActiveSelf);
        Assert.False(Hints.coloringBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_three_games_exactly_two_are_shown_in_a_fresh_random_choice_each_time()
    {
        using var game = new SceneHarness();
        ArcadeToys(game, 0);
        // A fixed seed makes the 20 choices below the same on every run.
        RandomSource.Reset(11);
        var pairs = new HashSet<string>();
        for (int i = 0; i < 20; i++)
        {
            PopupsManager.ShowPopup(Popups.ArcadeTuneHints);
            // Filtering a list in fixed order gives each pair one spelling, so the set counts
            // pairs and not their arrangements.
            global::Engine.Widgets.Button[] shown = new[] { Hints.jumperBtn!, Hints.basketballBtn!, Hints.coloringBtn! }.Where(b => b.GameObject.ActiveSelf).ToArray();
            Assert.Equal(2, shown.Length);
            // The first two entries of Hints.buttons must be the visible ones. Both sides are
            // sorted by name because their order is random.
            Assert.Equal(shown.OrderBy(b => b.GameObject.Name), Hints.buttons.Take(2).OrderBy(b => b.GameObject.Name));
            pairs.Add(string.Join("+", shown.Select(b => b.GameObject.Name)));
            PopupsManager.CloseActivePopup();
        }
        // Two out of three games can be chosen in 3 ways, and all of them must have come up.
        Assert.Equal(3, pairs.Count);
    }

    [Fact]
    public void A_play_button_marks_the_game_as_paying_the_arcade_and_leaves_for_it()
    {
        using var game = new SceneHarness();
        // With colouring out of the choice, the basketball button is sure to be shown.
        ArcadeToys(game, 0, () => { for (int i = 2; i <= 9; i++) PlayerDataManager.SetPictureLock(i, false); });
        PopupsManager.ShowPopup(Popups.ArcadeTuneHints);
        Hints.basketballBtn!.Click();
        // The mark is checked before the game opens, since it has to be set by the click itself
        // and carry over into the next scene.
        Assert.True(TempDataManager.CollectingTunesForArcadeRoom);
        game.StepUntil(() => BaseActivityController.Instance is not null, 600, "the basketball game opens");
        Assert.Equal(Scenes.Basketball, BaseActivityController.Instance!.scene);
    }

    /// <summary>
    /// The bar shows in just one of these rows: the arcade door is open and at least one toy is
    /// still locked. A closed door hides it, and so does having bought every toy, even with 6 tunes
    /// in the wallet.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void After_the_hunt_the_main_room_bar_is_the_wallet_only_while_the_arcade_is_open_and_a_toy_still_locked(bool doorOpen, bool allBought, bool shown)
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        // These lines save the progress of a player whose hunt is over: both game tunes are found
        // and the creature from the egg is grown.
        PlayerDataManager.PortalState = PortalStates.SpawnCoins;
        PlayerDataManager.CollectedJumperPortalTune = true;
        PlayerDataManager.CollectedBasketballPortalTune = true;
        PlayerDataManager.SetAnimalLifeType(PortalTuning.Main.SpawnEgg, AnimalLifeTypes.Adult);
        PlayerDataManager.AddTunes(6);
        if (doorOpen) SavedData.SetInt(RoomEntrance.UnlockKey(RoomType.Arcade), 1);
        if (allBought) foreach (ToyType toy in PlayerDataManager.ArcadeRoomToys) PlayerDataManager.UnlockArcadeToy(toy);
        game.Into(Scenes.Room);
        Assert.Equal(shown, Bar.GameObject.ActiveSelf);
        if (!shown) return;
        Assert.Equal("6", Bar.tunesCountText!.Text);
        game.Tap(Bar.GameObject);
        Assert.Same(Hints, PopupsManager.Instance!.activePopup);
    }
}
