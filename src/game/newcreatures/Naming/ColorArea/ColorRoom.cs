/*
 * Builds the colour room's contents in code and hands them over as one NamingRoomColor. Make
 * creates the lamps, then the wall blobs and floor balls, and adds each to the component's lists
 * before attaching it to the room. Lamp and Display follow the same order for their own objects:
 * create the child, fill in the behaviour's data, attach it last. Animation state names set here
 * are passed to the displays, so the animator and the behaviour refer to the same states.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>Fills the colour room: two lava lamps, wall blobs and floor balls, each a shade of the favourite colour.</summary>
public static class ColorRoom
{
    public const int ORDER = NamingAreaRooms.DECOR_ORDER;
    public const string WIGGLE = "wiggle";
    public const string BOUNCE = "bounce";
    public const float WIGGLE_TIME = 0.5f;
    public const float BOUNCE_TIME = 0.45f;
    /// <summary>
    /// Rise of a ball in the room's units. Display divides it by the ball's scale, so balls of
    /// different sizes rise equally far.
    /// </summary>
    public const float BOUNCE_HEIGHT = 0.5f;

    /// <summary>The lamps' places and scales, and their colours before a favourite is chosen.</summary>
    public static readonly (Vector3 At, float Scale)[] LAMPS = [(new(-7.9f, -2.7f, -0.1f), 1.3f), (new(8.5f, -2.7f, -0.1f), 1.1f)];
    public static readonly Color START_LIGHT = Color.FromHex("#E9E4F2"), START_DARK = Color.FromHex("#5D5670");

    /// <summary>Wall blobs (x, y, scale): above 2.4 they are large and sound when they change.</summary>
    public static readonly Vector3[] BLOBS = [new(-6.2f, 3.3f, 2.8f), new(-3f, 4.2f, 1.8f), new(2.4f, 3.9f, 2.2f), new(6.4f, 3.1f, 3f), new(8.8f, 4.4f, 1.6f)];
    /// <summary>
    /// Floor balls in the same (x, y, scale) form as the blobs. Both scales lie below 2.4, so balls
    /// count as small displays.
    /// </summary>
    public static readonly Vector3[] BALLS = [new(-6.6f, -2.4f, 1.6f), new(7.4f, -2.5f, 1.8f)];
    public static readonly Color SHADOW_TINT = Color.FromHex("#3B2A8C");
    public const float SPRITE_SIZE = 0.5f;

    public static NamingRoom Make(GameObject room)
    {
        var colour = new NamingRoomColor { areaType = NamingArea.Color };
        foreach ((Vector3 at, float scale) in LAMPS) colour.lavaLamps.Add(Lamp(room.Transform, at, scale));
        foreach (Vector3 blob in BLOBS) colour.colorDisplays.Add(Display<ColorDisplay>(room.Transform, blob, false));
        // Balls join the same list as the blobs, so one colour change reaches both kinds.
        foreach (Vector3 ball in BALLS) colour.colorDisplays.Add(Display<ColorBall>(room.Transform, ball, true));
        return room.AttachComponent(colour);
    }

    private static LavaLamp Lamp(Transform room, Vector3 at, float scale)
    {
        var obj = new GameObject("LavaLamp", room);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(obj, NamingLavaLampRig.Asset);
        skeleton.Renderer!.SortingOrder = ORDER;
        // The idle loop keys only bone translation, so it leaves alone the slot colours that
        // LavaLamp writes.
        skeleton.AnimationState.SetAnimation(0, NamingLavaLampRig.IDLE, true);
        var lamp = new LavaLamp
        {
            skeleton = skeleton,
            background = NamingLavaLampRig.BACKGROUND,
            bgLightColor = START_LIGHT,
            bgDarkColor = START_DARK,
            bubblesLightColor = Color.White,
            bubblesDarkColor = START_DARK,
        };
        // These names must equal the slot names in the rig, since LavaLamp finds its slots by
        // name. Both sides get them from Bubble.
        for (int i = 0; i < NamingLavaLampRig.BUBBLES; i++) lamp.lavaBubbles.Add(NamingLavaLampRig.Bubble(i));
        return obj.AttachComponent(lamp);
    }

    /// <summary>
    /// The outer object holds place, scale and collider, while the child "Body" is what the
    /// animator moves. A bounce keys the local y from 0, so on the outer object it would overwrite
    /// the placed height. The flag picks name and shape and T decides whether there is a bounce, so
    /// callers must keep the two in agreement.
    /// </summary>
    private static T Display<T>(Transform room, Vector3 placed, bool ball) where T : ColorDisplay, new()
    {
        var obj = new GameObject(ball ? "ColorBall" : "ColorDisplay", room);
        obj.Transform.LocalPosition = new Vector3(placed.X, placed.Y, -0.1f);
        obj.Transform.LocalScale = new Vector3(placed.Z, placed.Z, 1f);
        obj.AddComponent<CircleCollider2D>().Radius = SPRITE_SIZE / 2f;
        var body = new GameObject("Body", obj.Transform);
        Sprite shape = ball ? NamingArt.ColorBallShape() : NamingArt.ColorBlob();
        // The shadow is the same shape, shifted right and down and drawn one order behind the
        // front.
        GameObject shadow = SceneBasics.SpriteObject("Shadow", shape, new Vector3(0.04f, -0.05f, 0.01f), ORDER, body.Transform);
        GameObject front = SceneBasics.SpriteObject("Shape", shape, Vector3.Zero, ORDER + 1, body.Transform);
        StateAnimator animator = body.AddComponent<StateAnimator>();
        var display = new T
        {
            sr = front.GetComponent<SpriteRenderer>(),
            srShadow = shadow.GetComponent<SpriteRenderer>(),
            shadowTint = SHADOW_TINT,
            animator = animator,
            animName = WIGGLE,
            sfx = SoundBank.Sound(Sounds.Pop),
        };
        AddWiggle(animator);
        if (display is ColorBall b)
        {
            // With scale 1.6 the top key is 0.5 / 1.6 = 0.3125, which the parent's scale turns
            // back into 0.5.
            animator.AddState(BOUNCE).Animate(AnimatedProperty.LocalPositionY, Keys((0f, 0f), (BOUNCE_TIME / 2f, BOUNCE_HEIGHT / placed.Z), (BOUNCE_TIME, 0f)));
            b.ballAnimator = animator;
            b.ballAnimName = BOUNCE;
        }
        return obj.AttachComponent(display);
    }

    /// <summary>
    /// Turns to 10 at 0.125 s, to -10 at 0.375 s and back to 0 at 0.5 s, so the body ends upright.
    /// </summary>
    private static void AddWiggle(StateAnimator animator) =>
        animator.AddState(WIGGLE).Animate(AnimatedProperty.RotationZ, Keys((0f, 0f), (WIGGLE_TIME / 4f, 10f), (WIGGLE_TIME * 0.75f, -10f), (WIGGLE_TIME, 0f)));

    private static Curve Keys(params (float Time, float Value)[] keys) => new(System.Array.ConvertAll(keys, k => new Keyframe(k.Time, k.Value)));
}
