/*
 * Checks the markup parser behind rich text, both as plain stripped text and as a list of styled
 * characters. Strip shows which tags are recognised, since a recognised tag disappears and a
 * rejected one remains readable. Parse takes a base size and gives each character its own colour,
 * weight, size and fixed width, which the other tests read by index.
 */
using System.Linq;
using Engine.Rendering;
using Engine.Text;
using Xunit;

namespace Zephlings.Tests.Engine.Text;

public sealed class RichTextTests
{
    /// <summary>
    /// Rejection works tag by tag: when an opening tag is refused, its closing tag has nothing to
    /// close and stays as text too. A value may repeat the tag's name once, as in size=size=150%,
    /// but a repeated name with no value after it is refused. An opened tag needs no closing tag.
    /// </summary>
    [Theory]
    [InlineData("<b>bold</b> plain", "bold plain")]
    [InlineData("<color=#FF000080>red</color>", "red")]
    [InlineData("<color=red>red</color>", "red")]
    [InlineData("<size=150%>big</size><size=20>small</size>", "bigsmall")]
    [InlineData("<mspace=0.6em>0123</mspace>", "0123")]
    [InlineData("<mspace=mspace=5em>PIP</mspace>", "PIP")]
    [InlineData("<size=size=150%>big</size>", "big")]
    [InlineData("<mspace=mspace=>x</mspace>", "<mspace=mspace=>x</mspace>")]
    [InlineData("<i>unknown</i>", "<i>unknown</i>")]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>")]
    [InlineData("<color=#GG0000>x", "<color=#GG0000>x")]
    [InlineData("</b>closes nothing", "</b>closes nothing")]
    [InlineData("<size=abc>x</size>", "<size=abc>x</size>")]
    [InlineData("1 < 2 and 3 > 2", "1 < 2 and 3 > 2")]
    [InlineData("open <b unfinished", "open <b unfinished")]
    [InlineData("<b>never closed", "never closed")]
    public void Good_tags_vanish_and_broken_ones_stay_as_text(string text, string shown)
    {
        Assert.Equal(shown, RichText.Strip(text));
    }

    [Fact]
    public void Tags_style_the_characters_they_enclose_and_nest()
    {
        var chars = RichText.Parse("a<color=#00FF00><b>b<size=200%>c</size></b>d</color>e", 10f);

        Assert.Equal("abcde", new string(chars.Select(c => c.Char).ToArray()));
        Assert.Null(chars[0].Color);
        Assert.Equal(Color.Green, chars[1].Color);
        Assert.True(chars[1].Bold && chars[2].Bold && !chars[3].Bold);
        // The 200% is taken from the base size 10, so only c gets 20, and d is back at 10 once the
        // size tag closes.
        Assert.Equal(new[] { 10f, 10f, 20f, 10f, 10f }, chars.Select(c => c.Size));
        Assert.Equal(Color.Green, chars[3].Color);
        Assert.Null(chars[4].Color);
    }

    [Fact]
    public void A_fixed_width_written_with_its_name_repeated_spaces_the_letters_as_the_plain_form_does()
    {
        float?[] doubled = RichText.Parse("<mspace=mspace=5em>ab</mspace>c", 10f).Select(c => c.Monospace).ToArray();

        // Comparing with the plain form keeps the test free of the width itself; the null checks
        // below prove that the two lists are not equal merely by being empty of widths.
        Assert.Equal(RichText.Parse("<mspace=5em>ab</mspace>c", 10f).Select(c => c.Monospace), doubled);
        Assert.NotNull(doubled[0]);
        Assert.Null(doubled[2]);
    }

    [Fact]
    public void Plain_mode_keeps_every_tag_as_text()
    {
        Assert.Equal("<b>x</b>", new string(RichText.Parse("<b>x</b>", 10f, rich: false).Select(c => c.Char).ToArray()));
    }
}
