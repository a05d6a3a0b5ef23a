using Engine.Objects;

namespace Zephlings;

/// <summary>
/// The creature preview of popups: one interface skeleton per category (0 small, 1 tall, 2 flying), of which the
/// one for the shown kind is active and wears that kind's grown-up skin. Re-dresses only for another kind.
/// </summary>
public sealed class UISkeletonController : Behaviour
{
    public SkeletonGraphicsCustom[] skeletons { get; set; } = System.Array.Empty<SkeletonGraphicsCustom>();
    public UnicornTypes unicornType { get; private set; } = UnicornTypes.None;

    public void Init(UnicornTypes type)
    {
        if (type == unicornType) return;
        unicornType = type;
        foreach (SkeletonGraphicsCustom graphic in skeletons) graphic.GameObject.SetActive(false);
        SkeletonGraphicsCustom shown = skeletons[AnimalData.GetUnicornCategoryFromUnicornType(type) switch
        {
            UnicornCategory.Flying => 2,
            UnicornCategory.Tall => 1,
            _ => 0,
        }];
        shown.GameObject.SetActive(true);
        shown.Initialize(true);
        shown.Skeleton.SetSkin(AnimalData.GetUnicornSkinNameByType(type, true));
        shown.Skeleton.SetSlotsToSetupPose();
        shown.AnimationState.Apply(shown.Skeleton);
    }
}
