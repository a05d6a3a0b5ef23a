/*
 * Dresses the mannequin's skeleton for display. Start builds the bare golden skin once;
 * SetMannequinSkin then hands currentSkin to the builder, keeps the skin it returns and asks the
 * animator for a pose. The animator and the builder must share one skeleton, which OnCreate sees
 * to before Start runs. Particles are separate and play only when PlayParticles is called.
 */
using System.Collections.Generic;
using Engine.Objects;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The golden mannequin: bare, or showing exactly one item in a random pose. It never saves.</summary>
public sealed class MannequinSkinController : Behaviour
{
    public const string MANNEQUIN_SKIN = "tallSkins/goldenMannequin";

    /// <summary>Scene data.</summary>
    public MannequinAnimations? mannequinAnims { get; set; }

    /// <summary>Scene data: the builder, a <see cref="MannequinSkinClothes"/>.</summary>
    public UnicornSkinClothes? skinClothes { get; set; }

    /// <summary>Scene data.</summary>
    public List<DressUpCategoryParticles> particles { get; set; } = new();

    public Skin? currentSkin { get; private set; }

    public bool initializationDone { get; private set; }

    public bool hasClothes { get; private set; }

    protected override void OnCreate()
    {
        if (skinClothes is not null && mannequinAnims?.SkeletonAnimation is SkeletonAnimation s) skinClothes.SkeletonAnimation = s;
    }

    protected override void OnStart() => Initialize();

    public void Initialize()
    {
        if (initializationDone) return;
        ResetSkin();
        initializationDone = true;
    }

    public void ResetSkin()
    {
        if (mannequinAnims?.SkeletonAnimation is not SkeletonAnimation s) return;
        // A new Skin is filled each time, so adding clothes does not alter the golden skin in the
        // skeleton's data.
        currentSkin = new Skin(UnicornSkinControllerBase.CUSTOM_SKIN);
        if (s.SkeletonData.FindSkin(MANNEQUIN_SKIN) is Skin golden) currentSkin.AddSkin(golden);
        s.Skeleton.SetSkin(currentSkin);
        s.Skeleton.SetSlotsToSetupPose();
    }

    /// <summary>Shows one item, replacing the one shown before, and strikes a pose.</summary>
    public void SetMannequinSkin(DressUpData _data)
    {
        // The first item goes on the bare skin from Start; later ones need a rebuild, or the
        // previous item would stay on.
        if (hasClothes || currentSkin is null) ResetSkin();
        if (skinClothes is not null && currentSkin is not null) currentSkin = skinClothes.AddClothes(UnicornTypes.None, currentSkin, _data, false);
        hasClothes = true;
        mannequinAnims?.PlayAnimation(MannequinAnimation.RandomPose, false, 0);
    }

    /// <summary>
    /// Only the first entry for the type plays; a type without one does nothing.
    /// </summary>
    public void PlayParticles(DressUpItemType _category) => particles.Find(p => p.category == _category)?.Play();
}
