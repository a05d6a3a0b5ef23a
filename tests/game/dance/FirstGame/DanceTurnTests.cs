/*
 * Follows the turns of a dance: the opponent shows a run and goes home, the player repeats it, and
 * the manager moves on or replays the stage. The tests wait on the manager's own state
 * (displayDanceSequence, jumpingBack, danceSequence, level and lives) instead of fixed times, then
 * tap at a chosen moment. danceSequence shrinks as pads are landed on, so the due pads have to be
 * read before the player starts. Several tests go on past the level, into the continue offer, a
 * scene reload or a restart with saved data.
 */
using System.Linq;
using Engine.Scenes;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Minigames.Frame;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance.FirstGame;

/// <summary>Whose turn it is: taps that count, queue or are ignored; the hint; the continue; leaving and replaying.</summary>
public sealed class DanceTurnTests
{
    [Fact]
    public void Taps_while_the_opponent_shows_or_goes_home_are_ignored()
    {
        using var floor = new DanceFloor(DanceFloor.Level(0, 2));
        floor.TapPlay();
        // Waiting for the opponent to be in mid-air puts the first tap squarely inside the show;
        // the second tap comes while it jumps home.
        floor.Game.StepUntil(() => DanceFloor.Manager.displayDanceSequence && DanceFloor.Manager.opponent!.jumpState == JumpState.InAir, DanceFloor.WAIT_FRAMES, "the show");
        floor.TapPad(ArrowDirection.Up);
        floor.Game.StepUntil(() => DanceFloor.Manager.jumpingBack, DanceFloor.WAIT_FRAMES, "the opponent goes home");
        floor.TapPad(ArrowDirection.Left);

        Assert.Empty(DanceFloor.Manager.playerInputSequence);
        Assert.False(DanceFloor.PlayersTurn);
        floor.UntilPlayersTurn();
        // An ignored tap must not be acted on later either, so the player still stands exactly at
        // its start when its turn comes.
        Assert.Equal(DanceFloor.Manager.player!.startingPos, DanceFloor.Manager.player.Transform.Position);
    }

    [Fact]
    public void Taps_in_the_air_queue_up_and_are_jumped_in_order()
    {
        using var floor = new DanceFloor(DanceFloor.Level(0, 3, 1));
        floor.TapPlay();
        floor.UntilPlayersTurn();
        // Taken before the first tap, because the manager removes pads from the sequence as they
        // are landed on.
        ArrowDirection[] due = DanceFloor.Due;

        foreach (ArrowDirection dir in due) floor.TapPad(dir);
        Assert.Equal(due, DanceFloor.Manager.playerInputSequence.Select(p => p.dir));
        // Where the player stands each time a pad of the run is done.
        var landed = new System.Collections.Generic.List<System.Numerics.Vector3>();
        // The condition doubles as a recorder. With three pads due, the first landing leaves two
        // in the sequence and none recorded, and 2 + 0 is below 3, so the position is stored. On
        // later frames 2 + 1 equals 3 and nothing is added until the next landing. The last pad is
        // stored before the count of zero ends the wait.
        floor.Game.StepUntil(() =>
        {
            if (DanceFloor.Manager.danceSequence.Count + landed.Count < due.Length) landed.Add(DanceFloor.Manager.player!.Transform.Position);
            return DanceFloor.Manager.danceSequence.Count == 0;
        }, DanceFloor.WAIT_FRAMES, "every queued pad is jumped");

        // Exact equality in both place and order: the player must stand on each pad's own
        // position, in the order tapped.
        Assert.Equal(due.Select(d => DanceFloor.Pad(d).Transform.Position), landed);
        Assert.Equal(3, DanceFloor.Manager.lives);
        floor.UntilSettled();
        // The stage index counts from zero, so 1 means the first run was accepted and the second
        // stage has begun.
        Assert.Equal(1, DanceFloor.Manager.level);
    }

    [Fact]
    public void Extra_taps_queued_past_the_run_are_dropped_with_the_next_stage()
    {
        using var floor = new DanceFloor(DanceFloor.Level(0, 1, 1));
        floor.TapPlay();
        floor.UntilPlayersTurn();
        ArrowDirection due = DanceFloor.Due[0];
        floor.TapPad(due);
        // The surplus taps name a different pad from the one due, so judging them against a run
        // could cost a life. The lives check below would show that.
        floor.TapPad(DanceFloor.Other(due));
        floor.TapPad(DanceFloor.Other(due));
        floor.Game.StepUntil(() => DanceFloor.Manager.level == 1, DanceFloor.WAIT_FRAMES, "the next stage");

        // The queue must already be empty when the stage index changes, before the opponent's next
        // show has finished.
        Assert.Empty(DanceFloor.Manager.playerInputSequence);
        Assert.Equal(3, DanceFloor.Manager.lives);
    }

    [Fact]
    public void The_hand_points_at_the_first_pad_of_the_very_first_run_only()
    {
        // Two stages are needed: the first run shows the hand, and the second proves it stays away
        // within the same session.
        using var floor = new DanceFloor(DanceFloor.Level(0, 1, 1));
        Assert.False(DanceFloor.Manager.hintGameObject!.ActiveSelf);
        floor.TapPlay();
        floor.UntilPlayersTurn();
        floor.Game.StepFrames(2);
        // Read before the tap below, since landing on the pad takes it out of the sequence.
        ArrowDirection first = DanceFloor.Due[0];

        Assert.True(DanceFloor.Manager.hintGameObject.ActiveSelf);
        (System.Numerics.Vector2 at, float degrees) = DanceGameManager.HINT_PLACES[first];
        Assert.Equal(new System.Numerics.Vector3(at, DanceGameManager.HINT_Z), DanceFloor.Manager.hintGameObject.Transform.Position);
        Assert.Equal(degrees, DanceFloor.Manager.hintGameObject.Transform.LocalEulerAngles.Z, 2);
        // The flag is stored while the hand is still showing, so stopping the game now would not
        // bring the hand back next time.
        Assert.Equal(1, SavedData.GetInt(DanceGameManager.FIRST_TIME_KEY, 0));
        floor.TapPad(first);
        floor.Game.StepFrames(2);
        Assert.False(DanceFloor.Manager.hintGameObject.ActiveSelf);
        floor.UntilSettled();
        floor.UntilPlayersTurn();
        floor.Game.StepFrames(2);
        Assert.False(DanceFloor.Manager.hintGameObject.ActiveSelf);

        floor.Game.RestartWithSavedData();
        // The level is handed over before the scene opens. The restart keeps saved data, so the
        // stored flag is what must keep the hand hidden in this second session.
        DanceFloor.Carry(DanceFloor.Level(0, 1));
        floor.Game.Open(FirstDancingGameScene.NAME);
        floor.Game.StepSeconds(1f);
        floor.TapPlay();
        floor.UntilPlayersTurn();
        floor.Game.StepFrames(2);
        Assert.False(DanceFloor.Manager.showTutorial);
        Assert.False(DanceFloor.Manager.hintGameObject!.ActiveSelf);
    }

    [Fact]
    public void A_continue_restores_the_hearts_lets_the_player_get_home_then_replays_the_stage_and_a_clean_finish_saves_no_mistakes()
    {
        // The first stage is cleared before the misses so that the continue has to return to stage
        // index 1 and not to the start. The 50 coins are there for the offer's coin button.
        using var floor = new DanceFloor(DanceFloor.Level(2, 1, 1), () => SavedData.SetInt(CoinsBar.COINS, 50));
        floor.TapPlay();
        floor.PlayStageRight();
        for (int i = 0; i < 3; i++) floor.MissStage();
        floor.Game.StepUntil(() => DanceFloor.Shown is PopupWatchAdToContinue, DanceFloor.WAIT_FRAMES, "the continue offer");
        // The offer appears while the player is still jumping back from the third wrong pad. The
        // continue must therefore let that jump finish before the opponent shows again.
        Assert.True(DanceFloor.Manager.jumpingBack, "the player was still on the wrong pad");
        Assert.All(DanceFloor.Manager.hearts, h => Assert.False(h.ActiveSelf));

        floor.Game.TapPopupButton(DanceFloor.Shown!, "CoinButton");
        Assert.Equal(3, DanceFloor.Manager.lives);
        Assert.All(DanceFloor.Manager.hearts, h => Assert.True(h.ActiveSelf));
        // Lives come back at once, but the stage index stays where it was: the failed stage is
        // repeated, not skipped.
        Assert.Equal(1, DanceFloor.Manager.level);
        floor.Game.StepUntil(() => !DanceFloor.Manager.jumpingBack, DanceFloor.WAIT_FRAMES, "the player is home");
        Assert.Equal(DanceFloor.Manager.player!.startingPos, DanceFloor.Manager.player.Transform.Position);
        // The show has to be running again by the frame in which the player is found to be home.
        Assert.True(DanceFloor.Manager.displayDanceSequence, "the opponent shows the stage again");

        floor.PlayStageRight();
        floor.Game.StepUntil(() => DanceFloor.Shown is PopupMinigameWin, DanceFloor.WAIT_FRAMES, "the win");
        // The three misses before the continue are forgotten, so the win saves 0. The default of
        // -1 tells a saved zero from a missing key.
        Assert.Equal(0, SavedData.GetInt(DanceGameManager.MistakesKey(2), -1));
    }

    [Fact]
    public void Home_leaves_for_the_room_and_try_again_reloads_the_dance()
    {
        using var floor = new DanceFloor(DanceFloor.Level(0, 1));
        floor.TapPlay();
        for (int i = 0; i < 3; i++) floor.MissStage();
        floor.Game.StepUntil(() => DanceFloor.Shown is PopupWatchAdToContinue, DanceFloor.WAIT_FRAMES, "the continue offer");
        floor.Game.TapPopupButton(DanceFloor.Shown!, "DeclineButton");
        floor.Game.StepUntil(() => DanceFloor.Shown is PopupMinigameLose, DanceFloor.WAIT_FRAMES, "the lose popup");
        // Kept so that the reloaded manager can be told from this one.
        DanceGameManager first = DanceFloor.Manager;

        floor.Game.TapPopupButton(DanceFloor.Shown!, "RestartButton");
        // The static instance is non-null before the reload too, so the wait needs a different
        // object and not just any object.
        floor.Game.StepUntil(() => DanceGameManager.instance is DanceGameManager again && again != first, DanceFloor.WAIT_FRAMES, "the dance reloads");
        Assert.Equal(FirstDancingGameScene.NAME, SceneManager.ActiveScene.Name);
        Assert.Equal(3, DanceFloor.Manager.lives);
        // The stage index is -1 until Play is tapped, which shows that the reloaded dance has not
        // started by itself.
        Assert.Equal(-1, DanceFloor.Manager.level);

        floor.Game.StepSeconds(1f);
        floor.Game.Tap(global::Engine.Objects.GameObject.Find("HomeButton")!);
        floor.Game.UntilOpen(Scenes.Room);
    }

    [Fact]
    public void A_pad_lights_one_way_for_the_opponent_another_for_a_right_step_a_third_for_a_wrong_one_then_rests()
    {
        using var floor = new DanceFloor(DanceFloor.Level(0, 1, 1));
        floor.TapPlay();
        // With a single pad in the run, the start of the jump home is the moment just after that
        // pad was lit.
        floor.Game.StepUntil(() => DanceFloor.Manager.jumpingBack, DanceFloor.WAIT_FRAMES, "the opponent has shown its pad");
        TouchableDanceArrow shown = DanceFloor.Pad(DanceFloor.Due[0]);
        Assert.Same(shown.opponentTop, shown.topButton!.Sprite);
        Assert.Same(shown.opponentBottom, shown.bottomButton!.Sprite);
        // A pad keeps its lit sprites for pressTime; the extra tenth of a second carries the check
        // past the change back.
        floor.Game.StepSeconds(shown.pressTime + 0.1f);
        Assert.Same(shown.notPressedTop, shown.topButton.Sprite);

        floor.UntilPlayersTurn();
        floor.TapPad(shown.dir);
        // The sprites are checked as soon as the sequence empties, while the pad is still lit.
        floor.Game.StepUntil(() => DanceFloor.Manager.danceSequence.Count == 0, DanceFloor.WAIT_FRAMES, "the right pad");
        Assert.Same(shown.correctTop, shown.topButton.Sprite);
        Assert.Same(shown.correctBottom, shown.bottomButton.Sprite);
        Assert.Single(floor.Game.Audio.StartsOf(nameof(Sounds.DanceCrowdCheer)));

        floor.UntilSettled();
        floor.UntilPlayersTurn();
        TouchableDanceArrow wrong = DanceFloor.Pad(DanceFloor.Other(DanceFloor.Due[0]));
        floor.TapPad(wrong.dir);
        // Losing a life marks the landing on the wrong pad, so the wait ends while its sprites are
        // still showing.
        floor.Game.StepUntil(() => DanceFloor.Manager.lives < 3, DanceFloor.WAIT_FRAMES, "the wrong pad");
        Assert.Same(wrong.wrongTop, wrong.topButton!.Sprite);
        Assert.Same(wrong.wrongBottom, wrong.bottomButton!.Sprite);
        Assert.Single(floor.Game.Audio.StartsOf(nameof(Sounds.DanceCrowdBoo)));
        Assert.Single(floor.Game.Audio.StartsOf(nameof(Sounds.DanceLandIncorrect)));
        // Hearts go out from the end of the list: the first life lost turns off index 2.
        Assert.False(DanceFloor.Manager.hearts[2].ActiveSelf);
        floor.Game.StepSeconds(wrong.pressTime + 0.1f);
        Assert.Same(wrong.notPressedTop, wrong.topButton.Sprite);
    }
}
