/*
 * Tests two signs that call for attention, the emoticon thought bubble over a creature and the
 * exclamation mark on a button. Both start at scale zero, grow when shown and shrink back when
 * hidden, so most checks compare the X scale with the expected phase. Times are built from the
 * components' own constants plus a small margin, which keeps the tests valid if a constant is
 * tuned.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class AttentionIndicatorTests
{
    [Fact]
    public void An_emoticon_bubble_pops_in_plays_for_three_and_a_half_seconds_then_shrinks_away_and_rests_its_animator()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallRainbow, 0f, -1f);
        EmojiThoughtBubble bubble = EmojiThoughtBubbleTemplate.Build(animal.Transform, animal.mindBubble!.Transform.LocalPosition);
        game.StepFrames(1);
        Assert.Equal(0f, bubble.Transform.LocalScale.X);
        // The animator rests while nothing is visible, and runs only from showing until the bubble
        // has shrunk away.
        Assert.False(bubble.animator!.Enabled);

        bubble.Show(Emoticon.NoHair);
        game.StepSeconds(EmojiThoughtBubble.SHOW_TIME + 0.05f);
        Assert.Equal(1f, bubble.Transform.LocalScale.X, 3);
        Assert.True(bubble.animator.IsInState(EmojiThoughtBubble.NO_HAIR_STATE));
        Assert.True(bubble.animator.Enabled);

        // Brings the total to 0.15 seconds before NO_HAIR_TIME, so the bubble must still be up;
        // the next step of 0.3 goes 0.15 past it.
        game.StepSeconds(EmojiThoughtBubble.NO_HAIR_TIME - EmojiThoughtBubble.SHOW_TIME - 0.2f);
        Assert.Equal(MindBubbleDisplayState.Show, bubble.displayState);
        game.StepSeconds(0.3f);
        Assert.Equal(MindBubbleDisplayState.Hide, bubble.displayState);
        game.StepSeconds(EmojiThoughtBubble.HIDE_TIME + 0.05f);
        Assert.Equal(0f, bubble.Transform.LocalScale.X, 3);
        Assert.False(bubble.animator.Enabled);
    }

    [Fact]
    public void Showing_an_emoticon_again_restarts_its_time_and_hiding_a_hidden_bubble_does_nothing()
    {
        using var game = RoomFixture.Open();
        EmojiThoughtBubble bubble = EmojiThoughtBubbleTemplate.Build(new GameObject("Holder").Transform, Vector3.Zero);
        // The bubble has not been shown yet, so this must neither start a shrink nor change its
        // state.
        bubble.Hide();
        game.StepSeconds(0.5f);
        Assert.Equal(MindBubbleDisplayState.Hide, bubble.displayState);
        Assert.Equal(0f, bubble.Transform.LocalScale.X);

        bubble.Show(Emoticon.NoHair);
        game.StepSeconds(3f);
        bubble.Show(Emoticon.NoHair);
        // The timer is set back to the full time, not added to. Six seconds after the first
        // showing, only three have passed since the second, so the bubble is still up.
        Assert.Equal(EmojiThoughtBubble.NO_HAIR_TIME, bubble.displayTimer);
        game.StepSeconds(3f);
        Assert.Equal(MindBubbleDisplayState.Show, bubble.displayState);
        Assert.Equal(1f, bubble.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void An_exclamation_mark_pops_in_on_its_button_and_keeps_pulsing_between_full_and_four_fifths()
    {
        using var game = RoomFixture.Open();
        ExclamationMark mark = ExclamationMarkTemplate.Build(ShopButton());
        game.StepFrames(1);
        Assert.Equal(0f, mark.Transform.LocalScale.X);

        mark.Appear();
        game.StepSeconds(ExclamationMark.APPEAR_TIME + 0.02f);
        // A range, because the pulsing may already have begun in the 0.02 seconds after the mark
        // reached full size.
        Assert.InRange(mark.Transform.LocalScale.X, 0.95f, 1f);
        // Each starts at the opposite end, so the first samples replace them.
        float smallest = 1f, largest = 0f;
        for (int frame = 0; frame < 180; frame++)
        {
            game.StepFrames(1);
            smallest = System.Math.Min(smallest, mark.Transform.LocalScale.X);
            largest = System.Math.Max(largest, mark.Transform.LocalScale.X);
        }
        // Two decimals only, since sampling once a frame can miss the exact turning points of the
        // pulse.
        Assert.Equal(ExclamationMark.PULSATE_SIZE_MULTIPLIER, smallest, 2);
        Assert.Equal(1f, largest, 2);
        Assert.True(mark.isShowing);
    }

    [Fact]
    public void An_exclamation_mark_hidden_with_a_delay_right_after_appearing_stops_growing_and_shrinks_away_after_the_delay()
    {
        using var game = RoomFixture.Open();
        ExclamationMark mark = ExclamationMarkTemplate.Build(ShopButton());
        game.StepFrames(1);
        mark.Appear();
        game.StepFrames(1);
        // The size after one frame of growth, somewhere on the way to full.
        float stopped = mark.Transform.LocalScale.X;

        // Hiding stops the growth and clears isShowing at once, while the shrinking waits for the
        // delay. At 0.9 seconds the size must therefore be exactly the one stored.
        mark.Hide(1f);
        game.StepSeconds(0.9f);
        Assert.Equal(stopped, mark.Transform.LocalScale.X);
        Assert.False(mark.isShowing);
        // The first 0.1 completes the delay of 1 second; the rest covers the shrinking and a
        // margin.
        game.StepSeconds(0.1f + ExclamationMark.APPEAR_TIME + 0.05f);
        Assert.Equal(0f, mark.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_mark_the_scene_shows_from_the_start_keeps_its_size()
    {
        using var game = RoomFixture.Open();
        ExclamationMark mark = ExclamationMarkTemplate.Build(ShopButton());
        // Has to be set before the first frame, because a mark that starts without it is put to
        // scale zero.
        mark.isShowing = true;
        game.StepFrames(2);
        Assert.Equal(1f, mark.Transform.LocalScale.X);
    }

    /// <summary>
    /// Needs an open room, as the button comes from the room's UI manager.
    /// </summary>
    private static RectTransform ShopButton() => BaseRoomController.UiManager!.shopBtn!.GetComponent<RectTransform>()!;
}
