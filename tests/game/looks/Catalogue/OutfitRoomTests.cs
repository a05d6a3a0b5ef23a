/*
 * Checks how a creature's saved clothes, one JSON text under a fixed key, turn into pictures on
 * its skeleton and back into saved text. Each test opens a room through Dressing.Room with a
 * callback that seeds the record, then reads slot pictures and the stored text. The text is
 * compared either in stored form, Dressing.Raw against Dressing.Stored, or as plain JSON through
 * SavedData.GetJSON. After a restart or a restore the room has to be entered again and the
 * skeleton looked up afresh.
 */
using System.Linq;
using Engine.Platform;
using Engine.Skeletons;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.Catalogue;

public sealed class OutfitRoomTests
{
    /// <summary>
    /// The prefix is the name of the kind every test here opens the room with, so the key and that
    /// kind have to change together.
    /// </summary>
    private const string KEY = "SmallBlue_clothes_save";
    /// <summary>
    /// The first pair is the glasses and the second the shirt: the restore test removes the shirt
    /// and is left with itemType 1, item 8 alone.
    /// </summary>
    private const string GLASSES_AND_SHIRT = "{\"items\":[{\"itemType\":1,\"item\":8},{\"itemType\":8,\"item\":31}],\"hairstyle\":0}";
    /// <summary>
    /// An undressed creature still has a record, with an empty list in it. Comparisons are by text,
    /// so field order and spacing count.
    /// </summary>
    private const string EMPTY = "{\"items\":[],\"hairstyle\":0}";

    private static readonly ZephlingAnimationUI[] Loops = { new(ZephlingAnimation.BodyIdle01, AnimationTrack.Body) };

    [Fact]
    public void A_saved_outfit_shows_in_the_room_on_the_picker_and_in_a_popup_as_one_skin_and_its_text_survives_a_restart()
    {
        using SceneHarness game = Dressing.Room(() =>
        {
            // Only the glasses are unlocked here, yet the shirt from the record is expected to
            // show as well.
            DressUpDatabase.UnlockItem(DressUpCategoryType.Glasses, nameof(DressUpItem.Glasses_02));
            SavedData.SetJSON(KEY, GLASSES_AND_SHIRT);
        }, UnicornTypes.SmallBlue);

        Skeleton room = Dressing.SkeletonOf(UnicornTypes.SmallBlue);
        Assert.Equal("Clothes/Glasses/Glasses_02", Dressing.Picture(room, "dressUp_Glasses"));
        // One item can fill several slots: the single shirt entry gives both a body and a sleeve
        // picture.
        Assert.Equal("Clothes/Shirts/Shirt_01_body", Dressing.Picture(room, "dressUp_shirts"));
        Assert.Equal("Clothes/Shirts/Shirt_01_sleeve", Dressing.Picture(room, "dressUp_shirtsSleeve"));
        Assert.Equal(Dressing.DefaultPupils, Dressing.Picture(room, CreatureRig.PUPIL_LEFT));

        UIAnimalSelection.OpenOverlay(null);
        game.StepSeconds(0.5f);
        UIAnimalSelectionBtn button = UIAnimalSelection.Instance!.buttons.First(b => b.Type == UnicornTypes.SmallBlue);
        UISkeletonController popup = CreatureTemplates.Preview("Popup Preview", Loops);
        game.StepFrames(1);
        popup.Init(UnicornTypes.SmallBlue);
        // Same compares references, so the room, the picker button and the popup must share one
        // Skin object; an equal copy built for each view would fail.
        Assert.Same(room.Skin, button.skinController!.Skeleton!.Skin);
        Assert.Same(room.Skin, popup.skeletons[0].Skeleton.Skin);
        Assert.Equal("Clothes/Glasses/Glasses_02", Dressing.Picture(popup.skeletons[0].Skeleton, "dressUp_Glasses"));

        // Showing the outfit must leave its record untouched, so the text is compared both before
        // and after the restart.
        Assert.Equal(Dressing.Stored(GLASSES_AND_SHIRT), Dressing.Raw(KEY));
        game.RestartWithSavedData();
        Assert.Equal(Dressing.Stored(GLASSES_AND_SHIRT), Dressing.Raw(KEY));
        game.UntilOpen(Scenes.Intro).EnterRoomAgain();
        Assert.Equal("Clothes/Glasses/Glasses_02", Dressing.Picture(Dressing.SkeletonOf(UnicornTypes.SmallBlue), "dressUp_Glasses"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stored_christmas_hat_is_dropped_and_its_record_rewritten_at_the_first_load_unless_the_christmas_theme_is_on(bool christmas)
    {
        // The record holds just the hat. Without the theme the list ends up empty and both hat
        // slots have no picture; with it the text stays as seeded and the one item fills a top and
        // a brim slot.
        string hat = "{\"items\":[{\"itemType\":11,\"item\":66}],\"hairstyle\":0}";
        using SceneHarness game = Dressing.Room(() =>
        {
            // The theme is set in the seeding callback because the first load already decides
            // whether the hat stays.
            if (christmas) EnvironmentEffectController.Theme = EventTheme.Christmas;
            SavedData.SetJSON(KEY, hat);
        }, UnicornTypes.SmallBlue);

        Skeleton skeleton = Dressing.SkeletonOf(UnicornTypes.SmallBlue);
        Assert.Equal(christmas ? hat : EMPTY, SavedData.GetJSON(KEY, null));
        Assert.Equal(christmas ? "Clothes/Hats/Hat_Christmas_01_top" : null, Dressing.Picture(skeleton, "christmasHatTop"));
        Assert.Equal(christmas ? "Clothes/Hats/Hat_Christmas_01_brim" : null, Dressing.Picture(skeleton, "christmasHatBottom"));
    }

    [Fact]
    public void An_outfit_record_that_is_not_json_gives_an_undressed_creature_one_warning_and_is_saved_back_empty()
    {
        using SceneHarness game = Dressing.Room(() => SavedData.SetString(KEY, "{broken"), UnicornTypes.SmallBlue);

        // No clothes pictures are left, while the pupils still have their default one, so a failed
        // read undresses the creature without stripping its face.
        Assert.Empty(Dressing.Pictures(Dressing.SkeletonOf(UnicornTypes.SmallBlue)));
        Assert.Equal(Dressing.DefaultPupils, Dressing.Picture(Dressing.SkeletonOf(UnicornTypes.SmallBlue), CreatureRig.PUPIL_RIGHT));
        // Single allows exactly one warning that names the quoted key; warnings about other things
        // do not count.
        Assert.Single(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"" + KEY + "\""));
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(EMPTY, SavedData.GetJSON(KEY, null));

        // The second load reads the rewritten record, which must come through unchanged.
        game.RestartWithSavedData();
        game.UntilOpen(Scenes.Intro).EnterRoomAgain();
        Assert.Equal(EMPTY, SavedData.GetJSON(KEY, null));
        Assert.Empty(Dressing.Pictures(Dressing.SkeletonOf(UnicornTypes.SmallBlue)));
    }

    [Fact]
    public void A_restored_outfit_shows_and_the_next_choice_changes_it_not_the_outfit_worn_before_the_restore()
    {
        using SceneHarness game = Dressing.Room(() =>
        {
            DressUpDatabase.UnlockItem(DressUpCategoryType.Glasses, nameof(DressUpItem.Glasses_02));
            SavedData.SetJSON(KEY, GLASSES_AND_SHIRT);
        }, UnicornTypes.SmallBlue);
        Lumbrix.SavedDataManager.GameSnapshotController.CreateSnapshotLocal("dressed");
        // Undressing after the snapshot makes the live record differ from the saved one, so the
        // load has something to bring back.
        AnimalController.FindAnimalByType(UnicornTypes.SmallBlue)!.skinController!.ResetSkin(false);
        Assert.Equal(Dressing.Stored(EMPTY), Dressing.Raw(KEY));

        Lumbrix.SavedDataManager.GameSnapshotController.Load(Lumbrix.SavedDataManager.GameSnapshotController.GetLocalSnapshot("dressed")!);
        game.AtTitle().EnterRoomAgain();

        Assert.Equal("Clothes/Glasses/Glasses_02", Dressing.Picture(Dressing.SkeletonOf(UnicornTypes.SmallBlue), "dressUp_Glasses"));
        // Taking off the shirt saves what the controller believes is worn. If it still held the
        // empty outfit from before the restore, the record would come out empty instead of keeping
        // the glasses.
        AnimalController.FindAnimalByType(UnicornTypes.SmallBlue)!.skinController!.RemoveCategoryClothesFromCurrentSkin(DressUpItemType.Shirt, []);
        Assert.Equal(Dressing.Stored("{\"items\":[{\"itemType\":1,\"item\":8}],\"hairstyle\":0}"), Dressing.Raw(KEY));
        Assert.Equal("Clothes/Glasses/Glasses_02", Dressing.Picture(Dressing.SkeletonOf(UnicornTypes.SmallBlue), "dressUp_Glasses"));
    }
}
