/*
 * Checks how a saved hair colour reaches the hair track when SetSkinWithClothes dresses a
 * creature. The colour is saved in the stage's setUp, before the creature exists, because dressing
 * reads it from the store. The tests then read the track's current entry.
 */
using Engine.Skeletons;
using Xunit;

namespace Zephlings.Tests.Game.Looks.Skins;

public sealed class HairColorLoaderTests
{
    [Theory]
    [InlineData(HairColor.Red, ZephlingAnimation.HairColorRed)]
    [InlineData(HairColor.Pink, ZephlingAnimation.HairColorPink)]
    [InlineData(HairColor.Blue, ZephlingAnimation.HairColorBlue)]
    [InlineData(HairColor.Green, ZephlingAnimation.HairColorGreen)]
    [InlineData(HairColor.Orange, ZephlingAnimation.HairColorOrange)]
    [InlineData(HairColor.Yellow, ZephlingAnimation.HairColorOrange)]
    public void A_saved_hair_colour_plays_its_animation_once_on_the_hair_track_and_yellow_shows_orange(HairColor color, ZephlingAnimation expected)
    {
        using var stage = new LooksStage(setUp: () => PlayerDataManager.SaveHairColor(UnicornTypes.TallWavy, color));
        UnicornSkinController skins = LooksStage.Creature(UnicornTypes.TallWavy);
        skins.SetSkinWithClothes(UnicornTypes.TallWavy);

        TrackEntry hair = skins.Animations!.SkeletonAnimation!.AnimationState.GetCurrent((int)AnimationTrack.Hair)!;
        Assert.Equal(skins.Animations.GetAnimation(expected, -1).Name, hair.Animation.Name);
        Assert.False(hair.Loop);
    }

    /// <summary>
    /// The cast 9 is a number the loader has no animation for.
    /// </summary>
    [Theory]
    [InlineData(HairColor.Default, true)]
    [InlineData((HairColor)9, false)]
    public void The_default_colour_clears_the_hair_track_and_an_unknown_one_leaves_it_as_it_was(HairColor color, bool cleared)
    {
        using var stage = new LooksStage(setUp: () => PlayerDataManager.SaveHairColor(UnicornTypes.SmallPinky, color));
        UnicornSkinController skins = LooksStage.Creature(UnicornTypes.SmallPinky);
        UnicornAnimations animator = skins.Animations!;
        // Blue is put on the track first, so clearing it and leaving it alone give different
        // results.
        animator.PlayAnimation(ZephlingAnimation.HairColorBlue, true, (int)AnimationTrack.Hair);

        skins.SetSkinWithClothes(UnicornTypes.SmallPinky);

        // A cleared track still returns an entry here, one marked empty, so the lookup is not null
        // in either row.
        TrackEntry hair = animator.SkeletonAnimation!.AnimationState.GetCurrent((int)AnimationTrack.Hair)!;
        Assert.Equal(cleared, hair.IsEmpty);
    }
}
