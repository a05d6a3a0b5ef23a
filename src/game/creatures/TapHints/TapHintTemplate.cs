using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The world tap hint of eggs and gift boxes: the tutorial hand, in the room, pointing at what to tap. It waits
/// at scale 0; when its <see cref="Hint"/> plays, it pops in, taps a few times and pops out again, within the time
/// the scene's <see cref="HintManager"/> gives one hint.
/// </summary>
public static class TapHintTemplate
{
    public const string HIDDEN_STATE = "Hidden";
    public const string SHOW_STATE = "HintTap";
    public const float SCALE = 0.55f;
    public const float POP_TIME = 0.3f;
    public const int TAPS = 3;

    /// <summary>Seconds the hand is seen: popping in, the taps, popping out.</summary>
    public static float ShowLength => POP_TIME * 2f + TAPS * TapLength;

    private static float TapLength => HintHandRig.Asset.GetSkeletonData().FindAnimation(HintHandRig.TAP)!.Duration;

    /// <summary>A hint of <paramref name="type"/> under <paramref name="parent"/>, its finger tip at <paramref name="point"/>.</summary>
    public static Hint Build(Transform parent, Hint.HintType type, Vector3 point)
    {
        var obj = new GameObject("TapHint", parent);
        obj.Transform.LocalPosition = point;
        obj.Transform.LocalScale = Vector3.Zero;
        SkeletonAnimation hand = SkeletonAnimation.AddTo(obj, HintHandRig.Asset);
        hand.AnimationState.SetAnimation(0, HintHandRig.TAP, true);

        StateAnimator animator = obj.AddComponent<StateAnimator>();
        animator.AddState(HIDDEN_STATE).Animate(AnimatedProperty.LocalScale, Curve.Constant(0f)).Loop = true;
        float end = ShowLength;
        AnimatorState show = animator.AddState(SHOW_STATE).Animate(AnimatedProperty.LocalScale, new Curve(
            new Keyframe(0f, 0f), new Keyframe(POP_TIME * 0.7f, SCALE * 1.12f), new Keyframe(POP_TIME, SCALE),
            new Keyframe(end - POP_TIME, SCALE), new Keyframe(end, 0f)));
        show.Next = HIDDEN_STATE;

        Hint hint = obj.AddComponent<Hint>();
        hint.type = type;
        hint.state = HintState.Enable;
        hint.animator = animator;
        hint.animationClip = show;
        return hint;
    }
}
