/*
 * Plays the dress-up scene through the harness and checks what the player meets there: the name
 * tag, the creature's entrance in its saved outfit, the panel's place on different screens, the
 * opening of tabs and the way out. Each test builds its own SceneHarness, writes what must already
 * be saved before the scene opens, then moves time on with taps and Step calls and asserts in
 * between. DressUpRig looks up the scene's objects, while timings and positions mostly come from
 * constants of the game's own classes. ExitTwice is shared by the two tests that leave the scene,
 * and both set TempDataManager.LastRoom before calling it.
 */
using System.Linq;
using Engine.Platform;
using Engine.Rendering;
using Engine.Skeletons;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.DressUp;

public sealed class DressUpSceneTests
{
    [Theory]
    [InlineData("Pip", true)]
    [InlineData("", false)]
    public void The_creatures_saved_name_shows_on_its_tag_and_a_nameless_creature_shows_no_tag(string name, bool shown)
    {
        using var game = new SceneHarness();
        DressUpController controller = game.IntoDressUp(UnicornTypes.SmallBlue, setUp: () =>
            PlayerDataManager.SetNamingData(UnicornTypes.SmallBlue, new NamingData { name = name }));

        Assert.Equal(shown, controller.nameTag!.GameObject.ActiveInHierarchy);
        // Both rows search the drawn texts for the same literal, so the row with shown set to
        // false asserts that Pip is absent as well as that the tag object is inactive.
        Assert.Equal(shown, game.DrawList.Texts().Contains("Pip"));
    }

    [Theory]
    [InlineData(UnicornTypes.SmallBlue)]
    [InlineData(UnicornTypes.TallPinky)]
    [InlineData(UnicornTypes.PegasiePrincess)]
    public void The_chosen_creature_hops_in_wearing_its_saved_outfit_while_the_wardrobe_fades_and_the_first_panel_rolls_in(UnicornTypes type)
    {
        using var game = new SceneHarness();
        DressUpController controller = game.IntoDressUp(type, setUp: () =>
        {
            // Saved in setUp so that the entrance itself has to dress the creature; this test
            // never taps a wardrobe button.
            var outfit = new SkinSaveClothes();
            outfit.AddItem(DressUpItemType.Glasses, DressUpItem.Glasses_01);
            UnicornClothesSave.SaveSkinItems(type, outfit);
        });

        // The scene holds prepared creatures by category, not by type, so the type is turned into
        // its category first. Only the matching entry may be active, and Single also fails if two
        // entries share that category.
        UnicornCategory category = AnimalData.GetUnicornCategoryFromUnicornType(type);
        Assert.All(controller.unicorns, u => Assert.Equal(u.unicornCategory == category, u.unicorn!.GameObject.ActiveSelf));
        Assert.Same(controller.unicorns.Single(u => u.unicornCategory == category).unicorn, DressUpRig.Creature);
        Assert.True(DressUpRig.Wears(DressUpItem.Glasses_01));
        Assert.True(DressUpRig.Item(DressUpItem.Glasses_01).IsActive);
        Assert.Equal(DressUpLayout.CREATURE_AT, DressUpRig.Creature.Transform.Position);
        Assert.Equal(UnicornDressUpAnimator.AnimationType.Idle, DressUpRig.Creature.unicornAnimator!.currentUnicornAnimation);
        AnimationState state = DressUpRig.Creature.unicornAnimator.animations!.SkeletonAnimation!.AnimationState;
        // The pattern is false for a missing track entry as well as for an empty one, so a
        // creature that can't fly passes with either, while a flying one needs a real animation on
        // this track.
        Assert.Equal(category == UnicornCategory.Flying, state.GetCurrent(UnicornDressUpAnimator.FLYING_TRACK) is { IsEmpty: false });

        // Start delay plus animation time reaches the end of the wardrobe's fade, which is why its
        // alpha can be compared with exactly 0.
        game.StepSeconds(DressUpSceneToyController.START_DELAY + DressUpSceneToyController.DEFAULT_START_ANIMATION_TIME);
        Assert.Equal(0f, controller.dressUpToyController!.skeletonAnimation!.Skeleton.Color.A);
        Assert.Equal(DressUpCategoryType.Sets, controller.categoriesController!.activeCategory!.Category);
        Assert.Equal(1, SavedData.GetInt("DressUp_RolledOut_Sets", 0));
        DressUpPanelScroll scroll = controller.categoriesController.activeCategory.panelScroll!;
        Assert.Equal(scroll.startAnchoredPos, scroll.content!.AnchoredPosition);
    }

    [Theory]
    [InlineData(1280, 720, 620.2f)]
    [InlineData(2400, 1000, 977.8f)]
    [InlineData(1024, 768, 465.1f)]
    public void The_panel_stands_further_right_on_wider_screens_also_when_the_window_changes_mid_visit(int width, int height, float x)
    {
        using var game = new SceneHarness();
        DressUpController controller = game.IntoDressUp();
        // In the rows x rises with width divided by height: 1024 / 768 = 1.33 gives 465.1, 1280 /
        // 720 = 1.78 gives 620.2 and 2400 / 1000 = 2.4 gives 977.8.
        Screen.SetSize(width, height);
        game.StepFrames(2);
        Assert.Equal(x, controller.categoriesController!.rectTransform!.AnchoredPosition.X, 0.1f);
        // This entry starts with the size already set, so the same x must come from opening the
        // scene as well as from a resize. The controller is looked up again because the local
        // still refers to the earlier visit.
        game.IntoDressUp();
        Assert.Equal(x, DressUpRig.Controller.categoriesController!.rectTransform!.AnchoredPosition.X, 0.1f);
    }

    [Fact]
    public void A_first_opening_of_a_tab_rolls_its_panel_in_once_and_later_openings_pop_its_buttons_in_one_by_one()
    {
        using var game = new SceneHarness();
        game.IntoDressUp();
        // Glasses stands for a first opening because entering the scene already opens Sets and
        // uses up that tab's roll.
        DressUpCategoryBase glasses = DressUpRig.Panel(DressUpCategoryType.Glasses);
        DressUpPanelScroll scroll = glasses.panelScroll!;

        game.Tap(DressUpRig.Tab(DressUpCategoryType.Glasses).GameObject);
        Assert.Equal(1, SavedData.GetInt("DressUp_RolledOut_Glasses", 0));
        Assert.True(scroll.content!.AnchoredPosition.Y > scroll.startAnchoredPos.Y, "the panel starts pushed up and rolls down");
        // While the panel rolls in, its buttons must already have their full size; growing from
        // nothing belongs to later openings.
        Assert.All(glasses.clothesButtons, b => Assert.Equal(b.initScale, b.Transform.LocalScale));
        game.StepSeconds(DressUpPanelScroll.ROLL_OUT_TIME + 0.1f);
        Assert.Equal(scroll.startAnchoredPos, scroll.content.AnchoredPosition);
        Assert.False(DressUpRig.Panel(DressUpCategoryType.Sets).clothesButtonsParent!.ActiveInHierarchy);
        Assert.True(DressUpRig.Tab(DressUpCategoryType.Glasses).activeOverlay!.ActiveSelf);
        Assert.False(DressUpRig.Tab(DressUpCategoryType.Sets).activeOverlay!.ActiveSelf);

        // Leaving for Sets makes the next tap on Glasses a later opening, where the content is at
        // its start position at once and the buttons move instead.
        game.ShowTab(DressUpCategoryType.Sets);
        game.Tap(DressUpRig.Tab(DressUpCategoryType.Glasses).GameObject);
        Assert.Equal(scroll.startAnchoredPos, scroll.content.AnchoredPosition);
        ClothesItemButton first = glasses.clothesButtons[0], second = glasses.clothesButtons[1];
        // The first button may already have begun to grow, so it is only held below 0.5, while the
        // second must still be at exactly 0.
        Assert.True(first.Transform.LocalScale.X < 0.5f && second.Transform.LocalScale.X == 0f, "the buttons pop in from nothing, the first first");
        game.StepSeconds(ClothesButtonsAnim.BUTTON_TIME + 0.02f);
        Assert.Equal(first.initScale.X, first.Transform.LocalScale.X, 0.01f);
        Assert.True(second.Transform.LocalScale.X < first.initScale.X, "the second pops in after the first");
        game.StepSeconds(ClothesButtonsAnim.BUTTON_TIME * glasses.clothesButtons.Count);
        Assert.All(glasses.clothesButtons, b => Assert.Equal(b.initScale.X, b.Transform.LocalScale.X, 0.01f));
    }

    [Fact]
    public void Without_a_prepared_creature_for_the_category_the_scene_logs_it_still_clears_its_fade_and_the_exit_still_leaves_once()
    {
        using var game = new SceneHarness();
        game.WithSavedData();
        // The type is a real one but the category is Null, which matches no prepared creature. The
        // selection is written by hand because the two have to disagree.
        AnimalSelection.SetSelectedAnimal(new AnimalSelectionData { selectedUnicornType = UnicornTypes.SmallBlue, selectedUnicornCategory = UnicornCategory.Null });
        game.Into(Scenes.DressUp);
        // The pattern also fails while Instance is null, so the wait covers both the fade
        // controller's appearance and its fade.
        game.StepUntil(() => FadeController.Instance is { Level: <= FadeController.LEVEL_TOLERANCE }, DressUpRig.OPEN_FRAMES, "the fade clears");

        Assert.True(game.Log.Contains("Dress up unicorn not found: Null", LogLevel.Error));
        Assert.Null(DressUpRig.Controller.currentUnicorn);
        Assert.All(DressUpRig.Controller.unicorns, u => Assert.False(u.unicorn!.GameObject.ActiveSelf));

        TempDataManager.LastRoom = Scenes.Room;
        ExitTwice(game);
    }

    [Fact]
    public void Tapping_the_exit_twice_fades_once_and_returns_to_the_room_with_the_outfit_kept()
    {
        using var game = new SceneHarness();
        game.IntoDressUp();
        game.TapButton(DressUpRig.Item(DressUpItem.Glasses_01));
        TempDataManager.LastRoom = Scenes.Room;
        ExitTwice(game);
        // Read from the save because the scene is gone by now; SmallBlue is the creature
        // IntoDressUp picks when given no type.
        Assert.Contains(DressUpItem.Glasses_01, UnicornClothesSave.LoadSkinItems(UnicornTypes.SmallBlue).GetItems());
    }

    /// <summary>The one fade runs on unbroken through the second tap and the room opens.</summary>
    private static void ExitTwice(SceneHarness game)
    {
        var exit = global::Engine.Objects.GameObject.Find("ExitButton")!;
        game.Tap(exit);
        Assert.True(FadeController.Instance!.IsFadingIn);
        // A fade started afresh by the second tap would drop back to a lower level, so a level
        // above this one shows that the first fade went on.
        float level = FadeController.Instance.Level;
        game.Tap(exit);
        Assert.True(FadeController.Instance.Level > level, "the second tap leaves the fade running");
        Assert.True(DressUpRig.Controller.dressUpSceneEnd);
        game.UntilOpen(Scenes.Room);
        Assert.Null(DressUpController.instance);
    }
}
