/*
 * Checks how UnicornSkinController turns a creature's saved outfit into skeleton attachments, and
 * when changes go back to the store. Most tests seed the save in the stage's setUp, build a
 * creature, dress it with SetSkinWithClothes and only then add, remove or reset. Results are read
 * in three places that can differ: the pictures on the skeleton, the clothes list in memory and
 * the stored JSON. The last argument of AddClothesToCurrentSkin decides whether the change is also
 * stored.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Platform;
using Engine.Skeletons;
using Lumbrix;
using Xunit;

namespace Zephlings.Tests.Game.Looks.Skins;

public sealed class SkinControllerTests
{
    /// <summary>
    /// The key is the type's name followed by a fixed ending, so a save seeded under it is seen by
    /// SmallBlue creatures only.
    /// </summary>
    private const string KEY = "SmallBlue_clothes_save";

    private static Attachment? InSkin(Skeleton s, string slot, string name) => s.Skin!.GetAttachment(s.Data.FindSlot(slot)!.Index, name);

    [Fact]
    public void Without_a_pupil_item_the_default_pupils_join_the_outfit_a_pupil_item_keeps_them_away_and_iris_items_go_to_the_rig_s_iris_slots()
    {
        using var stage = new LooksStage(setUp: () =>
        {
            DressUpDatabase.UnlockItem(DressUpCategoryType.EyeIris, nameof(DressUpItem.Eye_05));
            SavedData.SetJSON(KEY, "{\"items\":[{\"itemType\":7,\"item\":5}],\"hairstyle\":0}");
        });
        UnicornSkinController iris = LooksStage.Creature(UnicornTypes.SmallBlue);
        iris.SetSkinWithClothes(UnicornTypes.SmallBlue);

        Skeleton s = iris.Skeleton!;
        // An iris item does not count as a pupil item, so the default pupils are still added, as
        // two entries.
        Assert.Equal(2, iris.GetClothesItems().Count(c => c.spritePath == UnicornSkinClothesBase.DefaultPupilsPath));
        Assert.Equal(Dressing.DefaultPupils, Dressing.Picture(s, CreatureRig.PUPIL_LEFT));
        Assert.Equal("Clothes/Eyes/Eye_05", Dressing.Picture(s, "eyeIrisLeft"));
        Assert.Equal("Clothes/Eyes/Eye_05", Dressing.Picture(s, "eyeIrisRight"));
        // The rig's slot is spelled eyeIrisLeft; a picture sent to the spelling tested here would
        // find no slot.
        Assert.Null(s.FindSlot("eyeIriseLeft"));
        Assert.DoesNotContain(stage.Game.Log.Lines, l => l.Level == LogLevel.Error);

        UnicornSkinController pupils = LooksStage.Creature(UnicornTypes.TallEmo);
        pupils.SetSkinWithClothes(UnicornTypes.TallEmo);
        // The default pupils are in the outfit by now, so adding a pupil item has to take them out
        // as well as put its own picture in.
        pupils.AddClothesToCurrentSkin(LooksStage.Item(DressUpItem.Eye_02), true);
        Assert.Equal("Clothes/Eyes/Eye_02", Dressing.Picture(pupils.Skeleton!, CreatureRig.PUPIL_LEFT));
        Assert.DoesNotContain(pupils.GetClothesItems(), c => c.spritePath == UnicornSkinClothesBase.DefaultPupilsPath);

        UnicornSkinController fresh = LooksStage.Creature(UnicornTypes.TallFluffy);
        UnicornSkinClothesBase builder = fresh.SkinClothes!;
        builder.LoadSave(UnicornTypes.TallFluffy);
        // The entry goes straight into the builder's list without dressing the creature, so
        // ContainsPupils is tested on the list alone, and one pupil entry is enough for it.
        builder.CurrentClothesItems.Add(LooksStage.Item(DressUpItem.Eye_03).clothesItems[0]);
        Assert.True(UnicornSkinClothesBase.ContainsPupils(builder.CurrentClothesItems));
    }

    [Fact]
    public void A_cloak_s_empty_flying_picture_leaves_it_off_flying_creatures_without_a_log_and_others_wear_it()
    {
        using var stage = new LooksStage();
        DressUpData cloak = LooksStage.Item(DressUpItem.Cloaks_02);
        UnicornSkinController flying = LooksStage.Creature(UnicornTypes.PegasieAngel);
        UnicornSkinController small = LooksStage.Creature(UnicornTypes.SmallMint);
        flying.SetSkinWithClothes(UnicornTypes.PegasieAngel);
        small.SetSkinWithClothes(UnicornTypes.SmallMint);

        flying.AddClothesToCurrentSkin(cloak, true);
        small.AddClothesToCurrentSkin(cloak, true);

        Assert.Null(Dressing.Picture(flying.Skeleton!, "dressUp_cloaks"));
        // The cloak still counts as worn though nothing is drawn, so the item list and the
        // skeleton differ on purpose here.
        Assert.Contains(DressUpItem.Cloaks_02, flying.GetDressUpItems());
        Assert.Equal("Clothes/Cloaks/Cloaks_02", Dressing.Picture(small.Skeleton!, "dressUp_cloaks"));
        Assert.DoesNotContain(stage.Game.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Trousers_use_their_tall_pictures_on_tall_creatures_and_their_own_on_the_others()
    {
        using var stage = new LooksStage();
        DressUpData trousers = LooksStage.Item(DressUpItem.Skirt_School_IAP);
        UnicornSkinController tall = LooksStage.Creature(UnicornTypes.TallPurple);
        UnicornSkinController small = LooksStage.Creature(UnicornTypes.SmallPear);
        tall.SetSkinWithClothes(UnicornTypes.TallPurple);
        small.SetSkinWithClothes(UnicornTypes.SmallPear);
        // Both creatures get the same item, so the different pictures come from the kind of
        // creature alone.
        tall.AddClothesToCurrentSkin(trousers, false);
        small.AddClothesToCurrentSkin(trousers, false);

        Assert.Equal("Clothes/Skirts/Skirt_School_IAP_leg_tall", Dressing.Picture(tall.Skeleton!, "dressUp_pantsLegB"));
        Assert.Equal("Clothes/Skirts/Skirt_School_IAP_leg", Dressing.Picture(small.Skeleton!, "dressUp_pantsLegB"));
    }

    [Fact]
    public void Resetting_with_hair_keeps_the_hairstyle_and_the_hair_colour_shows_the_base_skin_with_default_pupils_and_clears_the_clothes_tracks()
    {
        using var stage = new LooksStage(setUp: () =>
        {
            // The entries are the Christmas horns and Shirt_01, the two items the clothes
            // animations below are tied to; hairstyle 2 is the one drawn from the Hair_Fire skin.
            SavedData.SetJSON(KEY, "{\"items\":[{\"itemType\":13,\"item\":72},{\"itemType\":8,\"item\":31}],\"hairstyle\":2}");
            PlayerDataManager.SaveHairColor(UnicornTypes.SmallBlue, HairColor.Red);
            EnvironmentEffectController.Theme = EventTheme.Christmas;
        });
        UnicornSkinController skins = LooksStage.Creature(UnicornTypes.SmallBlue);
        UnicornAnimations animator = skins.Animations!;
        // Each animation is tied to an item and a track of its own, with different names, so a
        // mix-up between the tracks would show. They must be added before dressing, which is when
        // they start.
        animator.clothesAnims.Add(new UnicornClothesAnimation(CreatureMoves.IDLE_02, AnimationTrack.ChristmasHorns, new[] { DressUpItem.Horns_Christmas }));
        animator.clothesAnims.Add(new UnicornClothesAnimation(CreatureMoves.IDLE_03, AnimationTrack.ChristmasNecklace, new[] { DressUpItem.Shirt_01 }));
        skins.SetSkinWithClothes(UnicornTypes.SmallBlue);
        Skin fire = skins.Skeleton!.Data.FindSkin("dressUp/Hair_Fire")!;
        Assert.Equal(CreatureMoves.IDLE_02, animator.SkeletonAnimation!.AnimationState.GetCurrent((int)AnimationTrack.ChristmasHorns)!.Animation.Name);
        Assert.Equal(CreatureMoves.IDLE_03, animator.SkeletonAnimation.AnimationState.GetCurrent((int)AnimationTrack.ChristmasNecklace)!.Animation.Name);
        Assert.Equal("Clothes/Hats/Horns_Christmas", Dressing.Picture(skins.Skeleton!, "christmasHorns"));

        skins.ResetSkin(true);

        Skeleton s = skins.Skeleton!;
        // The reset also writes to the store: the items go and hairstyle 2 stays.
        Assert.Equal("{\"items\":[],\"hairstyle\":2}", SavedData.GetJSON(KEY, null));
        // Pictures leaves out the default pupils, which is why they are checked on their own in
        // the next line.
        Assert.Empty(Dressing.Pictures(s));
        Assert.Equal(Dressing.DefaultPupils, Dressing.Picture(s, CreatureRig.PUPIL_LEFT));
        int mane = s.Data.FindSlot(CreatureRig.MANE)!.Index;
        // Comparing the attachment object itself shows that the mane still comes from the fire
        // hair skin.
        Assert.Same(fire.GetAttachment(mane, CreatureRig.MANE), s.FindSlot(CreatureRig.MANE)!.Attachment);
        Assert.True(animator.SkeletonAnimation.AnimationState.GetCurrent((int)AnimationTrack.ChristmasHorns) is null or { IsEmpty: true });
        Assert.True(animator.SkeletonAnimation.AnimationState.GetCurrent((int)AnimationTrack.ChristmasNecklace) is null or { IsEmpty: true });
        Assert.Equal(animator.GetAnimation(ZephlingAnimation.HairColorRed, -1).Name, animator.SkeletonAnimation.AnimationState.GetCurrent((int)AnimationTrack.Hair)!.Animation.Name);
        Assert.Equal((int)HairColor.Red, PlayerDataManager.GetCurrentHairColor(UnicornTypes.SmallBlue));
    }

    [Fact]
    public void A_kind_that_is_no_look_is_logged_keeps_the_skin_it_had_and_later_changes_are_refused_with_a_log()
    {
        using var stage = new LooksStage();
        UnicornSkinController skins = LooksStage.Creature(UnicornTypes.SmallBlue);
        skins.SetSkinWithClothes(UnicornTypes.SmallBlue);

        skins.SetSkinWithClothes(UnicornTypes.None);
        // The skin is taken after the refused type, so the comparison below covers the add and the
        // remove.
        Skin kept = skins.Skeleton!.Skin!;
        skins.AddClothesToCurrentSkin(LooksStage.Item(DressUpItem.Glasses_01), true);
        skins.RemoveCategoryClothesFromCurrentSkin(DressUpItemType.Glasses, new List<ClothesAttachment> { ClothesAttachment.dressUp_Glasses });

        Assert.True(stage.Game.Log.Contains("Skin not allowed to use None", LogLevel.Error));
        // One message comes from the add and one from the remove.
        Assert.Equal(2, stage.Game.Log.Lines.Count(l => l.Message == "Unicorn type can't be None."));
        Assert.Same(kept, skins.Skeleton.Skin);
        Assert.Null(Dressing.Picture(skins.Skeleton, "dressUp_Glasses"));
        // The add asked for saving, yet no record may appear under the refused type's name.
        Assert.False(SavedData.HasKey("None_clothes_save"));
    }

    [Fact]
    public void Changes_without_saving_change_the_kind_s_shared_record_in_memory_and_leave_the_stored_text_alone()
    {
        // The seeded entry is Shirt_01, the first item in the list expected below.
        using var stage = new LooksStage(setUp: () => SavedData.SetJSON(KEY, "{\"items\":[{\"itemType\":8,\"item\":31}],\"hairstyle\":0}"));
        UnicornSkinController room = LooksStage.Creature(UnicornTypes.SmallBlue);
        UnicornSkinController preview = LooksStage.Creature(UnicornTypes.SmallBlue);
        room.SetSkinWithClothes(UnicornTypes.SmallBlue);
        preview.SetSkinWithClothes(UnicornTypes.SmallBlue);
        string stored = Dressing.Raw(KEY);

        room.AddClothesToCurrentSkin(LooksStage.Item(DressUpItem.Glasses_01), false);

        // The preview creature was not touched after dressing; it sees the glasses because both
        // creatures of this type use one record.
        Assert.Equal(new[] { DressUpItem.Shirt_01, DressUpItem.Glasses_01 }, preview.GetDressUpItems());
        // It is the same list object, not an equal copy, so a change through either controller
        // reaches both.
        Assert.Same(room.GetClothesItems(), preview.GetClothesItems());
        Assert.Equal(stored, Dressing.Raw(KEY));
    }

    [Fact]
    public void A_second_shirt_replaces_the_first_in_its_place_and_removing_a_type_not_worn_writes_nothing()
    {
        using var stage = new LooksStage(setUp: () => SavedData.SetJSON(KEY, "{\"items\":[{\"itemType\":8,\"item\":31},{\"itemType\":1,\"item\":7}],\"hairstyle\":0}"));
        UnicornSkinController skins = LooksStage.Creature(UnicornTypes.SmallBlue);
        skins.SetSkinWithClothes(UnicornTypes.SmallBlue);

        skins.AddClothesToCurrentSkin(LooksStage.Item(DressUpItem.Shirt_03), true);
        // Item 31 becomes 33 at the same index and the glasses stay second, so the order of the
        // saved items is kept.
        Assert.Equal("{\"items\":[{\"itemType\":8,\"item\":33},{\"itemType\":1,\"item\":7}],\"hairstyle\":0}", SavedData.GetJSON(KEY, null));
        Assert.Equal("Clothes/Shirts/Shirt_03_body", Dressing.Picture(skins.Skeleton!, "dressUp_shirts"));

        // The marker is written behind the controller's back, so any save, even one with unchanged
        // content, would overwrite it.
        SavedData.SetString(KEY, "marker");
        skins.RemoveCategoryClothesFromCurrentSkin(DressUpItemType.Skirt, new List<ClothesAttachment> { ClothesAttachment.dressUp_skirts });
        Assert.Equal("marker", Dressing.Raw(KEY));

        skins.RemoveCategoryClothesFromCurrentSkin(DressUpItemType.Glasses, new List<ClothesAttachment> { ClothesAttachment.dressUp_Glasses });
        // The glasses are worn, so this removal does save. The text is built from the record in
        // memory, which is why the marker does not disturb it.
        Assert.Equal("{\"items\":[{\"itemType\":8,\"item\":33}],\"hairstyle\":0}", SavedData.GetJSON(KEY, null));
        Assert.Null(Dressing.Picture(skins.Skeleton!, "dressUp_Glasses"));
        Assert.Equal("Clothes/Shirts/Shirt_03_body", Dressing.Picture(skins.Skeleton!, "dressUp_shirts"));
    }

    [Fact]
    public void Pupils_alone_after_the_outfit_show_no_clothes_while_the_clothes_list_keeps_the_outfit_with_default_pupils()
    {
        using var stage = new LooksStage(setUp: () => SavedData.SetJSON(KEY, "{\"items\":[{\"itemType\":2,\"item\":1},{\"itemType\":1,\"item\":7}],\"hairstyle\":0}"));
        UnicornSkinController skins = LooksStage.Creature(UnicornTypes.SmallBlue);
        skins.SetSkinWithClothes(UnicornTypes.SmallBlue);

        skins.SetSkinWithPupils(UnicornTypes.SmallBlue);

        // The skeleton shows pupils only, while the list checked below still holds the glasses:
        // SetSkinWithPupils changes what is drawn without emptying the outfit.
        Assert.Empty(Dressing.Pictures(skins.Skeleton!));
        Assert.Equal(Dressing.DefaultPupils, Dressing.Picture(skins.Skeleton!, CreatureRig.PUPIL_LEFT));
        Assert.Contains(skins.GetClothesItems(), c => c.spritePath == "Clothes/Glasses/Glasses_01");
        // Whatever the outfit had in its pupil slots, the list must now name the default picture
        // there.
        Assert.All(skins.GetClothesItems().Where(c => c.slot.ToString().Contains("Pupil")), c => Assert.Equal(UnicornSkinClothesBase.DefaultPupilsPath, c.spritePath));
    }

    [Fact]
    public void An_owner_that_initialises_before_the_first_frame_is_not_overwritten_by_the_automatic_look()
    {
        using var stage = new LooksStage();
        UnicornSkinController skins = LooksStage.Creature(UnicornTypes.SmallBlue);
        skins.autoloadSkin = true;
        skins.autoloadUnicornType = UnicornTypes.TallEmo;
        // Initialising by hand before the first frame makes the later automatic start skip its
        // work; otherwise TallEmo would replace SmallBlue during the two frames below.
        skins.Initialize();
        skins.SetSkinWithPupils(UnicornTypes.SmallBlue);
        stage.Game.StepFrames(2);

        Assert.True(skins.initializationDone);
        Assert.Equal(UnicornTypes.SmallBlue, skins.CurrentUnicornType);

        // The opposite case: nobody initialises this one, so its first frame loads the automatic
        // type.
        UnicornSkinController automatic = LooksStage.Creature(UnicornTypes.SmallMint);
        automatic.autoloadSkin = true;
        automatic.autoloadClothes = true;
        automatic.autoloadUnicornType = UnicornTypes.SmallMint;
        stage.Game.StepFrames(1);
        Assert.Equal(UnicornTypes.SmallMint, automatic.CurrentUnicornType);
        Assert.Equal(Dressing.DefaultPupils, Dressing.Picture(automatic.Skeleton!, CreatureRig.PUPIL_LEFT));
    }
}
