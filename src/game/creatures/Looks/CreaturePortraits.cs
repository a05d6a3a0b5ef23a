using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The shop's pictures of a kind, painted once from its rigs: the egg from the newborn rig's egg halves, and the
/// grown creature in its rest pose with its kind's skin and eyes.
/// </summary>
public static class CreaturePortraits
{
    public const int SIZE = 256;
    public const string EGG_PREFIX = "Egg";
    public const string GROWN_PREFIX = "Grown";
    public const float EGG_MARGIN = 0.1f;
    public const float GROWN_MARGIN = 0.06f;

    /// <summary>The picture's name is also the badge's memory that this egg was advertised.</summary>
    public static Sprite Egg(UnicornTypes kind)
    {
        UnicornCategory category = AnimalData.GetUnicornCategoryFromUnicornType(kind);
        var skeleton = new Skeleton(CreatureRigs.NewbornOf(category).GetSkeletonData());
        skeleton.SetSkin(AnimalData.GetUnicornSkinNameByType(kind, false));
        skeleton.SetToSetupPose();
        foreach (Slot slot in skeleton.Slots)
            if (slot.Name is not (CreatureRig.EGG_BOTTOM or CreatureRig.EGG_TOP)) slot.SetAttachment(null);
        return Picture(skeleton, EGG_PREFIX + kind, EGG_MARGIN);
    }

    public static Sprite Grown(UnicornTypes kind)
    {
        SkeletonData data = CreatureRigs.AdultOf(AnimalData.GetUnicornCategoryFromUnicornType(kind)).GetSkeletonData();
        var skin = new Skin(GROWN_PREFIX + kind);
        if (data.FindSkin(AnimalData.GetUnicornSkinNameByType(kind, true)) is Skin own) skin.AddSkin(own);
        if (data.FindSkin(CreatureRig.EYES_SKIN) is Skin eyes) skin.AddSkin(eyes);
        var skeleton = new Skeleton(data);
        skeleton.SetSkin(skin);
        skeleton.SetToSetupPose();
        if (skeleton.FindSlot(CreatureRig.SHADOW) is Slot shadow) shadow.SetAttachment(null);
        return Picture(skeleton, GROWN_PREFIX + kind, GROWN_MARGIN);
    }

    private static Sprite Picture(Skeleton skeleton, string name, float margin) =>
        Sprite.Whole(SkeletonPicture.Render(skeleton, SIZE, SIZE, name, margin), 100f, name);
}
