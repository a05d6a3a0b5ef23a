using System;
using System.Numerics;
using Engine.Objects;
using Engine.Skeletons;
using M = Zephlings.CreatureMoves;

namespace Zephlings;

/// <summary>Builds a <see cref="JumpingUnicorn"/>: a grown skeleton of each category, each with its squat, in-the-air and idle lists.</summary>
public static class JumpingUnicornRig
{
    private static readonly UnicornCategory[] CATEGORIES = { UnicornCategory.Small, UnicornCategory.Tall, UnicornCategory.Flying };

    /// <summary>A jumper at <paramref name="position"/>, drawn at <paramref name="scale"/> and <paramref name="sortingOrder"/>; <see cref="JumpingUnicorn.Init"/> picks its skeleton.</summary>
    public static JumpingUnicorn Build(string name, Vector3 position, float scale, int sortingOrder, Transform? parent = null)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        JumpingUnicorn jumper = obj.AddComponent<JumpingUnicorn>();
        jumper.skeletonGameObjects = Array.ConvertAll(CATEGORIES, c => Skeleton(c, obj.Transform, sortingOrder));
        return jumper;
    }

    private static GameObject Skeleton(UnicornCategory category, Transform parent, int sortingOrder)
    {
        var obj = new GameObject(category + "Skeleton", parent);
        SkeletonDataAsset rig = CreatureRigs.AdultOf(category);
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(obj, rig);
        if (skeleton.Renderer is SkeletonRenderer renderer) renderer.SortingOrder = sortingOrder;
        // A kind's plain skin has no pupils; they come from the default picture once the skeleton has started.
        obj.AddComponent<AddDefaultPupils>();
        UnicornDancingAnimationList list = obj.AddComponent<UnicornDancingAnimationList>();
        list.BodySquatRefs = Refs(rig, (M.SQUAT, 1));
        list.BodyInTheAirRefs = Refs(rig, (M.IN_THE_AIR, 1));
        list.BodyIdleRefs = Refs(rig, (M.IDLE_01, 3), (M.IDLE_02, 2), (M.IDLE_03, 2));
        obj.SetActive(false);
        return obj;
    }

    private static WeightedAsset[] Refs(SkeletonDataAsset rig, params (string Name, int Weight)[] entries) =>
        Array.ConvertAll(entries, e => new WeightedAsset(new AnimationReferenceAsset(rig, e.Name), e.Weight));
}
