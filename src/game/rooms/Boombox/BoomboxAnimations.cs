/*
 * Drives the boombox skeleton by translating a kind and a state into names held in scene data.
 * SetBoomboxType comes first: it stores the kind and dresses the skeleton, and GetAnimation then
 * reads the stored kind to choose a name for both PlayAnimation overloads.
 */
using System;
using Engine.Platform;

namespace Zephlings;

/// <summary>A boombox's skeleton: one skin per kind, each with a resting and a playing animation.</summary>
public sealed class BoomboxAnimations : SpineAnimationBase<BoomboxAnimation>
{
    public const string SKIN_MISSING = "Skin for boombox {0} not defined.";
    public const string ANIMATION_MISSING = "Animation {0} for {1} not defined.";

    /// <summary>Skin and animation names per kind; scene data.</summary>
    public string flowerSkin { get; set; } = "";

    public string fluffySkin { get; set; } = "";

    public string unicornSkin { get; set; } = "";

    public string flowerOff { get; set; } = "";

    public string flowerOn { get; set; } = "";

    public string fluffyOff { get; set; } = "";

    public string fluffyOn { get; set; } = "";

    public string unicornOff { get; set; } = "";

    public string unicornOn { get; set; } = "";

    public BoomboxType BoomboxType { get; private set; }

    public void SetBoomboxType(BoomboxType kind)
    {
        // Stored before the skin is checked, so animation lookups follow the new kind even when
        // its skin is missing and the old one stays on.
        BoomboxType = kind;
        string skin = kind switch
        {
            BoomboxType.Flower => flowerSkin,
            BoomboxType.Fluffy => fluffySkin,
            BoomboxType.Unicorn => unicornSkin,
            _ => "",
        };
        if (skin.Length == 0 || SkeletonData?.FindSkin(skin) is null)
        {
            Log.Error(SKIN_MISSING, kind);
            return;
        }
        // With no skeleton of this type the kind is still remembered, but no skin is applied and
        // nothing is logged.
        if (SkeletonAnimation is not Engine.Skeletons.SkeletonAnimation skeleton) return;
        skeleton.Skeleton.SetSkin(skin);
        skeleton.Skeleton.SetBonesToSetupPose();
    }

    public string GetAnimation(BoomboxAnimation name)
    {
        string found = (BoomboxType, name) switch
        {
            (BoomboxType.Flower, BoomboxAnimation.Off) => flowerOff,
            (BoomboxType.Flower, BoomboxAnimation.On) => flowerOn,
            (BoomboxType.Fluffy, BoomboxAnimation.Off) => fluffyOff,
            (BoomboxType.Fluffy, BoomboxAnimation.On) => fluffyOn,
            (BoomboxType.Unicorn, BoomboxAnimation.Off) => unicornOff,
            (BoomboxType.Unicorn, BoomboxAnimation.On) => unicornOn,
            _ => "",
        };
        // An empty name is logged and still returned. Before SetBoomboxType runs the kind is None,
        // so asking for On ends here.
        if (found.Length == 0) Log.Error(ANIMATION_MISSING, name, BoomboxType);
        return found;
    }

    public override void PlayAnimation(BoomboxAnimation name, int trackIndex, Action callback) =>
        PlayAnimationCallback(GetAnimation(name), callback, trackIndex);

    /// <summary>
    /// The looked-up name is a string, so this call binds to the base overload and does not
    /// recurse.
    /// </summary>
    public override void PlayAnimation(BoomboxAnimation name, bool loop, int trackIndex) => PlayAnimation(GetAnimation(name), loop, trackIndex);
}
