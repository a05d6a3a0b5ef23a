/*
 * Checks the boombox prize of the dance floor: the odds of its draw, and when the prize and its
 * icon are visible during a round. The draw is a static call that needs no open activity, while
 * the other tests open the floor and read the controller's boombox and boomboxIcon.
 */
using System.Linq;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Dance.FloorActivity.FloorStage;

namespace Zephlings.Tests.Game.Dance.FloorPrize;

public sealed class BoomboxPrizeTests
{
    [Fact]
    public void The_three_boombox_kinds_come_equally_often_and_none_never()
    {
        using var game = new SceneHarness();
        const int DRAWS = 3000;
        int[] counts = new int[4];
        for (int i = 0; i < DRAWS; i++) counts[(int)DanceFloorBoomboxReward.GetRandomBoombox()]++;
        Assert.Equal(0, counts[(int)BoomboxType.None]);
        // Each kind is expected 1000 times in 3000 draws. The standard deviation is about 26, so a
        // margin of 100 leaves room for chance but not for a clear bias.
        Assert.All(counts.Skip(1), c => Assert.InRange(c, DRAWS / 3 - 100, DRAWS / 3 + 100));
    }

    [Fact]
    public void The_prize_is_hidden_until_the_time_is_up_and_its_icon_shows_its_kind_only_while_dancing()
    {
        using var game = new SceneHarness();
        // Open is used instead of Dancing because the icon's zero scale has to be seen before the
        // countdown runs.
        DanceFloorController floor = game.Open(new[] { (0, UnicornTypes.SmallBlue) });
        BoomboxType prize = floor.boombox!.GetBoomboxType();
        Assert.False(floor.boombox.GameObject.ActiveSelf);
        Assert.Same(BoomboxArt.Icon(prize), floor.boomboxIcon!.img1!.Sprite);
        Assert.Equal(0f, floor.boomboxIcon.Transform.LocalScale.X);

        game.StepSeconds(COUNTDOWN + DanceFloorBoomboxIcon.APPEAR_TIME);
        Assert.Equal(floor.boomboxIcon.initScale, floor.boomboxIcon.Transform.LocalScale);
        // Covers the whole dance time and then the icon's shrinking, which must be over before its
        // scale is read as zero.
        game.StepSeconds(DanceFloorController.DANCE_TIME + DanceFloorBoomboxIcon.HIDE_TIME);
        Assert.Equal(0f, floor.boomboxIcon.Transform.LocalScale.X);
        Assert.True(floor.boombox.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_icon_asked_for_no_kind_says_so_and_keeps_its_picture()
    {
        using var game = new SceneHarness();
        DanceFloorController floor = game.Open();
        // Kept so that the check can compare references: the refused request must leave the very
        // same sprite in place.
        global::Engine.Rendering.Sprite? before = floor.boomboxIcon!.img1!.Sprite;
        floor.boomboxIcon.SetBoomboxImage(BoomboxType.None);
        Assert.Same(before, floor.boomboxIcon.img1.Sprite);
        Assert.True(game.Log.Contains("Sprite for boombox None not defined.", global::Engine.Platform.LogLevel.Error));
    }
}
