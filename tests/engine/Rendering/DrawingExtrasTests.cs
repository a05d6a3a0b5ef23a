using System.Linq;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Rendering;

public sealed class DrawingExtrasTests
{
    private static Camera MainCamera()
    {
        var cam = new GameObject("cam") { Tag = Camera.MAIN_TAG };
        cam.Transform.Position = new Vector3(0, 0, -10);
        return cam.AddComponent<Camera>();
    }

    [Fact]
    public void A_line_is_a_strip_whose_width_and_colour_run_from_start_to_end()
    {
        using var h = new SceneHarness(boot: false);
        MainCamera();
        LineRenderer rope = new GameObject("rope").AddComponent<LineRenderer>();
        rope.SetPositions(new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(4, 0, 0) });
        rope.StartWidth = 0.5f;
        rope.EndWidth = 0.1f;
        rope.Colors = Gradient.Of(Color.Red, Color.Blue);

        h.StepFrames(1);

        DrawItem item = h.DrawList.Items.Single(i => i.Owner == "rope");
        var vertices = h.DrawList.VerticesOf(item).ToArray();
        Assert.Equal(12, vertices.Length);
        Assert.Equal(new RectF(640, 360 - 18, 4 * 72, 36), item.Bounds);
        Assert.Equal(Color.Red.ToColor32(), vertices[0].Color);
        Assert.Equal(Color.Blue.ToColor32(), vertices[^2].Color);
        Assert.Equal(0.1f * 72, vertices.Where(v => v.Position.X == 640 + 4 * 72).Max(v => v.Position.Y) * 2 - 720, 2);
    }

    [Fact]
    public void A_masked_sprite_is_clipped_to_the_masks_world_rectangle()
    {
        using var h = new SceneHarness(boot: false);
        MainCamera();
        var window = new GameObject("window");
        window.Transform.Position = new Vector3(1, 0, 0);
        SpriteMask mask = window.AddComponent<SpriteMask>();
        mask.Size = new Vector2(2, 1);
        SpriteRenderer sprite = new GameObject("creature").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Whole(Texture.CreateFilled(400, 400, Color.White), 100f);
        sprite.Mask = mask;
        new GameObject("free").AddComponent<SpriteRenderer>().Sprite = sprite.Sprite;

        h.StepFrames(1);

        Assert.Equal(new RectF(640, 360 - 36, 144, 72), h.DrawList.Items.Single(i => i.Owner == "creature").Clip);
        Assert.Null(h.DrawList.Items.Single(i => i.Owner == "free").Clip);
    }

    [Fact]
    public void Meshes_and_gradients_draw_their_triangles_with_vertex_colours()
    {
        using var h = new SceneHarness(boot: false);
        MainCamera();
        var fill = new GameObject("sky").AddComponent<VerticalGradient>();
        fill.Size = new Vector2(4, 2);
        fill.Top = Color.Blue;
        fill.Middle = Color.White;
        fill.Bottom = Color.Green;
        MeshRenderer mesh = new GameObject("hill").AddComponent<MeshRenderer>();
        mesh.Mesh = new Mesh(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, new[] { 0, 1, 2 }, colors: new[] { Color.Red, Color.Red, Color.Red });
        mesh.SortingOrder = -1;

        h.StepFrames(1);

        var sky = h.DrawList.VerticesOf(h.DrawList.Items.Single(i => i.Owner == "sky")).ToArray();
        Assert.Equal(12, sky.Length);
        Assert.Equal(Color.Green.ToColor32(), sky.First(v => v.Position.Y == 360 - 72).Color);
        Assert.Equal(Color.White.ToColor32(), sky.First(v => v.Position.Y == 360).Color);
        Assert.Equal(Color.Blue.ToColor32(), sky.First(v => v.Position.Y == 360 + 72).Color);
        Assert.True(h.DrawList.IndexOf("hill") < h.DrawList.IndexOf("sky"));
        Assert.Equal(new RectF(640, 360, 72, 72), h.DrawList.Items.Single(i => i.Owner == "hill").Bounds);
        Assert.Throws<System.ArgumentException>(() => new Mesh(new[] { Vector3.Zero }, new[] { 0, 1, 2 }));
    }

    [Fact]
    public void A_camera_shake_moves_the_camera_and_leaves_it_where_the_game_put_it()
    {
        using var h = new SceneHarness(boot: false);
        Camera camera = MainCamera();
        CameraShake shake = camera.GameObject.AddComponent<CameraShake>();
        h.StepFrames(1);

        shake.Shake(0.5f, 0.3f);
        float furthest = 0f;
        for (int i = 0; i < 20; i++)
        {
            h.StepFrames(1);
            furthest = System.MathF.Max(furthest, Vector3.Distance(camera.Transform.Position, new Vector3(0, 0, -10)));
        }
        camera.Transform.Position += new Vector3(5, 0, 0);
        h.StepSeconds(0.5f);

        Assert.InRange(furthest, 0.02f, 0.43f);
        Assert.False(shake.IsShaking);
        Assert.Equal(new Vector3(5, 0, -10), camera.Transform.Position);
    }
}
