using Engine.Objects;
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
    public void OnlyTheQuietActivitiesKeepTheRoomMusic(Scenes target, bool keeps)
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        game.StepSeconds(2f);
        Assert.True(Playthrough.RoomMusicVolume() > 0.5f);
        BaseRoomController.ChangeScene(target, false);
        game.StepSeconds(1.5f);
        Assert.Equal(keeps, Playthrough.RoomMusicVolume() > 0.5f);
        if (!keeps) Assert.Equal(0f, Playthrough.RoomMusicVolume());
        Assert.Equal(Scenes.Room, TempDataManager.LastRoom);
    }

    [Fact]
    public void AChangeToTheStartSceneNeitherStoresTheTimeNorTouchesTheMusic()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        System.DateTime before = PlayerDataManager.LastTime;
        game.Clock.Advance(System.TimeSpan.FromMinutes(3));
        game.StepSeconds(2f);
        BaseRoomController.ChangeScene(Scenes.LumbrixIntro, true);
        game.StepSeconds(0.3f);
        Assert.True(Playthrough.RoomMusicVolume() > 0.5f);
        Assert.Equal(before, PlayerDataManager.LastTime);
    }

    [Fact]
    public void AnActivityReturnsToTheRoomItCameFromAndTheRoomKnowsWhereThePlayerWas()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        BaseRoomController.ChangeScene(Scenes.DressUp, true);
        game.StepUntil(() => BaseActivityController.Instance is not null, 120, "dress-up opens after the darkening");
        game.StepFrames(1);
        Assert.Equal(Scenes.DressUp, BaseActivityController.Instance!.scene);
        Assert.Equal(Scenes.Room, TempDataManager.LastRoom);

        BaseActivityController.Instance.ExitGame();
        BaseActivityController.Instance.ExitGame();
        game.UntilOpen(Scenes.Room);
        Assert.Equal(Scenes.DressUp, TempDataManager.LastRoom);
        game.StepSeconds(2f);
        Assert.True(Playthrough.RoomMusicVolume() > 0.5f);
    }

    [Fact]
    public void ReloadingAnActivityKeepsTheRoomItCameFrom()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Jumper);
        game.StepFrames(1);
        BaseActivityController.Instance!.ReloadScene();
        BaseActivityController.Instance.GoToRoom();
        game.StepUntil(() => BaseActivityController.Instance is { IsLoading: false }, 10, "the jumper frame opens again");
        Assert.Equal(Scenes.Jumper, BaseActivityController.Instance!.scene);
        Assert.Equal(Scenes.Room, TempDataManager.LastRoom);
    }

    [Fact]
    public void BackFromTheColouringBookShowsTheNewPaintingWithAStarBurst()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        TempDataManager.LastRoom = Scenes.Drawing;
        TempDataManager.NewPainting = 2;
        game.Open(nameof(Scenes.Room));
        World room = World.Instance!;
        Transform frame = room.paintingsTransform[2]!;
        float expected = CameraMovement.Instance!.ClampX(frame.Position.X, CameraMovement.Instance.CamHalfWidth);
        Assert.NotEqual(0f, expected);
        Assert.Equal(expected, room.gameCamera!.Transform.Position.X, 3);
        Assert.Equal(-1, TempDataManager.NewPainting);
        Assert.False(frame.GameObject.ActiveSelf);

        game.StepSeconds(0.6f);
        Assert.True(frame.GameObject.ActiveSelf);
        Assert.Contains(game.Audio.Events, e => e.Clip == nameof(Sounds.BoxOpen));
    }

    [Fact]
    public void FromAnyOtherSceneTheCameraStaysWhereTheRestoreLeftIt()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        TempDataManager.LastRoom = Scenes.Jumper;
        TempDataManager.NewPainting = 2;
        game.Into(Scenes.Room);
        Assert.Equal(0f, World.Instance!.gameCamera!.Transform.Position.X, 3);
        Assert.Equal(2, TempDataManager.NewPainting);
    }
}
