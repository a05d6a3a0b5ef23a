/*
 * Checks the software rasteriser pixel by pixel: coverage, soft edges, blending, texturing and the
 * fitting of a skeleton into a picture. Triangles go to SoftwareCanvas.Fill, later calls blend
 * over earlier ones, and ToTexture gives the result to read. A pixel's centre lies half a unit in
 * from its corner, which decides the expected values.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using Xunit;

namespace Zephlings.Tests.Engine.Rendering;

public sealed class SoftwareCanvasTests
{
    private static Vertex V(float x, float y, Color c) => new(new Vector2(x, y), Vector2.Zero, c.ToColor32());

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_triangle_covers_its_inside_either_winding_with_a_soft_edge_and_blends_over_what_is_under_it(bool clockwise)
    {
        var canvas = new SoftwareCanvas(20, 20);
        Vertex a = V(0f, 0f, Color.White), b = V(20f, 0f, Color.White), c = V(0f, 20f, Color.White);
        // Swapping b and c reverses the winding without changing the shape, so both cases must
        // give the same pixels.
        canvas.Fill(clockwise ? new[] { a, c, b } : new[] { a, b, c }, Texture.White);
        Color half = new(1f, 0f, 0f, 0.5f);
        canvas.Fill(new[] { V(0f, 0f, half), V(10f, 0f, half), V(0f, 10f, half) }, Texture.White);
        Texture picture = canvas.ToTexture("test");

        // The centre (12.5, 2.5) sums to 15, inside the large triangle's edge x + y = 20 but
        // outside the small one's x + y = 10, so it shows the first fill alone.
        Assert.Equal(1f, picture.GetPixel(12, 2).A, 2);
        Assert.Equal(0f, picture.GetPixel(18, 18).A, 2);
        // This pixel's centre is (10.5, 9.5), whose sum of 20 puts it right on the slanted edge.
        // It is about half covered, so its alpha must be neither 0 nor 1.
        float edge = picture.GetPixel(10, 9).A;
        Assert.InRange(edge, 0.1f, 0.9f);
        Color blended = picture.GetPixel(2, 2);
        // Half red over white: red 0.5 + 0.5 = 1, green and blue 0 + 0.5 = 0.5. Alpha stays 1,
        // because what lies beneath is opaque.
        Assert.Equal((1f, 0.5f, 0.5f, 1f), (blended.R, blended.G, blended.B, blended.A), new TupleNear());
    }

    [Fact]
    public void A_textured_triangle_takes_its_colour_from_the_texture()
    {
        Texture source = Texture.CreateFilled(2, 2, new Color(0f, 0f, 1f), "blue");
        var canvas = new SoftwareCanvas(10, 10, 1);
        canvas.Fill(new[]
        {
            new Vertex(new Vector2(0f, 0f), Vector2.Zero, Color.White.ToColor32()),
            new Vertex(new Vector2(10f, 0f), Vector2.UnitX, Color.White.ToColor32()),
            new Vertex(new Vector2(0f, 10f), Vector2.UnitY, Color.White.ToColor32()),
        }, source);
        Assert.Equal(1f, canvas.ToTexture("t").GetPixel(2, 2).B, 2);
    }

    [Fact]
    public void A_skeleton_picture_fits_the_pose_into_the_picture_upright()
    {
        var data = new SkeletonData("box");
        data.AddBone("root", null);
        data.AddSlot("top", data.FindBone("root")!, "top");
        data.AddSlot("bottom", data.FindBone("root")!, "bottom");
        Skin skin = data.AddSkin("default");
        // The white box fills y 1 to 2 and the red one below fills y 0 to 1, both 2 units wide.
        // Together they form a 2 × 2 square that fits the 40 × 40 picture at 20 pixels per unit.
        skin.SetAttachment(data.FindSlot("top")!, "top", new ShapeAttachment("top", Shapes.RoundedBox(new Vector2(0f, 1.5f), new Vector2(2f, 1f), 0.01f), new ShapeStyle(Color.White, Color.White)));
        skin.SetAttachment(data.FindSlot("bottom")!, "bottom", new ShapeAttachment("bottom", Shapes.RoundedBox(new Vector2(0f, 0.5f), new Vector2(2f, 1f), 0.01f), new ShapeStyle(new Color(1f, 0f, 0f), Color.White)));
        var skeleton = new Skeleton(data);
        // The skin comes first, so that the setup pose can find the attachments, which exist only
        // in the skin.
        skeleton.SetSkin("default");
        skeleton.SetToSetupPose();

        Texture picture = SkeletonPicture.Render(skeleton, 40, 40, "box", 0f);

        // Row 10 is a quarter of the way down, at y = 1.5 in the white box; row 30 is at y = 0.5
        // in the red one. An upside-down picture would swap them.
        Assert.Equal(1f, picture.GetPixel(20, 10).G, 2);
        Assert.Equal(0f, picture.GetPixel(20, 30).G, 2);
        Assert.Equal(1f, picture.GetPixel(20, 30).R, 2);
    }

    /// <summary>
    /// Compares colours with a tolerance of 0.02 per channel, about five steps of an 8-bit channel,
    /// since 0.5 has no exact 8-bit value.
    /// </summary>
    private sealed class TupleNear : System.Collections.Generic.IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            System.MathF.Abs(x.Item1 - y.Item1) < 0.02f && System.MathF.Abs(x.Item2 - y.Item2) < 0.02f
            && System.MathF.Abs(x.Item3 - y.Item3) < 0.02f && System.MathF.Abs(x.Item4 - y.Item4) < 0.02f;

        /// <summary>
        /// Values that count as equal must share a hash code, and nearness gives no groups to hash
        /// by, so all get the same one.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }
}
