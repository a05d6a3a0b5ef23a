/*
 * Drives the games list in the main room by taps and checks which page shows, which entries start
 * a scene and which stay locked. Each test opens the room through GamesRoom.Open with a chosen set
 * of grown creatures, opens the list with OpenList, and then reads GamesManager, the saved data
 * and the active scene. The room has to be open before GamesRoom.Manager or Entry is read, because
 * both go through the live manager instance. A started entry is recognised by a saved key made of
 * its enum name and PLAYED_SUFFIX, a refused one by the absence of that key.
 */
using System.Linq;
using Engine.Scenes;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;
using Listed = Zephlings.GamesList;

namespace Zephlings.Tests.Game.Minigames.GamesMenu;

public sealed class GamesListTests
{
    [Fact]
    public void The_games_button_opens_the_list_on_the_games_tab_and_the_tab_buttons_switch_pages()
    {
        using SceneHarness game = GamesRoom.Open(new[] { UnicornTypes.SmallBlue });
        GamesManager manager = GamesRoom.Manager;
        Assert.Same(GamesRoom.Popup, manager.popup);

        game.OpenList();
        // The tuple reads tab index, games page active, activities page active; index 0 is the
        // games page and 1 the activities page.
        Assert.Equal((0, true, false), (manager.currentShowingTab, manager.gamesTab!.ActiveSelf, manager.activitiesTab!.ActiveSelf));

        game.Tap(manager.activitiesButton!.GameObject);
        Assert.Equal((1, false, true), (manager.currentShowingTab, manager.gamesTab.ActiveSelf, manager.activitiesTab.ActiveSelf));
        Assert.True(manager.activitiesButton.isToggled && !manager.gamesButton!.isToggled);

        game.Tap(manager.gamesButton.GameObject);
        Assert.Equal((0, true, false), (manager.currentShowingTab, manager.gamesTab.ActiveSelf, manager.activitiesTab.ActiveSelf));
    }

    [Theory]
    [InlineData(Listed.Jumper, UnicornTypes.SmallBlue, Scenes.Jumper)]
    [InlineData(Listed.Drawing, UnicornTypes.SmallChonky, Scenes.Drawing)]
    [InlineData(Listed.Basketball, UnicornTypes.TallEmo, Scenes.Basketball)]
    [InlineData(Listed.Dancing, UnicornTypes.TallRetro, Scenes.Dancing)]
    [InlineData(Listed.DanceFloor, UnicornTypes.SmallPinky, Scenes.DanceFloor)]
    public void An_open_entry_is_marked_played_and_loads_its_scene(Listed entry, UnicornTypes opener, Scenes scene)
    {
        using SceneHarness game = GamesRoom.Open(new[] { opener });
        game.OpenList();
        // The list opens on tab 0, and the dance floor is the one entry in this data that sits on
        // the activities page, so that page must be showing before its card can be tapped.
        if (entry is Listed.DanceFloor) game.Tap(GamesRoom.Manager.activitiesButton!.GameObject);

        game.Tap(GamesRoom.Entry(entry).GameObject);

        // Checked before waiting for the scene, so the mark has to be written by the tap and not
        // by the arrival in the new scene.
        Assert.Equal(1, SavedData.GetInt(entry + GamesManager.PLAYED_SUFFIX, 0));
        game.StepUntil(() => SceneManager.ActiveScene.BuildIndex == (int)scene, GamesRoom.FRAMES, scene + " loads");
        Assert.Equal(Scenes.Room, TempDataManager.LastRoom);
    }

    [Theory]
    [InlineData(Listed.Jumper)]
    [InlineData(Listed.Basketball)]
    public void A_locked_entry_shows_its_egg_wobbles_and_sounds_not_enough_and_starts_nothing(Listed entry)
    {
        using SceneHarness game = GamesRoom.Open(new[] { UnicornTypes.SmallRosy });
        // Makes SmallBlue present but not grown, which must still leave the Jumper entry locked.
        // It is set before the list opens so that the card is drawn from it.
        if (entry is Listed.Jumper) PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallBlue, AnimalLifeTypes.Baby);
        game.OpenList();
        GameListGame card = GamesRoom.Entry(entry);
        Assert.True(card.eggImg!.GameObject.ActiveSelf && !card.animalImg!.GameObject.ActiveSelf && !card.playBtn!.ActiveSelf);
        // The sound may have started before, so the count is taken here and the tap must add
        // exactly one to it.
        int notEnough = game.Starts(Sounds.NotEnough);

        game.Tap(card.GameObject);

        Assert.True(card.inactiveScaleFeedback!.IsRunning);
        Assert.Equal(notEnough + 1, game.Starts(Sounds.NotEnough));
        Assert.False(SavedData.HasKey(entry + GamesManager.PLAYED_SUFFIX));
        // Gives a wrongly started scene load time to show itself before the room is checked again.
        game.StepFrames(60);
        Assert.Equal((int)Scenes.Room, SceneManager.ActiveScene.BuildIndex);
    }

    [Theory]
    [InlineData(Listed.DressUp, Scenes.DressUp)]
    [InlineData(Listed.HairColoring, Scenes.HairColoring)]
    [InlineData(Listed.Naming, Scenes.Naming)]
    public void A_creature_activity_asks_for_a_creature_first_and_closing_the_picker_starts_nothing(Listed entry, Scenes scene)
    {
        using SceneHarness game = GamesRoom.Open(new[] { UnicornTypes.SmallBlue, UnicornTypes.TallLocks }, _ => PlayerDataManager.DressUpSpawned = true);
        game.OpenList();
        game.Tap(GamesRoom.Manager.activitiesButton!.GameObject);
        UIAnimalSelection picker = UIAnimalSelection.Instance!;

        game.Tap(GamesRoom.Entry(entry).GameObject);
        game.StepSeconds(0.5f);
        Assert.True(picker.IsOpen);
        game.Tap(picker.backBtn!.GameObject);
        game.StepFrames(30);
        // Backing out must leave no trace: the room stays active and no played key exists, so the
        // key can only be written once a creature has been chosen.
        Assert.False(picker.IsOpen);
        Assert.Equal((int)Scenes.Room, SceneManager.ActiveScene.BuildIndex);
        Assert.False(SavedData.HasKey(entry + GamesManager.PLAYED_SUFFIX));

        game.Tap(GamesRoom.Entry(entry).GameObject);
        game.StepSeconds(0.5f);
        // Takes the first button with IsSet, since a button without it has no creature to choose.
        game.Tap(picker.buttons.First(b => b.IsSet).GameObject);

        game.StepUntil(() => SceneManager.ActiveScene.BuildIndex == (int)scene, GamesRoom.FRAMES, scene + " loads");
        Assert.Equal(1, SavedData.GetInt(entry + GamesManager.PLAYED_SUFFIX, 0));
    }

    /// <summary>
    /// While the box is closed, eggs is 3 minus adults: two grown creatures leave 1. The last row
    /// has the same two grown creatures with the box open and expects 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 3)]
    [InlineData(1, false, 2)]
    [InlineData(2, false, 1)]
    [InlineData(3, false, 0)]
    [InlineData(2, true, 0)]
    public void The_dress_up_entry_shows_an_egg_for_each_grown_creature_still_missing_and_none_once_open(int adults, bool open, int eggs)
    {
        // Take keeps the first creatures in this order, so 0 gives an empty room and 2 gives
        // SmallChonky and TallEmo.
        UnicornTypes[] grown = new[] { UnicornTypes.SmallChonky, UnicornTypes.TallEmo, UnicornTypes.SmallPinky }.Take(adults).ToArray();
        using SceneHarness game = GamesRoom.Open(grown, _ => PlayerDataManager.DressUpSpawned = open);
        game.OpenList();
        game.Tap(GamesRoom.Manager.activitiesButton!.GameObject);

        var dressUp = (DressupGameListGame)GamesRoom.Entry(Listed.DressUp);
        var indicator = (PopupDressupLockIndicator)dressUp.lockIndicator!;
        Assert.Equal(eggs, indicator.eggsToHide.Count(e => e.ActiveSelf));
        // Three grown creatures open the box's locks; the entry opens only once the box itself has been opened.
        Assert.Equal(!PlayerDataManager.DressUpSpawned, dressUp.eggImg!.GameObject.ActiveSelf);
        // Opening the list must not open the box by itself, even in the row where all three
        // creatures are grown.
        Assert.Equal(open, PlayerDataManager.DressUpSpawned);
    }

    /// <summary>
    /// The first two rows start on the page opposite to the expected one, so the call has to switch
    /// tabs; the third starts and ends on the activities page.
    /// </summary>
    [Theory]
    [InlineData(Listed.Basketball, 1, 0)]
    [InlineData(Listed.DanceFloor, 0, 1)]
    [InlineData(Listed.JumperPortal, 1, 1)]
    public void Showing_a_locked_game_picks_its_tab_and_wobbles_its_entry(Listed locked, int fromTab, int tab)
    {
        using SceneHarness game = GamesRoom.Open(new[] { UnicornTypes.SmallBlue });
        game.OpenList();
        if (fromTab == 1) game.Tap(GamesRoom.Manager.activitiesButton!.GameObject);
        int notEnough = game.Starts(Sounds.NotEnough);

        GamesRoom.Manager.ShowLockedGame(locked);

        Assert.Equal(tab, GamesRoom.Manager.currentShowingTab);
        // The expected sound follows from lockData: a game without a row there has no card to
        // wobble, so the count must stay as it was.
        bool listed = GamesRoom.Manager.lockData.Exists(e => e.game == locked);
        Assert.Equal(listed ? notEnough + 1 : notEnough, game.Starts(Sounds.NotEnough));
        if (listed) Assert.True(GamesRoom.Entry(locked).inactiveScaleFeedback!.IsRunning);
    }
}
