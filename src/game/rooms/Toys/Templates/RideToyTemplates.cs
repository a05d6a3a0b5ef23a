using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Physics;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The packaged ride toys by catalogue name. Each toy is one object at the toy's floor spot: the toy with a trigger
/// that creatures walk into, and a body that draws it, takes its touches and swells under a dragged creature.
/// Riders draw in front of the toy's body, in a bathtub between its back and its front.
/// </summary>
public static class RideToyTemplates
{
    /// <summary>Depth of a rider in front of the toy's body.</summary>
    public const float RIDER_Z = -0.3f;

    /// <summary>Depth of a toy's parts drawn before the rider.</summary>
    public const float FRONT_Z = -0.45f;

    public const float BACK_Z = 0.05f;

    /// <summary>The trigger that creatures walk into reaches this far in depth.</summary>
    public const float TRIGGER_DEPTH = 1.4f;

    /// <summary>How large each toy is drawn next to the room's creatures.</summary>
    public const float TREADMILL_SIZE = 1.1f;
    public const float SKATE_SIZE = 1.15f;
    public const float SLIDE_SIZE = 1.25f;
    public const float SWING_SIZE = 1.3f;
    public const float BATHTUB_SIZE = 1.1f;
    public const float TREE_SIZE = 1.25f;
    public const float TRAMPOLINE_SIZE = 1.15f;

    public const float SKATE_ROLL = 0.8f;
    public const float SKATE_ROLL_TIME = 3.6f;
    public const float SKATE_TILT = 3f;
    public const float TRAMPOLINE_DIP = 0.12f;
    public const float TRAMPOLINE_BOUNCE_TIME = 0.36f;
    public const string TRAMPOLINE_BOUNCE = "trampoline_bounce";
    public const int SLIDE_KEYS = 12;

    private static readonly IReadOnlyDictionary<string, Func<GameObject>> builders = new Dictionary<string, Func<GameObject>>()
    {
        [nameof(ToyType.Treadmill)] = Treadmill,
        [nameof(ToyType.Skate)] = Skate,
        [nameof(ToyType.Slide)] = Slide,
        ["Swing"] = Swing,
        ["Bathtub"] = Bathtub,
        ["Tree"] = Tree,
        [nameof(ToyType.Trampoline)] = Trampoline,
    };

    /// <summary>The template of the ride toy of that catalogue name, or none.</summary>
    public static Template? Find(string name) => builders.TryGetValue(name, out Func<GameObject>? build) ? new Template(name, build) : null;

    public static GameObject Treadmill()
    {
        (ToyTreadmill toy, Transform body) = Toy<ToyTreadmill>(nameof(ToyType.Treadmill), ToyType.Treadmill, TREADMILL_SIZE, new Vector2(3.5f, 2.5f), new Vector2(3.2f, 1.2f));
        SkeletonAnimation look = Look(body, "Treadmill", TreadmillRig.Asset, 0f);
        ToyAnimations animations = look.GameObject.AddComponent<ToyAnimations>();
        animations.AssignSkeleton(look);
        animations.idleAnims = new WeightedAnimations(AnimationTrack.Body, new WeightedAni(TreadmillRig.IDLE, 1));
        var steps = new WeightedAni[TreadmillRig.SPEED_STEPS];
        for (int i = 0; i < steps.Length; i++) steps[i] = new WeightedAni(TreadmillRig.Run(i + 1), 1);
        animations.activeAnims = new WeightedAnimations(AnimationTrack.Body, steps);
        toy.animList = animations;
        toy.smoke = ToyParticles.Smoke(new Vector3(TreadmillRig.SMOKE.X, TreadmillRig.SMOKE.Y - ToyTreadmill.SMOKE_RISE, 0f));
        toy.toySnapPosition = Point(body, "Snap", TreadmillRig.SNAP, RIDER_Z);
        return toy.GameObject;
    }

    public static GameObject Skate()
    {
        (ToySkate toy, Transform body) = Toy<ToySkate>(nameof(ToyType.Skate), ToyType.Skate, SKATE_SIZE, new Vector2(2.3f, 1.1f), new Vector2(2f, 0.9f));
        SkeletonAnimation board = Look(body, "Board", SkateRig.Asset, 0f);
        StateAnimator roll = Clips(board.GameObject);
        AnimatorState ride = roll.AddState(ToySkate.RIDE_STATE);
        ride.Loop = true;
        float q = SKATE_ROLL_TIME / 4f, speed = SKATE_ROLL * MathF.PI / 2f / q;
        ride.Animate(AnimatedProperty.LocalPositionX, new Curve(new Keyframe(0f, 0f, speed, speed), new Keyframe(q, SKATE_ROLL), new Keyframe(2f * q, 0f, -speed, -speed),
            new Keyframe(3f * q, -SKATE_ROLL), new Keyframe(4f * q, 0f, speed, speed)));
        ride.Animate(AnimatedProperty.RotationZ, new Curve(new Keyframe(0f, -SKATE_TILT), new Keyframe(q, 0f), new Keyframe(2f * q, SKATE_TILT), new Keyframe(3f * q, 0f),
            new Keyframe(4f * q, -SKATE_TILT)));
        toy.animator = roll;
        toy.skateboard = board.Transform;
        toy.toySnapPosition = Point(board.Transform, "Snap", SkateRig.SNAP, RIDER_Z);
        return toy.GameObject;
    }

    public static GameObject Slide()
    {
        (ToySlide toy, Transform body) = Toy<ToySlide>(nameof(ToyType.Slide), ToyType.Slide, SLIDE_SIZE, new Vector2(3.8f, 3.1f), new Vector2(3.6f, 1.2f));
        Look(body, "Slide", SlideRig.Asset, 0f);
        (toy.animator, toy.toySnapPivot, toy.toySnapPosition) = SlideDown(body, ToySlide.SLIDE_STATE, toy.slideFor, SlideRig.Ride);
        return toy.GameObject;
    }

    /// <summary>
    /// The pivot a slide's rider sits on at the start of <paramref name="ride"/>, its snap point, and the clip that
    /// carries it along the ride in <paramref name="time"/> seconds. Once down the clip lets go of the pivot, so the
    /// toy can put it back at the top for the next rider.
    /// </summary>
    internal static (StateAnimator Clips, Transform Pivot, Transform Snap) SlideDown(Transform body, string state, float time, Func<float, (Vector2 Seat, float Degrees)> ride)
    {
        (Vector2 top, float topDegrees) = ride(0f);
        Transform pivot = Point(body, "SnapPivot", top, RIDER_Z);
        pivot.LocalEulerAngles = new Vector3(0f, 0f, topDegrees);
        StateAnimator clips = Clips(pivot.GameObject);
        AnimatorState slide = clips.AddState(state);
        slide.Animate(AnimatedProperty.LocalPositionX, SlideCurve(time, t => ride(t).Seat.X));
        slide.Animate(AnimatedProperty.LocalPositionY, SlideCurve(time, t => ride(t).Seat.Y));
        slide.Animate(AnimatedProperty.RotationZ, SlideCurve(time, t => ride(t).Degrees));
        slide.Next = ToySkate.STILL_STATE;
        return (clips, pivot, Point(pivot, "Snap", Vector2.Zero, 0f));
    }

    public static GameObject Swing()
    {
        (ToySwing toy, Transform body) = Toy<ToySwing>("Swing", ToyType.RockingHorse, SWING_SIZE, new Vector2(3.7f, 3.7f), new Vector2(2f, 1.2f));
        Look(body, "Frame", SwingRig.Frame, BACK_Z);
        SkeletonAnimation seat = Look(body, "SwingPivot", SwingRig.Seat, 0f);
        seat.Transform.LocalPosition = new Vector3(0f, SwingRig.PIVOT_HEIGHT, 0f);
        toy.swingPivot = seat.Transform;
        toy.swingSounds = new List<Sounds> { Sounds.ToySwingLeft, Sounds.ToySwingRight };
        toy.toySnapPosition = Point(seat.Transform, "Snap", new Vector2(0f, -SwingRig.SEAT_DROP), RIDER_Z);
        return toy.GameObject;
    }

    public static GameObject Bathtub()
    {
        (ToyBathtub toy, Transform body) = Toy<ToyBathtub>("Bathtub", ToyType.Tunnel, BATHTUB_SIZE, new Vector2(3f, 3.1f), new Vector2(2.6f, 1.2f));
        Look(body, "Back", BathtubRig.Back, BACK_Z);
        SkeletonAnimation front = Look(body, "Front", BathtubRig.Front, FRONT_Z);
        ToyAnimations animations = front.GameObject.AddComponent<ToyAnimations>();
        animations.AssignSkeleton(front);
        animations.idleAnims = new WeightedAnimations(AnimationTrack.Body, new WeightedAni(BathtubRig.IDLE, 1));
        animations.activeAnims = new WeightedAnimations(AnimationTrack.Body, new WeightedAni(BathtubRig.BATH, 1));
        toy.animList = animations;
        toy.shampooParticles = ToyParticles.ShampooFoam();
        toy.waterParticles = ToyParticles.ShowerWater();
        toy.shampooPivot = Point(body, "ShampooPivot", BathtubRig.SHAMPOO, FRONT_Z);
        toy.waterPivot = Point(body, "WaterPivot", BathtubRig.WATER, FRONT_Z);
        toy.toySnapPosition = Point(body, "Snap", BathtubRig.SNAP, RIDER_Z / 2f);
        return toy.GameObject;
    }

    public static GameObject Tree()
    {
        (TreeToy toy, Transform body) = Toy<TreeToy>("Tree", ToyType.Owl, TREE_SIZE, new Vector2(3.4f, 5.4f), new Vector2(1.8f, 1.2f));
        SkeletonAnimation look = Look(body, "Tree", TreeRig.Asset, BACK_Z);
        look.AnimationState.SetAnimation(0, TreeRig.SWAY, true);
        Transform seat = Point(body, "Seat", TreeRig.SEAT, 0f);
        seat.GameObject.AddComponent<TreeToySeat>();
        toy.seats.Add(seat.GameObject);
        toy.toySnapPosition = Point(seat, "Snap", Vector2.Zero, RIDER_Z);
        return toy.GameObject;
    }

    public static GameObject Trampoline()
    {
        (ToyTrampoline toy, Transform body) = Toy<ToyTrampoline>(nameof(ToyType.Trampoline), ToyType.Trampoline, TRAMPOLINE_SIZE, new Vector2(3.2f, 1.7f), new Vector2(2.8f, 1.2f));
        Look(body, "Frame", TrampolineRig.Frame, BACK_Z);
        SkeletonAnimation mat = Look(body, "Mat", TrampolineRig.Mat, 0f);
        StateAnimator dip = Clips(mat.GameObject);
        AnimatorState bounce = dip.AddState(TRAMPOLINE_BOUNCE);
        float t = TRAMPOLINE_BOUNCE_TIME;
        bounce.Animate(AnimatedProperty.LocalPositionY, new Curve(new Keyframe(0f, 0f), new Keyframe(t * 0.25f, -TRAMPOLINE_DIP), new Keyframe(t * 0.6f, TRAMPOLINE_DIP * 0.3f),
            new Keyframe(t, 0f)));
        toy.animator = dip;
        toy.trampolineAnimation = bounce;
        Look(body, "Pads", TrampolineRig.Pads, FRONT_Z);
        toy.toySnapPosition = Point(body, "Snap", TrampolineRig.SNAP, RIDER_Z);
        return toy.GameObject;
    }

    /// <summary>The toy's object with its walk-in trigger, and the body that draws it at <paramref name="size"/> and takes its touches.</summary>
    internal static (T Toy, Transform Body) Toy<T>(string name, ToyType type, float size, Vector2 touchSize, Vector2 triggerSize) where T : ToyBase, new()
    {
        var root = new GameObject(name);
        var body = new GameObject("Body", root.Transform);
        ScaleByZ scale = body.AddComponent<ScaleByZ>();
        scale.scaleMultiplier = size;
        BoxCollider2D touchArea = body.AddComponent<BoxCollider2D>();
        touchArea.Size = touchSize;
        touchArea.Offset = new Vector2(0f, touchSize.Y / 2f);
        HoverFeedback hover = body.AddComponent<HoverFeedback>();
        hover.scaleByZ = scale;
        BoxCollider trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(triggerSize.X, triggerSize.Y, TRIGGER_DEPTH);
        trigger.Center = new Vector3(0f, triggerSize.Y / 2f, 0f);
        T toy = root.AddComponent<T>();
        toy.toyType = type;
        toy.hoverFeedback = hover;
        toy.toyCollider = trigger;
        return (toy, body.Transform);
    }

    /// <summary>A clip animator that starts in its still state, so no clip plays before the toy asks for it.</summary>
    private static StateAnimator Clips(GameObject obj)
    {
        StateAnimator clips = obj.AddComponent<StateAnimator>();
        clips.AddState(ToySkate.STILL_STATE);
        return clips;
    }

    internal static SkeletonAnimation Look(Transform parent, string name, SkeletonDataAsset asset, float z)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(0f, 0f, z);
        return SkeletonAnimation.AddTo(obj, asset);
    }

    internal static Transform Point(Transform parent, string name, Vector2 at, float z)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(at.X, at.Y, z);
        return obj.Transform;
    }

    /// <summary>A value along the chute over the slide's time: slow at the top, speeding up on the way down.</summary>
    private static Curve SlideCurve(float time, Func<float, float> along)
    {
        var keys = new Keyframe[SLIDE_KEYS + 1];
        for (int i = 0; i <= SLIDE_KEYS; i++)
        {
            float s = i / (float)SLIDE_KEYS, k = 1f / SLIDE_KEYS;
            float value = along(Ease(s));
            float slope = (along(Ease(MathF.Min(1f, s + k / 2f))) - along(Ease(MathF.Max(0f, s - k / 2f)))) / (k * time);
            keys[i] = new Keyframe(s * time, value, slope, slope);
        }
        return new Curve(keys);
    }

    private static float Ease(float s) => s * s * (1.6f - 0.6f * s);
}
