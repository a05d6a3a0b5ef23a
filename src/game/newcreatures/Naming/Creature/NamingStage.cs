/*
 * Assembles the naming creature with a skeleton for each listed category up front, so that Init
 * only has to show the matching one and hide the others. Build does not choose a kind itself; its
 * caller must run Init before the creature can play anything.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>Builds the creature on the naming stage: one dressed skeleton per category, the one of the named kind showing.</summary>
public static class NamingStage
{
    public static readonly Vector3 REST = new(-3.6f, -3.5f, 0f);
    public static readonly Vector3 JUMP_START = new(9.5f, -1.5f, 0f);
    public const float SCALE = 1f;
    /// <summary>
    /// A kind whose category is not listed here gets no skeleton, and Init logs an error for it.
    /// </summary>
    public static readonly UnicornCategory[] CATEGORIES = [UnicornCategory.Small, UnicornCategory.Tall, UnicornCategory.Flying];

    public static NamingAnimalController Build()
    {
        var obj = new GameObject(nameof(NamingAnimalController));
        obj.Transform.Position = REST;
        obj.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        // The object exists before its controller because the skeletons are parented to it while
        // the controller's data is filled in.
        NamingAnimalController creature = obj.AttachComponent(new NamingAnimalController
        {
            loadClothes = true,
            unicorns = CATEGORIES.Select(c => new UnicornAnimationsByCategory(c, Skeleton(c, obj.Transform))).ToArray(),
            finalAnims = { new ZephlingAnimWithSfx(ZephlingAnimation.BodyDressUp03, SoundBank.Sound(Sounds.AnimalYaaYY)) },
        });
        return creature;
    }

    /// <summary>One category's skeleton under <paramref name="parent"/>, able to wear its kind's outfit.</summary>
    public static UnicornAnimations Skeleton(UnicornCategory category, Transform parent)
    {
        UnicornAnimations animator = CreatureTemplates.Adult(category, "Creature" + category);
        animator.Transform.SetParent(parent, false);
        animator.Transform.LocalPosition = Vector3.Zero;
        // With loadClothes set, dressing looks for this component on the skeleton's object and
        // stops without it.
        animator.GameObject.AddComponent<UnicornSkinController>().Animations = animator;
        return animator;
    }
}
