/*
 * Plays one whole level through the real buttons, from the start tap through freestyle and the
 * epic moment to the win popup, and saves a picture at four points. PlayEpic carries on from
 * wherever the two taps before the second picture left the running sequence.
 */
using DancingMinigameV2;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance;

public sealed class DanceGamePlaythroughTests
{
    [Fact]
    public void A_level_plays_from_the_tap_to_the_win_popup()
    {
        using var stage = new DanceStage();
        stage.TapToStart();
        stage.Game.SavePicture("/tmp/i61/panel.png");
        stage.PlayFreestyle();
        Assert.Equal(DanceGameController.GameState.EpicMoment, DanceRound.Controller.state);
        stage.UntilTapsCount();
        stage.TapDue();
        stage.TapDue();
        stage.Game.SavePicture("/tmp/i61/star.png");
        stage.PlayEpic();
        stage.Game.StepSeconds(1.2f);
        stage.Game.SavePicture("/tmp/i61/burst.png");
        stage.Game.StepUntil(() => MinigameVisitShown() == Popups.Win, DanceRound.WAIT_FRAMES, "the win popup");
        stage.Game.SavePicture("/tmp/i61/win.png");
    }

    private static Popups? MinigameVisitShown() => PopupsManager.Instance?.activePopup?.popupType;
}
