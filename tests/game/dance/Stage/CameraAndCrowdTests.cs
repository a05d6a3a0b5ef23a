/*
 * Checks the dance stage's camera zoom and its bobbing crowd by stepping the game and reading
 * positions, sizes and states. A camera request starts a timed move between the idle and epic
 * places, during which the sway animator is off. The tests therefore look at the middle of the
 * move and again just past its end.
 */
using System.Linq;
using DancingMinigameV2;
using Engine.Animation;
using Engine.Platform;
using Engine.Rendering;
using Xunit;

namespace Zephlings.Tests.Game.Dance.Stage;

public sealed class CameraAndCrowdTests
{
    private static Camera Main => Camera.Main!;

    [Fact]
    public void The_camera_zooms_to_its_epic_place_and_back_swaying_only_once_it_has_arrived()
    {
        using var stage = new DanceStage();
        CameraController camera = stage.Camera;
        StateAnimator sway = camera.animator!;
        Assert.Equal((CameraController.State.Idle, StageLayout.CAMERA_SIZE), (camera.cameraState, Main.OrthographicSize));

        camera.SetCameraPosition(CameraController.CameraPosition.EpicMoment);
        stage.Game.StepSeconds(StageLayout.CAMERA_MOVE_TIME / 2f);
        Assert.Equal(CameraController.State.MovingToEpicMoment, camera.cameraState);
        Assert.False(sway.Enabled);
        // Halfway through, the size must lie strictly between the two rest sizes, which shows a
        // gradual zoom and not a jump at either end.
        Assert.InRange(Main.OrthographicSize, StageLayout.EPIC_CAMERA_SIZE + 0.1f, StageLayout.CAMERA_SIZE - 0.1f);
        // The second half plus 0.05 seconds, so that frame rounding cannot leave the move one step
        // short.
        stage.Game.StepSeconds(StageLayout.CAMERA_MOVE_TIME / 2f + 0.05f);

        Assert.Equal(CameraController.State.EpicMoment, camera.cameraState);
        Assert.Equal(StageLayout.EPIC_CAMERA_SIZE, Main.OrthographicSize, 3);
        Assert.True(sway.Enabled && sway.IsInState(StagePlacer.EPIC_SWAY));
        // Compared to one decimal only, as the sway is already running by now.
        Assert.Equal(StageLayout.EPIC_CAMERA.Y, Main.Transform.Position.Y, 1);

        camera.SetCameraPosition(CameraController.CameraPosition.Idle);
        stage.Game.StepSeconds(StageLayout.CAMERA_MOVE_TIME + 0.05f);
        Assert.Equal(CameraController.State.Idle, camera.cameraState);
        Assert.Equal(StageLayout.CAMERA_SIZE, Main.OrthographicSize, 3);
        Assert.True(sway.IsInState(StagePlacer.IDLE_SWAY));
    }

    [Fact]
    public void A_repeated_camera_request_is_refused_once_logged_and_does_not_restart_the_zoom()
    {
        using var stage = new DanceStage();
        CameraController camera = stage.Camera;
        camera.SetCameraPosition(CameraController.CameraPosition.Idle);
        Assert.True(stage.Game.Log.Contains("Camera already in idle position", LogLevel.Error));

        camera.SetCameraPosition(CameraController.CameraPosition.EpicMoment);
        stage.Game.StepSeconds(StageLayout.CAMERA_MOVE_TIME * 0.75f);
        float size = Main.OrthographicSize;
        // Sent at three quarters of the zoom. The remaining quarter plus 0.05 seconds is enough to
        // arrive only if this request is ignored; a restarted zoom would still be moving when the
        // state is checked.
        camera.SetCameraPosition(CameraController.CameraPosition.EpicMoment);
        stage.Game.StepSeconds(StageLayout.CAMERA_MOVE_TIME * 0.25f + 0.05f);

        Assert.True(Main.OrthographicSize < size);
        Assert.Equal(CameraController.State.EpicMoment, camera.cameraState);
        Assert.Single(stage.Game.Log.Lines, l => l.Message == "Camera already in epic moment position" && l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_crowd_bobs_in_soft_plum_each_at_its_own_pace_up_and_down_only_and_never_above_its_limit()
    {
        using var stage = new DanceStage();
        Spectator[] crowd = DanceStage.Find<SpectatorsController>().spectators;
        var start = crowd.Select(s => s.Transform.Position).ToArray();
        var moved = new bool[crowd.Length];

        // Samples every second frame over 240 frames, so the limits hold along the way and not
        // just at the end.
        for (int step = 0; step < 120; step++)
        {
            stage.Game.StepFrames(2);
            for (int i = 0; i < crowd.Length; i++)
            {
                var p = crowd[i].Transform.Position;
                Assert.Equal((start[i].X, start[i].Z), (p.X, p.Z));
                Assert.True(p.Y < crowd[i].maxHeight);
                // Remembers whether a spectator has ever left its starting height, since it may be
                // back there at the last sample.
                moved[i] |= p.Y != start[i].Y;
            }
        }

        Assert.All(moved, Assert.True);
        // Speeds are random and two may coincide, so only more than half must differ: at least 6
        // in a crowd of 10.
        Assert.True(crowd.Select(s => s.randomSpeed).Distinct().Count() > crowd.Length / 2);
        Assert.All(crowd, s => Assert.Equal(StageArt.Crowd, s.sr!.Color));
    }
}
