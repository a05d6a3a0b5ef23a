using Engine.Objects;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The creature object templates: a skeleton of the category's rig with its animator, every animation list
/// filled. The owner then calls <c>Init</c>, sets the kind's skin, and plays.
/// </summary>
public static class CreatureTemplates
{
    /// <summary>A grown creature of <paramref name="category"/>; flying ones get <see cref="PegasiAnimations"/>.</summary>
    public static UnicornAnimations Adult(UnicornCategory category, string name = "Creature")
    {
        var obj = new GameObject(name);
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(obj, CreatureRigs.AdultOf(category));
        UnicornAnimations animator = category == UnicornCategory.Flying ? obj.AddComponent<PegasiAnimations>() : obj.AddComponent<UnicornAnimations>();
        animator.AssignSkeleton(skeleton);
        CreatureTemplateLists.Fill(animator);
        return animator;
    }

    /// <summary>A grown creature of <paramref name="category"/> for the interface: its skeleton graphic, animator and skin controller.</summary>
    public static UnicornSpineUI Interface(UnicornCategory category, string name = "Creature")
    {
        var obj = new GameObject(name);
        SkeletonGraphicsCustom graphic = obj.AttachComponent(new SkeletonGraphicsCustom { DataAsset = CreatureRigs.AdultOf(category) });
        // Assigned here, not left to creation: a scene being built runs no creation hooks until it has loaded.
        UnicornSpineUI animator = obj.AddComponent<UnicornSpineUI>();
        animator.skeleton = graphic;
        CreatureTemplateLists.Fill(animator, category);
        obj.AddComponent<UnicornSkinControllerUI>().Animations = animator;
        return animator;
    }

    /// <summary>The popup preview: one interface creature per category, looping <paramref name="animations"/>.</summary>
    public static UISkeletonController Preview(string name, params ZephlingAnimationUI[] animations)
    {
        var obj = new GameObject(name);
        UISkeletonController preview = obj.AddComponent<UISkeletonController>();
        preview.skeletons = System.Array.ConvertAll(new[] { UnicornCategory.Small, UnicornCategory.Tall, UnicornCategory.Flying }, c =>
        {
            UnicornSpineUI creature = Interface(c, c + " Preview");
            creature.Transform.SetParent(obj.Transform, false);
            creature.GameObject.SetActive(false);
            return creature.GetComponent<SkeletonGraphicsCustom>()!;
        });
        preview.animations = animations;
        return preview;
    }

    /// <summary>An egg with the newborn of <paramref name="category"/> inside.</summary>
    public static NewbornUnicornAnimations Newborn(UnicornCategory category, string name = "Egg")
    {
        var obj = new GameObject(name);
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(obj, CreatureRigs.NewbornOf(category));
        var animator = obj.AddComponent<NewbornUnicornAnimations>();
        animator.AssignSkeleton(skeleton);
        CreatureTemplateLists.Fill(animator);
        return animator;
    }
}
