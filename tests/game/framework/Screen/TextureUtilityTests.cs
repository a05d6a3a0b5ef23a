/*
 * Checks the flood fills and the resizing of textures on pictures small enough to follow by eye.
 * For the fills, Picture turns rows of characters into a texture and Rows turns the result back,
 * so a failure shows as readable text. The resize tests compare raw pixels, sizes or single
 * samples instead, and no scene or harness is needed.
 */
using System.Linq;
using Engine.Rendering;
using Xunit;

namespace Zephlings.Tests.Game.Framework;

public sealed class TextureUtilityTests
{
    private static readonly Color PINK = Color.FromHex("#FF9EC4");
    private static readonly Color MINT = Color.FromHex("#B8F2D8");
    private static readonly Color INK = Color.FromHex("#6B4E9B");

    // '.' pink, '#' ink, 'm' mint; the top row is y = 0.
    private static Texture Picture(params string[] rows)
    {
        var tex = new Texture(rows[0].Length, rows.Length);
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[y].Length; x++) tex.SetPixel(x, y, rows[y][x] switch { '#' => INK, 'm' => MINT, _ => PINK });
        return tex;
    }

    /// <summary>
    /// Reads a texture back in the notation Picture takes. A pixel that is neither ink nor mint
    /// comes out as '.', so an unexpected colour would look like pink.
    /// </summary>
    private static string[] Rows(Texture tex) => Enumerable.Range(0, tex.Height)
        .Select(y => new string(Enumerable.Range(0, tex.Width).Select(x =>
            TextureExtension.Same(tex.GetPixel(x, y), INK) ? '#' : TextureExtension.Same(tex.GetPixel(x, y), MINT) ? 'm' : '.').ToArray()))
        .ToArray();

    [Fact]
    public void An_area_fill_paints_exactly_the_region_connected_side_to_side()
    {
        Texture tex = Picture(
            "..#...",
            "..#.#.",
            "###.#.",
            "..##..",
            ".#....");

        tex.FloodFillArea(0, 0, MINT);

        Assert.Equal(new[] { "mm#...", "mm#.#.", "###.#.", "..##..", ".#...." }, Rows(tex));
        // The three pink pixels at the lower left stay as they are, although (1, 3) touches the
        // painted (2, 4) at a corner: a fill spreads across sides, not diagonals.
        tex.FloodFillArea(5, 4, MINT);
        Assert.Equal(new[] { "mm#mmm", "mm#m#m", "###m#m", "..##mm", ".#mmmm" }, Rows(tex));
    }

    [Fact]
    public void An_area_fill_on_its_own_colour_changes_nothing()
    {
        Texture tex = Picture("m.m", "mmm");

        tex.FloodFillArea(0, 0, MINT);

        Assert.Equal(new[] { "m.m", "mmm" }, Rows(tex));
    }

    [Fact]
    public void A_border_fill_paints_everything_inside_the_border_whatever_its_colour()
    {
        Texture tex = Picture(
            "######",
            "#.m..#",
            "#m#m.#",
            "######",
            "m....m");

        tex.FloodFillBorder(1, 1, MINT, INK);

        // Only ink stops this fill, so the mint pixels inside don't hold it up, and the ink pixel
        // at (2, 2) survives although it stands alone. The mint and pink row below the border is
        // never reached.
        Assert.Equal(new[] { "######", "#mmmm#", "#m#mm#", "######", "m....m" }, Rows(tex));
        // Starting on the border colour itself must paint nothing.
        tex.FloodFillBorder(0, 0, PINK, INK);
        Assert.Equal("######", Rows(tex)[0]);
    }

    /// <summary>
    /// The picture is 3 wide and 2 high, so valid positions end at (2, 1); the cases lie just
    /// outside on all four sides and once on both axes.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 2)]
    [InlineData(3, 0)]
    [InlineData(0, -1)]
    [InlineData(-1, 2)]
    public void A_fill_started_outside_the_texture_paints_nothing(int x, int y)
    {
        Texture tex = Picture("...", "...");

        tex.FloodFillArea(x, y, MINT);
        tex.FloodFillBorder(x, y, MINT, INK);

        Assert.Equal(new[] { "...", "..." }, Rows(tex));
    }

    /// <summary>
    /// The bounds are start and end pairs. With 4 processors and 10 rows, a share is 10 / 4 = 2
    /// rows, giving 0-2, 2-4 and 4-6, and the last slice takes the rest, 6-10. With fewer rows than
    /// processors a single slice covers them.
    /// </summary>
    [Theory]
    [InlineData(4, 10, new[] { 0, 2, 2, 4, 4, 6, 6, 10 })]
    [InlineData(8, 1, new[] { 0, 1 })]
    [InlineData(3, 7, new[] { 0, 2, 2, 4, 4, 7 })]
    public void RowsAreSharedOutWithTheRestOnTheCallingThread(int processors, int height, int[] bounds)
    {
        Assert.Equal(bounds, TextureScale.Slices(processors, height).SelectMany(s => new[] { s.start, s.end }));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_threaded_resize_equals_the_single_threaded_one(bool bilinear)
    {
        // The fixed seed gives the same noise on every run, so a failure can be repeated.
        var random = new System.Random(7);
        var tex = new Texture(37, 23);
        random.NextBytes(tex.Pixels);

        Texture alone = TextureScale.ThreadedScale(tex, 50, 31, bilinear, 1);
        // 31 rows don't divide evenly by 6, so the last slice is longer than the others and a
        // wrong boundary would show in the pixels.
        Texture shared = TextureScale.ThreadedScale(tex, 50, 31, bilinear, 6);

        Assert.Equal((50, 31), (shared.Width, shared.Height));
        Assert.Equal(alone.Pixels, shared.Pixels);
    }

    [Fact]
    public void Bilinear_samples_stay_inside_the_source_so_the_last_column_is_a_blend()
    {
        var tex = new Texture(2, 2);
        tex.SetPixel(0, 0, Color.Black);
        tex.SetPixel(1, 0, Color.White);
        tex.SetPixel(0, 1, Color.Black);
        tex.SetPixel(1, 1, Color.White);

        Texture scaled = TextureScale.Bilinear(tex, 3, 3);

        // The step between samples is (2 - 1) / 3, so the columns read at 0, 1/3 and 2/3 of the
        // way from black to white: 0, 85 and 170. Full white is not reached.
        Assert.Equal(new byte[] { 0, 85, 170 }, Enumerable.Range(0, 3).Select(x => scaled.GetPixel32(x, 0).R));
    }

    [Theory]
    [InlineData(1, 5, 4, 9, true)]
    [InlineData(5, 1, 9, 4, true)]
    [InlineData(4, 4, 0, 0, true)]
    [InlineData(4, 4, 0, 3, false)]
    [InlineData(1, 1, 3, 3, true)]
    public void Tiny_sources_and_empty_targets_resize_without_failing(int width, int height, int newWidth, int newHeight, bool bilinear)
    {
        Texture tex = Texture.CreateFilled(width, height, PINK);

        Texture scaled = bilinear ? TextureScale.Bilinear(tex, newWidth, newHeight) : TextureScale.Point(tex, newWidth, newHeight);

        // A target side of 0 is raised to 1, so 4 by 4 scaled to 0 by 3 gives 1 by 3. The far
        // corner is then checked for colour, as it is the last pixel to be written.
        Assert.Equal((System.Math.Max(1, newWidth), System.Math.Max(1, newHeight)), (scaled.Width, scaled.Height));
        Assert.True(TextureExtension.Same(PINK, scaled.GetPixel(scaled.Width - 1, scaled.Height - 1)));
    }
}
