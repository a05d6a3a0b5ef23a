using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// The creatures of the title: three friends on the hills either side of the Play button, each in its own loop,
/// close enough to the middle that a 4:3 screen shows them whole and the corner buttons stay clear of them.
/// </summary>
public static class TitleCreatures
{
    public readonly record struct Guest(UnicornTypes Type, Vector3 Position, float Scale, bool FacingLeft, ZephlingAnimation Body, ZephlingAnimation Face);

    public static readonly Guest[] GUESTS =
    {
        new(UnicornTypes.SmallBlue, new Vector3(-4.7f, -3.1f, 2f), 1.05f, false, ZephlingAnimation.DanceMove01, ZephlingAnimation.FaceHappy01),
        new(UnicornTypes.TallPurple, new Vector3(4.8f, -3.3f, 2f), 1f, true, ZephlingAnimation.BodyIdle01, ZephlingAnimation.FaceHappy02),
        new(UnicornTypes.PegasieButterfly, new Vector3(-2.5f, -3.75f, 1f), 0.8f, false, ZephlingAnimation.BodyLookAround, ZephlingAnimation.FaceHappy03),
    };

    /// <summary>What the guests wear while the winter season is on.</summary>
    private static readonly DressUpItem[] SeasonItems = { DressUpItem.Hat_Christmas_01, DressUpItem.Necklace_Christmas_01 };

    private static IEnumerable<DressUpData> SeasonOutfit => SeasonItems.Select(i => DressUpCatalogue.Get(i)!);

    public static void Build()
    {
        foreach (Guest guest in GUESTS) Friend(guest);
    }

    private static void Friend(Guest guest)
    {
        UnicornCategory category = AnimalData.GetUnicornCategoryFromUnicornType(guest.Type);
        UnicornAnimations animator = CreatureTemplates.Adult(category, "IntroUnicorn " + guest.Type);
        GameObject obj = animator.GameObject;
        obj.Transform.Position = guest.Position;
        obj.Transform.LocalScale = new Vector3(guest.FacingLeft ? guest.Scale : -guest.Scale, guest.Scale, 1f);
        UnicornSkinController skin = obj.AddComponent<UnicornSkinController>();
        skin.Animations = animator;
        IntroUnicorn intro = obj.AddComponent<IntroUnicorn>();
        intro.unicornType = guest.Type;
        intro.skinController = skin;
        intro.unicornAnimations = animator;
        intro.christmasDressUp.AddRange(SeasonOutfit);
        var loops = new List<ZephlingAnimationUI>
        {
            new(guest.Body, AnimationTrack.Body),
            new(guest.Face, AnimationTrack.Face),
        };
        if (category == UnicornCategory.Flying) loops.Add(new(ZephlingAnimation.WingIdle, AnimationTrack.Wings));
        intro.animList = loops;
    }
}
