/*
 * Plays the headless game through scripted situations and saves a PNG at chosen moments, for a
 * person to judge; nothing here compares pictures. Run picks groups from a table, and each group
 * opens its own game, brings it to the wanted state, saves its pictures and disposes the game.
 * Saved data, flags and screen size are set before the scene that shows them opens. Frames are
 * stepped by hand at 1/60 s, so waits are in game time. Waits for a condition throw when their
 * frames run out, which ends the whole tour instead of saving a wrong picture.
 */
using System;
using System.Globalization;
using System.IO;
using System.Linq;
using Engine.Objects;
using Engine.Rendering;
using Lumbrix;
using Zephlings.Tests.Game.Creatures;

namespace Zephlings.Tests.Harness;

/// <summary>
/// Saves pictures of states a player reaches only by touches (the hatch, a sleeping newborn, the popups) and of the
/// room fully furnished, for looking at by eye: <c>dotnet Zephlings.Tests.dll pictures FOLDER</c>.
/// </summary>
public static class PictureTour
{
    public const string ARGUMENT = "pictures";

    /// <summary>Every picture, or only the groups named in <paramref name="only"/> (Title, FullRoom, Hose, Crowd, Hatch, Board, Viewer, Boxes, AdCard, Naming).</summary>
    public static int Run(string folder, string[] only)
    {
        Directory.CreateDirectory(folder);
        (string Name, Action Take)[] groups =
        {
            (nameof(Title), () => { Title(folder, 1280, 720); Title(folder, 1024, 768); }),
            (nameof(FullRoom), () => FullRoom(folder)),
            (nameof(Hose), () => Hose(folder)),
            (nameof(Crowd), () => Crowd(folder)),
            (nameof(Hatch), () => Hatch(folder)),
            (nameof(Board), () => Board(folder)),
            (nameof(Viewer), () => { Viewer(folder, 1280, 720); Viewer(folder, 1024, 768); }),
            (nameof(Boxes), () => Boxes(folder)),
            (nameof(AdCard), () => AdCard(folder)),
            (nameof(Naming), () => { Naming(folder, 1280, 720); Naming(folder, 1024, 768); }),
        };
        // Groups run in the table's order, not in the order asked for. Case is ignored, so "hose"
        // picks Hose, and a name that matches no group is passed over silently.
        foreach ((string name, Action take) in groups)
            if (only.Length == 0 || only.Contains(name, StringComparer.OrdinalIgnoreCase)) take();
        // Reached only if no group threw.
        return 0;
    }

    private static string Name(string folder, string name) => Path.Combine(folder, name + ".png");

    /// <summary>Each chained box locked, while a lock opens and as it opens.</summary>
    private static void Boxes(string folder)
    {
        PortalData portal = PortalTuning.Main;
        // One of the portal's two animals is grown from the start; the other grows up below and
        // brings the key.
        using (SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { portal.UnlockAfterAnimal1 } }))
        {
            game.LookAt(LockedBoxHands.PortalBox);
            game.SavePicture(Name(folder, "portal-locked"));
            // Grown 9 units to the side of the box, which leaves a stretch to walk for the next
            // picture.
            game.GrowUp(portal.UnlockAfterAnimal2, LockedBoxHands.PortalBox.Transform.Position.X - 9f);
            // The walk and the key are caught at fixed times, 2.6 s and 4.6 s after the growing
            // up. If that sequence changes its pace, these numbers have to follow.
            game.StepSeconds(2.6f);
            game.SavePicture(Name(folder, "portal-walk"));
            game.StepSeconds(2f);
            game.SavePicture(Name(folder, "portal-key"));
            // The end of the sequence is waited for by state, not by time, so the box is ready for
            // the tap below.
            game.UntilRoomIsFree("the portal box's lock opens");
            game.SavePicture(Name(folder, "portal-unlocked"));
            game.TapBox(LockedBoxHands.PortalBox);
            game.StepSeconds(0.4f);
            game.SavePicture(Name(folder, "portal-opening"));
        }
        // Two creatures are grown beforehand, so that the third, grown below, opens the last lock.
        using (SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { UnicornTypes.SmallMint, UnicornTypes.SmallPeach } }))
        {
            game.LookAt(LockedBoxHands.DressUpBox);
            game.SavePicture(Name(folder, "dressup-locked"));
            game.GrowUp(UnicornTypes.TallEmo, LockedBoxHands.DressUpBox.Transform.Position.X + 6f);
            game.StepSeconds(2.4f);
            game.SavePicture(Name(folder, "dressup-zoom"));
            game.UntilRoomIsFree("the dress-up box's last lock opens");
            game.SavePicture(Name(folder, "dressup-unlocked"));
            game.TapBox(LockedBoxHands.DressUpBox);
            game.StepSeconds(0.3f);
            game.SavePicture(Name(folder, "dressup-opened"));
        }
        // The dress-up flag is set before the room opens, not in the running room.
        using (SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { UnicornTypes.SmallMint }, BeforeOpening = _ => PlayerDataManager.DressUpSpawned = true }))
        {
            game.LookAt(LockedBoxHands.HairBox);
            game.SavePicture(Name(folder, "hair-locked"));
            game.GrowUp(UnicornTypes.TallLocks, LockedBoxHands.HairBox.Transform.Position.X - 7f);
            game.StepSeconds(3.2f);
            game.SavePicture(Name(folder, "hair-key"));
            game.UntilRoomIsFree("the hair box's lock opens");
            // This box is not tapped, unlike the other two: the wait outlasts its own opening
            // timeout by half a second.
            game.StepSeconds(LockedBox.AUTO_OPEN_TIMEOUT + 0.5f);
            game.SavePicture(Name(folder, "hair-opened"));
        }
    }

    /// <summary>Each naming area with its three candidates out, a tall creature among the friends.</summary>
    private static void Naming(string folder, int width, int height)
    {
        using var game = new SceneHarness();
        // Set before the title opens, so that the scenes are shown at this size from their first
        // frame.
        Screen.SetSize(width, height);
        game.AtTitle();
        // The naming scene is opened directly, without a hatch leading to it, so the creature to
        // be named is chosen by hand first.
        AnimalSelection.SetSelectedAnimal(new AnimalSelectionData { selectedUnicornType = UnicornTypes.SmallBlue, selectedUnicornCategory = UnicornCategory.Small });
        // Open looks the build index up as text. A text the registry does not know would open the
        // start scene, and the wait below would then fail.
        game.Open(((int)Scenes.Naming).ToString(CultureInfo.InvariantCulture));
        game.StepUntil(() => NamingController.NamingInstance is { State: NamingSceneState.Ready }, 600, "the naming intro ends");
        NamingController scene = NamingController.NamingInstance!;
        // One scene serves all areas: each round picks the room on the board, starts the bubble
        // machine, pops the bubbles and waits for the candidates.
        foreach (NamingArea area in Enum.GetValues<NamingArea>())
        {
            game.Tap(scene.board!.Button(area)!.GameObject);
            // Waits only for the state to leave SwitchingRoom, so it passes at once if the tap
            // started no switch.
            game.StepUntil(() => scene.State != NamingSceneState.SwitchingRoom, 300, "the carousel stops at " + area);
            game.Tap(scene.bubbleMachine!.button!.GameObject);
            game.StepUntil(() => scene.State == NamingSceneState.UnpackingBubbles, 300, "the bubbles land");
            // Loops over a copy, so a tap that takes a bubble off the list cannot break the loop.
            foreach (NamingBubble bubble in scene.bubbleMachine.bubbles.ToArray()) game.Tap(bubble.GameObject);
            game.StepUntil(() => scene.State == NamingSceneState.Selection, 300, "the candidates are out");
            game.StepSeconds(0.8f);
            // The size is part of the name, so the runs at 1280x720 and 1024x768 do not overwrite
            // each other.
            game.SavePicture(Name(folder, $"naming-{area}-{width}x{height}".ToLowerInvariant()));
        }
    }

    private static void Title(string folder, int width, int height)
    {
        using var game = new SceneHarness();
        Screen.SetSize(width, height);
        game.AtTitle();
        game.StepSeconds(1f);
        game.SavePicture(Name(folder, $"title-{width}x{height}"));
    }

    /// <summary>Every toy, the portal and the machine, seen from four camera places between the walls.</summary>
    private static void FullRoom(string folder)
    {
        // The store has to be initialised before the unlocks below are written to it.
        using var game = new SceneHarness().WithSavedData().WithoutTutorialEgg();
        for (int i = 0; i < ToyCatalogue.TOYS.Length; i++) SavedData.SetInt(ItemsDisplayBase.UnlockKey(i), 1);
        SavedData.SetInt(Giftbox.MATCHING_MACHINE_KEY, 1);
        PlayerDataManager.PortalState = PortalStates.SpawnCoins;
        game.Open(nameof(Scenes.Room));
        // The pattern is also false while there is no World yet, so the wait covers loading as
        // well as the fade, up to 240 frames or 4 s.
        game.StepUntil(() => World.Instance is { inGame: true }, 240, "the room's opening fade ends");
        World room = World.Instance!;
        // The left width is a distance, so it is negated to give a position.
        float left = -room.roomWidthLeft, right = room.roomWidthRight;
        for (int i = 0; i < 4; i++)
        {
            // Dividing by 3 puts the first and last of the four places at the ends: with 20 units
            // each way, -20, about -6.7, about 6.7 and 20. The half second after it lets the room
            // settle.
            World.SetCameraX(left + (right - left) * i / 3f, true);
            game.StepSeconds(0.5f);
            game.SavePicture(Name(folder, "room-full-" + i));
        }
    }

    /// <summary>The shower hose hanging, then pulled aside by a finger.</summary>
    private static void Hose(string folder)
    {
        using var room = new RoomFixture();
        ShowerHose hose = global::Engine.Objects.GameObject.FindObjectOfType<ShowerHose>()!;
        // The drag starts at the hose's screen point, so the camera has to bring it into view
        // first.
        World.SetCameraX(hose.initPos.X, true);
        room.Game.StepSeconds(0.5f);
        room.Game.SavePicture(Name(folder, "hose-hanging"));
        // Drag leaves the finger down, so the picture shows the hose still held; the finger is
        // lifted only after it.
        room.Drag(hose.GameObject, new System.Numerics.Vector2(-260f, -60f), 20);
        room.Game.StepSeconds(0.5f);
        room.Game.SavePicture(Name(folder, "hose-pulled"));
        room.Lift();
    }

    private static void Crowd(string folder)
    {
        using var game = new SceneHarness().WithSavedData().WithoutTutorialEgg();
        // Asks for 15 creatures before the room opens.
        DevCreatures.Requested = 15;
        game.Open(nameof(Scenes.Room));
        game.StepUntil(() => World.Instance is { inGame: true }, 240, "the room's opening fade ends");
        game.SavePicture(Name(folder, "room-crowd-start"));
        // 120 s is 7200 frames, all of them simulated, so this is a slow step.
        game.StepSeconds(120f);
        game.SavePicture(Name(folder, "room-crowd-2min"));
    }

    /// <summary>The tutorial egg waited out and tapped open, a picture each 0.2 s from the last tap, then asleep and tapped.</summary>
    private static void Hatch(string folder)
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        BaseBabyBehaviour egg = game.TutorialEgg();
        game.SavePicture(Name(folder, "egg-0-taps"));
        // Moving the wall clock skips the wait for the hatch time; the single frame after it lets
        // the egg notice.
        game.Clock.Advance(TimeSpan.FromSeconds(RoomPopulationLayout.HATCH_TIMES[0]));
        game.StepFrames(1);
        // Stops one tap short of hatching: with a count of 4 it would save taps 1 to 3 and leave
        // the fourth to the line after the loop.
        for (int tap = 1; tap < NewbornTuning.TAP_TO_HATCH_COUNT; tap++)
        {
            game.TapAndWait(egg);
            game.SavePicture(Name(folder, $"egg-{tap}-taps"));
        }
        // Tapped without TapAndWait, so that the series starts right at the hatch and not after a
        // wait.
        game.TapScreen(NewbornPlay.BodyPoint(egg));
        // Sixteen pictures, named 0.0 to 3.0. Each is saved before its step, so the name is the
        // time since the tap was done.
        for (int step = 0; step <= 15; step++)
        {
            // The invariant culture keeps the decimal point in the file name on any machine.
            game.SavePicture(Name(folder, "hatch-" + (step * 0.2f).ToString("0.0", CultureInfo.InvariantCulture)));
            game.StepSeconds(0.2f);
        }
        // Feeding waits until the newborn is hungry, and the nap comes only after the bottle.
        game.StepUntil(() => egg.status == AnimalBabyStatus.Hungry, 600, "the newborn gets hungry");
        game.Drag(game.MilkBottleShown().GameObject, NewbornPlay.BodyPoint(egg));
        game.StepUntil(() => egg.status == AnimalBabyStatus.Sleep, 900, "the fed newborn falls asleep");
        game.StepSeconds(1f);
        game.SavePicture(Name(folder, "newborn-asleep"));
        game.TapScreen(NewbornPlay.BodyPoint(egg));
        game.StepSeconds(0.2f);
        game.SavePicture(Name(folder, "newborn-asleep-tapped"));
    }

    /// <summary>The daily board on the first Play, then the surprise-coins popup of the room's coins gift.</summary>
    private static void Board(string folder)
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        game.Tap(World.Instance!.transformPlayButton!.GameObject);
        DailyBonusController board = DailyBonusController.Instance!;
        // The claim button is not there at once, so the picture and the tap both wait for it.
        DailyBoard.WaitForClaimButton(game, board);
        game.SavePicture(Name(folder, "daily-board"));
        game.Tap(board.claimButton!.GameObject);
        game.StepSeconds(1f);
        game.SavePicture(Name(folder, "daily-board-claimed"));
        // Both conditions are needed: the room must be in play and the intro over before its
        // picture is taken.
        game.StepUntil(() => World.Instance is { inGame: true } && !World.introScene, Playthrough.LOAD_FRAMES, "the room opens after the claim");
        game.StepSeconds(2f);
        game.SavePicture(Name(folder, "room-after-claim"));
        Giftbox? gift = World.Instance!.gameParent!.GameObject.GetComponentsInChildren<Giftbox>().FirstOrDefault();
        // Without a gift in the room the group ends here quietly, one picture short.
        if (gift is null) return;
        // A tap on a world object is aimed through the main camera, so the gift is brought into
        // view first.
        World.SetCameraX(gift.Transform.Position.X, true);
        game.StepSeconds(0.5f);
        game.Tap(gift.GameObject);
        game.StepSeconds(1.5f);
        game.SavePicture(Name(folder, "surprise-coins"));
    }

    /// <summary>The developer network's card over the main room, asked for by the coin bar's advert offer.</summary>
    private static void AdCard(string folder)
    {
        using SceneHarness game = RoomFixture.Open();
        // The harness starts with networks that fill nothing, so the test network is put in place
        // before an advert is asked for.
        TestNetworkAds ads = TestNetworkAds.On(game);
        game.Tap(RoomFixture.Bar.GameObject);
        // Waits until the popup has finished appearing, plus a small margin, before its button is
        // tapped.
        game.StepSeconds(PopupController.APPEAR_TIME + 0.1f);
        game.Tap(GameObject.Find("AdButton")!);
        ads.AwaitCard();
        // Two more frames, so that the card is in the draw list the picture is painted from.
        game.StepFrames(2);
        game.SavePicture(Name(folder, "ad-card-over-room"));
    }

    /// <summary>Each page of the creature viewer.</summary>
    private static void Viewer(string folder, int width, int height)
    {
        using var game = new SceneHarness();
        Screen.SetSize(width, height);
        game.WithSavedData();
        game.Open(CreatureViewerScene.NAME);
        game.StepSeconds(1f);
        CreatureViewer viewer = global::Engine.Objects.GameObject.FindObjectOfType<CreatureViewer>()!;
        // The picture comes before the page turn, so page 0 is the one the viewer opens on, and
        // the turn after the fourth picture is not shown.
        for (int page = 0; page < 4; page++)
        {
            game.SavePicture(Name(folder, $"viewer-{page}-{width}x{height}"));
            viewer.StepPage(1);
            game.StepSeconds(0.5f);
        }
    }
}
