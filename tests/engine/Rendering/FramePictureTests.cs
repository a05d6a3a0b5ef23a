/*
 * Checks the software-painted pixels, first through a whole headless frame saved as a PNG and
 * decoded again, then on a bare SoftwareCanvas with a clip. The first test compares two vertical
 * directions: screen points count y from the bottom, picture rows count from the top.
 */
using System.IO;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Rendering;

public sealed class FramePictureTests
{
    [Fact]
    public void A_headless_frame_is_saved_upright_with_its_clear_colour_its_sprites_and_their_clips()
    {
        using var h = new SceneHarness(boot: false);
        var cam = new GameObject("cam") { Tag = Camera.MAIN_TAG };
        Camera camera = cam.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.BackgroundColor = new Color(0f, 0f, 1f);
        var high = new GameObject("high");
        high.Transform.Position = new Vector3(0f, 2f, 0f);
        // Four pixels at 4 per unit make a red square one unit wide, 72 pixels on screen, placed
        // above the centre so that an upside-down picture would be noticed.
        high.AddComponent<SpriteRenderer>().Sprite = Sprite.Whole(Texture.CreateFilled(4, 4, new Color(1f, 0f, 0f), "red"), 4f);
        h.StepFrames(1);
        Vector2 redCentre = camera.WorldToScreen(high.Transform.Position);
        // The test does not create the "pictures" folder itself; it leaves that to SavePicture.
        string path = Path.Combine(h.DataFolderPath, "pictures", "frame.png");

        h.SavePicture(path);
        Texture picture = Png.Decode(File.ReadAllBytes(path));

        Assert.Equal((Screen.Width, Screen.Height), (picture.Width, picture.Height));
        // Flips y into a row number. The sprite's centre at world y = 2 is 360 + 2 × 72 = 504 from
        // the bottom, so row 720 − 1 − 504 = 215 from the top.
        Color32 atSprite = picture.GetPixel32((int)redCentre.X, Screen.Height - 1 - (int)redCentre.Y);
        Color32 corner = picture.GetPixel32(2, 2);
        Assert.Equal((255, 0, 0), (atSprite.R, atSprite.G, atSprite.B));
        Assert.Equal((0, 0, 255, 255), (corner.R, corner.G, corner.B, corner.A));
    }

    [Fact]
    public void A_clipped_item_paints_only_inside_its_clip()
    {
        var canvas = new SoftwareCanvas(10, 10, 1);
        Color32 white = Color.White.ToColor32();
        // The triangle is larger than the clip on purpose. Pixel (7, 2) has its centre at (7.5,
        // 2.5), and 7.5/10 + 2.5/20 = 0.875 is below 1, so it lies inside the triangle and only
        // the clip, ending at x = 5, keeps it empty.
        canvas.Fill(new[]
        {
            new Vertex(new Vector2(0f, 0f), Vector2.Zero, white),
            new Vertex(new Vector2(10f, 0f), Vector2.Zero, white),
            new Vertex(new Vector2(0f, 20f), Vector2.Zero, white),
        }, Texture.White, new RectF(0f, 0f, 5f, 10f));
        Texture picture = canvas.ToTexture("clip");

        Assert.Equal(1f, picture.GetPixel(2, 2).A, 2);
        Assert.Equal(0f, picture.GetPixel(7, 2).A, 2);
    }
}
