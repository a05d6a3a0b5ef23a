using System.Numerics;
using Engine.Objects;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The wardrobe as a toy of the main room and as the dressing scenes' wardrobe the creature steps out of.</summary>
public static class WardrobeTemplates
{
    public const string NAME = "Wardrobe";
    public const float SIZE = 1.1f;

    /// <summary>Long enough that the scene change always comes first.</summary>
    public const float TIME_IN_TOY = 60f;

    private static readonly Vector2 TouchSize = new(WardrobeRig.WIDTH + 0.2f, WardrobeRig.HEIGHT + 0.4f);
    private static readonly Vector2 TriggerSize = new(WardrobeRig.WIDTH, 1.2f);

    public const string HAIR_NAME = MainRoomSpots.HAIR_WARDROBE;

    /// <summary>The hair wardrobe is the same piece of furniture in a cool lilac, apart from the salon's mint wall.</summary>
    public static readonly Engine.Rendering.Color HAIR_TINT = new(0.74f, 0.88f, 1f, 1f);

    public static Template Room() => new(NAME, () => BuildRoom<DressUpToy>(NAME, null));

    public static Template HairRoom() => new(HAIR_NAME, () => BuildRoom<HairColoringToy>(HAIR_NAME, HAIR_TINT));

    private static GameObject BuildRoom<T>(string name, Engine.Rendering.Color? tint) where T : WardrobeToy, new()
    {
        (T toy, Transform body) = RideToyTemplates.Toy<T>(name, ToyType.DressUp, SIZE, TouchSize, TriggerSize);
        // Only a creature the player drops goes in: one walking by would leave the room on its own.
        toy.canSelfEquip = false;
        toy.timeInToy = TIME_IN_TOY;
        SkeletonAnimation back = RideToyTemplates.Look(body, "Back", WardrobeRig.Back, RideToyTemplates.BACK_Z);
        SkeletonAnimation doors = RideToyTemplates.Look(body, "Doors", WardrobeRig.Doors, RideToyTemplates.FRONT_Z);
        if (tint is Engine.Rendering.Color color) back.Skeleton.Color = doors.Skeleton.Color = color;
        toy.animList = Animator(doors);
        toy.toySnapPosition = RideToyTemplates.Point(body, "Snap", WardrobeRig.SNAP, RideToyTemplates.RIDER_Z);
        return toy.GameObject;
    }

    /// <summary>The scene's wardrobe at <paramref name="at"/>, idling until it fades.</summary>
    public static DressUpSceneToyController Scene(Vector3 at, float scale, Engine.Rendering.Color? tint = null)
    {
        var obj = new GameObject(NAME);
        obj.Transform.Position = at;
        obj.Transform.LocalScale = new Vector3(scale);
        SkeletonAnimation look = SkeletonAnimation.AddTo(obj, WardrobeRig.Whole);
        if (tint is Engine.Rendering.Color color) look.Skeleton.Color = color;
        WardrobeAnimations animations = Animator(look);
        animations.Init();
        animations.PlayAnimation(WardrobeAnimation.Idle, true, Direction.Neutral);
        DressUpSceneToyController controller = obj.AddComponent<DressUpSceneToyController>();
        controller.skeletonAnimation = look;
        controller.spineFade = obj.AddComponent<SpineFade>();
        return controller;
    }

    private static WardrobeAnimations Animator(SkeletonAnimation look)
    {
        WardrobeAnimations animations = look.GameObject.AddComponent<WardrobeAnimations>();
        animations.AssignSkeleton(look);
        animations.idleAnims = new WeightedAnimations(AnimationTrack.Body, new WeightedAni(WardrobeRig.IDLE, 1));
        animations.openAnims = new WeightedAnimations(AnimationTrack.Body, new WeightedAni(WardrobeRig.OPEN, 1));
        animations.closeAnims = new WeightedAnimations(AnimationTrack.Body, new WeightedAni(WardrobeRig.CLOSE, 1));
        return animations;
    }
}
