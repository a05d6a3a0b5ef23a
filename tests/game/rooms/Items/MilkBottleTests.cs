/*
 * Checks when the milk bottle appears and the two ways it feeds a newborn: dropped on the thought
 * bubble, or held over the body for FEED_HOLD_TIME. Each test plays the game into the room and
 * makes a newborn hungry before it expects a bottle. The drag tests also wait until the bottle is
 * shown, because they take its screen position as the place to press.
 */
using System;
using System.Numerics;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Items;

public sealed class MilkBottleTests
{
    [Fact]
    public void The_first_bottle_shows_late_with_its_call_for_attention_and_later_ones_at_once()
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        var bottle = RoomFixture.Ui.uiMilkBottle!;
        game.HungryNewborn();
        Assert.Equal(ShowState.Delay, bottle.showState);
        Assert.False(bottle.img!.Enabled);
        // Counted before the bottle appears, so that only sounds started by its appearance are
        // compared below.
        int opens = game.Starts(Sounds.BoxOpen);

        // The limit turns the delay into frames at 60 a second and adds 10 to spare: a delay of 2
        // s would allow 130 frames.
        game.StepUntil(() => bottle.IsReady, (int)(bottle.delay * 60f) + 10, "the bottle shows after its delay");
        Assert.True(bottle.delayTimer >= bottle.delay);
        Assert.True(bottle.animator!.IsPlaying, "the bottle wobbles for attention");
        Assert.True(game.Starts(Sounds.BoxOpen) >= opens + 2, "it pops up with a sound and its stars");
        Assert.Equal(1, SavedData.GetInt(ItemMilkBottle.TUTORIAL_KEY, 0));

        // With the tutorial key now saved as 1, the same call shows the bottle without any frame
        // being stepped, and without the wobble.
        bottle.Hide();
        bottle.ShowWithDelay();
        Assert.True(bottle.IsReady);
        Assert.False(bottle.animator.IsPlaying);
    }

    [Fact]
    public void Dropping_the_bottle_on_a_hungry_newborn_s_thought_bubble_feeds_that_newborn()
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        BaseBabyBehaviour newborn = game.HungryNewborn();
        ItemMilkBottle bottle = game.MilkBottleShown();
        Assert.True(newborn.mindBubble!.IsShowing());

        game.Drag(bottle.GameObject, global::Engine.Rendering.Camera.Main!.WorldToScreen(newborn.mindBubble.Transform.Position), 3);
        game.StepFrames(1);
        Assert.Equal(AnimalBabyStatus.Eat, newborn.status);
    }

    [Fact]
    public void Held_over_a_newborn_that_is_not_hungry_the_bottle_goes_home_without_feeding_and_starts_its_next_hold_afresh()
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        BaseBabyBehaviour newborn = game.HungryNewborn();
        ItemMilkBottle bottle = game.MilkBottleShown();
        newborn.ChangeStatus(AnimalBabyStatus.Sleep);

        game.Touches.Press(SceneHarness.ScreenPointOf(bottle.GameObject));
        game.StepFrames(1);
        game.Touches.Move(NewbornPlay.BodyPoint(newborn));
        // Holds a tenth of a second longer than feeding takes. The finger is not lifted, so the
        // return home is the bottle's own doing once the hold completes over a sleeping newborn.
        game.StepSeconds(ItemMilkBottle.FEED_HOLD_TIME + 0.1f);
        Assert.Equal(ItemState.Returning, bottle.state);
        Assert.Equal(AnimalBabyStatus.Sleep, newborn.status);
        Assert.Equal(0f, bottle.holdTimer);
        game.Touches.Release();
        game.StepSeconds(1.1f);

        newborn.ChangeStatus(AnimalBabyStatus.Hungry);
        game.Touches.Press(SceneHarness.ScreenPointOf(bottle.GameObject));
        game.StepFrames(1);
        game.Touches.Move(NewbornPlay.BodyPoint(newborn));
        // Half the hold time must not feed yet; a timer left over from the first hold would feed
        // too early. The next full period brings the total to one and a half hold times, enough to
        // finish.
        game.StepSeconds(ItemMilkBottle.FEED_HOLD_TIME / 2f);
        Assert.Equal(AnimalBabyStatus.Hungry, newborn.status);
        game.StepSeconds(ItemMilkBottle.FEED_HOLD_TIME);
        Assert.Equal(AnimalBabyStatus.Eat, newborn.status);
        game.Touches.Release();
        game.StepFrames(1);
    }
}
