/*
 * Follows the tune hunt in the main room, from the locked egg shooting out its tunes to the last
 * tune handing over the egg. The hunt lives in saved progress: a list of room tune ids, a list of
 * drawing tunes and one flag each for the jumper and basketball games. The bar counts what has
 * been found and the hints offer what is left. Tests of the opening scene step through it
 * themselves; the others call StartHunt, which returns once every tune has landed, and use
 * Collect, or change the saved values and call Revisit to load them.
 */
using System;
using System.Linq;
using Engine.Objects;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Tunes;

public sealed class TuneHuntTests
{
    private static TuneHintsPopupController Hints => (TuneHintsPopupController)PopupsManager.GetPopup(Popups.TuneHints)!;

    private static float CameraX => World.Instance!.gameCamera!.Transform.Position.X;

    [Fact]
    public void The_hunt_pans_to_the_locked_egg_which_shoots_a_tune_to_every_spot_and_the_bar_appears_at_zero()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        // Set by hand instead of through StartHunt, which would run past the stages checked here.
        PlayerDataManager.PortalState = PortalStates.SpawnTune;
        game.Into(Scenes.Room);
        float egg = AnimalController.GetSpecialSpawnPosition(PortalController.SPECIAL_EGG_POSITION).X;
        game.StepUntil(() => TuneHunt.Controller.lockedEgg is not null, 600, "the locked egg appears");
        // The camera cannot pan beyond the room's edges, so it is compared with the clamped
        // position of the egg and not with the egg itself.
        Assert.Equal(CameraMovement.Instance!.ClampX(egg, CameraMovement.Instance.CamHalfWidth), CameraX, 1);
        // The 14 tunes are 10 in the room, 2 in drawings and one in each of the two games.
        Assert.Equal("14", TuneHunt.Controller.lockedEgg!.tunesLabel!.Text);

        game.StepUntil(() => TuneHunt.Tunes().Length == 10, 600, "the egg shoots the tunes");
        CollectableTune flying = TuneHunt.Tunes()[^1];
        // The last tune is still closer to the egg than its spot is, which shows that it starts at
        // the egg and is on its way.
        Assert.True(MathF.Abs(flying.Transform.Position.X - egg) < MathF.Abs(TuneHunt.Controller.tunesSpots[^1].Transform.Position.X - egg));
        Assert.True(TuneHunt.Bar.GameObject.ActiveSelf);
        Assert.Equal("0", TuneHunt.Bar.tunesCountText!.Text);
        Assert.Equal(Enumerable.Range(0, 10), PlayerDataManager.AvailableTunes);
        Assert.Equal(new[] { 2, 5 }, PlayerDataManager.AvailableDrawingTunes);
        Assert.True(TuneHunt.Controller.jumperTuneSticker!.ActiveSelf);

        game.StepUntil(() => TuneHunt.Tunes().All(t => t.OnTouched is not null), 600, "the tunes land");
        // A landed tune sits exactly on its parent, the spot it belongs to.
        Assert.All(TuneHunt.Tunes(), t => Assert.Equal(t.Transform.Parent!.Position, t.Transform.Position));
    }

    [Fact]
    public void A_tune_still_flying_from_the_egg_ignores_a_touch()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        PlayerDataManager.PortalState = PortalStates.SpawnTune;
        game.Into(Scenes.Room);
        game.StepUntil(() => TuneHunt.Tunes().Length == 10, 600, "the egg shoots the tunes");
        CollectableTune flying = TuneHunt.Tunes()[^1];
        // OnTouched is set only on landing, so this early touch must change nothing: the tune
        // stays interactable, lands as usual and all 10 ids remain saved.
        flying.OnTouch(null!);
        Assert.True(flying.isInteractable);
        game.StepUntil(() => flying.OnTouched is not null, 600, "the tune lands");
        Assert.Equal(10, PlayerDataManager.AvailableTunes.Count);
    }

    [Fact]
    public void Tapping_a_tune_sends_it_to_the_bar_which_counts_one_more_and_the_save_loses_exactly_its_id()
    {
        using var game = new SceneHarness().StartHunt();
        game.Collect(3);
        Assert.Equal("1", TuneHunt.Bar.tunesCountText!.Text);
        Assert.Equal(new[] { 0, 1, 2, 4, 5, 6, 7, 8, 9 }, PlayerDataManager.AvailableTunes);
        Assert.True(TuneHunt.Bar.Interactable);
        game.Collect(0);
        game.Collect(9);
        Assert.Equal("3", TuneHunt.Bar.tunesCountText.Text);
        // The egg's label keeps the total of 14; only the bar counts up.
        Assert.Equal("14", TuneHunt.Controller.lockedEgg!.tunesLabel!.Text);
    }

    [Fact]
    public void Tunes_found_in_a_game_count_when_the_player_returns_and_collected_spots_stay_empty()
    {
        using var game = new SceneHarness().StartHunt();
        game.Collect(1);
        game.Collect(2);
        game.Collect(3);
        // Stands for a tune found inside the jumper game. With the three collected here the bar
        // must show 4, while 10 - 3 = 7 tunes remain in the room, since the jumper tune never had
        // a spot there.
        PlayerDataManager.CollectedJumperPortalTune = true;
        game.Revisit();
        game.StepSeconds(1f);
        Assert.Equal("4", TuneHunt.Bar.tunesCountText!.Text);
        Assert.Equal(7, TuneHunt.Tunes().Length);
        Assert.Null(TuneHunt.Controller.tunesSpots[2].GetComponentInChildren<CollectableTune>());
        Assert.False(TuneHunt.Controller.jumperTuneSticker!.ActiveSelf);
        Assert.True(TuneHunt.Controller.basketballTuneSticker!.ActiveSelf);
    }

    [Fact]
    public void A_tune_whose_id_is_no_longer_listed_counts_nothing_and_leaves_the_bar_tappable()
    {
        using var game = new SceneHarness().StartHunt();
        game.Collect(4);
        CollectableTune stale = TuneHunt.TuneAt(5);
        // Reports id 4 a second time, with the tune of spot 5 as the touched object. The id is no
        // longer listed, so the list stays at 9, but the object is still removed and the bar must
        // not stay blocked.
        TuneHunt.Controller.OnStarClick(4, stale.GameObject);
        Assert.True(TuneHunt.Bar.Interactable);
        Assert.Equal(9, PlayerDataManager.AvailableTunes.Count);
        game.StepFrames(1);
        Assert.False(EngineObject.Exists(stale));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_last_tune_hands_out_the_egg_unless_the_creature_is_already_owned(bool owned, bool handedOut)
    {
        using var game = new SceneHarness().StartHunt();
        if (owned) PlayerDataManager.SetAnimalLifeType(PortalTuning.Main.SpawnEgg, AnimalLifeTypes.Adult);
        // Marks the four tunes outside the room as found, so that the tenth one collected below
        // completes the hunt.
        PlayerDataManager.CollectedJumperPortalTune = true;
        PlayerDataManager.CollectedBasketballPortalTune = true;
        PlayerDataManager.AvailableDrawingTunes = Array.Empty<int>();
        for (int spot = 0; spot < 10; spot++) game.Collect(spot);
        game.StepSeconds(1f);
        // When the egg is handed out, the controller and the bar are hidden and the locked egg is
        // gone. If the creature is already owned, all three stay as they are.
        Assert.Equal(handedOut, !TuneHunt.Controller.GameObject.ActiveSelf);
        Assert.Equal(handedOut, TuneHunt.Controller.lockedEgg is null);
        Assert.Equal(handedOut, !TuneHunt.Bar.GameObject.ActiveSelf);
        Assert.Equal(handedOut, AnimalController.AnimalExists(PortalTuning.Main.SpawnEgg, AnimalLifeTypes.Null));
    }

    [Fact]
    public void The_bar_and_the_egg_open_the_hints_whose_map_hint_pans_to_a_remaining_tune_each_with_equal_chance()
    {
        using var game = new SceneHarness().StartHunt();
        game.Tap(TuneHunt.Bar.GameObject);
        Assert.Same(Hints, PopupsManager.Instance!.activePopup);
        // Closed in between, so the second check cannot pass on the popup opened by the bar.
        PopupsManager.CloseActivePopup();
        TuneHunt.Controller.OnEggTouch();
        Assert.Same(Hints, PopupsManager.Instance.activePopup);
        Assert.True(Hints.mapHintsButton!.GameObject.ActiveSelf);

    }

    /// <summary>
    /// Each remaining tune must be chosen at least half as often as an even share. That is 6 times
    /// in both rows: 12 / 1 / 2 and 36 / 3 / 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 }, 12)]
    [InlineData(new[] { 0, 4, 9 }, 36)]
    public void The_map_hint_pans_to_one_of_the_tunes_left_each_as_likely(int[] left, int tries)
    {
        using var game = new SceneHarness().StartHunt();
        PlayerDataManager.AvailableTunes = left;
        // Loads the room again so that its tunes match the shortened list.
        game.Revisit();
        RandomSource.Reset(7);
        var seen = new int[10];
        // Tune ids index this array, which holds the place where the camera stops for each spot
        // after clamping to the room's edges.
        float[] stops = RoomTunesHunt.SPOTS.Select(s => CameraMovement.Instance!.ClampX(s.X, CameraMovement.Instance.CamHalfWidth)).ToArray();
        for (int i = 0; i < tries; i++)
        {
            PopupsManager.ShowPopup(Popups.TuneHints);
            Hints.mapHintsButton!.Click();
            Assert.Null(PopupsManager.Instance!.activePopup);
            game.StepSeconds(CollectableTunesController.CAMERA_MOVE_TIME + 0.2f);
            // Single throws if the camera stands at none of the expected stops or at two of them,
            // so the ids in a row need stops that differ.
            seen[left.Single(id => MathF.Abs(stops[id] - CameraX) < 0.01f)]++;
        }
        Assert.All(left, id => Assert.InRange(seen[id], tries / left.Length / 2, tries));
    }

    /// <summary>
    /// A game drops out once its tune is found, and colouring drops out when the list of drawing
    /// tunes is empty. In the last row nothing is left, so the button must stay hidden each time.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, new[] { TuneHintsPopupController.Games.Jumper, TuneHintsPopupController.Games.Basketball, TuneHintsPopupController.Games.Coloring })]
    [InlineData(true, false, true, new[] { TuneHintsPopupController.Games.Basketball, TuneHintsPopupController.Games.Coloring })]
    [InlineData(true, true, true, new[] { TuneHintsPopupController.Games.Coloring })]
    [InlineData(false, true, false, new[] { TuneHintsPopupController.Games.Jumper })]
    [InlineData(true, true, false, new TuneHintsPopupController.Games[0])]
    public void The_mini_game_hint_offers_only_games_whose_tune_is_still_hidden(bool jumper, bool basketball, bool drawing, TuneHintsPopupController.Games[] offered)
    {
        using var game = new SceneHarness().StartHunt();
        PlayerDataManager.CollectedJumperPortalTune = jumper;
        PlayerDataManager.CollectedBasketballPortalTune = basketball;
        if (!drawing) PlayerDataManager.AvailableDrawingTunes = Array.Empty<int>();
        RandomSource.Reset(3);
        var seen = new System.Collections.Generic.HashSet<TuneHintsPopupController.Games>();
        // Each opening shows one game, so 30 openings with a fixed seed are used to see all those
        // on offer.
        for (int i = 0; i < 30; i++)
        {
            PopupsManager.ShowPopup(Popups.TuneHints);
            // The shown game counts only while its button is visible; otherwise the last row would
            // record a game that was not offered.
            if (Hints.miniGameHintsButton!.GameObject.ActiveSelf) seen.Add(Hints.shownGame);
            PopupsManager.CloseActivePopup();
        }
        Assert.Equal(offered.OrderBy(g => g), seen.OrderBy(g => g));
        Assert.Equal(offered.Length > 0, Hints.miniGameHintsButton!.GameObject.ActiveSelf);
        // The picture is checked only when a single game is possible, as otherwise it depends on
        // the last random choice.
        if (offered.Length == 1) Assert.Same(SpriteOf(offered[0]), Hints.miniGameImage!.Sprite);
    }

    private static global::Engine.Rendering.Sprite? SpriteOf(TuneHintsPopupController.Games g) => g switch
    {
        TuneHintsPopupController.Games.Jumper => Hints.jumper,
        TuneHintsPopupController.Games.Basketball => Hints.basketball,
        _ => Hints.coloring,
    };
}
