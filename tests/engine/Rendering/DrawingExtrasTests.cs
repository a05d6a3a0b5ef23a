/*
 * Checks the geometry, colours, order and clips that meshes, lines, masks and gradients put into
 * the draw list, and the camera shake's effect on its transform. Each drawing test makes a main
 * camera, sets up components, steps one frame and finds its item by the owner's object name. The
 * expected numbers share one mapping: a world unit is 72 pixels, the world origin lies at (640,
 * 360), and y grows upwards.
 */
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
    /// <summary>
    /// The camera is at x = y = 0, which puts the world origin at the screen centre (640, 360). The
    /// shake test also relies on this exact start position.
    /// </summary>
    private static Camera MainCamera()
    {
        var cam = new GameObject("cam") { Tag = Camera.MAIN_TAG };
        cam.Transform.Position = new Vector3(0, 0, -10);
        return cam.AddComponent<Camera>();
    }

    /// <summary>A mesh's shared corners go into the draw list once; its triangles, expanded, are the mesh's own.</summary>
    [Fact]
    public void A_mesh_is_drawn_as_its_distinct_vertices_and_indices_that_expand_to_its_triangles()
    {
        using var h = new SceneHarness(boot: false);
        MainCamera();
        MeshRenderer mesh = new GameObject("square").AddComponent<MeshRenderer>();
        // The fifth corner, (5, 5), belongs to no triangle. It still counts as a vertex of the
        // item but must not affect the bounds.
        Vector3[] corners = { Vector3.Zero, Vector3.UnitX, new(1f, 1f, 0f), Vector3.UnitY, new(5f, 5f, 0f) };
        int[] triangles = { 0, 1, 2, 0, 2, 3 };
        Color[] colors = { Color.Red, Color.Green, Color.Blue, Color.White, Color.Black };
        mesh.Mesh = new Mesh(corners, triangles, colors: colors);

        h.StepFrames(1);

        DrawItem item = h.DrawList.Items.Single(i => i.Owner == "square");
        Assert.Equal(corners.Length, item.VertexCount);
        Assert.Equal(triangles.Length, item.IndexCount);
        Vertex[] drawn = h.DrawList.TrianglesOf(item);
        for (int i = 0; i < triangles.Length; i++)
        {
            Vector3 c = corners[triangles[i]];
            // For example, corner (1, 1) lands at (640 + 72, 360 + 72) = (712, 432).
            Assert.Equal(new Vector2(640 + c.X * 72, 360 + c.Y * 72), drawn[i].Position);
            Assert.Equal(colors[triangles[i]].ToColor32(), drawn[i].Color);
        }
        // Only corners that a triangle uses count. With the unused one, which maps to (1000, 720),
        // the box would be 360 pixels wide and high.
        Assert.Equal(new RectF(640, 360, 72, 72), item.Bounds);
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
        // Three points make two segments, each of two triangles: 2 × 6 = 12 expanded vertices.
        Assert.Equal(12, vertices.Length);
        // The start width is the larger: 0.5 × 72 = 36 pixels, half of it on each side of y = 360.
        Assert.Equal(new RectF(640, 360 - 18, 4 * 72, 36), item.Bounds);
        Assert.Equal(Color.Red.ToColor32(), vertices[0].Color);
        Assert.Equal(Color.Blue.ToColor32(), vertices[^2].Color);
        // At the end x the upper edge lies half a width above 360: 360 + 3.6 = 363.6, and 363.6 ×
        // 2 − 720 = 7.2, which is 0.1 × 72.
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
        // 400 pixels at 100 per unit make a sprite 4 units wide, larger than the 2 × 1 mask.
        sprite.Sprite = Sprite.Whole(Texture.CreateFilled(400, 400, Color.White), 100f);
        sprite.Mask = mask;
        new GameObject("free").AddComponent<SpriteRenderer>().Sprite = sprite.Sprite;

        h.StepFrames(1);

        // The mask is centred on x = 1 and 2 wide, so it spans world x 0 to 2 and y −0.5 to 0.5:
        // pixels 640 to 784 and 324 to 396.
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
        // The hill is created after the sky but must be drawn before it, so the lower sorting
        // order has to outweigh creation order.
        mesh.SortingOrder = -1;

        h.StepFrames(1);

        var sky = h.DrawList.VerticesOf(h.DrawList.Items.Single(i => i.Owner == "sky")).ToArray();
        // Two stacked quads, bottom to middle and middle to top, of six vertices each. A height of
        // 2 puts the three colour rows at y = 288, 360 and 432.
        Assert.Equal(12, sky.Length);
        Assert.Equal(Color.Green.ToColor32(), sky.First(v => v.Position.Y == 360 - 72).Color);
        Assert.Equal(Color.White.ToColor32(), sky.First(v => v.Position.Y == 360).Color);
        Assert.Equal(Color.Blue.ToColor32(), sky.First(v => v.Position.Y == 360 + 72).Color);
        Assert.True(h.DrawList.IndexOf("hill") < h.DrawList.IndexOf("sky"));
        Assert.Equal(new RectF(640, 360, 72, 72), h.DrawList.Items.Single(i => i.Owner == "hill").Bounds);
        // Indices 1 and 2 point past the single vertex, so the constructor refuses the mesh before
        // it can reach a frame.
        Assert.Throws<System.ArgumentException>(() => new Mesh(new[] { Vector3.Zero }, new[] { 0, 1, 2 }));
    }

    [Fact]
    public void A_camera_shake_moves_the_camera_and_leaves_it_where_the_game_put_it()
    {
        using var h = new SceneHarness(boot: false);
        Camera camera = MainCamera();
        // Without global::, the name Engine would resolve here to the enclosing
        // Zephlings.Tests.Engine namespace.
        global::Engine.Rendering.CameraShake shake = camera.GameObject.AddComponent<global::Engine.Rendering.CameraShake>();
        h.StepFrames(1);

        shake.Shake(0.5f, 0.3f);
        float furthest = 0f;
        for (int i = 0; i < 20; i++)
        {
            h.StepFrames(1);
            furthest = System.MathF.Max(furthest, Vector3.Distance(camera.Transform.Position, new Vector3(0, 0, -10)));
        }
        // The offset is still in the position between frames, as the loop above reads it there.
        // The game's move is added on top, so the shake must take back only its own offset;
        // restoring a remembered position would lose the 5 units.
        camera.Transform.Position += new Vector3(5, 0, 0);
        h.StepSeconds(0.5f);

        // The lower bound shows that the camera moved at all. The upper one leaves just enough
        // room for 0.3 on two axes at once: 0.3 × √2 ≈ 0.424.
        Assert.InRange(furthest, 0.02f, 0.43f);
        Assert.False(shake.IsShaking);
        Assert.Equal(new Vector3(5, 0, -10), camera.Transform.Position);
    }
}
