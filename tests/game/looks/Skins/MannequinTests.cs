/*
 * Dresses the shop mannequin with one item after another and reads the result from its skeleton.
 * The mannequin needs one frame after it is made to initialise itself, and each SetMannequinSkin
 * call then replaces the item before it.
 */
using System.Linq;
using Lumbrix;
using Xunit;

namespace Zephlings.Tests.Game.Looks.Skins;

public sealed class MannequinTests
{
    [Fact]
    public void The_mannequin_shows_one_item_at_a_time_with_the_tall_pictures_strikes_a_pose_and_records_nothing()
    {
        using var stage = new LooksStage();
        MannequinSkinController mannequin = MannequinTemplate.Make();
        stage.Game.StepFrames(1);
        Assert.True(mannequin.initializationDone);
        Assert.False(mannequin.hasClothes);

        mannequin.SetMannequinSkin(LooksStage.Item(DressUpItem.Skirt_Fire_IAP));
        mannequin.SetMannequinSkin(LooksStage.Item(DressUpItem.Glasses_04));

        var skeleton = mannequin.mannequinAnims!.SkeletonAnimation!.Skeleton;
        Assert.Equal("Clothes/Glasses/Glasses_04", Dressing.Picture(skeleton, "dressUp_Glasses"));
        // The skirt went on first, so its empty leg slot shows that the glasses replaced it and
        // did not join it.
        Assert.Null(Dressing.Picture(skeleton, "dressUp_pantsLegB"));
        Assert.Null(Dressing.Picture(skeleton, CreatureRig.PUPIL_LEFT));
        Assert.Contains(mannequin.mannequinAnims.SkeletonAnimation.AnimationState.GetCurrent(0)!.Animation.Name, MannequinTemplate.Poses);
        Assert.Empty(mannequin.skinClothes!.CurrentClothesItems);
        // Every creature type is tried, since clothes are saved under one key per type.
        Assert.DoesNotContain(System.Enum.GetValues<UnicornTypes>(), t => SavedData.HasKey(UnicornClothesSave.Key(t)));

        mannequin.SetMannequinSkin(LooksStage.Item(DressUpItem.Skirt_Fire_IAP));
        Assert.Equal("Clothes/Skirts/Skirt_Fire_IAP_leg_tall", Dressing.Picture(skeleton, "dressUp_pantsLegB"));
        Assert.DoesNotContain(Dressing.Pictures(skeleton), p => p.Contains("Glasses"));
    }
}
