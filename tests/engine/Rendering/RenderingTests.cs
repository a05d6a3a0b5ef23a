/*
 * Covers the core of drawing: sort order, camera conversions, sprite bounds, text items and PNG
 * coding. Most tests build named squares, step one frame and look those names up in the harness's
 * draw list. Items sort by layer, then by order within the layer, then by depth with larger z
 * first, and equal depths keep the order in which they joined. The tests that draw text run the
 * harness booted, while the others pass boot: false.
 */
using System.Linq;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Rendering;

public sealed class RenderingTests
{
    /// <summary>
    /// 100 pixels at 100 per unit make a square one world unit wide, 72 pixels on screen. The name
    /// ends up as the draw item's owner, so it must be unique within a test.
    /// </summary>
    private static SpriteRenderer Square(string name, Vector3 position, string layer = SortingLayers.DEFAULT, int order = 0)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Whole(Texture.CreateFilled(100, 100, Color.White, name), 100f);
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    private static Camera MainCamera()
    {
        var obj = new GameObject("cam") { Tag = Camera.MAIN_TAG };
        return obj.AddComponent<Camera>();
    }

    [Fact]
    public void Draw_order_is_layer_then_order_then_further_first()
    {
        using var h = new SceneHarness(boot: false);
        MainCamera();
        // Layers are listed from back to front. They are declared before the squares that name
        // them.
        SortingLayers.Declare("Background", SortingLayers.DEFAULT, "Front");
        Square("front", Vector3.Zero, "Front");
        Square("near", new Vector3(0, 0, 1));
        Square("far", new Vector3(0, 0, 5));
        // This is the furthest square of the default layer, so by depth alone it would be drawn
        // first there. Its order of 3 must move it behind "far" and "near" in the list.
        Square("ordered", new Vector3(0, 0, 9), order: 3);
        Square("back", Vector3.Zero, "Background");

        h.StepFrames(1);

        string[] order = { "back", "far", "near", "ordered", "front" };
        // Checking each neighbouring pair is enough, as the relation carries over from pair to
        // pair.
        for (int i = 1; i < order.Length; i++)
            Assert.True(h.DrawList.IndexOf(order[i - 1]) < h.DrawList.IndexOf(order[i]), $"{order[i - 1]} before {order[i]}");
    }

    /// <summary>Depths compare as numbers do: the two zeros tie and keep the order they joined in; not-a-number goes last.</summary>
    [Fact]
    public void Extreme_and_equal_depths_sort_further_first_with_ties_in_join_order()
    {
        using var h = new SceneHarness(boot: false);
        MainCamera();
        Square("minus three", new Vector3(0, 0, -3));
        // Not-a-number compares false with every number, so a plain comparison gives no consistent
        // order. It joins second here so that its place at the end cannot come from join order.
        Square("nan", new Vector3(0, 0, float.NaN));
        // Joins before "zero" and must stay before it: −0 and 0 are equal as numbers but differ in
        // their bits, so a sort on raw bits would separate them.
        Square("minus zero", new Vector3(0, 0, -0f));
        Square("infinity", new Vector3(0, 0, float.PositiveInfinity));
        Square("zero", Vector3.Zero);
        Square("minus infinity", new Vector3(0, 0, float.NegativeInfinity));
        // Its depth alone would put it near the end; order −7 is compared first and brings it to
        // the front.
        Square("low order", new Vector3(0, 0, -5), order: -7);
        Square("far", new Vector3(0, 0, 1e30f));
        Square("two", new Vector3(0, 0, 2));

        h.StepFrames(1);

        string[] order = { "low order", "infinity", "far", "two", "minus zero", "zero", "minus three", "minus infinity", "nan" };
        Assert.Equal(order, h.DrawList.Items.Select(i => i.Owner).Where(order.Contains).ToArray());
    }

    [Fact]
    public void World_and_screen_points_convert_both_ways_through_the_camera()
    {
        using var h = new SceneHarness(boot: false);
        Camera camera = MainCamera();
        camera.Transform.Position = new Vector3(3, 1, -10);

        Vector2 centre = camera.WorldToScreen(new Vector3(3, 1, 0));
        // This is the top right corner of the screen. It lies 640 / 72 ≈ 8.89 units right of the
        // camera and 360 / 72 = 5 above it, which gives x ≈ 11.89 and y = 6.
        Vector3 back = camera.ScreenToWorld(new Vector2(1280, 720));

        Assert.Equal(new Vector2(640, 360), centre);
        Assert.Equal(72f, camera.PixelsPerUnit);
        Assert.Equal(3 + 640 / 72f, back.X, 4);
        Assert.Equal(6f, back.Y, 4);
    }

    [Fact]
    public void A_sprite_lands_where_its_transform_puts_it_and_hidden_ones_are_not_drawn()
    {
        using var h = new SceneHarness(boot: false);
        MainCamera();
        SpriteRenderer r = Square("box", new Vector3(1, 0, 0));
        r.Transform.LocalScale = new Vector3(2, 1, 1);
        Square("hidden", Vector3.Zero).Enabled = false;

        h.StepFrames(1);

        DrawItem item = h.DrawList.Items[h.DrawList.IndexOf("box")];
        // Scaled to 2 units, the box is 144 pixels wide around x = 640 + 72 = 712, so it starts at
        // 640. Its height stays 72 around 360, so it starts at 324.
        Assert.Equal(new RectF(640, 324, 144, 72), item.Bounds);
        Assert.False(h.DrawList.Contains("hidden"));
    }

    [Fact]
    public void Text_is_one_item_carrying_its_string_and_measures_the_same_every_time()
    {
        using var h = new SceneHarness();
        MainCamera();
        var obj = new GameObject("label");
        obj.AddComponent<TextRenderer>().Text = "Hello Zephlings";

        h.StepFrames(1);

        Assert.Equal(new[] { "Hello Zephlings" }, h.DrawList.Texts());
        Font font = Font.Default!;
        Assert.Equal(font.Measure("Hello Zephlings", 36f), font.Measure("Hello Zephlings", 36f));
        // Wide letters must measure wider than narrow ones, which rules out a measure that only
        // counts characters.
        Assert.True(font.Measure("WW", 36f) > font.Measure("ii", 36f));
    }

    [Fact]
    public void A_text_whose_glyphs_lie_on_two_textures_is_still_one_text()
    {
        using var h = new SceneHarness();
        h.Host.System<TextOnTwoPages>();

        h.StepFrames(1);

        Assert.Equal(new[] { TextOnTwoPages.TEXT }, h.DrawList.Texts());
        // A change of texture splits the run into two draw items, both carrying the string, while
        // Texts must report it once.
        Assert.Equal(2, h.DrawList.Items.Count(i => i.Text == TextOnTwoPages.TEXT));
    }

    /// <summary>Draws one text in two runs, as when the glyph atlas fills and starts a new page mid-text.</summary>
    private sealed class TextOnTwoPages : IDrawSystem
    {
        public const string TEXT = "two pages";
        private readonly Texture secondPage = Texture.CreateFilled(4, 4, Color.White, "second page");

        /// <summary>
        /// No other system's order matters, since the test looks only for this one's text.
        /// </summary>
        public int DrawOrder => 0;

        public void Attach(EngineHost host) { }

        public void Draw(DrawListBuilder builder)
        {
            // Both pieces must lie between BeginText and EndText, as that pair is what marks them
            // as one text.
            builder.BeginText(TEXT);
            builder.AddRect(new RectF(0, 0, 10, 10), new Color32(255, 255, 255, 255));
            // AddRect took no texture, so naming secondPage here forces the switch. The four
            // corners and the four texture coordinates go round in the same order.
            builder.AddQuad(secondPage, new Vector2(10, 0), new Vector2(20, 0), new Vector2(20, 10), new Vector2(10, 10),
                Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, new Color32(255, 255, 255, 255));
            builder.EndText();
        }
    }

    [Fact]
    public void Textures_round_trip_through_png()
    {
        var texture = new Texture(3, 2);
        texture.SetPixel(0, 0, new Color32(255, 0, 0, 255));
        // A half-transparent pixel must come back with its exact colour and alpha, which would
        // fail if the colour were scaled by alpha on the way.
        texture.SetPixel(2, 1, new Color32(0, 0, 255, 128));

        Texture back = Png.Decode(Png.Encode(texture));

        Assert.Equal(texture.Pixels, back.Pixels);
        // Three bytes are shorter than PNG's eight-byte signature, so decoding must stop with a
        // data error and not an index error.
        Assert.Throws<System.IO.InvalidDataException>(() => Png.Decode(new byte[] { 1, 2, 3 }));
    }
}
