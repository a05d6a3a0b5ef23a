using System;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// The creature preview of popups: one interface skeleton per category (0 small, 1 tall, 2 flying), of which the
/// one for the shown kind is active, wears that kind's grown-up skin and loops <see cref="animations"/>.
/// Re-dresses only for another kind.
/// </summary>
public sealed class UISkeletonController : Behaviour
{
    public SkeletonGraphicsCustom[] skeletons { get; set; } = Array.Empty<SkeletonGraphicsCustom>();
    public ZephlingAnimationUI[] animations { get; set; } = Array.Empty<ZephlingAnimationUI>();
    public UnicornTypes unicornType { get; private set; } = UnicornTypes.None;

    public void Init(UnicornTypes type)
    {
        if (type == unicornType) return;
        unicornType = type;
        foreach (SkeletonGraphicsCustom graphic in skeletons) graphic.GameObject.SetActive(false);
        UnicornCategory category = AnimalData.GetUnicornCategoryFromUnicornType(type);
        SkeletonGraphicsCustom shown = skeletons[category switch
        {
            UnicornCategory.Flying => 2,
            UnicornCategory.Tall => 1,
            _ => 0,
        }];
        shown.GameObject.SetActive(true);
        string skin = AnimalData.GetUnicornSkinNameByType(type, true);
        UnicornSpineUI? animator = shown.GetComponent<UnicornSpineUI>();
        UnicornSkinControllerUI? dresser = shown.GetComponent<UnicornSkinControllerUI>();
        if (animator is null || dresser is null)
        {
            shown.ShowGrownUp(type);
            return;
        }
        animator.SetSkeleton(shown.DataAsset!, skin);
        dresser.SetSkinWithClothes(type);
        // Only flying rigs have wings; the tall ones would log an empty wing list for every preview.
        foreach (ZephlingAnimationUI entry in animations)
            if (entry.track != AnimationTrack.Wings || category == UnicornCategory.Flying) animator.PlayAnimation(entry.anim, (int)entry.track, true);
    }
}
