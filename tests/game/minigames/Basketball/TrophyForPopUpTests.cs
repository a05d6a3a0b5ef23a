/*
 * Tests which picture the win popup shows after a basketball game and what it stores in saved and
 * player data. A case opens the court through BasketballCourt, sets flags or a trophy level, then
 * either scores real shots or shows the win popup directly. The popup acts on shared static state
 * (SavedData, TempDataManager, PlayerDataManager), so flags must be set before it opens and counts
 * read before and after.
 */
using Engine.Objects;
using Engine.Rendering;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Basketball;

public sealed class TrophyForPopUpTests
{
    /// <summary>
    /// Searches again on access and includes inactive objects, because the last test reads the
    /// picture while it is switched off.
    /// </summary>
    private static TrophyForPopUp Picture => GameObject.FindObjectOfType<TrophyForPopUp>(includeInactive: true)!;

    private static void OpenWinPopup(SceneHarness game)
    {
        PopupsManager.ShowPopup(Popups.Win);
        game.StepFrames(2);
    }

    private static void CloseWinPopup(SceneHarness game)
    {
        PopupsManager.CloseActivePopup();
        game.StepSeconds(1f);
    }

    [Fact]
    public void Winning_the_first_trophy_shows_it_in_the_win_popup()
    {
        using SceneHarness game = BasketballCourt.Open();
        for (int i = 0; i < BasketballLevels.TROPHY_LEVELS[0]; i++)
        {
            int level = BasketballCourt.Controller.currentLevel;
            game.ScoreByDrop();
            // Waiting ends when the level rises or when canMove turns false, so a shot that ends
            // play does not run into the frame limit.
            game.StepUntil(() => BasketballCourt.Controller.currentLevel == level + 1 || !BasketballCourt.Controller.canMove, BasketballCourt.FLIGHT_FRAMES, "the level rises from " + level);
        }

        Assert.True(Picture.GameObject.ActiveInHierarchy);
        Assert.Same(BasketballArt.Trophy(0), Picture.trophy!.Sprite);
        Assert.Equal(0, SavedData.GetInt(BasketballGameController.ALL_TROPHIES_FLAG, 0));
    }

    [Fact]
    public void The_arcade_s_tune_hunt_is_paid_exactly_once_however_often_the_popup_opens()
    {
        using SceneHarness game = BasketballCourt.Open();
        TempDataManager.CollectingTunesForArcadeRoom = true;
        int tunes = PlayerDataManager.GetTunesCount();

        OpenWinPopup(game);
        Assert.Same(Picture.tune, Picture.trophy!.Sprite);
        CloseWinPopup(game);
        OpenWinPopup(game);

        // Two openings add one tune: the first pays and clears the flag, so the second finds
        // nothing to pay.
        Assert.Equal(tunes + 1, PlayerDataManager.GetTunesCount());
        Assert.False(TempDataManager.CollectingTunesForArcadeRoom);
    }

    [Fact]
    public void The_portal_s_tune_is_recorded_as_collected()
    {
        using SceneHarness game = BasketballCourt.Open(before: _ => PlayerDataManager.SpawnedPortalLockedEgg = true);
        Assert.True(PlayerDataManager.SpawnTuneInBasketball);

        OpenWinPopup(game);

        Assert.Same(Picture.tune, Picture.trophy!.Sprite);
        Assert.True(PlayerDataManager.CollectedBasketballPortalTune);
    }

    [Fact]
    public void The_last_trophy_records_that_all_are_collected_so_later_wins_show_no_trophy()
    {
        // Trophies are indexed from 0, so the level equal to the count shows picture last - 1.
        int last = BasketballLevels.TROPHY_LEVELS.Count;
        using SceneHarness game = BasketballCourt.Open(trophyLevel: last);

        OpenWinPopup(game);
        Assert.Same(BasketballArt.Trophy(last - 1), Picture.trophy!.Sprite);
        Assert.Equal(1, SavedData.GetInt(BasketballGameController.ALL_TROPHIES_FLAG, 0));
        CloseWinPopup(game);
        OpenWinPopup(game);

        Assert.False(Picture.GameObject.ActiveSelf);
    }
}
