/*
 * Assembles the arcade's machines from game objects and components and places them in the room.
 * Each machine's method makes a root object, adds a skeleton with its animator, fills in the
 * animation names, and then adds the machine component with its sounds and snap points. The cotton
 * candy cart, the hammer game and karaoke share the Machine helper, which gives them one touch
 * area each. Air hockey takes two players, so its touch areas sit on two seats that share one
 * scaling component on the table. The code here only wires things up; the show itself is run by
 * the components.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Skeletons;
using Engine.Text;

namespace Zephlings;

/// <summary>Builds the arcade's four machines: air hockey, the cotton candy cart, the hammer game and karaoke.</summary>
public static class ArcadeMachines
{
    /// <summary>
    /// Width and height of the touch areas. TouchArea and Seat work out the offset from the height,
    /// so a taller box grows upwards and its lower edge stays put.
    /// </summary>
    public static readonly Vector2 CART_HIT = new(3f, 3.6f);
    public static readonly Vector2 HAMMER_HIT = new(2.8f, 4.6f);
    public static readonly Vector2 KARAOKE_HIT = new(3.8f, 3.6f);
    public static readonly Vector2 SEAT_HIT = new(2.9f, 2.2f);
    public const float SCORE_SIZE = 0.5f;

    /// <summary>
    /// Each call adds a full new set of machines to the room, so it belongs once in a room's
    /// construction. The returned components can be dropped because the objects live on as children
    /// of the room.
    /// </summary>
    public static void Build(Transform room)
    {
        AirHockey(room);
        CottonCandy(room);
        Hammer(room);
        Karaoke(room);
    }

    public static AirHockey AirHockey(Transform room)
    {
        GameObject table = Root(nameof(ToyType.AirHockey), room, ArcadeRoomLayout.AIR_HOCKEY);
        AirHockeyAnimations animations = Animator<AirHockeyAnimations>(table, AirHockeyRig.Asset);
        // Not null here, because Animator has just assigned the skeleton. Both seats need it for
        // their bone followers.
        SkeletonAnimation skeleton = animations.SkeletonAnimation!;
        animations.idle = ArcadeRigKit.IDLE;
        animations.rightWins = AirHockeyRig.RIGHT_WINS;
        animations.leftWins = AirHockeyRig.LEFT_WINS;
        animations.puckRespawn = AirHockeyRig.PUCK_RESPAWN;
        animations.locked = ArcadeRigKit.LOCKED;
        animations.unlocked = ArcadeRigKit.UNLOCKED;

        AirHockey hockey = table.AddComponent<AirHockey>();
        hockey.animController = animations;
        // Added before the seats, since each seat registers its hover feedback with it.
        ScaleByZWithMultipleHoverFeedbacks scale = table.AddComponent<ScaleByZWithMultipleHoverFeedbacks>();
        // The left player looks right and the right player looks left. The last argument is the
        // side, -1 or 1, which mirrors the seat's position and touch area and picks its object
        // name.
        hockey.leftSeat = Seat(table.Transform, skeleton, scale, Direction.Right, AirHockeyRig.SEAT_LEFT_SMALL, AirHockeyRig.SEAT_LEFT_TALL, -1f);
        hockey.rightSeat = Seat(table.Transform, skeleton, scale, Direction.Left, AirHockeyRig.SEAT_RIGHT_SMALL, AirHockeyRig.SEAT_RIGHT_TALL, 1f);
        hockey.scoreText = Score(table.Transform);
        hockey.particleFx = ArcadeEffects.Celebration(table.Transform, new Vector3(0f, 2.2f, -0.5f));
        hockey.rightWinSfx = ArcadeSounds.Load(ArcadeSounds.GOAL_RIGHT);
        hockey.leftWinSfx = ArcadeSounds.Load(ArcadeSounds.GOAL_LEFT);
        hockey.respawnSfx = ArcadeSounds.Load(ArcadeSounds.PUCK);
        return hockey;
    }

    public static CottonCandyMachine CottonCandy(Transform room)
    {
        GameObject cart = Root(nameof(ToyType.CottonCandyMachine), room, ArcadeRoomLayout.COTTON_CANDY);
        CottonCandyMachineAnimations a = Animator<CottonCandyMachineAnimations>(cart, CottonCandyRig.Asset);
        a.idle = ArcadeRigKit.IDLE;
        a.locked = ArcadeRigKit.LOCKED;
        a.unlocked = ArcadeRigKit.UNLOCKED;
        // The animator finds clips by text, so prefix and flavour together must spell the name
        // under which the rig adds the clip.
        a.makingBlueberry = CottonCandyRig.MAKING + "Blueberry";
        a.makingOrange = CottonCandyRig.MAKING + "Orange";
        a.makingPear = CottonCandyRig.MAKING + "Pear";
        a.makingStrawberry = CottonCandyRig.MAKING + "Strawberry";
        a.eatingBlueberry = CottonCandyRig.EATING + "Blueberry";
        a.eatingOrange = CottonCandyRig.EATING + "Orange";
        a.eatingPear = CottonCandyRig.EATING + "Pear";
        a.eatingStrawberry = CottonCandyRig.EATING + "Strawberry";
        // Both type arguments have to be written out, as TMachine appears only in the return type
        // and cannot be inferred. The snap point and sounds follow afterwards because they are set
        // on the component returned here.
        CottonCandyMachine machine = Machine<CottonCandyMachine, CottonCandyMachineAnimation>(cart, a, ToyType.CottonCandyMachine, CART_HIT);
        machine.toySnapPosition = Snap(cart.Transform, "Snap", CottonCandyRig.SNAP);
        machine.makingSfx = ArcadeSounds.Load(ArcadeSounds.CANDY_MAKING);
        machine.eatingSfx = ArcadeSounds.Load(ArcadeSounds.CANDY_EATING);
        return machine;
    }

    public static HammerToy Hammer(Transform room)
    {
        GameObject tower = Root(nameof(ToyType.HammerToy), room, ArcadeRoomLayout.HAMMER);
        HammerToyAnimations a = Animator<HammerToyAnimations>(tower, HammerToyRig.Asset);
        a.idle = ArcadeRigKit.IDLE;
        a.win = HammerToyRig.WIN;
        a.lose = HammerToyRig.LOSE;
        a.locked = ArcadeRigKit.LOCKED;
        a.unlocked = ArcadeRigKit.UNLOCKED;
        HammerToy machine = Machine<HammerToy, HammerToyAnimation>(tower, a, ToyType.HammerToy, HAMMER_HIT);
        machine.toySnapPosition = Snap(tower.Transform, "Snap", HammerToyRig.SNAP);
        machine.particleFx = ArcadeEffects.Celebration(tower.Transform, new Vector3(HammerToyRig.TOWER_X, 4f, -0.5f));
        machine.winSfx = ArcadeSounds.Load(ArcadeSounds.HAMMER_WIN);
        machine.loseSfx = ArcadeSounds.Load(ArcadeSounds.HAMMER_LOSE);
        return machine;
    }

    public static ToyKaraoke Karaoke(Transform room)
    {
        GameObject cabinet = Root(nameof(ToyType.Karaoke), room, ArcadeRoomLayout.KARAOKE);
        KaraokeAnimations a = Animator<KaraokeAnimations>(cabinet, KaraokeRig.Asset);
        a.idle = ArcadeRigKit.IDLE;
        // Adding a number to the text appends its digit, so the three songs differ only in their
        // last character; the sound names below are formed the same way.
        a.song1 = KaraokeRig.SONG + 1;
        a.song2 = KaraokeRig.SONG + 2;
        a.song3 = KaraokeRig.SONG + 3;
        a.locked = ArcadeRigKit.LOCKED;
        a.unlocked = ArcadeRigKit.UNLOCKED;
        ToyKaraoke machine = Machine<ToyKaraoke, KaraokeAnimation>(cabinet, a, ToyType.Karaoke, KARAOKE_HIT);
        machine.toySnapForSmall = Snap(cabinet.Transform, "SnapSmall", KaraokeRig.SMALL_SNAP);
        machine.toySnapForTall = Snap(cabinet.Transform, "SnapTall", KaraokeRig.TALL_SNAP);
        // The general snap point starts on the small one, so it is already set before a rider's
        // size is known.
        machine.toySnapPosition = machine.toySnapForSmall;
        machine.song1 = ArcadeSounds.Load(ArcadeSounds.SONG + 1);
        machine.song2 = ArcadeSounds.Load(ArcadeSounds.SONG + 2);
        machine.song3 = ArcadeSounds.Load(ArcadeSounds.SONG + 3);
        return machine;
    }

    /// <summary>
    /// The layout point holds x and depth, not x and height: at.Y becomes the Z position, and the
    /// height is worked out from that depth. An ArcadeMachine derives its height from its Z once
    /// more when it starts.
    /// </summary>
    private static GameObject Root(string name, Transform room, Vector2 at)
    {
        var obj = new GameObject(name, room);
        obj.Transform.Position = new Vector3(at.X, RoomRestrictions.GetYFromZ(RoomType.Arcade, at.Y), at.Y);
        return obj;
    }

    /// <summary>
    /// The skeleton is added first so that it can be assigned to the animator. The animator comes
    /// back with its names still unset; the caller must fill them in before the machine starts,
    /// because OnStart plays the idle animation at once.
    /// </summary>
    private static T Animator<T>(GameObject obj, SkeletonDataAsset asset) where T : SkeletonAnimatorBase, new()
    {
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(obj, asset);
        T animations = obj.AddComponent<T>();
        animations.AssignSkeleton(skeleton);
        return animations;
    }

    /// <summary>
    /// The shared TAnim ties machine and animator to the same enum, so handing the cart the hammer
    /// game's animator does not compile. The caller still has to set the snap point.
    /// </summary>
    private static TMachine Machine<TMachine, TAnim>(GameObject obj, MachineAnimations<TAnim> animations, ToyType type, Vector2 hit)
        where TMachine : ArcadeMachine<TAnim>, new() where TAnim : struct, System.Enum
    {
        HoverFeedback hover = TouchArea(obj, hit, Vector2.Zero);
        TMachine machine = obj.AddComponent<TMachine>();
        machine.toyType = type;
        machine.animController = animations;
        machine.hoverFeedback = hover;
        return machine;
    }

    /// <summary>The touch and drop area, which also swells under a dragged creature.</summary>
    private static HoverFeedback TouchArea(GameObject obj, Vector2 size, Vector2 centre)
    {
        BoxCollider2D hit = obj.AddComponent<BoxCollider2D>();
        hit.Size = size;
        // A collider's offset is its centre, so half the height lifts the box until its lower edge
        // lies HIT_BELOW_FLOOR under the given centre. For the cart, 3.6 high, the middle is at
        // 1.8 less that constant.
        hit.Offset = centre + new Vector2(0f, size.Y / 2f - ArcadeDoors.HIT_BELOW_FLOOR);
        ScaleByZ scale = obj.AddComponent<ScaleByZ>();
        HoverFeedback hover = obj.AddComponent<HoverFeedback>();
        hover.scaleByZ = scale;
        return hover;
    }

    /// <summary>
    /// Makes two objects side by side under the table: the seat, which holds the touch area, and
    /// the snap point, which holds the rider. The snap point is not a child of the seat, so it
    /// follows its bone independently of the seat's position.
    /// </summary>
    private static AirHockeySeat Seat(Transform table, SkeletonAnimation skeleton, ScaleByZWithMultipleHoverFeedbacks scale, Direction facing, string small, string tall, float side)
    {
        var obj = new GameObject(side < 0f ? "LeftSeat" : "RightSeat", table);
        obj.Transform.LocalPosition = new Vector3(side * AirHockeyRig.HALF_LENGTH / 2f, 0f, 0f);
        BoxCollider2D hit = obj.AddComponent<BoxCollider2D>();
        hit.Size = SEAT_HIT;
        // The seat is at 1.3 and the box centre 0.5 further out, at 1.8. With a width of 2.9 the
        // right box covers 0.35 to 3.25 and the left one mirrors it, so the two leave a gap of 0.7
        // and a dragged creature cannot be over both at one point.
        hit.Offset = new Vector2(side * 0.5f, SEAT_HIT.Y / 2f);
        MultipleHoverFeedback hover = obj.AddComponent<MultipleHoverFeedback>();
        // The link goes both ways: the feedback knows the table's scale component, and that
        // component lists the feedback of both seats.
        hover.scaleByZ = scale;
        scale.hoverFeedbacks.Add(hover);
        AirHockeySeat seat = obj.AddComponent<AirHockeySeat>();
        seat.toyType = ToyType.AirHockey;
        seat.direction = facing;
        seat.skeletonRenderer = skeleton;
        seat.smallFollower = small;
        seat.tallFollower = tall;
        seat.hoverFeedback = hover;
        var snap = new GameObject("Snap", table);
        // Only the depth matters here, as the followed bone supplies x and y.
        snap.Transform.LocalPosition = new Vector3(0f, 0f, ArcadeRoomLayout.PLAYER_DEPTH);
        seat.follower = snap.AddComponent<BoneFollower>();
        seat.follower.Skeleton = skeleton;
        // The small bone is just the starting value; AirHockeySeat.BeginEquip chooses again by
        // size for each creature that sits down.
        seat.follower.BoneName = small;
        seat.follower.FollowRotation = false;
        seat.toySnapPosition = snap.Transform;
        return seat;
    }

    /// <summary>
    /// The position is local to the machine, so the snap point moves along when Root or OnStart
    /// places the machine.
    /// </summary>
    private static Transform Snap(Transform machine, string name, Vector2 at)
    {
        var snap = new GameObject(name, machine);
        snap.Transform.LocalPosition = new Vector3(at.X, at.Y, ArcadeRoomLayout.RIDER_DEPTH);
        return snap.Transform;
    }

    private static TextRenderer Score(Transform table)
    {
        var obj = new GameObject("Score", table);
        // The text hangs from the table's object, not from the board bone, so it stays still while
        // the board bounces after a goal. Its height of 3.55 is the board bone's 3.5 plus the
        // screen's 0.05.
        obj.Transform.LocalPosition = new Vector3(AirHockeyRig.SCORE.X, AirHockeyRig.SCORE.Y, -0.05f);
        TextRenderer text = obj.AddComponent<TextRenderer>();
        text.Size = SCORE_SIZE;
        text.Color = Palette.Sunny;
        text.RichText = true;
        return text;
    }
}
