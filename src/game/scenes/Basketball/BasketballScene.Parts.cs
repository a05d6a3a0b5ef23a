/*
 * Builds the physical pieces of the basketball court: the cannon, the basket and the queue of
 * creatures that serve as balls. Cannon returns its component for the caller to wire, while Basket
 * and Queue store what they make directly in the game controller, and Queue calls Animations for
 * each creature. The cannon, basket, reward, rims and board take their object names from constants
 * on BasketballBall, so those names should be changed only there. Sizes are tied together through
 * CREATURE_RADIUS, which sets the collider, the offset of the creature's look and shadow, and the
 * floor's top.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

public static partial class BasketballScene
{
    /// <summary>
    /// Changing this also moves the floor's top and the creature's feet, but not the basket, whose
    /// opening is sized by separate numbers in Basket.
    /// </summary>
    public const float CREATURE_RADIUS = 1f;
    public const float CREATURE_SCALE = 1.1f;

    /// <summary>Height of the ring and the net's top within the basket.</summary>
    public const float RING_Y = 0.35f;

    /// <summary>Behind the floor's front edge, so the post seems to stand on the court.</summary>
    public const int POST_ORDER = -20;

    /// <summary>The body sinks this far into the floor, so a creature at rest counts as on it, not a hair above it.</summary>
    public const float FLOOR_SINK = 0.05f;

    /// <summary>The floor's top: a creature's body (centred on its object) rests with its centre at the floor height.</summary>
    public const float FLOOR_TOP = BasketballBall.GROUND_POSITION_Y - CREATURE_RADIUS;

    private static BasketballCannon Cannon(Camera camera)
    {
        GameObject root = SceneBasics.SpriteObject(BasketballBall.CANNON_NAME, BasketballArt.CannonBase(), CANNON_POSITION, -6);
        // The children inherit this scale: the seat, 1.6 + 1.2 = 2.8 above the root in local
        // units, ends up 2.8 × 1.6 = 4.48 above the cannon's position while the pivot is upright.
        root.Transform.LocalScale = new Vector3(1.6f);
        var hit = root.AddComponent<BoxCollider2D>();
        hit.Size = new Vector2(4f, 4f);
        // With a height of 4 and this offset, the box runs from 0.5 below the root to 3.5 above it
        // in local units, before the scale.
        hit.Offset = new Vector2(0f, 1.5f);
        // The barrel and the seat both hang from the pivot, so turning it aims the picture and
        // carries the seated creature along.
        GameObject pivot = new("Pivot", root.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        GameObject barrel = SceneBasics.SpriteObject("Barrel", BasketballArt.Barrel(), Vector3.Zero, -7, pivot.Transform);
        GameObject seat = new("Seat", pivot.Transform);
        seat.Transform.LocalPosition = new Vector3(0f, 1.2f, -0.5f);

        BasketballCannon cannon = root.AddComponent<BasketballCannon>();
        cannon.pivotRotTransform = pivot.Transform;
        cannon.toySnapPosition = seat.Transform;
        cannon.shootForce = SHOOT_FORCE;
        // Sits on the barrel alone, so its scaling leaves the seat and the base untouched.
        cannon.lerpScale = barrel.AddComponent<LerpScale>();
        cannon.cameraShake = camera.GameObject.AddComponent<CameraShake>();
        // The dots have a root of their own, outside the cannon, so they take neither its 1.6
        // scale nor the pivot's rotation, and they can be shown or hidden through one object.
        var dots = new GameObject("Trajectory");
        cannon.trajectoryObj = dots;
        cannon.trajectoryPoints = new GameObject[DOT_COUNT];
        for (int i = 0; i < DOT_COUNT; i++) cannon.trajectoryPoints[i] = SceneBasics.SpriteObject("Dot" + i, BasketballArt.Dot(), Vector3.Zero, 20, dots.Transform);
        return cannon;
    }

    private static void Basket(BasketballGameController game)
    {
        var frame = new GameObject("basketFrame");
        frame.Transform.Position = BASKET_POSITION;
        // The basket is a child at the frame's origin, so moving the frame carries the rims, net,
        // board and reward with it.
        GameObject basket = new(BasketballBall.BASKET_LARGE_NAME, frame.Transform);
        BoxCollider top = basket.AddComponent<BoxCollider>();
        top.IsTrigger = true;
        // A thin slab from y 0 to 0.4 and 1.3 to either side, just inside the rims. It is a
        // trigger, so creatures pass through it.
        top.Size = new Vector3(2.6f, 0.4f, 6f);
        top.Center = new Vector3(0f, 0.2f, 0f);

        // Starts without a picture; BasketballReward is given the possible ones below. Its trigger
        // spans y -2.1 to -0.7, so a creature dropping through the basket meets the top trigger
        // first.
        GameObject rewardObj = SceneBasics.SpriteObject(BasketballBall.REWARD_NAME, null, new Vector3(0f, -1.4f, 0f), 6, basket.Transform);
        SphereCollider rewardTrigger = rewardObj.AddComponent<SphereCollider>();
        rewardTrigger.IsTrigger = true;
        rewardTrigger.Radius = 0.7f;
        BasketballReward reward = rewardObj.AddComponent<BasketballReward>();
        reward.coin = BasketballArt.Coins(1);
        reward.coinTwo = BasketballArt.Coins(2);
        reward.coinThree = BasketballArt.Coins(3);
        reward.coinFour = BasketballArt.Coins(4);
        reward.coinFive = BasketballArt.Coins(5);
        reward.giftSprite = GiftArt.Box(0);
        reward.tuneSprite = TunesArt.NoteFrames()[0];
        reward.tuneScale = new Vector3(1f);

        // Drawing orders layer the basket from back to front: board 4, reward 6, net 8, ring 9.
        GameObject net = SceneBasics.SpriteObject("Net", BasketballArt.Net(), new Vector3(0f, RING_Y, 0f), 8, basket.Transform);
        SceneBasics.SpriteObject("Ring", BasketballArt.Ring(), new Vector3(0f, RING_Y, 0f), 9, basket.Transform);
        var netGuide = new GameObject("NetGuide", basket.Transform);
        net.AddComponent<BasketNetAnimControl>().fakeTransf = netGuide.Transform;
        // Solid spheres at the ring's two edges. Their inner sides are at 1.75 - 0.25 = 1.5, which
        // leaves an opening 3 wide for a creature 2 wide, or 0.5 to spare on each side.
        foreach (float x in new[] { -1.75f, 1.75f })
        {
            GameObject rim = new(BasketballBall.RIM_NAME, basket.Transform);
            rim.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            rim.AddComponent<SphereCollider>().Radius = 0.25f;
        }
        GameObject board = SceneBasics.SpriteObject(BasketballBall.BOARD_NAME, BasketballArt.Board(), new Vector3(2.4f, 1.8f, 0f), 4, basket.Transform);
        // Solid as well. Its near face is at 2.4 - 0.3 = 2.1, only 0.1 beyond the right rim's
        // outer side, so a creature cannot slip between them.
        board.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 5.2f, 6f);
        SceneBasics.SpriteObject("Post", BasketballArt.Post(), new Vector3(0.5f, 0f, 0.5f), POST_ORDER, board.Transform);
        game.basketFrame = frame;
        game.basketLarge = basket;
    }

    private static void Queue(BasketballGameController game)
    {
        // One instance of each material is shared by the whole queue, so changing a value on it at
        // run time affects all the creatures.
        var bouncy = new PhysicsMaterial { Name = "ball", Bounciness = 0.4f, Friction = 0.3f };
        var soft = new PhysicsMaterial { Name = "animal", Bounciness = 0f };
        for (int i = 0; i < SPOTS_X.Length; i++)
        {
            var spot = new GameObject("Spot" + i);
            spot.Transform.Position = new Vector3(SPOTS_X[i], BasketballBall.GROUND_POSITION_Y, 0f);
            game.waitingSpots.Add(spot.Transform);
        }
        // Creatures are added to game.balls in QUEUE order. They are not placed on the waiting
        // spots here, and the number of spots is independent of the number of creatures.
        for (int i = 0; i < BasketballLevels.QUEUE.Count; i++)
        {
            UnicornTypes kind = BasketballLevels.QUEUE[i];
            var obj = new GameObject("Queue" + kind);
            Rigidbody rb = obj.AddComponent<Rigidbody>();
            // Kinematic and without gravity, so a creature neither falls nor gets pushed until
            // other code releases it.
            rb.IsKinematic = true;
            rb.UseGravity = false;
            SphereCollider body = obj.AddComponent<SphereCollider>();
            body.Radius = CREATURE_RADIUS;

            UnicornAnimations look = CreatureTemplates.Adult(AnimalData.GetUnicornCategoryFromUnicornType(kind), "Look");
            look.Transform.SetParent(obj.Transform, false);
            look.Transform.LocalScale = new Vector3(CREATURE_SCALE);
            // Puts the look's origin at the bottom of the sphere. With the body's centre at
            // GROUND_POSITION_Y, that is exactly FLOOR_TOP, and the 1.1 scale grows the picture
            // from there without enlarging the collider.
            look.Transform.LocalPosition = new Vector3(0f, -CREATURE_RADIUS, 0f);
            NoClothesSkinController skin = look.GameObject.AddComponent<NoClothesSkinController>();
            skin.skeletonAnimation = look.SkeletonAnimation;
            skin.currentUnicornType = kind;
            skin.autoloadSkin = true;
            Animations(look);
            // Attached to the body rather than the look, so it escapes the look's scale. It lies
            // at y 0.05 - 1 = -0.95, just above the floor line.
            GameObject shadow = SceneBasics.SpriteObject("Shadow", BasketballArt.Shadow(), new Vector3(0f, 0.05f - CREATURE_RADIUS, 0.1f), -1, obj.Transform);
            BasketballBall ball = obj.AddComponent<BasketballBall>();
            ball.shadow = shadow;
            ball.ball = bouncy;
            ball.animal = soft;
            game.balls.Add(ball);
        }
    }

    /// <summary>The court's animation set over the creature's own rig: walks and rides on track 0, feelings on track 1.</summary>
    private static void Animations(UnicornAnimations look)
    {
        // Without a skeleton or its data asset, no animation list is added and the creature is
        // left as it is.
        if (look.SkeletonAnimation is not { DataAsset: SkeletonDataAsset rig } skeleton) return;
        // The clip name is looked up through the creature's own look, so the same
        // ZephlingAnimation value can resolve to a different clip on another rig.
        AnimationReferenceAsset Ref(ZephlingAnimation name) => new(rig, look.GetAnimation(name, -1).Name);
        BasketballAnimalAnimationList list = look.GameObject.AddComponent<BasketballAnimalAnimationList>();
        list.skeleton = skeleton;
        list.IdleRef = Ref(ZephlingAnimation.BodyIdle01);
        list.IdleLeftRef = Ref(ZephlingAnimation.BodyIdle02);
        list.IdleRightRef = Ref(ZephlingAnimation.BodyIdle03);
        list.InAirRef = Ref(ZephlingAnimation.BodyInTheAir);
        list.SquatRef = Ref(ZephlingAnimation.BodySquat);
        // Both walking directions use the same clip, so the clip itself does not show which way
        // the creature faces.
        list.WalkLeftRef = Ref(ZephlingAnimation.BodyWalk01);
        list.WalkRightRef = Ref(ZephlingAnimation.BodyWalk01);
        list.HappyRef = Ref(ZephlingAnimation.FaceHappy01);
        list.SurpriseRef = Ref(ZephlingAnimation.FaceSurprise);
        list.SadRef = Ref(ZephlingAnimation.FaceSad);
        list.NeutralRef = Ref(ZephlingAnimation.FaceNeutral);
        list.NodRef = Ref(ZephlingAnimation.BodyHeadNod);
        list.HeadShakeRef = Ref(ZephlingAnimation.BodyHeadShake);
        list.RunRightRef = Ref(ZephlingAnimation.BodyRun);
        // Comes last, once the skeleton and all the references above are set.
        list.Init();
    }
}
