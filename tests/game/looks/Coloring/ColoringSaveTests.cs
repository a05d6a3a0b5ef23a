/*
 * Follows a finished painting from the Done button through PictureWriter to its PNG file and on to
 * its spot in the room. Writing is queued and each result comes back through a callback, so a file
 * may be read only after the room has opened, the game has restarted or WaitForWrites has
 * returned. The room learns of a new painting through TempDataManager.NewPainting, where -1 means
 * none. The last tests use the writer directly, without painting first.
 */
using System;
using System.IO;
using System.Linq;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.Coloring;

public sealed class ColoringSaveTests
{
    /// <summary>Opens a picture, paints a line in the colour of palette entry <paramref name="color"/> and taps Done.</summary>
    private static Color PaintAndFinish(SceneHarness game, int picture, int color)
    {
        ColoringController book = game.IntoColoringBook();
        game.TapPicture(picture);
        ColorPalette panel = GameObject.FindObjectOfType<ColorPalette>()!;
        game.Tap(panel.colorButtonTransforms[color].GameObject);
        game.Stroke(ColoringBookRig.OnCanvas(0.3f, 0.5f), ColoringBookRig.OnCanvas(0.7f, 0.5f));
        // Returns right after the tap, without waiting for the file or the room. Callers decide
        // what happens in that gap, such as a second Done or a restart.
        game.TapNamed("DoneButton");
        return book.colorPalette!.colors[color];
    }

    private static Texture Saved(int index) => Png.Decode(File.ReadAllBytes(ColoringSave.PicturePath(index)));

    [Fact]
    public void Done_writes_the_picture_and_the_room_reveals_it_at_its_spot_and_painting_again_replaces_it()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        Color red = PaintAndFinish(game, 1, 0);
        game.UntilOpen(Scenes.Room);
        Assert.True(File.Exists(Path.Combine(game.DataFolderPath, "Picture1.png")));
        Texture saved = Saved(1);
        Assert.Equal((2048, 1536), (saved.Width, saved.Height));
        // This is the centre of the 2048 by 1536 picture, which the stroke from 0.3 to 0.7 at half
        // height crosses.
        Assert.Equal(red.ToColor32(), saved.GetPixel32(1024, 768));
        // Chunk splits the bytes into pixels of four. Finding one in the ink colour, judged by
        // red, blue and alpha, shows that the line art is saved together with the paint.
        Assert.Contains(saved.Pixels.Chunk(4), p => p[0] == LineArt.Ink.ToColor32().R && p[2] == LineArt.Ink.ToColor32().B && p[3] == 255);
        Assert.True(game.Log.Contains("Saved image /Picture1.png"));

        game.StepSeconds(World.NEW_PAINTING_REVEAL_DELAY + 0.1f);
        World room = World.Instance!;
        Transform spot = room.paintingsTransform[1]!;
        Assert.True(spot.GameObject.ActiveSelf);
        // The camera heads for the painting but stops at the room's limits, so the expected x goes
        // through the same clamp.
        Assert.Equal(CameraMovement.Instance!.ClampX(spot.Position.X, CameraMovement.Instance!.CamHalfWidth), room.gameCamera!.Transform.Position.X, 3);
        Assert.Contains(game.Audio.Events, e => e.Clip == nameof(Sounds.BoxOpen));
        // The reveal uses up the value, so the painting does not count as new any longer.
        Assert.Equal(-1, TempDataManager.NewPainting);
        Assert.Equal(Scenes.Drawing, TempDataManager.LastRoom);
        MeshRenderer picture = spot.GameObject.GetComponentInChildren<MeshRenderer>()!;
        Assert.Equal(2048, picture.Texture.Width);
        // 2048 pixels at 100 a unit make 20.48 units, which are then scaled to the size of the
        // spot.
        Assert.Equal(2048f / 100f * PaintingLayout.SCALE, picture.Transform.LocalScale.X, 3);

        Color blue = PaintAndFinish(game, 1, 4);
        game.UntilOpen(Scenes.Room);
        Assert.Equal(blue.ToColor32(), Saved(1).GetPixel32(1024, 768));
        // The room's texture is checked as well as the file, since an old image kept in memory
        // would still show red.
        Assert.Equal(blue.ToColor32(), World.Instance!.paintingsTransform[1]!.GameObject.GetComponentInChildren<MeshRenderer>(true)!.Texture.GetPixel32(1024, 768));
    }

    [Fact]
    public void Done_twice_leaves_once()
    {
        using var game = new SceneHarness();
        PaintAndFinish(game, 0, 2);
        // Done has already been tapped, so this second call arrives while the book is on its way
        // out.
        ColoringBookRig.Book.Done();
        Assert.True(ColoringBookRig.Book.goBack);
        int rooms = 0;
        SceneManager.SceneLoaded += Count;
        game.UntilOpen(Scenes.Room);
        // Gives a second room load, if one had been queued, time to be counted.
        game.StepSeconds(1f);
        // The event is static and would keep calling this handler after the test, so it is
        // removed.
        SceneManager.SceneLoaded -= Count;
        Assert.Equal(1, rooms);

        void Count(Scene scene) => rooms++;
    }

    [Fact]
    public void A_picture_that_cannot_be_written_is_logged_and_the_room_reveals_nothing_new()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        // A folder in the place of the file makes the write fail.
        Directory.CreateDirectory(ColoringSave.PicturePath(2));
        PaintAndFinish(game, 2, 3);
        game.UntilOpen(Scenes.Room);
        Assert.True(game.Log.Contains("could not write picture 2", LogLevel.Error));
        Assert.False(game.Log.Contains("Saved image /Picture2.png"));
        Assert.Equal(-1, TempDataManager.NewPainting);
        Assert.Null(World.Instance!.paintingsTransform[2]);
        Assert.Equal(0f, World.Instance.gameCamera!.Transform.Position.X, 3);
    }

    [Fact]
    public void Quitting_in_the_frame_after_Done_keeps_the_picture_whole_and_the_next_run_shows_it()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        Color green = PaintAndFinish(game, 0, 1);
        // Comes straight after the tap on Done, so the write has to be completed as part of
        // shutting down.
        game.Restart();
        Assert.Equal(green.ToColor32(), Saved(0).GetPixel32(1024, 768));
        // A leftover .tmp file beside the picture would mean that the write was never finished.
        Assert.False(File.Exists(ColoringSave.PicturePath(0) + ".tmp"));
        game.AtTitle().Into(Scenes.Room);
        Assert.NotNull(World.Instance!.paintingsTransform[0]);
    }

    [Fact]
    public void Pictures_queued_back_to_back_are_written_in_order_and_the_last_one_stays()
    {
        using var game = new SceneHarness(boot: false);
        string path = ColoringSave.PicturePath(0);
        var outcomes = new System.Collections.Generic.List<(int, string?)>();
        Color[] colors = { Color.Red, Color.Blue, Color.Green, new(1f, 0.6f, 0.8f) };
        for (int i = 0; i < colors.Length; i++)
        {
            // The callbacks run later and a for loop shares one i among them, so each needs its
            // own copy. Without it they could all report 4.
            int k = i;
            PictureWriter.Write(path, Texture.CreateFilled(64, 48, colors[i]), error => outcomes.Add((k, error)));
        }
        PictureWriter.WaitForWrites();
        // No frame has been stepped yet, so WaitForWrites itself must have delivered the outcomes,
        // in the order queued. A null error means success.
        Assert.Equal(Enumerable.Range(0, colors.Length).Select(k => (k, (string?)null)), outcomes);
        Assert.Equal(colors[^1].ToColor32(), Saved(0).GetPixel32(10, 10));
        Assert.Equal(0, PictureWriter.Pending);
        game.StepFrames(2);
        // Later frames must not deliver the same outcomes again.
        Assert.Equal(colors.Length, outcomes.Count);
    }

    [Fact]
    public void An_outcome_reaches_the_game_thread_at_a_later_frame_without_a_reader_waiting()
    {
        using var game = new SceneHarness(boot: false);
        // Starts as text, because null is the answer for success and would otherwise look the same
        // as no answer.
        string? seen = "none yet";
        PictureWriter.Write(ColoringSave.PicturePath(1), Texture.CreateFilled(32, 32, Color.Blue), error => seen = error);
        game.StepUntilAnswered(() => PictureWriter.Pending == 0, "the write's outcome is handed on");
        Assert.Null(seen);
        Assert.Equal(Color.Blue.ToColor32(), Saved(1).GetPixel32(0, 0));
    }

    [Fact]
    public void Clearing_the_data_just_after_a_save_leaves_no_picture_behind()
    {
        using var game = new SceneHarness();
        // A full-size picture takes a while to write, so the clearing below can come while it is
        // still queued or under way.
        PictureWriter.Write(ColoringSave.PicturePath(0), Texture.CreateFilled(2048, 1536, Color.Red), _ => { });
        World.ClearData();
        // Waits for the queue to empty before looking, or a late write could create the file after
        // the check.
        PictureWriter.WaitForWrites();
        Assert.False(File.Exists(ColoringSave.PicturePath(0)));
    }
}
