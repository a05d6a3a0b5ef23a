/*
 * Runs the free dance floor from hand-over to exit: who dances and where, the countdown, the move
 * and formation menus, the praise and idle prompts, the prize, and the developer buttons. Open
 * stops at the countdown, while Dancing returns with the menus ready to use. Tests then tap
 * buttons, step time by the controller's own constants and compare the dancers' playing animations
 * and positions. Some state is static, such as the selected creatures and the controller instance,
 * so tests also check that it is cleared on leaving and kept across a reload.
 */
using System.Collections.Generic;
using System.Linq;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Dance.FloorActivity.FloorStage;

namespace Zephlings.Tests.Game.Dance.FloorActivity;

public sealed class DanceFloorActivityTests
{
    /// <summary>
    /// The kinds all differ, so a wrong order or a repeated dancer shows up when they are compared.
    /// </summary>
    private static readonly UnicornTypes[] KINDS = { UnicornTypes.SmallBlue, UnicornTypes.TallEmo, UnicornTypes.PegasieAngel, UnicornTypes.SmallPinky, UnicornTypes.TallLocks };

    /// <summary>
    /// Pairs each slot with the kind at the same index: slots 1 and 3 carry SmallBlue and TallEmo.
    /// More than five slots would run past the end of KINDS.
    /// </summary>
    private static (int, UnicornTypes)[] Handed(params int[] slots) => slots.Select((slot, i) => (slot, KINDS[i])).ToArray();

    /// <summary>
    /// Each row: the pods the creatures come from, then every set of floor places they may be
    /// given. A full five keep their places. Creatures from pods 1 and 4 may stand at 1 and 3, 1
    /// and 2, or 2 and 3, but not at 1 and 4.
    /// </summary>
    public static TheoryData<int[], int[][]> Recentring => new()
    {
        { new[] { 0, 1, 2, 3, 4 }, new[] { new[] { 0, 1, 2, 3, 4 } } },
        { new[] { 0, 1, 2 }, new[] { new[] { 0, 2, 4 }, new[] { 1, 2, 3 } } },
        { new[] { 0, 2, 3, 4 }, new[] { new[] { 0, 1, 3, 4 }, new[] { 1, 2, 3, 4 }, new[] { 0, 1, 2, 3 } } },
        { new[] { 1, 4 }, new[] { new[] { 1, 3 }, new[] { 1, 2 }, new[] { 2, 3 } } },
        { new[] { 4 }, new[] { new[] { 1 }, new[] { 2 } } },
    };

    [Theory]
    [MemberData(nameof(Recentring))]
    public void Handed_over_creatures_dance_in_their_pod_order_moved_to_the_middle_places_when_fewer_than_five(int[] pods, int[][] allowed)
    {
        // The places can vary with the seed, so several seeds are tried. Each result must be one
        // of the allowed sets, though not every set has to turn up.
        for (int seed = 1; seed <= 3; seed++)
        {
            using var game = new SceneHarness(seed: seed);
            game.Open(Handed(pods));
            Assert.Contains(allowed, places => places.SequenceEqual(SpawnedSlots));
            // Whatever places are chosen, the creatures keep their order from pod to pod.
            Assert.Equal(KINDS.Take(pods.Length), SpawnedKinds);
            Assert.All(Spawned, d => Assert.Equal(DanceFloorDancer.SCALE_MULTIPLIER, d.anim!.Transform.LocalScale.X, 3));
        }
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void Opened_without_a_hand_over_up_to_five_grown_creatures_of_the_player_dance(int owned, int dancing)
    {
        UnicornTypes[] kinds = { UnicornTypes.SmallBlue, UnicornTypes.SmallMint, UnicornTypes.TallEmo, UnicornTypes.PegasieAngel, UnicornTypes.SmallPeach, UnicornTypes.TallWavy, UnicornTypes.SmallRosy };
        using var game = new SceneHarness();
        game.Open(owned: kinds.Take(owned).ToArray());
        Assert.Equal(dancing, SpawnedKinds.Length);
        // All the owned kinds differ, so fewer distinct kinds than dancers would mean one creature
        // was picked twice.
        Assert.Equal(dancing, SpawnedKinds.Distinct().Count());
        Assert.All(SpawnedKinds, k => Assert.Contains(k, kinds.Take(owned)));
    }

    [Fact]
    public void The_countdown_shows_a_word_a_second_then_opens_the_menus_and_the_dancers_nod()
    {
        using var game = new SceneHarness();
        DanceFloorController floor = game.Open(Handed(0, 1, 2));
        Assert.False(floor.movesScroller!.isOpened);
        Assert.False(floor.timer!.timerWorking);

        var words = new List<string>();
        // Starting half a second in puts the readings between word changes and not on them, where
        // one frame could decide which word is seen.
        game.StepSeconds(0.5f);
        for (int i = 0; i < DanceFloorTuning.COUNTDOWN.Length; i++)
        {
            words.Add(floor.countdownText!.Text);
            game.StepSeconds(DanceFloorController.COUNTDOWN_TIME_INTERVAL);
        }

        Assert.Equal(DanceFloorTuning.COUNTDOWN, words);
        Assert.Equal((3, 1), (game.Starts(Sounds.MachineClick), game.Starts(Sounds.MachineApprove)));
        Assert.False(floor.countdownFade!.GameObject.ActiveSelf);
        Assert.True(floor.movesScroller.isOpened && floor.formationsScroller!.isOpened);
        Assert.True(floor.timer.timerWorking);
        // The clip name is looked up for each dancer, because NameOf takes the dancer as well as
        // the animation.
        Assert.All(Spawned, d => Assert.Equal(NameOf(d, ZephlingAnimation.BodyHeadNod), Playing(d)));
    }

    [Fact]
    public void A_move_makes_every_dancer_dance_it_and_tapped_again_they_stop_and_nod()
    {
        using var game = new SceneHarness();
        DanceFloorController floor = game.Dancing(Handed(0, 1, 2, 3, 4));
        DanceMoveButton first = MoveButtons[0], second = MoveButtons[1];

        game.Tap(first.GameObject);
        Assert.True(first.IsSelected);
        Assert.All(Spawned, d => Assert.Equal(NameOf(d, first.DanceMove), Playing(d)));
        // Choosing another move replaces the first: its button is released and the controller
        // holds only the new one.
        game.Tap(second.GameObject);
        Assert.Equal((false, true), (first.IsSelected, second.IsSelected));
        Assert.Same(second, floor.selectedMoveBtn);
        Assert.All(Spawned, d => Assert.Equal(NameOf(d, second.DanceMove), Playing(d)));

        // Tapping the selected button clears the selection, so the dancers fall back to the same
        // nod they had after the countdown.
        game.Tap(second.GameObject);
        Assert.False(second.IsSelected);
        Assert.Null(floor.selectedMoveBtn);
        Assert.All(Spawned, d => Assert.Equal(NameOf(d, ZephlingAnimation.BodyHeadNod), Playing(d)));
    }

    [Fact]
    public void A_formation_makes_the_dancers_hop_into_place_and_a_move_chosen_mid_hop_is_danced_on_landing()
    {
        using var game = new SceneHarness();
        // The diamond has to be marked as owned before the floor opens. Without that the menu
        // holds a single formation, and index 1 used below would not exist.
        DanceFloorController floor = game.Dancing(Handed(0, 1, 2, 3, 4), setUp: () => SavedData.SetInt(nameof(MoveItemType.FormationDiamond), 1));
        MoveSelectButton diamond = FormationButtons[1];
        FormationData shape = floor.danceFormations.Single(f => f.Formation.itemType == MoveItemType.FormationDiamond);

        game.Tap(diamond.GameObject);
        game.Tap(MoveButtons[0].GameObject);
        // The hop goes on although a move has just been chosen; the move is remembered and starts
        // only on landing.
        Assert.All(Spawned, d => Assert.Equal(NameOf(d, ZephlingAnimation.BodyToyJump), Playing(d)));
        game.StepSeconds(DanceFloorDancer.MOVE_TIME + 0.05f);
        // With five dancers, slot and position share an index, and each dancer must end exactly on
        // its place.
        for (int slot = 0; slot < 5; slot++) Assert.Equal(shape.Positions[slot], floor.dancers[slot].Transform.LocalPosition);
        Assert.All(Spawned, d => Assert.Equal(NameOf(d, MoveButtons[0].DanceMove), Playing(d)));

        game.Tap(diamond.GameObject);
        game.StepSeconds(DanceFloorDancer.MOVE_TIME + 0.05f);
        // Choosing the same formation again undoes it: the dancers hop back to the places they
        // were given at the start.
        Assert.All(Spawned, d => Assert.Equal(d.InitPos, d.Transform.LocalPosition));
        Assert.Null(floor.selectedFormationBtn);
    }

    [Fact]
    public void Three_dancers_take_the_places_the_formation_keeps_for_three()
    {
        using var game = new SceneHarness();
        DanceFloorController floor = game.Dancing(Handed(0, 1, 2), setUp: () => SavedData.SetInt(nameof(MoveItemType.FormationDiamond), 1));
        FormationData shape = floor.danceFormations.Single(f => f.Formation.itemType == MoveItemType.FormationDiamond);
        // The formation carries a separate entry for a group of three, listing which of its
        // positions are used.
        Assert.True(shape.TryGetCorrectException(3, out FormationException? three));

        game.Tap(FormationButtons[1].GameObject);
        game.StepSeconds(DanceFloorDancer.MOVE_TIME + 0.05f);

        // The entry is a list of indexes: the first dancer takes the position named by its first
        // index, and so on. The dancers do not simply fill positions 0, 1 and 2.
        Assert.Equal(three!.indexesFromPositions.Select(i => shape.Positions[i]), Spawned.Select(d => d.Transform.LocalPosition));
    }

    [Fact]
    public void From_the_fourth_choice_every_choice_is_praised_and_cheered_with_floor_lights()
    {
        using var game = new SceneHarness();
        DanceFloorController floor = game.Dancing(Handed(0, 1, 2));
        var praised = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            // Alternating between two buttons makes each tap a new choice; tapping the same one
            // twice would deselect it.
            game.Tap(MoveButtons[i % 2].GameObject);
            praised.Add(game.Audio.StartsOf(nameof(Sounds.Sparkles)).Count);
        }
        // These are running totals, so the fourth tap brings the first sparkle and the fifth the
        // second.
        Assert.Equal(new[] { 0, 0, 0, 1, 2 }, praised);
        Assert.True(floor.effects!.IsPlaying);
        // Any of several cheers may be played, so their starts are added up. The total is one even
        // though two choices were praised.
        Assert.Equal(1, DanceFloorTuning.CHEERS.Sum(c => game.Audio.StartsOf(c.ToString()).Count));
    }

    [Fact]
    public void Left_alone_for_four_seconds_a_button_shakes_and_the_next_prompt_goes_to_the_other_menu()
    {
        using var game = new SceneHarness();
        DanceFloorController floor = game.Dancing(Handed(0, 1, 2));
        game.Tap(MoveButtons[0].GameObject);
        // Stops just short of the idle limit; the 0.2 seconds below then carry the clock across
        // it.
        game.StepSeconds(DanceFloorController.INACTIVITY_TIME_INTERVAL - 0.1f);
        Assert.Null(floor.lastNotifiedScroller);

        game.StepSeconds(0.2f);
        Assert.Same(floor.movesScroller, floor.lastNotifiedScroller);
        // The idle prompt also sets the count of choices back to zero.
        Assert.Equal(0, floor.clickCounter);
        // One button shakes, and it is not the one already selected.
        Assert.Single(MoveButtons, b => global::Engine.Tweens.Tweens.IsTweening(b.GameObject) && !b.IsSelected);

        // Allows 1.2 seconds for the first shake and then another full idle interval, after which
        // the prompt switches to the formations.
        game.StepSeconds(1.2f + DanceFloorController.INACTIVITY_TIME_INTERVAL);
        Assert.Same(floor.formationsScroller, floor.lastNotifiedScroller);
        Assert.True(global::Engine.Tweens.Tweens.IsTweening(FormationButtons[0].GameObject));
    }

    [Fact]
    public void After_thirty_seconds_the_saved_prize_falls_with_its_song_stopped_plays_again_and_the_room_returns()
    {
        using var game = new SceneHarness();
        DanceFloorController floor = game.Dancing(Handed(0, 1, 2));
        BoomboxType prize = floor.boombox!.GetBoomboxType();
        // The songs follow the prizes in the same order: a prize with value 1 plays DanceFloor1
        // and one with value 3 plays the track two after it. Reordering either enum would break
        // the pairing.
        Track song = (Track)((int)Track.DanceFloor1 + (int)prize - 1);
        Assert.Equal(song, MusicController.track);

        // The reward begins when the dance clock runs out, just over DANCE_TIME less one second
        // after Dancing returns.
        game.StepSeconds(DanceFloorController.DANCE_TIME - 1f + 0.1f);
        Assert.True(floor.givingReward);
        Assert.False(floor.movesScroller!.isOpened || floor.movesScroller.isEnabled || floor.formationsScroller!.isEnabled);
        // The prize is stored as soon as the reward begins, before anything falls, so that a stop
        // during the animation can't lose it.
        Assert.Equal(new[] { prize }, PlayerDataManager.Boomboxes);
        Assert.True(TempDataManager.NewBoombox);

        game.StepSeconds(DanceFloorTuning.PRIZE_DELAY + 0.1f);
        // The music goes quiet once the delay is over and stays so during the fall; it returns
        // after the prize has landed and hovered.
        Assert.Equal(Track.None, MusicController.track);
        game.StepSeconds(DanceFloorTuning.PRIZE_FALL + DanceFloorTuning.PRIZE_HOVER);
        Assert.Equal(song, MusicController.track);
        Assert.Equal(DanceFloorTuning.PRIZE_AT, floor.boombox.Transform.LocalPosition);
        Assert.True(floor.confettiParticles!.IsPlaying);
        Assert.All(Spawned, d => Assert.Equal(NameOf(d, ZephlingAnimation.FaceEmpty), Playing(d, AnimationTrack.Face)));

        game.StepUntil(() => global::Engine.Scenes.SceneManager.ActiveScene.BuildIndex == (int)Scenes.Room, OPEN_FRAMES, "the room returns");
        Assert.Empty(DanceFloorController.selectedUnicorns);
        game.RestartWithSavedData();
        // Exactly one prize is found after the restart, so it was saved and was not given a second
        // time at the end of the animation.
        Assert.Equal(new[] { prize }, PlayerDataManager.Boomboxes);
    }

    [Fact]
    public void A_stop_while_the_prize_falls_keeps_the_prize()
    {
        using var game = new SceneHarness();
        DanceFloorController floor = game.Dancing(Handed(0));
        BoomboxType prize = floor.boombox!.GetBoomboxType();
        // Lands 0.3 seconds into the fall: the dance is over and the delay has passed.
        game.StepSeconds(DanceFloorController.DANCE_TIME - 1f + DanceFloorTuning.PRIZE_DELAY + 0.3f);
        // Makes sure the prize is still on its way down, or the restart would not be testing a
        // stop in the middle.
        Assert.NotEqual(DanceFloorTuning.PRIZE_AT, floor.boombox.Transform.LocalPosition);

        game.RestartWithSavedData();
        Assert.Equal(new[] { prize }, PlayerDataManager.Boomboxes);
    }

    [Fact]
    public void With_nobody_to_dance_the_floor_still_gives_its_prize()
    {
        using var game = new SceneHarness();
        // Nobody is handed over and no owned creatures are given, so there are no dancers at all.
        game.Dancing();
        Assert.Empty(SpawnedKinds);
        // Choosing a move must also work when there is nobody to dance it.
        game.Tap(MoveButtons[0].GameObject);
        game.StepSeconds(DanceFloorController.DANCE_TIME);
        Assert.Single(PlayerDataManager.Boomboxes);
    }

    [Fact]
    public void The_home_button_leaves_at_once_without_a_prize_and_forgets_the_dancers()
    {
        using var game = new SceneHarness();
        game.Dancing(Handed(1, 3));
        game.Tap(HomeButton);
        // The selection is cleared by the tap itself, before the room has opened, so a later visit
        // does not inherit these dancers.
        Assert.Empty(DanceFloorController.selectedUnicorns);
        game.StepUntil(() => global::Engine.Scenes.SceneManager.ActiveScene.BuildIndex == (int)Scenes.Room, OPEN_FRAMES, "the room returns");
        Assert.Empty(PlayerDataManager.Boomboxes);
        Assert.Equal(Scenes.DanceFloor, TempDataManager.LastRoom);
    }

    [Fact]
    public void A_developer_reload_keeps_the_same_dancers()
    {
        using var game = new SceneHarness();
        DanceFloorController floor = game.Dancing(Handed(0, 1, 2, 3, 4));
        floor.ReloadScene();
        // The static instance may still be the old controller for a while, so the wait asks for a
        // different one that has already placed a dancer.
        game.StepUntil(() => DanceFloorController.DanceFloorInstance is { } next && next != floor && next.dancers.Any(d => d.isSpawned), OPEN_FRAMES, "the floor opens again");
        Assert.Equal(KINDS, SpawnedKinds);
    }

    [Fact]
    public void With_the_console_open_the_developer_buttons_offer_every_move_after_a_reload_with_the_same_dancers()
    {
        using var game = new SceneHarness();
        DanceFloorController floor = game.Dancing(Handed(0, 1, 2, 3, 4));
        // The starting point for the comparison at the end: without the developer option only
        // three moves and one formation are offered.
        Assert.Equal((3, 1), (MoveButtons.Count, FormationButtons.Count));
        Assert.DoesNotContain(DanceFloorController.SHOW_MOVES, game.DrawList.Texts());

        Lumbrix.Utils.Debug.Console.DebugConsole.instance!.Show();
        // The controller has to notice the open console and the buttons have to be drawn before
        // either can be checked.
        game.StepFrames(2);
        Assert.True(floor.isDevOptionsOn);
        Assert.Contains(DanceFloorController.SHOW_MOVES, game.DrawList.Texts());
        Assert.Contains(DanceFloorController.RELOAD, game.DrawList.Texts());

        float fromTop = global::Engine.Rendering.Screen.Height - DanceFloorController.DEV_BUTTON_BOTTOM + DanceFloorController.DEV_BUTTON_HEIGHT / 2f;
        // The screen height cancels out: the tap lands half a button height below
        // DEV_BUTTON_BOTTOM, measured from the bottom of the screen, and half a width to the right
        // of 200, in the middle of the button.
        game.TapScreen(new System.Numerics.Vector2(200f + DanceFloorController.DEV_BUTTON_WIDTH / 2f, global::Engine.Rendering.Screen.Height - fromTop));
        game.StepUntil(() => DanceFloorController.DanceFloorInstance is { } next && next != floor && next.dancers.Any(d => d.isSpawned), OPEN_FRAMES, "the floor opens again");

        // The flag is static, so it outlives the controller that set it, and the reopened floor
        // builds its menus from the whole catalogue.
        Assert.True(DanceFloorController.showAllDanceMoves);
        Assert.Equal((DanceShopCatalogue.Moves().Count, DanceShopCatalogue.Formations().Count), (MoveButtons.Count, FormationButtons.Count));
        Assert.Equal(KINDS, SpawnedKinds);
    }
}
