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
