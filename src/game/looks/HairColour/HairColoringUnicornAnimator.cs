/*
 * Maps each mood to animations on separate tracks, so body, face, wings, hair and shake can play
 * together. Initialize records whether the creature flies or is bald, and SetState reads this to
 * choose tracks and handle the thought bubble. For moods that play once, the started track entry
 * is kept in awaited, and Tick returns to idle when it completes. SetHairColor puts the colour on
 * its own track, apart from the mood.
 */
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The salon creature's moods: an idle whose face is drawn again every <see cref="IDLE_CHANGE_INTERVAL"/> seconds,
/// the hair shake while a can sprays, a reaction to the new colour (a bald creature thinks of hair instead), and
/// the wash-out loop and its end under the shower head. Flying creatures keep their wings on their own track.
/// </summary>
public sealed class HairColoringUnicornAnimator : Behaviour
{
    public const float IDLE_CHANGE_INTERVAL = 5f;
    public const string WINGLESS_REACTION_MARK = "test";
    private const int BODY = (int)AnimationTrack.Body;
    private const int FACE = (int)AnimationTrack.Face;
    private const int WINGS = (int)AnimationTrack.Wings;
    private const int HAIR = (int)AnimationTrack.Hair;
    private const int SHAKE = (int)AnimationTrack.HairShake;

    /// <summary>
    /// Set only for a reaction or the end of a wash-out; null means Tick has no animation to wait
    /// for.
    /// </summary>
    private TrackEntry? awaited;

    /// <summary>Scene data.</summary>
    public UnicornAnimations? animations { get; set; }

    public EmojiThoughtBubble? thoughtBubble { get; set; }

    public HairColoringStates currentAnim { get; private set; }

    public float idleTimer { get; private set; }

    public bool isPegasi { get; private set; }

    public bool IsBald { get; private set; }

    public void Initialize(UnicornTypes type)
    {
        isPegasi = AnimalData.GetUnicornCategoryFromUnicornType(type) == UnicornCategory.Flying;
        IsBald = HairColoringUnicorn.IsBald(type);
        if (animations is null) return;
        animations.Init();
        animations.TryPlayCustomAnimation(type);
        animations.InitParticles(type);
    }

    protected override void Tick()
    {
        if (awaited is not null && awaited.IsComplete)
        {
            awaited = null;
            if (currentAnim is HairColoringStates.HairColorApplied or HairColoringStates.HairColorRemoveComplete) SetState(HairColoringStates.Idle);
        }
        if (currentAnim != HairColoringStates.Idle) return;
        idleTimer += Time.DeltaTime;
        if (idleTimer >= IDLE_CHANGE_INTERVAL) SetState(HairColoringStates.Idle);
    }

    public void SetState(HairColoringStates state)
    {
        currentAnim = state;
        // Dropped before the switch, so an entry left from the previous mood cannot send the new
        // one to idle; the cases that need it set it afterwards.
        awaited = null;
        switch (state)
        {
            case HairColoringStates.Idle:
                idleTimer = 0f;
                animations?.PlayAnimation(Animations.Idle, true, Direction.Neutral, false, false);
                Play(RandomSource.Value > 0.5f ? ZephlingAnimation.FaceNeutral : ZephlingAnimation.FaceEmpty, true, FACE);
                break;
            case HairColoringStates.HairShake:
                if (IsBald) thoughtBubble?.Hide();
                Play(ZephlingAnimation.BodyIdle01, true, BODY);
                Play(ZephlingAnimation.RandomHairShakeFace, true, FACE);
                if (isPegasi) Play(ZephlingAnimation.WingIdle, true, WINGS);
                Play(ZephlingAnimation.HairShake, true, SHAKE);
                break;
            case HairColoringStates.HairColorApplied:
                // The face and shake loops started by HairShake would run on over the reaction, so
                // both are emptied first.
                Empty(FACE);
                Empty(SHAKE);
                if (IsBald)
                {
                    thoughtBubble?.Show(Emoticon.NoHair);
                    SetState(HairColoringStates.Idle);
                    return;
                }
                React();
                break;
            case HairColoringStates.HairColorRemoveLoop:
                if (IsBald) thoughtBubble?.Hide();
                Play(ZephlingAnimation.HairColorRemoveLoop, true, BODY);
                if (isPegasi) Play(ZephlingAnimation.WingDown, true, WINGS);
                break;
            case HairColoringStates.HairColorRemoveComplete:
                awaited = Play(ZephlingAnimation.HairColorRemoveComplete, false, BODY);
                if (isPegasi) Play(ZephlingAnimation.WingDown, true, WINGS);
                break;
        }
    }

    public void StopColoring()
    {
        // The Idle case has no step of its own that empties the shake track, so the loop is
        // stopped here.
        Empty(SHAKE);
        SetState(HairColoringStates.Idle);
    }

    public void SetHairColor(HairColor color)
    {
        // Without an animation for the colour the hair track is emptied, which takes off the one
        // played before.
        if (HairColorLoader.AnimationOf(color) is ZephlingAnimation hair) Play(hair, false, HAIR);
        else Empty(HAIR);
    }

    private void React()
    {
        // Looked up here and not through Play, because the name decides about the wings and the
        // animation tested must be the one played. Without a usable one the creature goes straight
        // to idle.
        if (animations?.GetAnimation(ZephlingAnimation.RandomReactToHairColor, -1) is not SpineAni reaction || reaction.Name.Length == 0)
        {
            SetState(HairColoringStates.Idle);
            return;
        }
        if (isPegasi && reaction.Name.Contains(WINGLESS_REACTION_MARK, System.StringComparison.Ordinal)) Empty(WINGS);
        animations.PlayAnimation(reaction.Name, false, BODY);
        awaited = Current(BODY);
    }

    private TrackEntry? Play(ZephlingAnimation animation, bool loop, int track)
    {
        // A null result here means nothing was started, for want of animations, a match or a name;
        // the track then keeps what it had.
        if (animations?.GetAnimation(animation, -1) is not SpineAni ani || ani.Name.Length == 0) return null;
        animations.PlayAnimation(ani.Name, loop, track);
        return Current(track);
    }

    private TrackEntry? Current(int track) => animations?.SkeletonAnimation?.AnimationState.GetCurrent(track);

    /// <summary>
    /// The zero mix duration clears the track at once, without blending out.
    /// </summary>
    private void Empty(int track) => animations?.SkeletonAnimation?.AnimationState.SetEmptyAnimation(track, 0f);
}
