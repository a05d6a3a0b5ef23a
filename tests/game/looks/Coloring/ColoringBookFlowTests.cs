/*
 * Follows the colouring book from its picture selection into a picture and back to the room, with
 * adverts, tunes and the arcade hunt changing what a tap does. Tests set the player's saved or
 * temporary data first and then open the book, because the buttons are checked as they stand on
 * opening. A picture's lock has two readings that can differ: the button's IsLocked and the saved
 * lock from GetPictureLock. Likewise, an open picture accepts paint only once isGamePlay is true,
 * which a tune can delay.
 */
using System.Linq;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.Coloring;

public sealed class ColoringBookFlowTests
{
    [Fact]
    public void The_book_opens_on_its_pictures_and_a_locked_one_opens_for_good_after_a_watched_advert()
    {
        using var game = new SceneHarness();
        ColoringController book = game.IntoColoringBook();
        Assert.True(book.uiSelection!.ActiveSelf);
        Assert.False(book.uiGame!.ActiveSelf);
        Assert.Equal(ColoringBook.NAMES.Length, book.pictureButtons.Length);
        // Compared in order, so LOCKED has to list its indices in the same order as the buttons.
        Assert.Equal(ColoringBook.LOCKED, book.pictureButtons.Where(b => b.IsLocked).Select(b => b.index));
        Assert.All(book.pictureButtons.Where(b => !b.IsLockedByDefault), b => Assert.False(PlayerDataManager.GetPictureLock(b.index)));

        // No advert to watch: the picture stays locked and the page as it was.
        int locked = ColoringBook.LOCKED[0];
        game.TapPicture(locked);
        Assert.True(book.uiSelection.ActiveSelf);
        Assert.Null(book.picture);
        Assert.True(PlayerDataManager.GetPictureLock(locked));

        TestNetworkAds ads = TestNetworkAds.On(game);
        // The same tap as before now finds an advert, and the picture opens only after Watch.
        game.TapPicture(locked);
        ads.Watch();
        Assert.Equal(new[] { AdLocation.KEYWORD_DRAWING_ITEM }, ads.Shown);
        Assert.Equal("drawing_item", AdLocation.KEYWORD_DRAWING_ITEM.ToString());
        Assert.True(book.isGamePlay);
        // Cuts the leading \"Picture\" off the object's name, and the rest must equal the entry in
        // NAMES.
        Assert.Equal(ColoringBook.NAMES[locked], book.picture!.GameObject.Name["Picture".Length..]);
        Assert.False(book.pictureButtons[locked].adLock!.ActiveSelf);

        game.RestartWithSavedData();
        // The fallback of 1 means locked, so reading 0 proves that the unlock was really stored.
        // The next line expects 1, which a missing entry also gives.
        Assert.Equal(0, Lumbrix.SavedData.GetInt("PictureLocks" + locked, 1));
        Assert.Equal(1, Lumbrix.SavedData.GetInt("PictureLocks" + ColoringBook.LOCKED[1], 1));
    }

    [Fact]
    public void Without_adverts_locked_pictures_open_at_once_while_their_saved_locks_stay()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        PlayerDataManager.NoAds = true;
        ColoringController book = game.IntoColoringBook();
        Assert.All(book.pictureButtons, b => Assert.False(b.IsLocked));
        int locked = ColoringBook.LOCKED[^1];
        Assert.False(book.pictureButtons[locked].adLock!.ActiveSelf);
        game.TapPicture(locked);
        Assert.NotNull(book.picture);
        // NoAds changes only what the button reports. The saved lock is still set after the
        // picture has been opened.
        Assert.True(PlayerDataManager.GetPictureLock(locked));
    }

    [Fact]
    public void A_picture_with_a_tune_paints_nothing_until_the_tune_is_tapped_and_then_no_longer_holds_it()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        // The numbers are picture indices: button 1 shows a tune and button 0 does not, and
        // collecting the tune of picture 1 leaves just 2 in the list.
        PlayerDataManager.AvailableDrawingTunes = new[] { 1, 2 };
        ColoringController book = game.IntoColoringBook();
        Assert.True(book.pictureButtons[1].tune!.ActiveSelf);
        Assert.False(book.pictureButtons[0].tune!.ActiveSelf);

        game.TapPicture(1);
        // The game screen is already up while painting is still held back, so the drag below must
        // leave the canvas white.
        Assert.False(book.isGamePlay);
        Assert.True(book.uiGame!.ActiveSelf);
        Assert.True(book.tuneButton!.GameObject.ActiveSelf);
        game.DragScreen(ColoringBookRig.OnCanvas(0.3f, 0.5f), ColoringBookRig.OnCanvas(0.7f, 0.5f));
        ColoringBookRig.NoPaintYet();

        // Lets the button finish growing before it is tapped.
        game.StepSeconds(CollectableTuneButton.SCALE_ANIM_DURATION + 0.1f);
        game.Tap(book.tuneButton.GameObject);
        Assert.True(book.isGamePlay);
        Assert.Equal(new[] { 2 }, PlayerDataManager.AvailableDrawingTunes);
        // Painting is allowed from the tap on, but the button gets time to fade out before the
        // same drag is repeated across the canvas.
        game.StepSeconds(CollectableTuneButton.FADE_ANIM_DURATION + 0.1f);
        game.DragScreen(ColoringBookRig.OnCanvas(0.3f, 0.5f), ColoringBookRig.OnCanvas(0.7f, 0.5f));
        Assert.False(ColoringBookRig.IsWhite(ColoringBookRig.PaintAt(0.5f, 0.5f)));
    }

    [Fact]
    public void In_the_arcade_hunt_a_random_locked_picture_carries_the_tune_and_pays_it_into_the_wallet()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        // Picture 0 would carry a tune in ordinary play. During the hunt it must show none, and
        // its entry must still be there at the end.
        PlayerDataManager.AvailableDrawingTunes = new[] { 0 };
        TempDataManager.CollectingTunesForArcadeRoom = true;
        int before = PlayerDataManager.GetTunesCount();
        ColoringController book = game.IntoColoringBook();
        // The carrier is chosen at random, so the test reads the index from the book and only
        // requires it to be one of the locked pictures.
        int carrier = book.showArcadePictureIndex;
        Assert.Contains(carrier, ColoringBook.LOCKED);
        Assert.Equal(new[] { carrier }, book.pictureButtons.Where(b => b.tune!.ActiveSelf).Select(b => b.index));

        TestNetworkAds ads = TestNetworkAds.On(game);
        game.TapPicture(carrier);
        ads.Watch();
        Assert.False(book.isGamePlay);
        game.StepSeconds(CollectableTuneButton.SCALE_ANIM_DURATION + 0.1f);
        game.Tap(book.tuneButton!.GameObject);
        Assert.Equal(before + 1, PlayerDataManager.GetTunesCount());
        Assert.False(TempDataManager.CollectingTunesForArcadeRoom);
        // Unlike an ordinary tune, the one from the hunt adds one to the wallet and takes nothing
        // out of this list.
        Assert.Equal(new[] { 0 }, PlayerDataManager.AvailableDrawingTunes);
        Assert.True(book.isGamePlay);
    }

    [Fact]
    public void In_the_arcade_hunt_with_every_lockable_picture_open_no_picture_carries_the_tune()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        // Opened before the book is entered, so the hunt has no locked picture to choose from and
        // the index stays at -1. Picture 1 shows no tune either, although the list names it.
        foreach (int i in ColoringBook.LOCKED) PlayerDataManager.SetPictureLock(i, false);
        PlayerDataManager.AvailableDrawingTunes = new[] { 1 };
        TempDataManager.CollectingTunesForArcadeRoom = true;
        ColoringController book = game.IntoColoringBook();
        Assert.Equal(-1, book.showArcadePictureIndex);
        Assert.All(book.pictureButtons, b => Assert.False(b.tune!.ActiveSelf));
    }

    [Fact]
    public void Back_returns_to_the_room_without_a_new_painting_and_ends_the_arcade_hunt()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        TempDataManager.CollectingTunesForArcadeRoom = true;
        ColoringController book = game.IntoColoringBook();
        game.TapPicture(0);
        // Pressed with a picture open, this leads straight to the room and not to the selection.
        game.TapNamed("BackButton");
        Assert.True(book.goBack);
        Assert.False(TempDataManager.CollectingTunesForArcadeRoom);
        game.UntilOpen(Scenes.Room);
        Assert.Equal(Scenes.Drawing, TempDataManager.LastRoom);
        // -1 stands for no new painting, so the room has nothing to reveal.
        Assert.Equal(-1, TempDataManager.NewPainting);
        Assert.False(System.IO.File.Exists(ColoringSave.PicturePath(0)));
    }

    [Fact]
    public void A_new_window_size_centres_the_open_picture_again_and_keeps_its_paint()
    {
        using var game = new SceneHarness();
        ColoringController book = game.IntoColoringBook();
        game.TapPicture(2);
        game.Stroke(ColoringBookRig.OnCanvas(0.4f, 0.5f), ColoringBookRig.OnCanvas(0.6f, 0.5f));
        Picture open = book.picture!;
        float before = open.Transform.Position.X;
        global::Engine.Rendering.Screen.SetSize(2400, 720);
        game.StepFrames(2);
        // The same object has to survive the resize: a picture built anew would have lost the
        // stroke that is checked below.
        Assert.Same(open, book.picture);
        Assert.NotEqual(before, open.Transform.Position.X);
        Assert.Equal(open.cameraSize, book.gameCamera!.OrthographicSize);
        Assert.False(ColoringBookRig.IsWhite(ColoringBookRig.PaintAt(0.5f, 0.5f)));
        // The picture sits halfway between the panels.
        float left = book.gameCamera.ScreenToWorld(new System.Numerics.Vector2(book.colorPanel!.WorldRect.XMax, 0f)).X;
        // The panels' rectangles are in screen pixels and the picture is placed in world units, so
        // both inner edges go through the camera before their middle is taken.
        float right = book.gameCamera.ScreenToWorld(new System.Numerics.Vector2(book.buttonPanel!.WorldRect.X, 0f)).X;
        Assert.Equal((left + right) / 2f, open.Transform.Position.X, 2);
    }
}
