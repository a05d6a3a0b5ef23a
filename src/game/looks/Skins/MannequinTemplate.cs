using Engine.Objects;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The golden mannequin: a tall skeleton with its animator, its builder and its controller wired together.</summary>
public static class MannequinTemplate
{
    /// <summary>Poses it strikes; scene data.</summary>
    public static readonly string[] Poses = { CreatureMoves.IDLE_02, CreatureMoves.HEAD_NOD, CreatureMoves.LOOK_AROUND, CreatureMoves.SIT };

    public static MannequinSkinController Make(string name = "Mannequin")
    {
        var obj = new GameObject(name);
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(obj, CreatureRigs.Tall);
        MannequinAnimations anims = obj.AddComponent<MannequinAnimations>();
        anims.AssignSkeleton(skeleton);
        anims.poses.AddRange(Poses);
        MannequinSkinClothes clothes = obj.AddComponent<MannequinSkinClothes>();
        clothes.SkeletonAnimation = skeleton;
        var controller = new MannequinSkinController { mannequinAnims = anims, skinClothes = clothes };
        return obj.AttachComponent(controller);
    }
}
