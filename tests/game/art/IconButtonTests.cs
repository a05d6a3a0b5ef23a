/*
 * Opens a real scene, finds a button by name and compares the world corners of its face, its
 * picture and its caption. The title scene comes from the harness and the room from its own
 * fixture, and both cases then share the same measurements.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Text;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Art;

/// <summary>Buttons with a picture beside their caption, as a pre-reader finds them.</summary>
public sealed class IconButtonTests
{
    [Theory]
    [InlineData("Title", "DailyBonusButton")]
    [InlineData("Room", "ShopButton")]
    public void The_caption_starts_right_of_the_picture_and_the_picture_inside_the_button(string scene, string name)
    {
        using SceneHarness game = scene == "Title" ? new SceneHarness().AtTitle() : RoomFixture.Open();
        game.StepFrames(2);
        GameObject button = GameObject.Find(name)!;
        // Of each corner array, index 0 is read as the left edge and index 1 as the right edge.
        Vector2[] face = button.GetComponent<RectTransform>()!.GetWorldCorners();
        Vector2[] picture = button.Transform.Find("Icon")!.GetComponent<RectTransform>()!.GetWorldCorners();
        Label caption = button.Transform.Find("Caption")!.GetComponent<Label>()!;
        Vector2[] text = caption.RectTransform.GetWorldCorners();

        // The corners belong to the label's box, not its letters, so its left edge tells where the
        // words begin only while the text is left-aligned.
        Assert.Equal(TextAlignment.Left, caption.Alignment);
        Assert.True(picture[0].X > face[0].X && picture[1].X < face[1].X, "the picture lies inside the button");
        Assert.True(text[0].X > picture[1].X, $"the caption starts at {text[0].X}, right of the picture's edge at {picture[1].X}");
    }
}
