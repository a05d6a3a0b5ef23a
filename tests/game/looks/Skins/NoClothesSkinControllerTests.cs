/*
 * Checks that a creature with NoClothesSkinController loads its base skin by itself on the first
 * frame and ignores the outfit saved for its type.
 */
using Engine.Skeletons;
using Lumbrix;
using Xunit;

namespace Zephlings.Tests.Game.Looks.Skins;

public sealed class NoClothesSkinControllerTests
{
    [Fact]
    public void A_dancer_shows_its_kind_s_base_skin_with_the_default_pupils_and_never_its_saved_outfit()
    {
        // The saved entry is a pair of glasses, which is why the empty glasses slot at the end
        // proves the outfit was not read.
        using var stage = new LooksStage(setUp: () => SavedData.SetJSON("TallEmo_clothes_save", "{\"items\":[{\"itemType\":1,\"item\":7}],\"hairstyle\":1}"));
        UnicornAnimations animator = CreatureTemplates.Adult(UnicornCategory.Tall, "Dancer");
        NoClothesSkinController dancer = animator.GameObject.AddComponent<NoClothesSkinController>();
        dancer.skeletonAnimation = animator.SkeletonAnimation;
        dancer.currentUnicornType = UnicornTypes.TallEmo;
        dancer.autoloadSkin = true;
        // The fields above must be set before this frame, as the automatic load happens in it.
        stage.Game.StepFrames(1);

        Skeleton s = animator.SkeletonAnimation!.Skeleton;
        Skin kind = s.Data.FindSkin(AnimalData.GetUnicornSkinNameByType(UnicornTypes.TallEmo, true))!;
        Assert.Same(kind.GetAttachment(s.Data.FindSlot(CreatureRig.BODY)!.Index, CreatureRig.BODY), s.FindSlot(CreatureRig.BODY)!.Attachment);
        Assert.Equal(Dressing.DefaultPupils, Dressing.Picture(s, CreatureRig.PUPIL_LEFT));
        Assert.Null(Dressing.Picture(s, "dressUp_Glasses"));
    }
}
