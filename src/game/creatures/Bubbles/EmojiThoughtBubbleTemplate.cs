/*
 * Assembles the emoticon bubble as three nested objects: a root with the behaviour, a cloud, and a
 * face with a looping wobble. The behaviour animates the root's scale between zero and one, so the
 * cloud's own size is set on the child, where those tweens cannot overwrite it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The emoticon bubble a creature carries: the cloud and an emoticon that wobbles while it plays.</summary>
public static class EmojiThoughtBubbleTemplate
{
    /// <summary>The cloud at full size matches the room's thought bubbles.</summary>
    public const float CLOUD_SCALE = 0.8f;
    public const float WOBBLE_DEGREES = 9f;
    public const float WOBBLE_TIME = 0.9f;
    public const float BOB_HEIGHT = 0.05f;

    public static EmojiThoughtBubble Build(Transform parent, Vector3 localPosition)
    {
        var root = new GameObject("EmojiThoughtBubble", parent);
        root.Transform.LocalPosition = localPosition;
        EmojiThoughtBubble bubble = root.AddComponent<EmojiThoughtBubble>();
        var cloud = new GameObject("Cloud", root.Transform);
        cloud.Transform.LocalScale = new Vector3(CLOUD_SCALE, CLOUD_SCALE, 1f);
        cloud.AddComponent<SpriteRenderer>().Sprite = ThoughtBubbleArt.Bubble();
        // As a child of the cloud, the face is scaled by CLOUD_SCALE as well: its 0.05 bob moves
        // it 0.04 in the root's space.
        var face = new GameObject("Emoticon", cloud.Transform);
        face.Transform.LocalPosition = new Vector3(0f, ThoughtBubbleArt.ICON_RAISE, -0.001f);
        face.AddComponent<SpriteRenderer>().Sprite = EmojiArt.NoHair();
        // Assigned after the state has been added; the setter disables the animator until Show
        // plays that state by name.
        bubble.animator = NoHairWobble(face);
        return bubble;
    }

    /// <summary>A puzzled head-shake with a little bob.</summary>
    private static StateAnimator NoHairWobble(GameObject face)
    {
        StateAnimator animator = face.AddComponent<StateAnimator>();
        // The curve holds absolute heights, so y must be read after Build has placed the face;
        // otherwise the bob would pull it to another height.
        float y = face.Transform.LocalPosition.Y, half = WOBBLE_TIME / 2f;
        // Rotation keys fall at 0, 0.225, 0.675 and 0.9 s with 0, 9, -9 and 0 degrees; the bob
        // peaks at 0.45 s. Both curves end on their starting value, so the loop has no jump.
        AnimatorState state = animator.AddState(EmojiThoughtBubble.NO_HAIR_STATE)
            .Animate(AnimatedProperty.RotationZ, Keys((0f, 0f), (half / 2f, WOBBLE_DEGREES), (half * 1.5f, -WOBBLE_DEGREES), (WOBBLE_TIME, 0f)))
            .Animate(AnimatedProperty.LocalPositionY, Keys((0f, y), (half, y + BOB_HEIGHT), (WOBBLE_TIME, y)));
        state.Loop = true;
        return animator;
    }

    private static Curve Keys(params (float Time, float Value)[] keys)
    {
        var curve = new Curve();
        foreach ((float time, float value) in keys) curve.AddKey(new Keyframe(time, value));
        return curve;
    }
}
