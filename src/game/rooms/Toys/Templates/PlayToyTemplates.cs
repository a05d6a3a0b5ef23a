/*
 * Builds each play toy as a tree of objects in code and links its components to one another; how
 * the toy then plays is left to those components. Find wraps a builder in a Template, and a
 * builder starts with Root, which returns a bare root and a scaled body under it. Look and Point
 * hang art and marker spots on that tree, Toy makes the root itself playable for one rider, and
 * Seat does the same for one place of a shared toy. The parent chosen matters: sizes and offsets
 * under the body are multiplied by its scale, those directly under the root are not.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Physics;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The packaged play toys by catalogue name: the instruments, the jump rope and the toys for several creatures.
/// Each is one object at the toy's floor spot with a body that draws it and takes its touches; the toys for one
/// rider carry their walk-in trigger on the root, the others one per seat.
/// </summary>
public static class PlayToyTemplates
{
    /// <summary>
    /// These two toys go by names of their own, because the ToyType their components carry differs:
    /// JumpRope passes Trampoline and Volleyball passes Ball.
    /// </summary>
    public const string JUMP_ROPE = "JumpRope";
    public const string VOLLEYBALL = "Volleyball";

    /// <summary>Depth of the parts drawn before the toy's body but behind its rider.</summary>
    public const float FRONT_Z = -0.12f;

    /// <summary>How large the toys are drawn next to the room's creatures; the wheel a little smaller to fit the room.</summary>
    public const float TOY_SCALE = 2f;

    /// <summary>The xylophone is a small toy: a little lower than a creature's back.</summary>
    public const float XYLOPHONE_SCALE = 1.6f;
    public const float WHEEL_SCALE = 1.2f;

    /// <summary>Riders of the wheel sit small in their gondolas.</summary>
    public const float WHEEL_RIDER_SCALE = 0.55f;
    /// <summary>
    /// Serves as both the touch area and the walk-in trigger of a seat, in the seat's own units. A
    /// volleyball side hangs on the root and stays 1 by 1.1, while a seesaw seat under the body's
    /// scale of 2 comes to 2 by 2.2, before any scaling by depth.
    /// </summary>
    public static readonly Vector2 SEAT_SIZE = new(1f, 1.1f);

    public const int DRUMS_MIN_JUMPS = 3;
    public const int DRUMS_MAX_JUMPS = 7;
    public const int PIANO_MAX_INPUTS = 4;
    public const float KEY_PLAY_TIME = 0.45f;
    public const int ROPE_MIN_JUMPS = 4;
    public const int ROPE_MAX_JUMPS = 8;

    /// <summary>Drums, left to right, as the sound bank has them.</summary>
    public static readonly Sounds[] DRUM_SOUNDS = { Sounds.WoodBoardhit, Sounds.BallHit, Sounds.DanceLand };

    public const float SEESAW_TILT_SPEED = 20f;
    public const float SEESAW_JUMP_HEIGHT = 2.2f;
    /// <summary>
    /// Multiples of 360, so a trick ends at the angle it began with: one turn, one turn the other
    /// way, two turns.
    /// </summary>
    public static readonly float[] SEESAW_FLIPS = { 360f, -360f, 720f };

    /// <summary>
    /// Measured on the unscaled root, so the two sides stand 3.2 apart whatever TOY_SCALE is.
    /// </summary>
    public const float VOLLEY_SEAT_X = 1.6f;
    public const float VOLLEY_JUMP_HEIGHT = 0.9f;
    public const float VOLLEY_OFFSET = 2.3f;
    public const float VOLLEY_BALL_HEIGHT = 1.6f;
    public const int VOLLEY_RALLY_HOPS = 6;
    /// <summary>
    /// The ball hangs on the root and gets TOY_SCALE as its own scale, so its radius is multiplied
    /// here too; otherwise the ball would rest at the wrong height. The negative X puts it on the
    /// left, the side Volleyball starts with.
    /// </summary>
    public static readonly Vector3 VOLLEY_BALL_REST = new(-0.9f, VolleyballRig.BALL_RADIUS * TOY_SCALE, -0.2f);

    /// <summary>
    /// A toy can be found only if it is listed here. Keys match exactly, case included, and an
    /// unknown name makes Find return null. The values are the builder methods themselves, so
    /// looking a toy up builds nothing.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Func<GameObject>> builders = new Dictionary<string, Func<GameObject>>()
    {
        [nameof(ToyType.Drums)] = Drums,
        [nameof(ToyType.Xylophone)] = Piano,
        [JUMP_ROPE] = JumpRope,
        [nameof(ToyType.Seesaw)] = Seesaw,
        [VOLLEYBALL] = Volleyball,
        [nameof(ToyType.FerrisWheel)] = FerrisWheel,
    };

    /// <summary>The template of the play toy of that catalogue name, or none.</summary>
    public static Template? Find(string name) => builders.TryGetValue(name, out Func<GameObject>? build) ? new Template(name, build) : null;

    /// <summary>
    /// Gives every drum its own skeleton and a landing point on top of it. DrumsRig.DRUMS needs at
    /// least two entries, since the drum at index 1 is also the toy's snap position.
    /// </summary>
    public static GameObject Drums()
    {
        (GameObject root, Transform body) = Root(nameof(ToyType.Drums), new Vector2(3.4f, 1.6f));
        ToyDrums drums = Toy<ToyDrums>(root, body, ToyType.Drums, new Vector2(3f, 1.2f));
        Look(body, "Cymbal", DrumsRig.Cymbal, new Vector3(DrumsRig.CYMBAL.X, 0f, RideToyTemplates.BACK_Z)).AnimationState.SetAnimation(0, DrumsRig.IDLE, true);
        for (int i = 0; i < DrumsRig.DRUMS.Length; i++)
        {
            // The drum at index 1 stands at depth 0 and the others at FRONT_Z, so its neighbours
            // are drawn before it where they overlap.
            SkeletonAnimation drum = Look(body, "Drum" + i, DrumsRig.Drum(i), new Vector3(DrumsRig.DRUMS[i].X, 0f, i == 1 ? 0f : FRONT_Z));
            drum.AnimationState.SetAnimation(0, DrumsRig.IDLE, true);
            drums.drumPositions.Add(Point(drum.Transform, "Top", new Vector3(DrumsRig.Top(i), RideToyTemplates.RIDER_Z)));
        }
        drums.minJumps = DRUMS_MIN_JUMPS;
        drums.maxJumps = DRUMS_MAX_JUMPS;
        // Positions were added in drum order and the sounds follow in the order of DRUM_SOUNDS, so
        // an index stands for the same drum in both lists. Reordering one array alone would break
        // that pairing.
        foreach (Sounds sound in DRUM_SOUNDS) drums.drumSounds.Add(SoundBank.Sound(sound));
        drums.toySnapPosition = drums.drumPositions[1];
        return root;
    }

    /// <summary>
    /// Makes each key a separate skeleton with its own touch area, note, landing point and pressed
    /// look, then collects the notes in key order on the one ToyPiano.
    /// </summary>
    public static GameObject Piano()
    {
        (GameObject root, Transform body) = Root(nameof(ToyType.Xylophone), new Vector2(2.8f, 1.3f), XYLOPHONE_SCALE);
        ToyPiano piano = Toy<ToyPiano>(root, body, ToyType.Xylophone, new Vector2(3f, 1.2f));
        SkeletonAnimation look = Look(body, "Piano", PianoRig.Body, new Vector3(0f, 0f, RideToyTemplates.BACK_Z));
        piano.animList = Animator<ToyAnimations>(look, PianoRig.IDLE, PianoRig.PLAY);
        for (int i = 0; i < PianoRig.KEYS.Length; i++)
        {
            Vector2 spot = PianoRig.KeySpot(i);
            SkeletonAnimation key = Look(body, "Key" + i, PianoRig.Key(i), new Vector3(spot, FRONT_Z));
            BoxCollider2D area = key.GameObject.AddComponent<BoxCollider2D>();
            // The extra 0.3 lies wholly above the key: the offset is half the enlarged height, so
            // the area still begins at the key's lower edge and ends 0.3 over its top.
            area.Size = new Vector2(PianoRig.KEY_WIDTH, PianoRig.KEY_HEIGHT + 0.3f);
            area.Offset = new Vector2(0f, PianoRig.KEY_HEIGHT / 2f + 0.15f);
            InstrumentNote note = key.GameObject.AddComponent<InstrumentNote>();
            note.myCollider = area;
            note.clipNote = InstrumentSounds.PianoNote(i);
            note.playTime = KEY_PLAY_TIME;
            // The key already lies at FRONT_Z, so that depth is taken off again and the landing
            // point ends up at RIDER_Z within the body.
            note.snapPoint = Point(key.Transform, "Snap", new Vector3(0f, PianoRig.KEY_HEIGHT, RideToyTemplates.RIDER_Z - FRONT_Z));
            SkeletonAnimation pressed = Look(key.Transform, "Pressed", PianoRig.Pressed, new Vector3(0f, 0f, -0.02f));
            // The pressed look is prepared once, just before the key's face, and then hidden; the
            // note holds the object so that it can be switched on and off.
            pressed.AnimationState.SetAnimation(0, PianoRig.PRESSED, true);
            pressed.GameObject.SetActive(false);
            note.keySprite = pressed.GameObject;
            piano.notes.Add(note);
        }
        piano.maxCountOfInputs = PIANO_MAX_INPUTS;
        // Integer division picks the middle key, or the right one of the middle two: index 3 of
        // seven keys, index 4 of eight.
        piano.toySnapPosition = piano.notes[PianoRig.KEYS.Length / 2].snapPoint;
        return root;
    }

    public static GameObject JumpRope()
    {
        (GameObject root, Transform body) = Root(JUMP_ROPE, new Vector2(3.6f, 2.4f));
        ToyJumpRope rope = Toy<ToyJumpRope>(root, body, ToyType.Trampoline, new Vector2(2f, 1.2f));
        SkeletonAnimation look = Look(body, "Rope", JumpRopeRig.Asset, new Vector3(0f, 0f, RideToyTemplates.BACK_Z));
        JumpRopeAnimations animations = Animator<JumpRopeAnimations>(look, JumpRopeRig.IDLE, JumpRopeRig.SWING);
        // START fills the slot for the end of idling and STOP the slot for the end of swinging, so
        // the rope has a passage each way between IDLE and SWING.
        animations.idleEndAnims = One(JumpRopeRig.START);
        animations.activeEndAnims = One(JumpRopeRig.STOP);
        rope.animList = animations;
        rope.minJumps = ROPE_MIN_JUMPS;
        rope.maxJumps = ROPE_MAX_JUMPS;
        rope.ropeUpSound = SoundBank.Sound(Sounds.ToySwingLeft);
        rope.ropeDownSound = SoundBank.Sound(Sounds.ToySwingRight);
        rope.toySnapPosition = Point(body, "Snap", new Vector3(0f, 0f, RideToyTemplates.RIDER_Z));
        return root;
    }

    /// <summary>
    /// Plank and seats are children of one pivot at PIVOT_Y, so turning it tilts them together
    /// while the base, a child of the body, stays still. The body only gets a touch area; the
    /// playable parts are the seats.
    /// </summary>
    public static GameObject Seesaw()
    {
        (GameObject root, Transform body) = Root(nameof(ToyType.Seesaw), new Vector2(1.6f, 1.1f));
        ToySeesaw seesaw = root.AddComponent<ToySeesaw>();
        Look(body, "Base", SeesawRig.Base, new Vector3(0f, 0f, FRONT_Z)).AnimationState.SetAnimation(0, SeesawRig.IDLE, true);
        Transform pivot = Point(body, "Pivot", new Vector3(0f, SeesawRig.PIVOT_Y, 0f));
        Look(pivot, "Plank", SeesawRig.Plank, Vector3.Zero);
        seesaw.pivotTransform = pivot;
        seesaw.speedMultiplier = SEESAW_TILT_SPEED;
        seesaw.jumpHeight = SEESAW_JUMP_HEIGHT;
        seesaw.trickRotations.AddRange(SEESAW_FLIPS);
        // Steps from -1 to 1, so the sign serves as both the seat's side and the direction of its
        // offset, and the left seat comes first in the list.
        for (int s = -1; s <= 1; s += 2)
        {
            ToySeesawBase seat = Seat<ToySeesawBase>(pivot, s < 0 ? "SeatLeft" : "SeatRight", new Vector3(s * SeesawRig.SEAT_X, SeesawRig.SEAT_Y, RideToyTemplates.RIDER_Z), ToyType.Seesaw);
            seat.seesaw = seesaw;
            seat.side = s;
            // Can be read only after Seat has returned, because Seat is what assigns the hover
            // feedback.
            seat.colidableColl = seat.hoverFeedback?.Collider;
            seesaw.seats.Add(seat);
        }
        return root;
    }

    /// <summary>
    /// Only the net hangs on the scaled body. Ball and seats hang on the root, so the distances
    /// handed to the ToyVolleyBall share the unscaled units of the seats.
    /// </summary>
    public static GameObject Volleyball()
    {
        (GameObject root, Transform body) = Root(VOLLEYBALL, new Vector2(1.2f, 2.4f));
        ToyVolleyBall net = root.AddComponent<ToyVolleyBall>();
        Look(body, "Net", VolleyballRig.Net, new Vector3(0f, 0f, RideToyTemplates.BACK_Z)).AnimationState.SetAnimation(0, VolleyballRig.IDLE, true);
        SkeletonAnimation ball = Look(root.Transform, "Ball", VolleyballRig.Ball, VOLLEY_BALL_REST);
        ball.AnimationState.SetAnimation(0, VolleyballRig.SPIN, true);
        ball.Transform.LocalScale = new Vector3(TOY_SCALE);
        net.ball = ball.Transform;
        net.jumpHeight = VOLLEY_JUMP_HEIGHT;
        net.offset = VOLLEY_OFFSET;
        net.ballHeight = VOLLEY_BALL_HEIGHT;
        net.jumpCount = VOLLEY_RALLY_HOPS;
        // Names the left seat, which the loop below gives side -1; the ball's resting place is on
        // that side as well.
        net.side = -1;
        for (int s = -1; s <= 1; s += 2)
        {
            ToyVolleyBallSeat seat = Seat<ToyVolleyBallSeat>(root.Transform, s < 0 ? "SideLeft" : "SideRight", new Vector3(s * VOLLEY_SEAT_X, 0f, 0f), ToyType.Ball);
            seat.volleyBall = net;
            seat.side = s;
            seat.toySnapPosition = Point(seat.Transform, "Snap", new Vector3(0f, 0f, RideToyTemplates.RIDER_Z));
            net.seats.Add(seat);
        }
        return root;
    }

    /// <summary>
    /// Hangs one seat on a bone follower per gondola, so the wheel's animation carries the riders
    /// round without any code here moving them.
    /// </summary>
    public static GameObject FerrisWheel()
    {
        // Highest point of the rim above the floor. The touch area adds 0.2 over it and, at 2.1
        // radii wide, reaches 0.05 of a radius past the rim on either side.
        float top = FerrisWheelRig.HUB_Y + FerrisWheelRig.RADIUS;
        (GameObject root, Transform body) = Root(nameof(ToyType.FerrisWheel), new Vector2(FerrisWheelRig.RADIUS * 2.1f, top + 0.2f), WHEEL_SCALE);
        ToyFerrisWheel wheel = root.AddComponent<ToyFerrisWheel>();
        SkeletonAnimation look = Look(body, "Wheel", FerrisWheelRig.Asset, new Vector3(0f, 0f, RideToyTemplates.BACK_Z));
        wheel.animList = Animator<ToyAnimations>(look, FerrisWheelRig.IDLE, FerrisWheelRig.ROUND);
        for (int i = 0; i < FerrisWheelRig.GONDOLAS; i++)
        {
            BoneFollower gondola = BoneFollower.Attach(look, FerrisWheelRig.GondolaBone(i));
            // Without this the gondolas would turn with their bones and tip the riders over on the
            // way round.
            gondola.FollowRotation = false;
            // Clears only the depth and keeps the X and Y from attaching, so the seat's depth
            // below counts from zero.
            gondola.Transform.LocalPosition = gondola.Transform.LocalPosition with { Z = 0f };
            var seatObj = new GameObject("Gondola" + i, gondola.Transform);
            // Taking off BACK_Z undoes the depth of the wheel's look, which brings the rider to
            // RIDER_Z.
            seatObj.Transform.LocalPosition = new Vector3(0f, -FerrisWheelRig.SEAT_DROP - 0.2f, RideToyTemplates.RIDER_Z - RideToyTemplates.BACK_Z);
            // Riders ride as children of the gondola, so its scale is theirs.
            seatObj.Transform.LocalScale = new Vector3(WHEEL_RIDER_SCALE / WHEEL_SCALE);
            // The colliders added here sit on the scaled object and shrink with it: 0.55 / 1.2
            // times the wheel's 1.2 leaves 0.55, so the seat's width of 1 becomes 0.55.
            FerrisWheelSeatBase seat = Seat<FerrisWheelSeatBase>(seatObj, ToyType.FerrisWheel);
            seat.toySnapPosition = seatObj.Transform;
            seat.ferrisWheel = wheel;
            seat.collideableCol = seat.hoverFeedback?.Collider;
            wheel.seats.Add(seat);
        }
        return root;
    }

    /// <summary>The toy's object and the body that draws it and takes its touches.</summary>
    private static (GameObject Root, Transform Body) Root(string name, Vector2 touchSize, float scale = TOY_SCALE)
    {
        var root = new GameObject(name);
        var body = new GameObject("Body", root.Transform);
        body.AddComponent<ScaleByZ>().scaleMultiplier = scale;
        BoxCollider2D touchArea = body.AddComponent<BoxCollider2D>();
        touchArea.Size = touchSize;
        // Raised by half its height so that the area starts at the floor: a height of 1.6 gives an
        // offset of 0.8 and covers 0 to 1.6.
        touchArea.Offset = new Vector2(0f, touchSize.Y / 2f);
        return (root, body.Transform);
    }

    /// <summary>A toy for one rider on the root, with a walk-in trigger and the body's bump.</summary>
    private static T Toy<T>(GameObject root, Transform body, ToyType type, Vector2 triggerSize) where T : ToyBase, new()
    {
        HoverFeedback hover = body.GameObject.AddComponent<HoverFeedback>();
        // Relies on the ScaleByZ that Root put on the body, so the body passed in must come from
        // there.
        hover.scaleByZ = body.GetComponent<ScaleByZ>();
        T toy = root.AddComponent<T>();
        toy.toyType = type;
        toy.hoverFeedback = hover;
        toy.toyCollider = Trigger(root, triggerSize);
        return toy;
    }

    /// <summary>
    /// Makes the seat's object at a local spot first; the wheel calls the other overload because it
    /// has to scale its object beforehand.
    /// </summary>
    private static T Seat<T>(Transform parent, string name, Vector3 at, ToyType type) where T : ToyBase, new()
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = at;
        return Seat<T>(obj, type);
    }

    /// <summary>A seat: its own drop area, bump and walk-in trigger.</summary>
    private static T Seat<T>(GameObject obj, ToyType type) where T : ToyBase, new()
    {
        BoxCollider2D area = obj.AddComponent<BoxCollider2D>();
        area.Size = SEAT_SIZE;
        area.Offset = new Vector2(0f, SEAT_SIZE.Y / 2f);
        HoverFeedback hover = obj.AddComponent<HoverFeedback>();
        T seat = obj.AddComponent<T>();
        // Ties the touch area to the seat, so it is filled in only once both exist.
        Collideable marker = obj.AddComponent<Collideable>();
        marker.myCollider = area;
        marker.toy = seat;
        seat.toyType = type;
        seat.hoverFeedback = hover;
        seat.toyCollider = Trigger(obj, SEAT_SIZE);
        return seat;
    }

    /// <summary>
    /// Adds the walk-in volume to the object itself. On a root it keeps its plain size, while on a
    /// seat it follows the scale of the seat's parents.
    /// </summary>
    private static BoxCollider Trigger(GameObject obj, Vector2 size)
    {
        BoxCollider trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(size.X, size.Y, RideToyTemplates.TRIGGER_DEPTH);
        trigger.Center = new Vector3(0f, size.Y / 2f, 0f);
        return trigger;
    }

    /// <summary>The toy animator of <paramref name="look"/>, idling with one animation and playing with another.</summary>
    private static T Animator<T>(SkeletonAnimation look, string idle, string active) where T : ToyAnimations, new()
    {
        T animations = look.GameObject.AddComponent<T>();
        animations.AssignSkeleton(look);
        animations.idleAnims = One(idle);
        animations.activeAnims = One(active);
        return animations;
    }

    /// <summary>
    /// A choice with a single entry, so the weight of 1 has nothing to compete with and the same
    /// animation comes up each time.
    /// </summary>
    private static WeightedAnimations One(string animation) => new(AnimationTrack.Body, new WeightedAni(animation, 1));

    private static SkeletonAnimation Look(Transform parent, string name, SkeletonDataAsset asset, Vector3 at)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = at;
        return SkeletonAnimation.AddTo(obj, asset);
    }

    private static Transform Point(Transform parent, string name, Vector3 at)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = at;
        return obj.Transform;
    }
}
