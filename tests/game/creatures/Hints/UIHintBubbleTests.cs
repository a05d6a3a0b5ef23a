/*
 * Steps a hint bubble through its pop-in and its hiding on a harness game's clock, and reads
 * scales, sprite and tap state between steps. Bubble() opens the room, builds the bubble with two
 * pictures and runs one frame, so a test starts with a bubble that is ready but hidden. The test
 * then owns the returned harness and must dispose it.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class UIHintBubbleTests
{
    private static (SceneHarness Game, UIHintBubble Bubble, Sprite Dance) Bubble()
    {
        var game = new SceneHarness();
        game.Open(nameof(Scenes.Room));
        RectTransform rect = RectTransform.Create("HintBubble");
        // Bubble and picture both start at zero scale, so a later scale of one must come from the
        // animation.
        rect.Transform.LocalScale = Vector3.Zero;
        Image image = UiBuilder.Panel(rect, "Image", Palette.Snow);
        image.Transform.LocalScale = Vector3.Zero;
        UIHintBubble bubble = rect.GameObject.AddComponent<UIHintBubble>();
        Sprite dance = EmojiArt.All()[0]!, ball = EmojiArt.All()[1]!;
        bubble.imageRef = image;
        bubble.hintType = HintType.DancingMinigame;
        // The basketball picture goes in first, so taking the first entry instead of matching
        // hintType would fail the sprite check.
        bubble.images.Add(new HintTypeImage(HintType.Basketball, ball));
        bubble.images.Add(new HintTypeImage(HintType.DancingMinigame, dance));
        game.StepFrames(1);
        return (game, bubble, dance);
    }

    [Fact]
    public void The_bubble_pops_in_shows_its_game_s_picture_and_becomes_tappable_once_the_picture_is_up()
    {
        (SceneHarness game, UIHintBubble bubble, Sprite dance) = Bubble();
        using (game)
        {
            bubble.Appear();
            Assert.Same(dance, bubble.imageRef!.Sprite);
            game.StepSeconds(UIHintBubble.BUBBLE_TIME + 0.05f);
            // The bubble is full size here but the picture still has its delay and growth ahead,
            // so taps must stay off.
            Assert.Equal(Vector3.One, bubble.Transform.LocalScale);
            Assert.False(bubble.isInteractive);
            game.StepSeconds(UIHintBubble.IMAGE_DELAY + UIHintBubble.IMAGE_TIME);
            Assert.Equal(Vector3.One, bubble.imageRef.Transform.LocalScale);
            Assert.True(bubble.isInteractive);
        }
    }

    [Fact]
    public void Disappearing_during_the_pop_in_leaves_it_hidden_and_untappable_and_a_second_try_says_no()
    {
        (SceneHarness game, UIHintBubble bubble, _) = Bubble();
        using (game)
        {
            bubble.Appear();
            game.StepSeconds(0.5f);
            Assert.True(bubble.TryDisappear());
            // Two more seconds give a pop-in that was not cancelled time to grow the bubble again,
            // which the zero scales would reveal.
            game.StepSeconds(2f);
            Assert.Equal(Vector3.Zero, bubble.Transform.LocalScale);
            Assert.Equal(Vector3.Zero, bubble.imageRef!.Transform.LocalScale);
            Assert.False(bubble.isInteractive);
            Assert.False(bubble.TryDisappear());
        }
    }
}
