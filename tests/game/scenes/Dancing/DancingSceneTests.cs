/*
 * Exercises the Dancing scene: its registration, its music, the way home and a scripted show.
 * DanceStage supplies an opened stage with its characters, camera and music, but the music test
 * enters the scene itself because it must first hear the title tune. In the show, callbacks append
 * words to one list, and the test steps frames until the list has grown before it gives the next
 * order.
 */
using System.Collections.Generic;
using DancingMinigameV2;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Game.Dance;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game;

public sealed class DancingSceneTests
{
    /// <summary>
    /// Upper limit for one wait in the show, not a fixed delay: 720 frames, or 12 seconds at 60
    /// frames a second.
    /// </summary>
    private const int SHOW_FRAMES = 60 * 12;

    [Fact]
    public void The_dance_party_is_a_stage_of_its_own_no_longer_a_coming_soon_card()
    {
        using var stage = new DanceStage();

        Assert.DoesNotContain(Scenes.Dancing, ActivityScene.ACTIVITIES);
        // The registry index has to equal the enum's number, so reordering one without the other
        // fails here.
        Assert.True(stage.Game.Host.Scenes.Registry.TryFind(nameof(Scenes.Dancing), out int index));
        Assert.Equal((int)Scenes.Dancing, index);
        Assert.DoesNotContain("Coming soon!", stage.Game.DrawList.Texts());
    }

    [Fact]
    public void The_stage_plays_its_own_music_in_place_of_the_title_tunes()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        // Without this check the later False would also pass if the title music had never started.
        Assert.True(MusicController.Instance!.sourceMusic!.IsPlaying);

        game.Into(Scenes.Dancing);
        game.StepSeconds(DanceStage.OPENING);

        Assert.False(MusicController.Instance!.sourceMusic!.IsPlaying);
        Assert.True(DanceStage.Find<DanceGameMusic>().soundtracks[0].audioSource!.IsPlaying);
    }

    [Fact]
    public void The_home_button_takes_the_player_back_to_the_room()
    {
        using var stage = new DanceStage();
        stage.Game.Tap(GameObject.Find("HomeButton")!);

        stage.Game.StepUntil(() => World.Instance is World w && w.inGame, Playthrough.LOAD_FRAMES, "the room opens");
    }

    /// <summary>The opponent walks in and greets, shows a move, the player repeats it and stumbles, both dance together under the zoomed camera, and all comes back.</summary>
    [Fact]
    public void A_little_show_runs_through_the_stage_pieces_as_the_game_will_drive_them()
    {
        using var stage = new DanceStage();
        CharactersController dancers = stage.Characters;
        var steps = new List<string>();
        Move move = stage.Controller.levelSettings!.FreestyleSequences[0].moves[0];

        dancers.OpponentSceneEnterAnimation(() => steps.Add("greeted"));
        // Each callback adds one word, so the count tells which step has ended. Comparing the
        // whole list at the end also catches a callback that ran twice or out of turn.
        stage.Game.StepUntil(() => steps.Count == 1, SHOW_FRAMES, "the opponent greets");
        dancers.SetOpponentShowNextMove();
        // The opponent's move takes no callback, so nothing waits for it: the player's copy is
        // ordered in the same frame, and its end is the one awaited.
        dancers.OpponentShowAnimation(move);
        dancers.PlayerShowAnimation(move, () => steps.Add("repeated"));
        stage.Game.StepUntil(() => steps.Count == 2, SHOW_FRAMES, "the player's dancer repeats");
        dancers.PlayerWrongClick(() => steps.Add("stumbled"));
        stage.Game.StepUntil(() => steps.Count == 3, SHOW_FRAMES, "the player's dancer stumbles");

        dancers.SetCharactersMoveTogether();
        stage.Camera.SetCameraPosition(CameraController.CameraPosition.EpicMoment);
        stage.Music.EpicMoment(true);
        dancers.PlayerShowAnimation(move, () => steps.Add("danced together"));
        stage.Game.StepUntil(() => steps.Count == 4, SHOW_FRAMES, "both dance together");
        stage.Game.StepSeconds(StageLayout.CAMERA_MOVE_TIME);
        Assert.Equal(CameraController.State.EpicMoment, stage.Camera.cameraState);
        stage.Camera.SetCameraPosition(CameraController.CameraPosition.Idle);
        stage.Music.EpicMoment(false);
        dancers.ResetCharacters();
        dancers.PlayerIdleAnimation();
        // The camera gets its full move time plus 0.1 s to return before its state and the
        // opponent's place on the right mark are compared.
        stage.Game.StepSeconds(StageLayout.CAMERA_MOVE_TIME + 0.1f);

        Assert.Equal(new[] { "greeted", "repeated", "stumbled", "danced together" }, steps);
        Assert.Equal(CameraController.State.Idle, stage.Camera.cameraState);
        Assert.Equal(StageLayout.RIGHT_MARK, stage.Opponent.Transform.Position);
        Assert.Equal((CharacterType.Player, CharacterType.Opponent), (stage.Player.Type, stage.Opponent.Type));
    }
}
