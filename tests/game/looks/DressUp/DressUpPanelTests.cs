/*
 * Plays through putting clothes on and taking them off in the dress-up panels, and checks that the
 * creature's outfit, the lit buttons and the record in UnicornClothesSave agree. Tests that need a
 * starting outfit write it in the setUp callback, which IntoDressUp runs before the scene opens.
 * Buttons are then found through DressUpRig and tapped through TapButton, which switches tabs and
 * scrolls as needed. A panel's removeItemButton, its "none", is shown while that category has no
 * choice.
 */
using System.Linq;
using System.Numerics;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.DressUp;

public sealed class DressUpPanelTests
{
    [Fact]
    public void A_necklace_takes_the_cloak_off_and_shows_the_cloak_panels_none_and_each_choice_is_saved_at_once()
    {
        using var game = new SceneHarness();
        game.IntoDressUp();
        game.TapButton(DressUpRig.Item(DressUpItem.Cloaks_01));
        // The record is loaded right after the tap, with the scene still open, so the choice must
        // already be stored.
        Assert.Contains(DressUpItem.Cloaks_01, UnicornClothesSave.LoadSkinItems(UnicornTypes.SmallBlue).GetItems());
        Assert.False(DressUpRig.Panel(DressUpCategoryType.Cloak).removeItemButton!.IsShown);

        game.TapButton(DressUpRig.Item(DressUpItem.Necklace_01));

        // The necklace alone is left in the record: it pushes the cloak out although the two come
        // from different panels.
        Assert.Equal(new[] { DressUpItem.Necklace_01 }, UnicornClothesSave.LoadSkinItems(UnicornTypes.SmallBlue).GetItems());
        Assert.False(DressUpRig.Wears(DressUpItem.Cloaks_01));
        Assert.True(DressUpRig.Panel(DressUpCategoryType.Cloak).removeItemButton!.IsShown);
        Assert.False(DressUpRig.Item(DressUpItem.Cloaks_01).IsActive);
        Assert.True(DressUpRig.Item(DressUpItem.Necklace_01).IsActive);
    }

    [Fact]
    public void Glasses_completing_a_worn_set_light_its_button_and_other_glasses_put_it_out_again()
    {
        using var game = new SceneHarness();
        DressUpSetData edgy = DressUpCatalogue.Sets.Single(s => s.set == ClothesSet.Edgy);
        DressUpData glasses = edgy.DressUpItems.Single(i => i.category == DressUpItemType.Glasses);
        game.IntoDressUp(setUp: () =>
        {
            var outfit = new SkinSaveClothes();
            foreach (DressUpData piece in edgy.DressUpItems)
            {
                // Unlocked beforehand, because the visit starts with 0 coins and a locked coin
                // item does not go on without payment.
                DressUpDatabase.UnlockItem(DressUpController.GetCategoryFromItemType(piece.category), piece.ItemName);
                // Everything but the glasses is worn at the start, so a single tap completes the
                // set.
                if (piece != glasses) outfit.AddItem(piece.category, piece.dressUpItem);
            }
            UnicornClothesSave.SaveSkinItems(UnicornTypes.SmallBlue, outfit);
        });
        RemoveClothesButton noSet = DressUpRig.Panel(DressUpCategoryType.Sets).removeItemButton!;
        Assert.False(DressUpRig.Set(ClothesSet.Edgy).IsActive);
        Assert.True(noSet.IsShown);

        game.TapButton(DressUpRig.Item(glasses.dressUpItem));
        Assert.True(DressUpRig.Set(ClothesSet.Edgy).IsActive);
        Assert.False(noSet.IsShown);

        game.TapButton(DressUpRig.Item(DressUpItem.Glasses_01));
        Assert.False(DressUpRig.Set(ClothesSet.Edgy).IsActive);
        Assert.True(noSet.IsShown);
    }

    [Fact]
    public void A_whole_set_lights_its_pieces_in_every_panel_and_the_sets_none_takes_everything_but_the_hairstyle_off()
    {
        using var game = new SceneHarness();
        DressUpSetData school = DressUpCatalogue.Sets.Single(s => s.set == ClothesSet.School);
        game.IntoDressUp(setUp: () =>
        {
            // Only the set is unlocked, not its pieces, so wearing them must not depend on records
            // for the single items.
            DressUpDatabase.UnlockItem(DressUpCategoryType.Sets, school.ItemName);
            var outfit = new SkinSaveClothes { Hairstyle = Hairstyle.Edgy };
            outfit.AddItem(DressUpItemType.Cloak, DressUpItem.Cloaks_01);
            UnicornClothesSave.SaveSkinItems(UnicornTypes.SmallBlue, outfit);
        });
        game.TapButton(DressUpRig.Set(ClothesSet.School));

        Assert.True(DressUpRig.Set(ClothesSet.School).IsActive);
        // An exact match in both directions, so the cloak worn beforehand may not stay on as an
        // extra.
        Assert.Equal(school.DressUpItems.Select(i => i.dressUpItem).Order(), DressUpRig.Skin.GetDressUpItems().Order());
        foreach (DressUpCategoryBase panel in DressUpRig.Controller.categoriesController!.categories.Where(p => p.Category != DressUpCategoryType.Sets))
        {
            // Null when the set has no piece for this panel. Its none must then be shown, and the
            // comparison with each button's Data expects no lit button.
            DressUpData? piece = school.DressUpItems.Find(i => DressUpController.GetCategoryFromItemType(i.category) == panel.Category);
            Assert.Equal(piece is null, panel.removeItemButton!.IsShown);
            Assert.All(panel.clothesButtons.Cast<ClothesSingleItemButton>(), b => Assert.Equal(b.Data == piece, b.IsActive));
        }

        game.TapButton(DressUpRig.Panel(DressUpCategoryType.Sets).removeItemButton!);
        SkinSaveClothes saved = UnicornClothesSave.LoadSkinItems(UnicornTypes.SmallBlue);
        Assert.Empty(saved.GetItems());
        // Taking the set off clears the items but keeps the hairstyle, which is where it differs
        // from remove all.
        Assert.Equal(Hairstyle.Edgy, saved.Hairstyle);
        Assert.All(DressUpRig.Controller.allRemoveButtons, r => Assert.True(r.IsShown));
        Assert.All(DressUpController.AllClothesButtons, b => Assert.False(b.IsActive));
    }

    [Fact]
    public void Remove_all_stands_while_anything_is_worn_and_takes_everything_off_the_hairstyle_too()
    {
        using var game = new SceneHarness();
        game.IntoDressUp(setUp: () => UnicornClothesSave.SaveSkinItems(UnicornTypes.SmallBlue, new SkinSaveClothes { Hairstyle = Hairstyle.Edgy }));
        RemoveAllClothesButton removeAll = DressUpRig.Controller.removeAllClothesButton!;
        // A hairstyle on its own does not bring the button up, though tapping the button does
        // clear it: the record goes from Edgy to hairstyle 0.
        Assert.False(removeAll.onScreen);
        Assert.Equal(Vector3.Zero, removeAll.Transform.LocalScale);

        game.TapButton(DressUpRig.Item(DressUpItem.Earring_01));
        Assert.True(removeAll.onScreen);
        // Half the show time is mid-bounce; another full one makes 1.5 times SHOW_TIME, past the
        // end, where the scale rests at exactly one.
        game.StepSeconds(RemoveAllClothesButton.SHOW_TIME / 2f);
        Assert.True(removeAll.Transform.LocalScale.X is > 0f and < 1f, "it bounces in");
        game.StepSeconds(RemoveAllClothesButton.SHOW_TIME);
        Assert.Equal(Vector3.One, removeAll.Transform.LocalScale);

        game.Tap(removeAll.GameObject);
        Assert.Equal("{\"items\":[],\"hairstyle\":0}", DressUpRig.Outfit());
        // onScreen turns false at the tap, while the scale is given time to shrink to zero.
        Assert.False(removeAll.onScreen);
        Assert.All(DressUpRig.Controller.allRemoveButtons, r => Assert.True(r.IsShown));
        Assert.False(DressUpRig.Item(DressUpItem.Earring_01).IsActive);
        game.StepSeconds(RemoveAllClothesButton.SHOW_TIME + 0.1f);
        Assert.Equal(Vector3.Zero, removeAll.Transform.LocalScale);
    }

    [Fact]
    public void A_panels_none_takes_its_category_off_and_remove_all_leaves_once_only_the_default_pupils_are_left()
    {
        using var game = new SceneHarness();
        game.IntoDressUp();
        game.TapButton(DressUpRig.Item(DressUpItem.Glasses_01));
        RemoveClothesButton none = DressUpRig.Panel(DressUpCategoryType.Glasses).removeItemButton!;
        Assert.False(none.IsShown);

        int clicks = game.Starts(Sounds.ButtonClick);
        // Tapping an item that is already worn plays the click but does not take it off; that is
        // left to the none tapped below.
        game.TapButton(DressUpRig.Item(DressUpItem.Glasses_01));
        Assert.Equal(clicks + 1, game.Starts(Sounds.ButtonClick));
        Assert.True(DressUpRig.Wears(DressUpItem.Glasses_01));

        game.TapButton(none);
        Assert.False(DressUpRig.Wears(DressUpItem.Glasses_01));
        Assert.Empty(UnicornClothesSave.LoadSkinItems(UnicornTypes.SmallBlue).GetItems());
        Assert.True(none.IsShown);
        Assert.False(DressUpRig.Item(DressUpItem.Glasses_01).IsActive);
        Assert.False(DressUpRig.Controller.removeAllClothesButton!.onScreen);
    }

    /// <summary>
    /// The cases are a pupil shape and an iris together, a pupil shape alone and an iris alone;
    /// null stands for the part not worn.
    /// </summary>
    [Theory]
    [InlineData(DressUpItem.Eye_01, DressUpItem.Eye_05)]
    [InlineData(DressUpItem.Eye_04, null)]
    [InlineData(null, DressUpItem.Eye_06)]
    public void The_eyes_none_takes_pupil_shapes_and_irises_off_and_brings_the_default_pupils_back(DressUpItem? pupil, DressUpItem? iris)
    {
        using var game = new SceneHarness();
        game.IntoDressUp(setUp: () =>
        {
            var outfit = new SkinSaveClothes();
            foreach ((DressUpItem? item, DressUpItemType type) in new[] { (pupil, DressUpItemType.Pupil), (iris, DressUpItemType.EyeIris) })
            {
                if (item is not DressUpItem worn) continue;
                // Pupil shapes and irises are two item types but share the EyeIris panel, so both
                // are unlocked under that category.
                DressUpDatabase.UnlockItem(DressUpCategoryType.EyeIris, DressUpCatalogue.DefaultDressUps.Single(d => d.dressUpItem == worn).ItemName);
                outfit.AddItem(type, worn);
            }
            UnicornClothesSave.SaveSkinItems(UnicornTypes.SmallBlue, outfit);
        });
        RemoveClothesButton none = DressUpRig.Panel(DressUpCategoryType.EyeIris).removeItemButton!;
        Assert.False(none.IsShown);

        game.TapButton(none);

        Assert.Empty(DressUpRig.Skin.GetDressUpItems());
        Assert.Empty(UnicornClothesSave.LoadSkinItems(UnicornTypes.SmallBlue).GetItems());
        // The default pupils appear twice among the clothes items yet not among the dress-up
        // items, so they do not count as worn and the none stays shown.
        Assert.Equal(new[] { UnicornSkinClothesBase.DefaultPupilsPath, UnicornSkinClothesBase.DefaultPupilsPath }, DressUpRig.Skin.GetClothesItems().Select(c => c.spritePath));
        Assert.True(none.IsShown);
        Assert.All(DressUpRig.Panel(DressUpCategoryType.EyeIris).clothesButtons, b => Assert.False(b.IsActive));
        Assert.False(DressUpRig.Controller.removeAllClothesButton!.onScreen);
    }

    /// <summary>
    /// The four numbers are offsets from the icon's anchors: Shirt_01 is inset by 20 and 10 at its
    /// minimum corner and by 30 and 20 at its maximum, whereas Cloaks_01 reaches 20 past them at
    /// both ends in Y.
    /// </summary>
    [Theory]
    [InlineData(DressUpItem.Shirt_01, Sounds.DressUpClothesSelect, 20f, 10f, -30f, -20f)]
    [InlineData(DressUpItem.Cloaks_01, Sounds.DressUpClothesSelect, 20f, -20f, -20f, 20f)]
    [InlineData(DressUpItem.Skirt_01, Sounds.DressUpClothesSelect, 30f, 30f, -30f, -30f)]
    [InlineData(DressUpItem.Shoes_01, Sounds.DressUpClothesSelect, 30f, 30f, -30f, -30f)]
    [InlineData(DressUpItem.Necklace_01, Sounds.DressUpAccessorySelect, 30f, 30f, -30f, -30f)]
    [InlineData(DressUpItem.Eye_01, Sounds.DressUpAccessorySelect, 30f, 30f, -30f, -30f)]
    public void Clothes_click_accessories_chime_and_shirt_and_cloak_icons_sit_inset(DressUpItem item, Sounds sound, float minX, float minY, float maxX, float maxY)
    {
        using var game = new SceneHarness();
        game.IntoDressUp();
        ClothesSingleItemButton button = DressUpRig.Item(item);
        Assert.Equal(new Vector2(minX, minY), button.buttonIcon!.RectTransform.OffsetMin);
        Assert.Equal(new Vector2(maxX, maxY), button.buttonIcon.RectTransform.OffsetMax);
        // The tab is opened before counting, so sounds from switching tabs stay out of the
        // comparison and TapButton finds the panel already active.
        game.ShowTab(DressUpRig.Controller.categoriesController!.categories.Single(c => c.clothesButtons.Contains(button)).Category);
        int before = game.Starts(sound);
        game.TapButton(button);
        Assert.Equal(before + 1, game.Starts(sound));
        Assert.True(DressUpRig.Wears(item));
    }
}
