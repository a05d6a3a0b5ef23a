using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// A row of the older recipe view: both parents and the result as interface skeletons, each in its kind's grown skin,
/// full white when that kind is grown in the room and half faded otherwise.
/// </summary>
public sealed class DisplayMatchingSchemeListItem : DisplayBase
{
    public const float NOT_OWNED_ALPHA = 0.5f;

    public SkeletonGraphic? spineObject1 { get; set; }
    public SkeletonGraphic? spineObject2 { get; set; }
    public SkeletonGraphic? spineResult { get; set; }
    public UnicornTypes type1 { get; set; }
    public UnicornTypes type2 { get; set; }
    public UnicornTypes result { get; set; }

    public void Init()
    {
        Show(spineObject1, type1);
        Show(spineObject2, type2);
        Show(spineResult, result);
    }

    private static void Show(SkeletonGraphic? graphic, UnicornTypes type)
    {
        if (graphic is null) return;
        if (!graphic.IsValid) graphic.Initialize(false);
        Skeleton skeleton = graphic.Skeleton;
        if (skeleton.Data.FindSkin(AnimalData.GetUnicornSkinNameByType(type, true)) is Skin skin) skeleton.SetSkin(skin);
        skeleton.SetSlotsToSetupPose();
        skeleton.Color = AnimalController.IsSkinActive(type.ToString()) ? Color.White : Color.White.WithAlpha(NOT_OWNED_ALPHA);
    }
}
