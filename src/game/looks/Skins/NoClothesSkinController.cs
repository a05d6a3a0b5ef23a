using Engine.Objects;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>A dancer's look: the kind's base skin and the default pupils, never clothes.</summary>
public sealed class NoClothesSkinController : Behaviour
{
    /// <summary>Scene data.</summary>
    public UnicornTypes currentUnicornType { get; set; }

    /// <summary>Scene data.</summary>
    public SkeletonAnimation? skeletonAnimation { get; set; }

    /// <summary>Scene data.</summary>
    public AddDefaultPupils? pupils { get; set; }

    /// <summary>Scene data.</summary>
    public bool autoloadSkin { get; set; }

    protected override void OnStart()
    {
        if (autoloadSkin) SetSkin(currentUnicornType);
    }

    public void SetSkin(UnicornTypes unicornType)
    {
        currentUnicornType = unicornType;
        if (skeletonAnimation is not SkeletonAnimation s) return;
        s.Skeleton.SetSkin(AnimalData.GetUnicornSkinNameByType(unicornType, true));
        s.Skeleton.SetSlotsToSetupPose();
        AddPupils();
    }

    public void AddPupils()
    {
        if (skeletonAnimation is SkeletonAnimation s) AddDefaultPupils.Combine(s);
    }
}
