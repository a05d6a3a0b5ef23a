/*
 * Checks how the minigame popups and the running-minigame lookup behave where no minigame exists.
 * The theory loads a scene holding just a camera and the popups, taps one button and expects a
 * logged error with no other effect. The last test opens the dress-up activity, which must not
 * count as a minigame.
 */
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Frame;

public sealed class MinigamePopupMisuseTests
{
    /// <summary>
    /// Must differ from TestMinigame.BUILD_INDEX, 90, because Room registers that scene with the
    /// same host.
    /// </summary>
    public const int POPUPS_ONLY_INDEX = 91;

    [Theory]
    [InlineData(Popups.Win, "ExitButton", "PopupMinigameWin.ExitGame")]
    [InlineData(Popups.Lose, "ExitButton", "PopupMinigameLose.ExitGame")]
    [InlineData(Popups.Lose, "RestartButton", "PopupMinigameLose.RestartGame")]
    [InlineData(Popups.WatchAdToContinue, "AdButton", "PopupWatchAdToContinue.WatchAd")]
    [InlineData(Popups.WatchAdToContinue, "CoinButton", "PopupWatchAdToContinue.TrySpendCoins")]
    [InlineData(Popups.NoAdsToContinue, "DeclineButton", "PopupWatchAdToContinue.UserHideWatchAdPopUp")]
    public void A_popup_button_in_a_scene_without_a_mini_game_logs_the_misuse_and_does_nothing(Popups id, string button, string caller)
    {
        using SceneHarness game = MinigameVisit.Room(noAds: false, coins: 50);
        game.Host.Scenes.Registry.Register(POPUPS_ONLY_INDEX, "PopupsOnly", _ =>
        {
            SceneBasics.MainCamera(Palette.SkyTop);
            MinigamePopups.Build();
        });
        game.Host.Scenes.Load(POPUPS_ONLY_INDEX);
        game.StepFrames(2);
        PopupController popup = PopupsManager.ShowPopup(id)!;

        game.TapPopupButton(popup, button);
        // The extra frames give a wrongly started fade, scene change or payment time to show
        // before the checks.
        game.StepFrames(5);

        Assert.True(game.Log.Contains(caller + ": no mini-game is running.", LogLevel.Error));
        Assert.True(popup.GameObject.ActiveSelf);
        // The 50 coins would cover the continue price of 10, so an unchanged balance shows that
        // nothing was charged.
        Assert.Equal(50, RoomFixture.SavedCoins);
        Assert.Equal(POPUPS_ONLY_INDEX, global::Engine.Scenes.SceneManager.ActiveScene.BuildIndex);
    }

    [Fact]
    public void An_activity_that_is_not_a_mini_game_is_no_running_mini_game()
    {
        using SceneHarness game = MinigameVisit.Room(noAds: false);
        BaseRoomController.ChangeScene(Scenes.DressUp);
        // Waiting for a live activity matters: before one runs, the null below would prove
        // nothing.
        game.StepUntil(() => BaseActivityController.Instance is not null, MinigameVisit.LOAD_FRAMES, "the dress-up activity runs");

        Assert.Null(BaseMinigameController.MinigameInstance);
    }
}
