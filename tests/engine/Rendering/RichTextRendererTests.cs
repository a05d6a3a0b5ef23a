/*
 * Checks rich text drawn in the world: the tags must vanish from the drawn string, and mspace must
 * give the digits equal room. DrawText builds a camera and a label in the current harness, steps
 * one frame and returns the label's item. Each call needs a fresh harness.
 */
using System.Linq;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Rendering;

public sealed class RichTextRendererTests
{
    /// <summary>
    /// Call this once per harness. A second call would add another "Countdown" object, and Single
    /// would throw on two items with that owner.
    /// </summary>
    private static DrawItem DrawText(SceneHarness h, string text, bool rich)
    {
        new GameObject("Main Camera").AddComponent<Camera>();
        TextRenderer label = new GameObject("Countdown").AddComponent<TextRenderer>();
        label.Text = text;
        label.RichText = rich;
        label.Size = 1f;
        h.StepFrames(1);
        return h.DrawList.Items.Single(i => i.Owner == "Countdown");
    }

    [Fact]
    public void A_rich_world_text_draws_its_characters_without_the_tags()
    {
        using var h = new SceneHarness();

        // The mspace tag is never closed here; it must still be dropped from the text and not
        // drawn as characters.
        Assert.Equal("01:30", DrawText(h, "<mspace=0.6em>01:30", rich: true).Text);
    }

    [Fact]
    public void Fixed_width_digits_take_the_same_room_whatever_they_are()
    {
        using var h = new SceneHarness();
        float ones = DrawText(h, "<mspace=0.6em>11:11</mspace>", rich: true).Bounds.Width;
        // A new harness for each measurement keeps the labels apart. Each width is read out as a
        // plain number before the next harness is made.
        using var h2 = new SceneHarness();
        float eights = DrawText(h2, "<mspace=0.6em>88:88</mspace>", rich: true).Bounds.Width;
        using var h3 = new SceneHarness();
        float plainOnes = DrawText(h3, "11:11", rich: false).Bounds.Width;
        using var h4 = new SceneHarness();
        float plainEights = DrawText(h4, "88:88", rich: false).Bounds.Width;

        // This guards the check below: the font itself must give ones and eights clearly different
        // widths, or equal widths under the tag would prove nothing.
        Assert.True(plainEights - plainOnes > 5f, $"{plainOnes} vs {plainEights}");
        // The widths are compared loosely, not for equality. If the plain texts differed by 40
        // pixels, the tagged ones would have to differ by less than 20.
        Assert.True(System.MathF.Abs(eights - ones) < (plainEights - plainOnes) / 2f, $"{ones} vs {eights}, plain {plainOnes} vs {plainEights}");
    }
}
