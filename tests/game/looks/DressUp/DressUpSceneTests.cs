using System.Linq;
using Engine.Platform;
using Engine.Skeletons;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.DressUp;

public sealed class DressUpSceneTests
{
    [Theory]
    [InlineData(UnicornTypes.SmallBlue)]
    [InlineData(UnicornTypes.TallPinky)]
    [InlineData(UnicornTypes.PegasiePrincess)]
    public void The_chosen_creature_hops_in_wearing_its_saved_outfit_while_the_wardrobe_fades_and_the_first_panel_rolls_in(UnicornTypes type)
    {
        using var game = new SceneHarness();
        DressUpController controller = game.IntoDressUp(type, setUp: () =>
        {
            var outfit = new SkinSaveClothes();
            outfit.AddItem(DressUpItemType.Glasses, DressUpItem.Glasses_01);
            UnicornClothesSave.SaveSkinItems(type, outfit);
        });

        UnicornCategory category = AnimalData.GetUnicornCategoryFromUnicornType(type);
        Assert.All(controller.unicorns, u => Assert.Equal(u.unicornCategory == category, u.unicorn!.GameObject.ActiveSelf));
        Assert.Same(controller.unicorns.Single(u => u.unicornCategory == category).unicorn, DressUpRig.Creature);
        Assert.True(DressUpRig.Wears(DressUpItem.Glasses_01));
        Assert.True(DressUpRig.Item(DressUpItem.Glasses_01).IsActive);
        Assert.Equal(DressUpLayout.CREATURE_AT, DressUpRig.Creature.Transform.Position);
        Assert.Equal(UnicornDressUpAnimator.AnimationType.Idle, DressUpRig.Creature.unicornAnimator!.currentUnicornAnimation);
        AnimationState state = DressUpRig.Creature.unicornAnimator.animations!.SkeletonAnimation!.AnimationState;
        Assert.Equal(category == UnicornCategory.Flying, state.GetCurrent(UnicornDressUpAnimator.FLYING_TRACK) is { IsEmpty: false });

        game.StepSeconds(DressUpSceneToyController.START_DELAY + DressUpSceneToyController.DEFAULT_START_ANIMATION_TIME);
        Assert.Equal(0f, controller.dressUpToyController!.skeletonAnimation!.Skeleton.Color.A);
        Assert.Equal(DressUpCategoryType.Sets, controller.categoriesController!.activeCategory!.Category);
        Assert.Equal(1, SavedData.GetInt("DressUp_RolledOut_Sets", 0));
        DressUpPanelScroll scroll = controller.categoriesController.activeCategory.panelScroll!;
        Assert.Equal(scroll.startAnchoredPos, scroll.content!.AnchoredPosition);
    }
}
