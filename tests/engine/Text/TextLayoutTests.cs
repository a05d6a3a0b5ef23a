/*
 * Checks how text is broken into lines and measured, using the default font at given sizes. Widths
 * are taken from font.Measure instead of being written as numbers, so the expected lines hold for
 * whatever font is loaded. The arguments after the text are its size, whether tags are read, and
 * the width to wrap at, where null means no wrapping.
 */
using System.Linq;
using Engine.Text;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Text;

public sealed class TextLayoutTests
{
    private static string[] Lines(TextBlock block) => block.Lines.Select(l => l.Text).ToArray();

    [Fact]
    public void Text_wraps_at_spaces_keeps_no_break_spaces_together_and_splits_only_overlong_words()
    {
        using var h = new SceneHarness();
        Font font = Font.Default!;
        // One unit of slack keeps rounding from pushing the measured words onto the next line.
        float width = font.Measure("hatch and", 40f) + 1f;

        Assert.Equal(new[] { "hatch and", "raise and", "play" }, Lines(TextLayout.Layout(font, "hatch and raise and play", 40f, false, width)));
        // The width has room for the joined pair alone, so hatch must stand by itself; a break
        // inside the pair would have put "hatch and" or a lone raise on a line.
        Assert.Equal(new[] { "hatch", "and\u00A0raise", "and play" },
            Lines(TextLayout.Layout(font, "hatch and\u00A0raise and play", 40f, false, font.Measure("and\u00A0raise", 40f) + 1f)));
        Assert.Equal(new[] { "first", "", "third" }, Lines(TextLayout.Layout(font, "first\n\nthird", 40f, false, null)));
        Assert.All(TextLayout.Layout(font, "Zephlingsssssssss", 40f, false, font.Measure("Zephl", 40f) + 1f).Lines,
            l => Assert.True(l.Width <= font.Measure("Zephl", 40f) + 1f));
    }

    [Fact]
    public void Lines_and_measures_depend_on_the_text_size_alone_not_on_the_screen()
    {
        using var h = new SceneHarness();
        Font font = Font.Default!;
        // Size and width double together, 30 in 300 against 60 in 600, so the breaks must match
        // and the block must be exactly twice as large.
        TextBlock small = TextLayout.Layout(font, "The same words wrap the same way everywhere", 30f, true, 300f);
        TextBlock big = TextLayout.Layout(font, "The same words wrap the same way everywhere", 60f, true, 600f);

        Assert.Equal(Lines(small), Lines(big));
        Assert.Equal(small.Width * 2f, big.Width, 2);
        Assert.Equal(small.Height * 2f, big.Height, 2);
    }

    [Fact]
    public void Fixed_width_digits_take_the_same_advance_and_bold_is_wider()
    {
        using var h = new SceneHarness();
        Font font = Font.Default!;
        TextBlock digits = TextLayout.Layout(font, "<mspace=0.6em>1118</mspace>", 40f, true, null);

        // Four characters take four full advances of 0.6 em, with nothing trimmed after the last.
        Assert.Equal(font.EmSize(40f) * 0.6f * 4f, digits.Width, 3);
        Assert.Equal(digits.Width, TextLayout.Layout(font, "<mspace=0.6em>0000</mspace>", 40f, true, null).Width, 3);
        Assert.True(TextLayout.Layout(font, "<b>bold</b>", 40f, true, null).Width > TextLayout.Layout(font, "bold", 40f, true, null).Width);
    }
}
