/*
 * Drives scene changes through the running game and checks what survives them: the room music, the
 * stored time, the remembered room and the new painting. Changes start either from a room through
 * BaseRoomController or from an activity through its controller, and the tests step the game until
 * the target opens. TempDataManager carries the state between scenes, so LastRoom and NewPainting
 * must be set before the step that reads them.
 */
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.RoomBase;

public sealed class SceneChangeTests
{
    [Theory]
    [InlineData(Scenes.DressUp, true)]
    [InlineData(Scenes.Drawing, true)]
    [InlineData(Scenes.HairColoring, true)]
    [InlineData(Scenes.Jumper, false)]
    [InlineData(Scenes.Basketball, false)]
    public void Only_the_quiet_activities_keep_the_room_music(Scenes target, bool keeps)
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        game.StepSeconds(2f);
        Assert.True(Playthrough.RoomMusicVolume() > 0.5f);
        BaseRoomController.ChangeScene(target, false);
        // By now the volume has to have settled: the second check below wants exactly 0 for an
        // activity that stops the music, not merely a quieter value.
        game.StepSeconds(1.5f);
        Assert.Equal(keeps, Playthrough.RoomMusicVolume() > 0.5f);
        if (!keeps) Assert.Equal(0f, Playthrough.RoomMusicVolume());
        Assert.Equal(Scenes.Room, TempDataManager.LastRoom);
    }

    [Fact]
    public void A_change_to_the_start_scene_neither_stores_the_time_nor_touches_the_music()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        System.DateTime before = PlayerDataManager.LastTime;
        // Three minutes pass on the game clock so that a time stored by the change would differ
        // from the one read before it.
        game.Clock.Advance(System.TimeSpan.FromMinutes(3));
        game.StepSeconds(2f);
        BaseRoomController.ChangeScene(Scenes.LumbrixIntro, true);
        game.StepSeconds(0.3f);
        Assert.True(Playthrough.RoomMusicVolume() > 0.5f);
        Assert.Equal(before, PlayerDataManager.LastTime);
    }

    [Fact]
    public void An_activity_returns_to_the_room_it_came_from_and_the_room_knows_where_the_player_was()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        BaseRoomController.ChangeScene(Scenes.DressUp, true);
        game.StepUntil(() => BaseActivityController.Instance is not null, 120, "dress-up opens after the darkening");
        game.StepFrames(1);
        Assert.Equal(Scenes.DressUp, BaseActivityController.Instance!.scene);
        Assert.Equal(Scenes.Room, TempDataManager.LastRoom);

        BaseActivityController.Instance.ExitGame();
        // The second call comes while the first exit is still under way and must change nothing:
        // the room still opens and LastRoom still names dress-up.
        BaseActivityController.Instance.ExitGame();
        game.UntilOpen(Scenes.Room);
        Assert.Equal(Scenes.DressUp, TempDataManager.LastRoom);
        game.StepSeconds(2f);
        Assert.True(Playthrough.RoomMusicVolume() > 0.5f);
    }

    [Fact]
    public void An_activity_left_after_the_arcade_returns_to_the_arcade_room_whose_back_button_leads_to_the_main_room()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Jumper);
        game.StepFrames(1);
        // ExitGame picks its destination from LastRoom, so overwriting it here makes the jumper
        // return to the arcade room although it was entered from the main room.
        TempDataManager.LastRoom = Scenes.ArcadeRoom;
        BaseActivityController.Instance!.ExitGame();
        game.StepUntil(() => BackstageRoomController.Instance is { inGame: true }, 240, "the arcade room opens");
        Assert.Equal(Scenes.Room, BackstageRoomController.Instance!.GoBackToScene);

        BackstageRoomController.Instance.Back();
        game.UntilOpen(Scenes.Room);
    }

    [Fact]
    public void A_failed_load_from_an_activity_or_a_room_opens_the_main_room_and_later_changes_still_work()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Jumper);
        game.StepFrames(1);
        // The value 99 has no name in the enum, which is why the log message shows the bare
        // number. The exit then falls back to the main room.
        TempDataManager.LastRoom = (Scenes)99;
        BaseActivityController.Instance!.ExitGame();
        game.UntilOpen(Scenes.Room);
        Assert.True(game.Log.Contains("Loading scene 99 failed: ", LogLevel.Error));

        // The first failure began in an activity; this one begins in a room, which has its own way
        // of changing scenes.
        BaseRoomController.ChangeScene((Scenes)98);
        game.StepUntil(() => game.Log.Contains("Loading scene 98 failed: "), 240, "the room's change fails");
        game.UntilOpen(Scenes.Room);
        // A failed load must not leave the room stuck in a loading state, so an ordinary change is
        // tried after both failures.
        BaseRoomController.ChangeScene(Scenes.DressUp);
        game.StepUntil(() => BaseActivityController.Instance is { scene: Scenes.DressUp }, 240, "a later change still opens dress-up");
    }

    [Fact]
    public void Reloading_an_activity_keeps_the_room_it_came_from()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Jumper);
        game.StepFrames(1);
        BaseActivityController.Instance!.ReloadScene();
        // GoToRoom is called while the reload is pending and has to be ignored: the jumper opens
        // again, and LastRoom stays on the main room instead of becoming the jumper.
        BaseActivityController.Instance.GoToRoom();
        game.StepUntil(() => BaseActivityController.Instance is { IsLoading: false }, 10, "the jumper frame opens again");
        Assert.Equal(Scenes.Jumper, BaseActivityController.Instance!.scene);
        Assert.Equal(Scenes.Room, TempDataManager.LastRoom);
    }

    [Fact]
    public void Back_from_the_colouring_book_shows_the_new_painting_with_a_star_burst()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        // The painting has to be on disk before the room opens. Slot 2 is the same index that
        // NewPainting and paintingsTransform use below.
        Assert.True(ColoringSave.Write(2, Texture.CreateFilled(64, 48, Color.White)));
        TempDataManager.LastRoom = Scenes.Drawing;
        TempDataManager.NewPainting = 2;
        game.Open(nameof(Scenes.Room));
        World room = World.Instance!;
        Transform frame = room.paintingsTransform[2]!;
        float expected = CameraMovement.Instance!.ClampX(frame.Position.X, CameraMovement.Instance.CamHalfWidth);
        // The camera rests at 0 when nothing moves it, so a target of 0 would let the next check
        // pass without any movement.
        Assert.NotEqual(0f, expected);
        Assert.Equal(expected, room.gameCamera!.Transform.Position.X, 3);
        // Opening the room uses up the request: -1 means no painting is waiting, so a later visit
        // would not repeat the burst.
        Assert.Equal(-1, TempDataManager.NewPainting);
        // The frame starts hidden and appears only with the burst, within 0.6 seconds.
        Assert.False(frame.GameObject.ActiveSelf);

        game.StepSeconds(0.6f);
        Assert.True(frame.GameObject.ActiveSelf);
        Assert.Contains(game.Audio.Events, e => e.Clip == nameof(Sounds.BoxOpen));
    }

    [Fact]
    public void From_any_other_scene_the_camera_stays_where_the_restore_left_it()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        TempDataManager.LastRoom = Scenes.Jumper;
        // A painting is waiting here too, so LastRoom alone decides the result: the camera stays
        // at 0 and the request is left at 2.
        TempDataManager.NewPainting = 2;
        game.Into(Scenes.Room);
        Assert.Equal(0f, World.Instance!.gameCamera!.Transform.Position.X, 3);
        Assert.Equal(2, TempDataManager.NewPainting);
    }
}
