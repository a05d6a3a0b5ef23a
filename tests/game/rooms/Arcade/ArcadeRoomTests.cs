/*
 * Covers the arcade room as a place to enter and leave: its layout and buttons, the exit door by
 * tap and by dropped creature, the adverts shown on the way out, and the developer menu. Tests
 * prepare the save at the title, enter with IntoArcade and then act through touches. A requested
 * scene change shows first in the controller's playScene, which is -1 while none is asked for;
 * tests that follow the change through wait until World reports being in the game. A door has to
 * be brought under the camera, and a frame stepped, before it can be tapped.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Harness.ArcadeRooms;

namespace Zephlings.Tests.Game.Rooms.Arcade;

public sealed class ArcadeRoomTests
{
    [Fact]
    public void The_creature_that_jumped_in_comes_out_of_the_exit_door_and_then_the_rooms_own_creatures_load()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg().Visited();
        Own(KEY);
        OwnInArcade(UnicornTypes.SmallChonky);
        // Entering with a chosen creature makes the exit door start out equipped with it, while
        // the room's own creature loads in the ordinary way.
        game.ComingFromMainRoomWith(KEY).IntoArcade();
        ArcadeRoomExit exit = ExitDoor;
        BaseAnimalBehaviour key = Loaded(KEY)!;

        Assert.True(exit.isEquipped);
        Assert.NotNull(Loaded(UnicornTypes.SmallChonky));
        // The choice is used up on arrival, so it cannot bring the same creature out of a door a
        // second time.
        Assert.False(AnimalSelection.isSelected);
        game.StepUntil(() => !exit.isEquipped, 600, "the creature jumps out of the door");
        // Compared to two decimals, at the moment the door lets go, before the creature has had
        // time to walk away from the landing point.
        Assert.Equal(exit.jumpOutPoint!.Position.X, key.Transform.Position.X, 2);
        Assert.Same(AnimalController.Parent, key.Transform.Parent);
        Assert.Equal(AnimalState.Walking, key.State);
        Assert.Equal(ArcadeDoorRig.IDLE, exit.Playing(0));
    }

    [Fact]
    public void The_arcade_room_has_no_games_button_as_it_has_no_games_list_while_its_shop_and_back_buttons_stay()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg().Visited().IntoArcade();
        RoomUIManager ui = BackstageRoomController.UiManager!;

        // The missing manager is the reason for the missing button: the button, its notification
        // and the object by name must all be absent, not just hidden.
        Assert.Null(GamesManager.Instance);
        Assert.Null(ui.gamesBtn);
        Assert.Null(ui.GamesNotification);
        Assert.Null(GameObject.Find("GamesButton"));
        Assert.True(ui.shopBtn!.GameObject.ActiveInHierarchy && ui.shopBtn.Interactable);
        Assert.True(ui.backBtn!.GameObject.ActiveInHierarchy && ui.backBtn.Interactable);
    }

    [Fact]
    public void A_tap_on_the_exit_door_goes_back_to_the_main_room()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg().Visited().IntoArcade();
        CameraMovement.SetPosition(ExitDoor.Transform.Position.X, true);
        game.StepFrames(1);

        game.Tap(ExitDoor.GameObject);
        game.StepFrames(2);
        Assert.Equal((int)Scenes.Room, BackstageRoomController.Instance!.playScene);
    }

    [Fact]
    public void Past_the_first_ad_delay_the_exit_door_shows_an_interstitial_advert_before_the_main_room_loads()
    {
        using var game = new SceneHarness();
        SimulatedNetworks.Fill();
        game.AtTitle().WithoutTutorialEgg().Visited().IntoArcade();
        // Steps one second past whatever delay is configured, since before that the door would
        // lead out without an advert.
        game.StepSeconds((float)Lumbrix.AdServices.forced_ads_timeout + 1f);
        CameraMovement.SetPosition(ExitDoor.Transform.Position.X, true);
        game.StepFrames(1);

        game.Tap(ExitDoor.GameObject);
        game.StepUntil(() => Lumbrix.AdvertShow.current is not null, 120, "the between-scene advert comes up");
        Lumbrix.AdvertShow advert = Lumbrix.AdvertShow.current!;
        Assert.Equal(("interstitial", "between_scenes"), (advert.request.ad_type, advert.request.location));
        game.StepSeconds(2f);
        // The arcade must still be there two seconds later, which shows that the scene change
        // waits for the advert to be closed.
        Assert.NotNull(BackstageRoomController.Instance);

        game.Tap(advert.card.close_button!.GameObject);
        game.StepUntil(() => World.Instance is { inGame: true }, Playthrough.LOAD_FRAMES, "the main room opens after the advert");
        Assert.Null(Lumbrix.AdvertShow.current);
    }

    [Fact]
    public void The_developer_networks_card_holds_the_door_until_completed_and_comes_at_most_once_per_next_ad_delay()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg().Visited().IntoArcade();
        TestNetworkAds ads = TestNetworkAds.On(game);
        game.StepSeconds((float)Lumbrix.AdServices.forced_ads_timeout + 1f);
        // Looked up once and kept, so that the same object can be checked while the card is up and
        // after it has gone.
        GameObject overlay = Lumbrix.Lumbrix.instance!.Transform.Find(Lumbrix.Lumbrix.AD_OVERLAY_NAME)!.GameObject;
        // Checked before leaving, so that a service that is not ready fails here with its state in
        // the message, not later as a card that never came.
        Assert.True(Lumbrix.AdServices.CanShowAd(Lumbrix.AdLocation.KEYWORD_BETWEEN_SCENES),
            $"state {Lumbrix.AdServices.state}, forced timeout {Lumbrix.AdServices.forced_ads_timeout}");

        LeaveByTheDoor(game);
        Lumbrix.TestAdsReferences card = ads.AwaitCard(120);
        Assert.Equal(("interstitial", "between_scenes"), (card.textAdTypeName!.Text, card.textAdLocationName!.Text));
        game.StepSeconds(2f);
        Assert.NotNull(BackstageRoomController.Instance);
        Assert.True(overlay.ActiveSelf);
        // The game is silent while the card is up, and the volume must be back at 1 once it has
        // been watched.
        Assert.Equal(0f, Engine.Audio.AudioSystem.Current.MasterVolume);

        ads.Watch();
        game.StepUntil(() => World.Instance is { inGame: true }, Playthrough.LOAD_FRAMES, "the main room opens after the card");
        Assert.False(overlay.ActiveSelf);
        Assert.Equal(1f, Engine.Audio.AudioSystem.Current.MasterVolume);

        game.IntoArcade();
        // A precondition for the second exit: if the delay had already run out, another card would
        // be due and its absence would prove nothing.
        Assert.True(Lumbrix.AdServices.forced_ads_timeout > 0, "the next-ad delay still runs");
        LeaveByTheDoor(game);
        game.StepUntil(() => World.Instance is { inGame: true }, Playthrough.LOAD_FRAMES, "the main room opens without a card");
        Assert.Null(Lumbrix.TestAdsController.instance!.testAdsReferences);
        // One entry after two exits: the list covers the whole test, so a card that came and went
        // during the second exit would show up here.
        Assert.Equal(new[] { Lumbrix.AdLocation.KEYWORD_BETWEEN_SCENES }, ads.Shown);
    }

    /// <summary>
    /// Only taps the door and returns at once; waiting for a card or for the main room is left to
    /// the caller.
    /// </summary>
    private static void LeaveByTheDoor(SceneHarness game)
    {
        CameraMovement.SetPosition(ExitDoor.Transform.Position.X, true);
        game.StepFrames(1);
        game.Tap(ExitDoor.GameObject);
    }

    [Fact]
    public void The_exit_doors_tap_does_nothing_during_the_tutorial()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg().Visited().IntoArcade();
        CameraMovement.SetPosition(ExitDoor.Transform.Position.X, true);
        ExitDoor.TutorialEnabled = true;
        game.StepFrames(1);

        game.Tap(ExitDoor.GameObject);
        game.StepFrames(2);
        // Still -1, so the tap has not asked for any scene.
        Assert.Equal(-1, BackstageRoomController.Instance!.playScene);
    }

    [Fact]
    public void A_creature_dropped_on_the_exit_door_leaves_for_the_main_room_and_is_chosen_there()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg().Visited();
        OwnInArcade(UnicornTypes.SmallChonky);
        game.IntoArcade();
        ArcadeRoomExit exit = ExitDoor;
        CameraMovement.SetPosition(exit.Transform.Position.X, true);
        BaseAnimalBehaviour chonky = Loaded(UnicornTypes.SmallChonky)!;
        // Starts the creature three units to the side of the door, so that the press lands on the
        // creature and only the later drag brings it over the door.
        chonky.Transform.Position = exit.Transform.Position + new Vector3(-3f, 0f, -1f);
        game.StepFrames(2);

        game.PressCreature(chonky);
        // The press has to be held for a while before it counts as a drag, and the next line makes
        // sure that it did.
        game.StepSeconds(0.3f);
        Assert.Equal(AnimalState.Dragging, chonky.State);
        game.MoveFingerTo(exit.Transform.Position + new Vector3(0f, 1.5f, 0f), 6);
        // The door must open while the creature is merely held over it, before the finger is
        // lifted.
        Assert.Equal(ArcadeDoorRig.OPEN, exit.Playing(0));
        game.Touches.Release(0);
        game.StepUntil(() => BackstageRoomController.Instance!.playScene == (int)Scenes.Room, 600, "the creature goes through and the main room loads");
        Assert.Equal(UnicornTypes.SmallChonky, AnimalSelection.selectedType!.selectedUnicornType);
        // At the moment the scene is requested the creature still hangs on the door's bone, so it
        // has gone through with the door's animation and was not set down in the room.
        Assert.Same(exit.zephlingBone, chonky.Transform.Parent);
    }

    [Fact]
    public void The_arcade_room_is_the_arcade_with_its_own_floor_and_leads_back_to_the_main_room()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg().Visited().IntoArcade();
        BackstageRoomController room = BackstageRoomController.Instance!;

        Assert.Equal(RoomType.Arcade, BaseRoomController.GetRoomType());
        Assert.Equal(Scenes.Room, room.GoBackToScene);
        Assert.Equal(new Vector2(ArcadeRoomLayout.WALL_X, ArcadeRoomLayout.WALL_X), room.RoomWidth);
        Assert.Equal(ArcadeRoomLayout.WALL_X + 1f, room.roomWidthRight);
        // The layout's exit point is two-dimensional and its Y is a depth on the floor, which
        // GetYFromZ turns into the height at which the door stands.
        Assert.Equal(RoomRestrictions.GetYFromZ(ArcadeRoomLayout.EXIT.Y), ExitDoor.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_developer_menu_unlocks_every_arcade_toy_and_closes()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg().Visited().IntoArcade();
        Lumbrix.Utils.Debug.Console.DebugConsole.instance!.Show();
        game.StepFrames(2);
        ArcadeRoomToysController toys = BackstageRoomController.Instance!.arcadeToys!;
        Assert.Contains("Unlock all toys", game.DrawList.Texts());
        // Some toys must be locked at the start, or the unlocking below would pass without doing
        // anything.
        Assert.NotEqual(toys.toys.Count, toys.unlockedCount);

        // Button 2 unlocks the toys and button 1 closes the menu, so a change in the menu's order
        // has to be followed here.
        TapDevButton(game, 2);
        game.StepSeconds(1f);
        Assert.All(toys.toys, t => Assert.False(t.isLocked));
        Assert.Equal(toys.toys.Count, toys.unlockedCount);

        TapDevButton(game, 1);
        game.StepFrames(2);
        Assert.False(BackstageRoomController.Instance.devMenu);
        Assert.DoesNotContain("Unlock all toys", game.DrawList.Texts());
    }

    private static void TapDevButton(SceneHarness game, int k)
    {
        RectF button = BackstageRoomController.DevButtonRect(k);
        // Aims at the button's centre and flips the vertical axis, as the rectangle counts from
        // the top and touches from the bottom. On a screen 1000 high, a button at Y 100 with
        // height 40 has its centre 120 from the top, so the tap goes to 880.
        game.TapScreen(new Vector2(button.X + button.Width / 2f, Screen.Height - (button.Y + button.Height / 2f)));
    }
}
