/*
 * Plays portal and games-list runs of the jumper from start to finish and checks what the main
 * room holds afterwards. The portal trip goes through RoomBesideOpenPortal, which prepares the
 * room and places a creature, then DropIntoPortal, which carries it over and waits for the jumper
 * scene. The tests then climb with the JumperRun helpers, wait for the win popup and go home.
 * Portal and Boxes look up the current scene's objects on each use, so they stay valid when scenes
 * change. AssertBoxes runs both before and after a restart.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Game.Minigames.Frame;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Jumper;

/// <summary>The whole trip: a creature dragged onto the main room's open portal, its jumper run, and the room after it.</summary>
public sealed class JumperPortalDropTests
{
    private static PortalController Portal => World.Instance!.itemsDisplay!.portalController!;

    private static Giftbox[] Boxes() => GameObject.FindObjectsOfType<Giftbox>().ToArray();

    /// <summary>The main room with the portal open in <paramref name="state"/> and a grown creature beside it.</summary>
    private static BaseAnimalBehaviour RoomBesideOpenPortal(SceneHarness game, PortalStates state)
    {
        // The portal state is set after the title and before the room is entered, so the room
        // opens with it already in place.
        game.AtTitle().WithoutTutorialEgg();
        PlayerDataManager.PortalState = state;
        game.Into(Scenes.Room);
        // The portal's position is read only once it answers a collision check for its own name.
        // The creature then goes two units to its left at the same depth, clear of the portal
        // until it is dragged.
        game.StepUntil(() => Portal.CheckCollision(Portal.portal!.Name), Playthrough.LOAD_FRAMES, "the portal opens");
        Vector3 portal = Portal.portal!.Transform.Position;
        World.SetCameraX(portal.X, true);
        game.StepFrames(1);
        return game.PlaceKnown(UnicornTypes.TallEmo, portal.X - 2f, portal.Z);
    }

    /// <summary>Picks the creature up, carries it over the portal and lets go; steps until the jumper runs with it.</summary>
    private static JumperControllerV2 DropIntoPortal(SceneHarness game, BaseAnimalBehaviour animal)
    {
        game.PressCreature(animal);
        game.MoveFingerTo(Portal.AnimalTargetPosition, 8);
        game.Touches.Release();
        game.StepFrames(1);
        Assert.Equal(AnimalState.JumpingIntoPortal, animal.State);
        // Needs both a portal jumper instance and a finished fade. The instance alone can exist
        // while the screen is still fading, and the caller starts tapping straight away.
        game.StepUntil(() => JumperControllerV2.instance is { } j && j.IsPortal && FadeController.Instance is { IsFadingOut: false, Level: <= 0f },
            JumperRun.FRAMES, "the portal jumper opens");
        return JumperControllerV2.instance!;
    }

    public static TheoryData<PortalStates, PortalStates, bool, bool> Trips() => new()
    {
        // state before, state after the win, the run is the custom one paying a coin box, the portal stays open
        { PortalStates.SpawnEgg, PortalStates.SpawnTune, false, false },
        { PortalStates.SpawnCoins, PortalStates.SpawnCoins, true, true },
    };

    [Theory]
    [MemberData(nameof(Trips))]
    public void A_creature_dropped_on_the_open_portal_climbs_to_the_gift_and_the_room_it_returns_to_shows_what_the_run_paid(
        PortalStates before, PortalStates after, bool coinBox, bool staysOpen)
    {
        using var game = new SceneHarness();
        BaseAnimalBehaviour animal = RoomBesideOpenPortal(game, before);
        Assert.Empty(Boxes());

        JumperControllerV2 jumper = DropIntoPortal(game, animal);
        Assert.Equal((UnicornTypes.TallEmo, coinBox), (jumper.playerZephling, jumper.customLevel));
        // levelTopRow is an upper bound on the hops, because Climb stops as soon as the run leaves
        // GAMEPLAY.
        game.Climb(jumper, jumper.levelTopRow);
        Assert.False(jumper.fell, "the climb reached the gift");
        game.StepUntil(() => MinigameVisit.Shown?.popupType == Popups.Win, JumperRun.FRAMES, "the win popup opens");
        Assert.Equal(after, PlayerDataManager.PortalState);

        game.GoHome(MinigameVisit.Shown!);
        Assert.Equal(!staysOpen, Portal.isWaitingForPortal);
        AssertBoxes(coinBox);

        // The same state and box are checked again after a restart, so a result held only by the
        // running scene's objects would fail here.
        game.Restart();
        game.AtTitle().Into(Scenes.Room);
        Assert.Equal(after, PlayerDataManager.PortalState);
        AssertBoxes(coinBox);
    }

    /// <summary>
    /// Without a coin box the room must hold no gift box at all. With one, Assert.Single rejects
    /// both a missing and a duplicate box before its type, amount and visibility are checked.
    /// </summary>
    private static void AssertBoxes(bool coinBox)
    {
        if (!coinBox)
        {
            Assert.Empty(Boxes());
            return;
        }
        Giftbox box = Assert.Single(Boxes());
        Assert.Equal((GiftboxType.Coins, JumperControllerV2.COIN_AMOUNT), (box.type, box.giftData!.coinAmount));
        Assert.True(box.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_games_list_win_brings_its_toy_box_into_the_main_room_in_front_of_the_next_locked_toy()
    {
        using var game = new SceneHarness();
        JumperControllerV2 jumper = JumperRun.Open(game);
        game.Climb(jumper, jumper.levelTopRow);
        game.StepUntil(() => MinigameVisit.Shown?.popupType == Popups.Win, JumperRun.FRAMES, "the win popup opens");
        game.GoHome(MinigameVisit.Shown!);

        Giftbox box = Assert.Single(Boxes());
        Assert.Equal(GiftboxType.ItemLevel, box.type);
        GameObject toy = World.Instance!.itemsDisplay!.GetDisplayItemByLevel(0)!;
        // The box is expected at the toy's gift child, or at the toy itself when it has no such
        // child. Only X is compared, to one decimal place.
        Assert.Equal((toy.Transform.Find(World.GIFT_POS_NAME) ?? toy.Transform).Position.X, box.Transform.Position.X, 1);
    }
}
