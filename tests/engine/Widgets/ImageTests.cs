/*
 * Checks what an image puts into the draw list for its type, fill and colour. The tests place an
 * image on a pixel canvas, step one frame to fill the list, and look the image's item up by its
 * object's name. Bounds and vertices can be compared directly, as canvas units are screen pixels
 * here.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Widgets;

public sealed class ImageTests
{
    /// <summary>
    /// The box spans (100, 100) to (500, 150). A quarter of its width is 100 and of its height
    /// 12.5. Reversed, the filled part sits at the far side: x = 500 - 100 = 400, or y = 150 - 12.5
    /// = 137.5.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 100f, 100f, 100f, 50f)]
    [InlineData(FillMethod.Horizontal, true, 400f, 100f, 100f, 50f)]
    [InlineData(FillMethod.Vertical, false, 100f, 100f, 400f, 12.5f)]
    [InlineData(FillMethod.Vertical, true, 100f, 137.5f, 400f, 12.5f)]
    public void A_filled_image_shows_only_its_fill_amount_from_its_origin(FillMethod method, bool reversed, float x, float y, float w, float h)
    {
        using var harness = new SceneHarness();
        Image image = Ui.Box(Ui.PixelCanvas().RectTransform, "Bar", new Vector2(100, 100), new Vector2(400, 50));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillReversed = reversed;
        image.FillAmount = 0.25f;

        harness.StepFrames(1);

        Assert.Equal(new RectF(x, y, w, h), harness.DrawList.Items[harness.DrawList.IndexOf("Bar")].Bounds);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_a_clear_one_is_not_drawn_but_still_hit()
    {
        using var harness = new SceneHarness();
        RectTransform canvas = Ui.PixelCanvas().RectTransform;
        Image card = Ui.Box(canvas, "Card", new Vector2(100, 100), new Vector2(300, 200));
        card.Sprite = ShapeTextures.RoundedRect(20, Color.White);
        card.Type = ImageType.Sliced;
        Image clear = Ui.Box(canvas, "Clear", new Vector2(500, 100), new Vector2(100, 100));
        clear.Color = Color.Clear;

        harness.StepFrames(1);

        DrawItem item = harness.DrawList.Items[harness.DrawList.IndexOf("Card")];
        // Slicing makes a grid of three by three quads, with four vertices and six indices for
        // each.
        Assert.Equal(9 * 6, item.IndexCount);
        Assert.Equal(9 * 4, item.VertexCount);
        Assert.Equal(new RectF(100, 100, 300, 200), item.Bounds);
        Vertex corner = harness.DrawList.VerticesOf(item)[0];
        Assert.Equal(new Vector2(100, 100), corner.Position);
        Assert.Equal(0f, corner.Uv.X);
        Assert.False(harness.DrawList.Contains("Clear"));
        // Drawing and touching are decided apart: a fully clear image adds no item yet still
        // catches the pointer, so it can serve as an invisible touch area.
        Assert.Equal("Clear", Interface.ElementAt(new Vector2(550, 150))!.Name);
    }
}
