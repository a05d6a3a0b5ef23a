using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The packaged toys that play by physics: the room's loose ball and toy box, and by catalogue name the ball pit and
/// the ball-pit slide. Each pit's pool holds real balls that a floor and walls keep in; the ball pit is a dome whose
/// fan's trigger fills it, the slide's pool is open. The art is split into a back (behind the balls) and a front
/// (before the rider).
/// </summary>
public static class PhysicsToyTemplates
{
    /// <summary>How large the pit is drawn next to the room's creatures.</summary>
    public const float BALL_PIT_SIZE = 1.35f;

    public const int BALL_PIT_BALLS = 64;
    public const float BALL_PIT_BALL_RADIUS = 0.12f;
    public const float BALL_PIT_KICK = 1.1f;
    public const float BALL_PIT_SHADOW_STRIP = 0.45f;
    public static readonly Vector2 BALL_PIT_FAN_FORCE = new(4f, 12f);
    public const float BALL_PIT_FAN_MIN_Y = 4f;
    public const float BALL_PIT_FAN_Y_COF = 0.7f;

    /// <summary>Half the pool's inside width, the height of its floor and of its dome.</summary>
    public const float POOL_HALF_WIDTH = BALL_PIT_SIZE * 1.62f;
    public const float POOL_FLOOR = 0.2f;
    public const float DOME_HEIGHT = BALL_PIT_SIZE * 3.1f;

    /// <summary>The rider wades from here to the right; the balls lie at the pit's depth, the rider just before them.</summary>
    public static readonly Vector3 BALL_PIT_SNAP = new(-1.2f, 0.25f, -0.3f);

    /// <summary>Where a rider jumps out to: in front of the dome, left of it.</summary>
    public static readonly Vector3 BALL_PIT_EXIT = new(-3.2f, 0f, -1f);

    public const float WALL_DEPTH = 0.3f;

    private static readonly PhysicsMaterial bouncyBall = new() { Name = "BallPitBall", Bounciness = 0.45f, Friction = 0.3f };

    public const string BALL_PIT_SLIDE = "BallPitSlide";

    /// <summary>How large the ball-pit slide is drawn next to the room's creatures.</summary>
    public const float BALL_PIT_SLIDE_SIZE = 1.1f;

    /// <summary>Three rows: the settled heap lies below the height at which its balls are nudged sideways, so it can sleep.</summary>
    public const int BALL_PIT_SLIDE_BALLS = 24;

    /// <summary>The splash of a rider landing in the slide's pool: strong enough to toss the balls above the rim.</summary>
    public const float BALL_PIT_SLIDE_KICK = 3.5f;

    public const float BALL_PIT_SLIDE_TIME = 1.4f;

    /// <summary>The slide's pool walls reach this high above its floor, so only a hard kick tosses a ball out.</summary>
    public const float SLIDE_POOL_WALL_HEIGHT = 1.9f;

    /// <summary>The walk-in trigger around the slide's ladder: width and height.</summary>
    public static readonly Vector2 SLIDE_LADDER_TRIGGER = new(1.6f, 1.2f);

    /// <summary>The balls' first rows are heaped this high over the pool's floor, centred on its middle.</summary>
    public const float SLIDE_BALLS_HEIGHT = 0.35f;

    private static readonly IReadOnlyDictionary<string, Func<GameObject>> builders = new Dictionary<string, Func<GameObject>>()
    {
        [nameof(ToyType.BallPit)] = BallPit,
        [BALL_PIT_SLIDE] = BallPitSlide,
    };

    /// <summary>The template of the physics toy of that catalogue name, or none.</summary>
    public static Template? Find(string name) => builders.TryGetValue(name, out Func<GameObject>? build) ? new Template(name, build) : null;

    /// <summary>Where the loose ball first lies: x and depth, near the front at the left of the first view.</summary>
    public static readonly Vector2 BALL_SPOT = new(-7.5f, -3.5f);

    public const float BALL_RADIUS = 0.4f;
    public const float BALL_MASS = 0.4f;

    private static readonly PhysicsMaterial bouncyToyBall = new() { Name = "ToyBall", Bounciness = 0.7f, Friction = 0.4f };

    /// <summary>The room's loose ball: the object's origin sits under the ball while it lies free, on the floor it rolls on.</summary>
    public static Template Ball() => new("Ball", () =>
    {
        var root = new GameObject("Ball");
        GameObject picture = SceneBasics.SpriteObject("Pivot", BallArt.Ball(), new Vector3(0f, BALL_RADIUS, 0f), 0, root.Transform);
        picture.AddComponent<CircleCollider2D>().Radius = BALL_RADIUS;
        SpriteRenderer sprite = picture.GetComponent<SpriteRenderer>()!;
        picture.AddComponent<SpriteEnvironmentListener>().spriteRenderers.Add(sprite);
        GameObject shadow = SceneBasics.SpriteObject("Shadow", ShadowArt.Shadow(), Vector3.Zero, 0, root.Transform);
        shadow.Transform.LocalScale = new Vector3(0.55f);
        shadow.AddComponent<Shadow>();
        SphereCollider sphere = root.AddComponent<SphereCollider>();
        sphere.Radius = BALL_RADIUS;
        sphere.Center = new Vector3(0f, BALL_RADIUS, 0f);
        sphere.Material = bouncyToyBall;
        Rigidbody rb = root.AddComponent<Rigidbody>();
        rb.Mass = BALL_MASS;
        rb.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        rb.Interpolate = true;
        ToyBall ball = root.AddComponent<ToyBall>();
        ball.rb = rb;
        ball.sphereCollider = sphere;
        ball.pMat = bouncyToyBall;
        ball.pivotTransform = picture.Transform;
        ball.offset = true;
        ball.offsetY = BALL_RADIUS;
        ball.sr = sprite;
        return root;
    });

    /// <summary>Where the toy box first stands: x and depth.</summary>
    public static readonly Vector2 BOX_SPOT = new(7.5f, -3.5f);

    /// <summary>How large the toy box is drawn next to the creatures, and where it sits upside down on one's head.</summary>
    public const float BOX_SIZE = 1.35f;
    public static readonly Vector3 BOX_ON_HEAD = new(0f, 3f, -0.05f);
    public const float BOX_JUMP_HEIGHT = 1.2f;
    public const float BOX_MASS = 0.8f;
    public const float ROPE_WIDTH = 0.035f;

    /// <summary>Puts the room's loose toys on its floor.</summary>
    public static void LooseToys()
    {
        GameObject.Instantiate(Ball(), OnFloor(BALL_SPOT));
        GameObject.Instantiate(ToyBox(), OnFloor(BOX_SPOT));
    }

    /// <summary>The toy box: a skeleton that draws it with its pull cord, on a body that tumbles upright only.</summary>
    public static Template ToyBox() => new("ToyBox", () =>
    {
        var root = new GameObject("ToyBox");
        var look = new GameObject("Look", root.Transform);
        look.Transform.LocalScale = new Vector3(BOX_SIZE);
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(look, ToyBoxRig.Asset);
        AnimationListToyBox list = look.AddComponent<AnimationListToyBox>();
        list.IdleRef = new AnimationReferenceAsset(ToyBoxRig.Asset, ToyBoxRig.IDLE);
        list.OnAnimalRef = new AnimationReferenceAsset(ToyBoxRig.Asset, ToyBoxRig.ON_ANIMAL);
        Rope(skeleton, root.Transform);
        GameObject shadow = SceneBasics.SpriteObject("Shadow", ShadowArt.Shadow(), Vector3.Zero, 0, root.Transform);
        shadow.Transform.LocalScale = new Vector3(0.9f);
        shadow.AddComponent<Shadow>();

        var size = new Vector2(ToyBoxRig.WIDTH, ToyBoxRig.HEIGHT) * BOX_SIZE;
        BoxCollider2D touchArea = root.AddComponent<BoxCollider2D>();
        touchArea.Size = size;
        touchArea.Offset = new Vector2(0f, size.Y / 2f);
        BoxCollider body = root.AddComponent<BoxCollider>();
        body.Size = new Vector3(size.X, size.Y, WALL_DEPTH * 2f);
        body.Center = new Vector3(0f, size.Y / 2f, 0f);
        Rigidbody rb = root.AddComponent<Rigidbody>();
        rb.Mass = BOX_MASS;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        ToyBox box = root.AddComponent<ToyBox>();
        box.rb = rb;
        box.toyBoxCollider = body;
        box.pivotTransform = look.Transform;
        box.spineObject = look;
        box.jumpHeight = BOX_JUMP_HEIGHT;
        box.offset = BOX_ON_HEAD;
        return root;
    });

    private static void Rope(SkeletonAnimation skeleton, Transform box)
    {
        var rope = new GameObject("Rope", box);
        LineRenderer line = rope.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = ROPE_WIDTH;
        line.Colors = Gradient.Of(Palette.Ink, Palette.Ink);
        AttachRope attach = rope.AddComponent<AttachRope>();
        attach.point1 = BoneFollower.Attach(skeleton, ToyBoxRig.CORD).Transform;
        attach.point2 = BoneFollower.Attach(skeleton, ToyBoxRig.BEAD).Transform;
    }

    private static Vector3 OnFloor(Vector2 spot) => new(spot.X, RoomRestrictions.GetYFromZ(spot.Y), spot.Y);

    public static GameObject BallPit()
    {
        var root = new GameObject(nameof(ToyType.BallPit));
        var body = new GameObject("Body", root.Transform);
        ScaleByZ scale = body.AddComponent<ScaleByZ>();
        scale.scaleMultiplier = BALL_PIT_SIZE;
        BoxCollider2D touchArea = body.AddComponent<BoxCollider2D>();
        touchArea.Size = new Vector2(POOL_HALF_WIDTH * 2.2f, DOME_HEIGHT);
        touchArea.Offset = new Vector2(0f, DOME_HEIGHT / 2f);
        HoverFeedback hover = body.AddComponent<HoverFeedback>();
        hover.scaleByZ = scale;
        SceneBasics.SpriteObject("Dome", BallPitArt.DomeBack(), new Vector3(0f, 0f, RideToyTemplates.BACK_Z), 0, body.Transform);
        GameObject fan = SceneBasics.SpriteObject("Fan", BallPitArt.Fan(), new Vector3(BallPitArt.FAN.X, BallPitArt.FAN.Y, RideToyTemplates.BACK_Z - 0.01f), 0, body.Transform);
        SceneBasics.SpriteObject("Front", BallPitArt.Front(), new Vector3(0f, 0f, RideToyTemplates.FRONT_Z), 0, body.Transform);

        BoxCollider trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(POOL_HALF_WIDTH * 2f, 1.4f, RideToyTemplates.TRIGGER_DEPTH);
        trigger.Center = new Vector3(0f, 0.7f, 0f);
        ToyBallPit pit = root.AddComponent<ToyBallPit>();
        pit.hoverFeedback = hover;
        pit.toyCollider = trigger;
        pit.toySnapPosition = Point(root.Transform, "Snap", BALL_PIT_SNAP);
        pit.jumpTargetPos = Point(root.Transform, "JumpTarget", BALL_PIT_EXIT with { Y = BALL_PIT_EXIT.Z / RoomRestrictions.MAIN_ROOM_SLOPE });
        pit.ballTemplate = new Template("BallPitBall", PitBall);
        pit.ballCount = BALL_PIT_BALLS;
        pit.ballForce = BALL_PIT_KICK;
        pit.animalPosOffsetToDisableBallShadows = BALL_PIT_SHADOW_STRIP;
        pit.tubulence = Fan(root.Transform);
        fan.AddComponent<FanBlades>().area = pit.tubulence;
        Pool(root.Transform);
        return root;
    }

    private static TurbulenceArea Fan(Transform pit)
    {
        var obj = new GameObject("Fan Area", pit);
        BoxCollider area = obj.AddComponent<BoxCollider>();
        area.IsTrigger = true;
        area.Size = new Vector3(POOL_HALF_WIDTH * 2f, DOME_HEIGHT, WALL_DEPTH);
        area.Center = new Vector3(0f, DOME_HEIGHT / 2f, 0f);
        TurbulenceArea fan = obj.AddComponent<TurbulenceArea>();
        fan.force = BALL_PIT_FAN_FORCE;
        fan.minYForce = BALL_PIT_FAN_MIN_Y;
        fan.yForceCof = BALL_PIT_FAN_Y_COF;
        return fan;
    }

    /// <summary>The pool's floor and its two walls; a ball kicked out over the top leaves the fan's area and drops back in.</summary>
    private static void Pool(Transform pit) => Pool(pit, 0f, POOL_HALF_WIDTH, DOME_HEIGHT);

    private static void Pool(Transform pit, float middle, float halfWidth, float height)
    {
        const float thick = 0.3f;
        Wall(pit, "Pool Floor", new Vector3(middle, POOL_FLOOR - thick / 2f, 0f), new Vector3(halfWidth * 2f + thick, thick, WALL_DEPTH));
        foreach (float side in new[] { -1f, 1f })
            Wall(pit, "Pool Wall", new Vector3(middle + side * (halfWidth + thick / 2f), height / 2f, 0f), new Vector3(thick, height, WALL_DEPTH));
    }

    /// <summary>
    /// The ball-pit slide: the rider is carried down the chute by a clip on the snap point's pivot that ends in the
    /// pool's middle. The balls live at the toy's own depth, unscaled like the pool's walls; the rider wades just before them.
    /// </summary>
    public static GameObject BallPitSlide()
    {
        var root = new GameObject(BALL_PIT_SLIDE);
        var body = new GameObject("Body", root.Transform);
        ScaleByZ scale = body.AddComponent<ScaleByZ>();
        scale.scaleMultiplier = BALL_PIT_SLIDE_SIZE;
        var touchSize = new Vector2(3.8f, 3.2f);
        BoxCollider2D touchArea = body.AddComponent<BoxCollider2D>();
        touchArea.Size = touchSize;
        touchArea.Offset = new Vector2(0.05f, touchSize.Y / 2f);
        HoverFeedback hover = body.AddComponent<HoverFeedback>();
        hover.scaleByZ = scale;
        SkeletonAnimation.AddTo(Point(body.Transform, "Back", new Vector3(0f, 0f, RideToyTemplates.BACK_Z)).GameObject, BallPitSlideRig.Back).AnimationState.SetAnimation(0, BallPitSlideRig.IDLE, true);
        SkeletonAnimation.AddTo(Point(body.Transform, "Front", new Vector3(0f, 0f, RideToyTemplates.FRONT_Z)).GameObject, BallPitSlideRig.Front).AnimationState.SetAnimation(0, BallPitSlideRig.IDLE, true);

        // Creatures walk in at the ladder: a trigger over the pool would also hold every ball.
        BoxCollider trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(SLIDE_LADDER_TRIGGER.X, SLIDE_LADDER_TRIGGER.Y, RideToyTemplates.TRIGGER_DEPTH);
        trigger.Center = new Vector3(BallPitSlideRig.LADDER_X * BALL_PIT_SLIDE_SIZE, SLIDE_LADDER_TRIGGER.Y / 2f, 0f);
        ToyBallPitSlide toy = root.AddComponent<ToyBallPitSlide>();
        toy.hoverFeedback = hover;
        toy.toyCollider = trigger;
        toy.slideFor = BALL_PIT_SLIDE_TIME;
        (toy.animator, toy.toySnapPivot, toy.toySnapPosition) = RideToyTemplates.SlideDown(body.Transform, ToyBallPitSlide.SLIDE_STATE, toy.slideFor, BallPitSlideRig.Ride);
        float middle = BallPitSlideRig.POOL_X * BALL_PIT_SLIDE_SIZE;
        toy.poolSnapPos = Point(body.Transform, "PoolSnap", new Vector3(BallPitSlideRig.POOL_SNAP, RideToyTemplates.RIDER_Z));
        // The rows of eight reach from 1 left of the spawn point to 0.4 right of it.
        toy.ballSpawnPos = Point(root.Transform, "BallSpawn", new Vector3(middle + 0.3f, POOL_FLOOR + SLIDE_BALLS_HEIGHT, 0f));
        toy.ballTemplate = new Template("BallPitBall", PitBall);
        toy.ballCount = BALL_PIT_SLIDE_BALLS;
        toy.ballForce = BALL_PIT_SLIDE_KICK;
        Pool(root.Transform, middle, (BallPitSlideRig.POOL_RX - 0.1f) * BALL_PIT_SLIDE_SIZE, SLIDE_POOL_WALL_HEIGHT);
        return root;
    }

    private static void Wall(Transform pit, string name, Vector3 at, Vector3 size)
    {
        var obj = new GameObject(name, pit);
        obj.Transform.LocalPosition = at;
        obj.AddComponent<BoxCollider>().Size = size;
    }

    private static GameObject PitBall()
    {
        GameObject ball = SceneBasics.SpriteObject("BallPitBall", BallPitArt.Ball(0), Vector3.Zero);
        ball.AddComponent<SphereCollider>().Radius = BALL_PIT_BALL_RADIUS;
        ball.GetComponent<SphereCollider>()!.Material = bouncyBall;
        Rigidbody rb = ball.AddComponent<Rigidbody>();
        rb.Constraints = RigidbodyConstraints.FreezePositionZ;
        rb.Interpolate = true;
        GameObject shadow = SceneBasics.SpriteObject("BallShadow", ShadowArt.Shadow(), Vector3.Zero, 0, ball.Transform);
        shadow.Transform.LocalScale = new Vector3(0.3f);
        Shadow follow = shadow.AddComponent<Shadow>();
        follow.offset = POOL_FLOOR;
        BallPitBall pitBall = ball.AddComponent<BallPitBall>();
        pitBall.shadow = shadow.GetComponent<SpriteRenderer>();
        for (int i = 0; i < BallPitArt.BallColours.Length; i++) pitBall.mats.Add(BallPitArt.Ball(i));
        return ball;
    }

    private static Transform Point(Transform parent, string name, Vector3 at)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = at;
        return obj.Transform;
    }
}
