/*
 * Checks how saved colouring pictures come to hang in the room scene. Each test first prepares the
 * picture files in the data folder and then enters the room through OpenRoom, because the results
 * are read straight after that call. The spawner's records per spot, the world's transforms and
 * the renderers are then compared. The last test drives a Painting directly through InitPainting.
 */
using System.IO;
using System.Linq;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.Coloring.Paintings;

public sealed class PaintingSpawnerTests
{
    private static World OpenRoom(SceneHarness game)
    {
        game.Into(Scenes.Room);
        return World.Instance!;
    }

    [Fact]
    public void Without_picture_files_every_spot_stays_empty_and_the_paintings_do_not_widen_the_room()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        // This PNG decodes, yet no spot takes it up: with it in the folder each spot's exist flag
        // must still be false.
        File.WriteAllBytes(Path.Combine(DataFolder.Path, "Picture9.png"), Png.Encode(Texture.CreateFilled(8, 8, Color.White)));
        World room = OpenRoom(game);
        Assert.Equal(ColoringBook.NAMES.Length, room.paintingsTransform.Length);
        Assert.All(room.paintingsTransform, Assert.Null);
        Assert.All(room.paintingSpawner!.pictures, p => Assert.False(p.exist));
        Assert.Equal((0f, 0f), room.GetPaintingsMinMax());
        Assert.DoesNotContain(GameObject.FindObjectsOfType<MeshRenderer>(true), r => r.GameObject.Name == "Picture");
    }

    [Fact]
    public void A_saved_picture_hangs_at_its_own_spot_at_its_natural_size_and_widens_the_room()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        var picture = Texture.CreateFilled(400, 300, new Color(0.2f, 0.8f, 0.4f));
        Assert.True(ColoringSave.Write(5, picture));
        World room = OpenRoom(game);
        PaintingSpawner.Picture spot = room.paintingSpawner!.pictures[5];
        Assert.True(spot.exist);
        Assert.Same(spot.pictureTransform, room.paintingsTransform[5]);
        Assert.Equal(new[] { 5 }, Enumerable.Range(0, room.paintingsTransform.Length).Where(i => room.paintingsTransform[i] is not null));
        MeshRenderer shown = spot.pictureTransform!.GameObject.GetComponentInChildren<MeshRenderer>()!;
        Assert.Equal(picture.Pixels, shown.Texture.Pixels);
        // 400 by 300 pixels become 4 by 3 units before SCALE, so 100 pixels count as one unit.
        Assert.Equal(4f * PaintingLayout.SCALE, shown.Transform.LocalScale.X, 4);
        Assert.Equal(3f * PaintingLayout.SCALE, shown.Transform.LocalScale.Y, 4);
        // Left counts as a distance leftwards, so X is negated: a spot at X = -12 would need Left
        // of at least 12.
        Assert.True(room.GetRoomWidth().Left >= -PaintingLayout.SPOTS[5].X);
    }

    [Fact]
    public void A_picture_file_that_does_not_decode_leaves_its_spot_empty_and_the_reveal_skips_it()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        // The bytes begin like a PNG but do not go on as one, so the file exists while decoding it
        // fails.
        File.WriteAllBytes(ColoringSave.PicturePath(3), new byte[] { 0x89, 0x50, 0x4E, 0x47, 1, 2, 3 });
        TempDataManager.LastRoom = Scenes.Drawing;
        // Arriving from the drawing scene with picture 3 as the new one asks for a reveal. It must
        // be used up, back to -1, without moving the camera.
        TempDataManager.NewPainting = 3;
        World room = OpenRoom(game);
        Assert.Null(room.paintingsTransform[3]);
        Assert.False(room.paintingSpawner!.pictures[3].exist);
        Assert.True(game.Log.Contains("cannot be shown", LogLevel.Error));
        Assert.Equal(-1, TempDataManager.NewPainting);
        Assert.Equal(0f, room.gameCamera!.Transform.Position.X, 3);
    }

    [Fact]
    public void A_self_loading_painting_shows_its_picture_or_removes_itself()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        Assert.True(ColoringSave.Write(1, Texture.CreateFilled(200, 100, Color.White)));
        OpenRoom(game);

        Painting Make(int index)
        {
            GameObject obj = GameObject.Instantiate(PaintingTemplate.Load(PaintingSpawner.TEMPLATE_PATH)!);
            return obj.AttachComponent(new Painting { rend = obj.GetComponentInChildren<MeshRenderer>(), pictureIndex = index, scale = 0.5f });
        }

        Painting hung = Make(1);
        hung.InitPainting();
        Assert.False(hung.willDestroy);
        // 200 pixels make 2 units, and the scale of 0.5 brings that to 1.
        Assert.Equal(1f, hung.rend!.Transform.LocalScale.X, 4);
        Painting missing = Make(2);
        missing.InitPainting();
        Assert.True(missing.willDestroy);
        game.StepFrames(1);
        Assert.False(EngineObject.Exists(missing.GameObject));
    }
}
