/*
 * Checks cameras that paint into a texture, either with each frame or on demand through Render.
 * Culling masks decide which camera sees which square, and ChangedRows tells which texture rows
 * have changed since TakeChanges last cleared the record. Painter and Square both work at 100
 * pixels per unit, so a square covers as many target pixels as its own texture has.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Rendering;

public sealed class TargetCameraTests
{
    private const int PAINT_LAYER = 12;

    private static SpriteRenderer Square(string name, Vector3 at, Color color, int layer = 0, int pixels = 20)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = at;
        SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Whole(Texture.CreateFilled(pixels, pixels, Color.White, name), 100f);
        r.Color = color;
        return r;
    }

    /// <summary>A camera framing a 100 x 80 texture at 100 pixels per unit around the origin.</summary>
    private static Camera Painter(Texture target, int mask)
    {
        Camera camera = new GameObject("painter").AddComponent<Camera>();
        camera.TargetTexture = target;
        camera.CullingMask = mask;
        // The orthographic size is half the visible height in units. For 80 rows it is 0.4, so 0.8
        // units fill 80 pixels.
        camera.OrthographicSize = target.Height / 200f;
        return camera;
    }

    [Fact]
    public void A_camera_with_a_target_paints_its_layers_into_the_texture_and_nothing_clears_them()
    {
        using var h = new SceneHarness(boot: false);
        Camera main = new GameObject("main") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
        // The main camera sees all layers but the painted one; the painter's mask is the exact
        // opposite.
        main.CullingMask = ~(1 << PAINT_LAYER);
        var target = Texture.CreateFilled(100, 80, Color.White, "target");
        // Filling the texture counts as a change of the whole. Taking it here leaves ChangedRows
        // to report only what the camera paints.
        target.TakeChanges();
        Painter(target, 1 << PAINT_LAYER);
        SpriteRenderer stamp = Square("stamp", new Vector3(-0.2f, 0.1f, 0f), Color.Red, PAINT_LAYER);
        Square("scenery", Vector3.Zero, Color.Blue);

        h.StepFrames(1);
        // The painter is a camera too, but it has no main tag and must not become Camera.Main.
        Assert.Same(main, Camera.Main);
        Assert.True(h.DrawList.Contains("scenery"));
        Assert.False(h.DrawList.Contains("stamp"));
        // The stamp's centre, 20 pixels left of and 10 above the texture's centre (rows count from the top).
        Assert.Equal(Color.Red.ToColor32(), target.GetPixel32(30, 30));
        // The blue scenery stands at this point, the target's centre, but on a layer the painter
        // does not see, so the white stays.
        Assert.Equal(Color.White.ToColor32(), target.GetPixel32(50, 40));
        // The rows are inclusive: the 20-pixel stamp centred on row boundary 30 covers rows 20 to
        // 39.
        Assert.Equal((20, 39), target.ChangedRows);

        GameObject.Destroy(stamp.GameObject);
        // The painter goes on drawing in these frames with nothing to show. The red pixel stays
        // only if the target is not cleared before each paint.
        h.StepFrames(2);
        Assert.Equal(Color.Red.ToColor32(), target.GetPixel32(30, 30));
    }

    [Fact]
    public void Rendering_on_demand_reads_back_what_the_camera_sees_and_a_whole_change_is_kept_until_taken()
    {
        using var h = new SceneHarness(boot: false);
        new GameObject("main") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
        var target = new Texture(100, 80, "photo");
        Camera photo = Painter(target, Camera.ALL_LAYERS);
        // Disabled, so that stepping a frame leaves the target alone and only the explicit Render
        // calls paint it.
        photo.Enabled = false;
        Square("half", new Vector3(0.25f, 0f, 0f), new Color(0f, 1f, 0f, 0.5f), pixels: 50);
        h.StepFrames(1);
        Assert.Equal(0, target.GetPixel32(75, 40).A);

        photo.Render();
        // The square is half transparent over an empty texture. Its green must come out at full
        // strength with only alpha halved: 0.5 × 255 = 127.5, rounded to 128.
        Assert.Equal(new Color32(0, 255, 0, 128), target.GetPixel32(75, 40));
        Assert.Equal(0, target.GetPixel32(10, 40).A);
        // Null here means that the whole texture has changed. The new texture's change has not
        // been taken yet, and painting a few rows must not narrow it down.
        Assert.Null(target.ChangedRows);
        target.TakeChanges();
        photo.Render();
        // With the record cleared, only the painted rows count: 50 pixels centred on 40 give rows
        // 15 to 64.
        Assert.Equal((15, 64), target.ChangedRows);
    }
}
