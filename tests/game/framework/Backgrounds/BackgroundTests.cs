/*
 * Checks how room backgrounds load and unload as the room widens, how renderers are looked up by
 * type, and how parallax layers and side walls are placed. Most loader tests build their own
 * BackgroundLoader through the Loader helper, with pieces on the left side only, and call
 * CheckForLoad with the room's left and right edges. One test runs the real main room instead.
 * Left edges and thresholds are negative, so a wider room means a smaller left number.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.RoomBase;

public sealed class BackgroundTests
{
    private const string IMAGE = "Test";

    [Fact]
    public void Widening_the_room_loads_only_the_newly_reached_pieces_that_show_no_image()
    {
        using var game = new SceneHarness();
        BackgroundLoader loader = Loader(out List<Background> left, -10f, -20f, -22f, -26f, -30f);
        // The comparison is strict: -20 is below -10, so the first piece loads, but the piece at
        // exactly -20 stays empty.
        loader.CheckForLoad(-20f, 20f);
        Assert.Equal(new[] { true, false, false, false, false }, left.Select(p => p.HasImage));

        Sprite first = left[0].spriteRenderer!.Sprite!;
        // At -26 the pieces at -20 and -22 are reached as well, while the one at exactly -26 waits
        // for a wider room.
        loader.CheckForLoad(-26f, 20f);
        Assert.Equal(new[] { true, true, true, false, false }, left.Select(p => p.HasImage));
        // The same sprite instance shows that a piece that already has its image is not loaded
        // again.
        Assert.Same(first, left[0].spriteRenderer!.Sprite);

        // Narrowing the room never takes an image away; only newly reached pieces are acted on.
        loader.CheckForLoad(-10f, 20f);
        Assert.True(left[2].HasImage);
    }

    [Fact]
    public void A_piece_marked_for_reload_loads_once_more()
    {
        using var game = new SceneHarness();
        BackgroundLoader loader = Loader(out List<Background> left, -10f);
        loader.CheckForLoad(-20f, 0f);
        left[0].spriteRenderer!.Sprite = null;
        // With another image in place the piece counts as filled, so only the forceReload flag can
        // bring its own image back.
        left[0].spriteRenderer!.Sprite = Sprite.Whole(new Texture(2, 2, "Other"));
        left[0].forceReload = true;
        loader.CheckForLoad(-20f, 0f);
        Assert.Equal(IMAGE, left[0].spriteRenderer!.Sprite!.Name);
        // The loader clears the flag after use, or the piece would be loaded again on each check.
        Assert.False(left[0].forceReload);
    }

    [Fact]
    public void Renderer_groups_answer_by_type()
    {
        using var game = new SceneHarness();
        BackgroundLoader loader = Loader(out List<Background> left, -10f, -20f);
        var sky = new SpriteRenderer[] { new GameObject("Sky").AddComponent<SpriteRenderer>() };
        loader.otherBackgrounds.Add(new BackgroundRenderers { type = BackgroundType.Sky, renderers = sky.ToList() });

        Assert.True(loader.TryGetSpriteRenderers(BackgroundType.Main, out List<SpriteRenderer> main));
        // Main is built from the pieces' own renderers, in the order of the pieces, while the
        // other types come from otherBackgrounds.
        Assert.Equal(left.Select(p => p.spriteRenderer), main);
        Assert.True(loader.TryGetSpriteRenderers(BackgroundType.Sky, out List<SpriteRenderer> group));
        // The group's own list is handed out, not a copy, so a caller that changes it changes the
        // loader's data.
        Assert.Same(loader.otherBackgrounds[0].renderers, group);
        Assert.False(loader.TryGetSpriteRenderers(BackgroundType.Clouds, out List<SpriteRenderer> none));
        // A type without a group gives false together with an empty list, so callers may loop over
        // the result without a null check.
        Assert.Empty(none);
    }

    [Fact]
    public void Unloading_drops_the_images_once()
    {
        using var game = new SceneHarness();
        BackgroundLoader loader = Loader(out List<Background> left, -10f);
        loader.CheckForLoad(-20f, 0f);
        loader.UnloadAllBackgrounds();
        Assert.False(left[0].HasImage);
        // The images go at once, but AssetsUnloaded is read only after a couple of frames.
        game.StepFrames(2);
        Assert.True(loader.AssetsUnloaded);
        // Loading works again after the unload, but the second unload does nothing, so the image
        // stays.
        loader.CheckForLoad(-20f, 0f);
        loader.UnloadAllBackgrounds();
        Assert.True(left[0].HasImage);
    }

    [Fact]
    public void The_main_room_shows_the_pieces_its_width_reaches()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        BackgroundLoader loader = BaseRoomController.BgLoader!;
        // RoomWidthLeft is a positive distance while the thresholds on the left are negative,
        // hence the sign change.
        float left = -BaseRoomController.RoomWidthLeft, right = BaseRoomController.RoomWidthRight;
        // The population widens the room before the item catalogue hides its locked items, and a piece once shown stays.
        Assert.All(loader.leftSideBackgrounds, p => Assert.True(!(left < p.leftWidth) || p.HasImage));
        // Reads as "if the edge reaches the piece, it has an image". The reverse is not claimed,
        // because pieces may keep images from a wider moment.
        Assert.All(loader.rightSideBackgrounds, p => Assert.True(!(right > p.rightWidth) || p.HasImage));
        // Guards against a loader that simply loads everything, which would satisfy the two checks
        // above.
        Assert.Contains(loader.leftSideBackgrounds, p => !p.HasImage);

        World.Instance!.ExtendRoomWidth(-40f);
        Assert.Equal(46f, BaseRoomController.RoomWidthLeft);
        World.Instance.ExtendRoom();
        Assert.Contains(loader.leftSideBackgrounds, p => !p.HasImage);
    }

    [Fact]
    public void Parallax_layers_follow_the_camera_at_their_rate()
    {
        using var game = new SceneHarness();
        var target = new GameObject("Camera");
        var layer = new GameObject("Layer");
        layer.Transform.LocalPosition = new Vector3(3f, 2f, 1f);
        HorizontalParallax h = layer.AddComponent<HorizontalParallax>();
        h.target = target.Transform;
        h.rate = -0.5f;
        VerticalParallax v = layer.AddComponent<VerticalParallax>();
        v.target = target.Transform;
        v.rate = 0.25f;
        // The target moved by (4, 8) from where the layers first took it. The horizontal layer
        // adds 4 × -0.5 = -2 to x = 3, the vertical one 8 × 0.25 = 2 to y = 2, giving (1, 4); z is
        // left alone.
        target.Transform.LocalPosition = new Vector3(4f, 8f, 0f);
        game.StepFrames(1);
        Assert.Equal(new Vector3(1f, 4f, 1f), layer.Transform.LocalPosition);
    }

    /// <summary>
    /// Upright walls have their centre at x = 25. A lean of 10 degrees moves it out by 0.8816,
    /// which is 5 × tan 10°.
    /// </summary>
    [Theory]
    [InlineData(0f, 25f)]
    [InlineData(10f, 25.8816f)]
    public void Side_walls_stand_outside_the_scene_by_their_lean(float angle, float rightX)
    {
        using var game = new SceneHarness();
        var obj = new GameObject("Foreground");
        Foreground walls = obj.AddComponent<Foreground>();
        walls.sideWallAngle = angle;
        walls.rightCollider = new GameObject("Right").AddComponent<BoxCollider>();
        walls.bottomCollider = new GameObject("Bottom").AddComponent<BoxCollider>();
        walls.Resize();
        Assert.Equal(rightX, walls.rightCollider.Center.X, 3);
        Assert.Equal(new Vector3(0f, -10f, 0f), walls.bottomCollider.Center);
        // The floor grows by the shift of both walls: 70 + 2 × 0.8816 = 71.763 at 10 degrees.
        Assert.Equal(70f + 2f * (rightX - 25f), walls.bottomCollider.Size.X, 3);
    }

    /// <summary>
    /// Builds one left-side piece per threshold, in the given order. The image is registered under
    /// its path first, since CheckForLoad looks it up by the piece's spriteName; the pieces start
    /// with an empty renderer, so HasImage is false until the loader acts.
    /// </summary>
    private static BackgroundLoader Loader(out List<Background> left, params float[] thresholds)
    {
        SpriteLibrary.Register(Background.PathOf(IMAGE), () => Sprite.Whole(new Texture(4, 4, IMAGE), 100f, IMAGE));
        BackgroundLoader loader = new GameObject("Backgrounds").AddComponent<BackgroundLoader>();
        left = new List<Background>();
        foreach (float t in thresholds)
        {
            var obj = new GameObject("Piece");
            Background piece = obj.AddComponent<Background>();
            piece.spriteRenderer = obj.AddComponent<SpriteRenderer>();
            piece.spriteName = IMAGE;
            piece.leftWidth = t;
            left.Add(piece);
        }
        loader.leftSideBackgrounds.AddRange(left);
        return loader;
    }
}
