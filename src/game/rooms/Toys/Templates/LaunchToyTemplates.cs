using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.RideToyTemplates;

namespace Zephlings;

/// <summary>
/// The packaged toys that launch their riders, by catalogue name: the bubble machine, whose bubble floats the rider
/// off, and the slingshot, which shoots it. Both stand at the toy's floor spot on the ride toys' frame (a walk-in
/// trigger and a body that draws the toy and takes its touches); what carries the rider lives on the unscaled root.
/// </summary>
public static class LaunchToyTemplates
{
    public const string BUBBLE_MACHINE = "BubbleMachine";
    public const string SLINGSHOT = "Slingshot";

    public const float BUBBLE_MACHINE_SIZE = 1.3f;
    public const float BUBBLE_FLYING_TIME = 6f;
    public const float BUBBLE_HEIGHT = 1.1f;
    public const float BUBBLE_LENGTH = 8f;
    public const float BUBBLE_Z = -1.5f;
    public const int BUBBLE_POP_COUNT = 3;

    /// <summary>The bubble draws just in front of its rider.</summary>
    public const float BUBBLE_DEPTH = -0.1f;

    public const float SLINGSHOT_SIZE = 1.45f;
    public const float SHOOT_FORCE_MULTIPLIER = 350f;
    public const float SHOOT_MAX_FORCE = 650f;
    public const float CUP_MOVE_BACK_SPEED = 12f;
    public const float BAND_WIDTH = 0.11f;
    public const float BAND_OUTLINE = 0.035f;

    /// <summary>The bands are drawn behind the rider, their outline behind them.</summary>
    public const float BAND_DEPTH = 0.12f;

    private static readonly IReadOnlyDictionary<string, Func<GameObject>> builders = new Dictionary<string, Func<GameObject>>()
    {
        [BUBBLE_MACHINE] = BubbleMachine,
        [SLINGSHOT] = Slingshot,
    };

    /// <summary>The template of the launching toy of that catalogue name, or none.</summary>
    public static Template? Find(string name) => builders.TryGetValue(name, out Func<GameObject>? build) ? new Template(name, build) : null;

    /// <summary>Height profiles over a flight's progress: a steady climb, a climb with a dip, and a rise that sinks back a little.</summary>
    public static List<Curve> FlyingCurves() => new()
    {
        new Curve(new Keyframe(0f, 0f, 0f, 1.6f), new Keyframe(0.45f, 0.6f), new Keyframe(1f, 1f, 0.4f, 0f)),
        new Curve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(0.3f, 0.65f), new Keyframe(0.55f, 0.45f), new Keyframe(0.85f, 0.95f), new Keyframe(1f, 0.9f)),
        new Curve(new Keyframe(0f, 0f, 0f, 2.4f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0.7f, -0.6f, 0f)),
    };

    public static GameObject BubbleMachine()
    {
        (ToyBubbleMachine toy, Transform body) = Toy<ToyBubbleMachine>(BUBBLE_MACHINE, ToyType.Plane, BUBBLE_MACHINE_SIZE, new Vector2(2.4f, 1.5f), new Vector2(2.2f, 1.2f));
        SkeletonAnimation look = Look(body, "Machine", BubbleMachineRig.Asset, 0f);
        ToyAnimations animations = look.GameObject.AddComponent<ToyAnimations>();
        animations.AssignSkeleton(look);
        animations.idleAnims = new WeightedAnimations(AnimationTrack.Body, new WeightedAni(BubbleMachineRig.IDLE, 1));
        animations.activeAnims = new WeightedAnimations(AnimationTrack.Body, new WeightedAni(BubbleMachineRig.BLOW, 1));
        toy.animList = animations;
        toy.toySnapPosition = Point(toy.Transform, "Snap", BubbleMachineRig.SNAP * BUBBLE_MACHINE_SIZE, RIDER_Z);
        toy.bubbleObject = new Template("Bubble", Bubble);
        toy.bubbleEffect = BubblePop();
        toy.flyingTime = BUBBLE_FLYING_TIME;
        toy.flyingCurves = FlyingCurves();
        toy.height = BUBBLE_HEIGHT;
        toy.length = BUBBLE_LENGTH;
        toy.zPos = BUBBLE_Z;
        toy.popCount = BUBBLE_POP_COUNT;
        return toy.GameObject;
    }

    /// <summary>The bubble at the size that holds a grown creature; the machine grows it from nothing.</summary>
    private static GameObject Bubble()
    {
        var bubble = new GameObject("Bubble");
        var look = new GameObject("Film", bubble.Transform);
        look.Transform.LocalPosition = new Vector3(0f, 0f, BUBBLE_DEPTH);
        SkeletonAnimation.AddTo(look, BubbleMachineRig.Bubble).AnimationState.SetAnimation(0, BubbleMachineRig.SHIMMER, true);
        return bubble;
    }

    /// <summary>Soap droplets and a few sparkles flung from the popped bubble's rim.</summary>
    public static Template BubblePop() => ParticleTemplates.Make("BubblePop", e =>
    {
        Burst(e, 28, 0.25f);
        e.StartLifetime = 0.7f;
        e.StartSpeed = 4.5f;
        e.SpeedSpread = 0.4f;
        e.Damping = 4f;
        e.GravityModifier = 0.3f;
        e.SpreadAngle = 180f;
        e.SpawnRadius = BubbleMachineRig.BUBBLE_RADIUS * 0.8f;
        e.StartSize = 0.5f;
        e.SizeOverLifetime = new Curve(new Keyframe(0f, 0.6f), new Keyframe(0.2f, 1f), new Keyframe(1f, 0.3f));
        e.StartColor = ParticleTemplates.Shades(Palette.Sky, Palette.Bubblegum, Palette.Lavender, Palette.Aqua, Palette.Snow);
    });

    /// <summary>A little burst of gold stars from the cup as it lets go.</summary>
    public static Template ShotStars() => ParticleTemplates.Make("SlingshotStars", e =>
    {
        Burst(e, 12, 0.2f);
        e.StartLifetime = 0.6f;
        e.StartSpeed = 3.5f;
        e.SpeedSpread = 0.5f;
        e.Damping = 3f;
        e.SpreadAngle = 180f;
        e.StartSize = 0.6f;
        e.Texture = ParticleArt.Star();
        e.SizeOverLifetime = new Curve(new Keyframe(0f, 1f), new Keyframe(0.7f, 0.8f), new Keyframe(1f, 0f));
        e.StartColor = ParticleTemplates.Shades(Palette.Gold, Palette.Sunny, Palette.Bubblegum);
    });

    /// <summary>A one-off burst that plays as it is spawned and takes its object away when its last particle is gone.</summary>
    private static void Burst(ParticleEmitter e, int count, float duration)
    {
        e.Bursts.Add(new ParticleBurst(0f, count));
        e.Duration = duration;
        e.PlayOnAwake = true;
        e.StopAction = ParticleStopAction.Destroy;
    }

    public static GameObject Slingshot()
    {
        (ToySlingshot toy, Transform body) = Toy<ToySlingshot>(SLINGSHOT, ToyType.Cannon, SLINGSHOT_SIZE, new Vector2(2f, 1.8f), new Vector2(2f, 1.2f));
        Look(body, "Frame", SlingshotRig.Frame, BACK_Z).AnimationState.SetAnimation(0, SlingshotRig.IDLE, true);
        Transform root = toy.Transform;
        float s = SLINGSHOT_SIZE;
        toy.ropeCenter = Point(root, "RopeCenter", SlingshotRig.ROPE_CENTRE * s, RIDER_Z);
        toy.restingPos = Point(root, "RestingPos", SlingshotRig.REST * s, RIDER_Z);
        Transform cup = Point(root, "Cup", SlingshotRig.REST * s, RIDER_Z);
        Look(cup, "Pad", SlingshotRig.Cup, FRONT_Z - RIDER_Z).Transform.LocalScale = new Vector3(s);
        toy.cup = cup;
        toy.toySnapPosition = Point(cup, "Snap", SlingshotRig.CUP_SEAT * s, 0f);
        foreach ((Vector2 tip, float side) in new[] { (SlingshotRig.LEFT_TIP, -1f), (SlingshotRig.RIGHT_TIP, 1f) })
        {
            Transform knot = Point(root, "Tip", tip * s, 0f);
            Transform hold = Point(cup, "Hold", new Vector2(side * SlingshotRig.CUP_HALF_WIDTH * s, 0.04f * s), 0f);
            Band(cup, knot, hold, Palette.Ink, BAND_WIDTH + BAND_OUTLINE, BAND_DEPTH + 0.01f);
            Band(cup, knot, hold, SlingshotRig.Band, BAND_WIDTH, BAND_DEPTH);
        }
        toy.shootFx = ShotStars();
        toy.shootForceMultiplier = SHOOT_FORCE_MULTIPLIER;
        toy.maxForce = SHOOT_MAX_FORCE;
        toy.moveBackSpeed = CUP_MOVE_BACK_SPEED;
        toy.load = SlingshotSounds.Load();
        toy.pull = SlingshotSounds.Pull();
        toy.shoot = SlingshotSounds.Shoot();
        return toy.GameObject;
    }

    /// <summary>One stretchy band from a fork tip to the cup, drawn at <paramref name="depth"/> behind the cup's rider.</summary>
    private static void Band(Transform cup, Transform from, Transform to, Color color, float width, float depth)
    {
        Transform band = Point(cup, "Band", Vector2.Zero, depth);
        LineRenderer line = band.GameObject.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = width;
        line.Colors = Gradient.Of(color, color);
        AttachRope rope = band.GameObject.AddComponent<AttachRope>();
        rope.point1 = from;
        rope.point2 = to;
    }
}
