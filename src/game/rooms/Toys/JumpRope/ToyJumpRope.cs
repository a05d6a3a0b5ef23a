using Engine.Audio;
using Engine.Platform;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>A jump rope: two handles swing the rope and the rider skips over it a drawn number of times.</summary>
public sealed class ToyJumpRope : ToyBase
{
    public const string ROPE_UP_EVENT = "ropeUp";
    public const string ROPE_DOWN_EVENT = "ropeDown";
    public const float MIN_DISTANCE = 1f;
    public const float MAX_DISTANCE = 20f;

    public ToyJumpRope()
    {
        timeInToy = DEFAULT_TIME_IN_TOY;
        canSelfEquip = true;
    }

    /// <summary>Scene data: a <see cref="JumpRopeAnimations"/>.</summary>
    public ToyAnimations? animList { get; set; }

    /// <summary>Jumps of a ride, both ends included.</summary>
    public int minJumps { get; set; }

    public int maxJumps { get; set; }

    public AudioClip? ropeUpSound { get; set; }

    public AudioClip? ropeDownSound { get; set; }

    /// <summary>Jumps left in the ride.</summary>
    public int jumpCount { get; private set; }

    public TrackEntry? trackEntry { get; private set; }

    public JumpRopeAnimations? jumpAnimList { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (animList is null) return;
        animList.InitializeSkeleton();
        jumpAnimList = animList as JumpRopeAnimations;
        animList.Init();
        if (animList.SkeletonAnimation?.AnimationState is AnimationState rope) rope.EventFired += OnRopeEvent;
        StopToyAnimation();
    }

    public override void StopToyAnimation()
    {
        Play(ToyAnimation.ActiveEnd, false, false);
        Play(ToyAnimation.Idle, true, true);
    }

    public override void BeginToyAnimation()
    {
        trackEntry = Play(ToyAnimation.IdleEnd, false, false);
        Play(ToyAnimation.Active, false, true);
    }

    public override void EndEquip()
    {
        base.EndEquip();
        jumpCount = RandomSource.Range(minJumps, maxJumps + 1);
        BeginToyAnimation();
    }

    /// <summary>The rider skips in place; each landing uses up a jump and keeps the rope swinging for the next.</summary>
    public override void EquipedUpdate()
    {
        if (animal is not BaseAnimalBehaviour rider) return;
        rider.PerformJump(SnapPosition, SnapPosition, () =>
        {
            rider.IsKinematic = true;
            jumpCount--;
            if (jumpCount <= 0) BeginRemove();
            Play(ToyAnimation.Active, false, true);
        });
    }

    public override void EndRemove()
    {
        base.EndRemove();
        StopToyAnimation();
    }

    private void OnRopeEvent(TrackEntry entry, SkeletonEvent e)
    {
        AudioClip? clip = e.Data.Name switch
        {
            ROPE_UP_EVENT => ropeUpSound,
            ROPE_DOWN_EVENT => ropeDownSound,
            _ => null,
        };
        if (clip is not null) SoundController.PlaySound(clip, false, Transform.Position.X, 1f, 1f, MIN_DISTANCE, MAX_DISTANCE);
    }

    /// <summary>A drawn entry of <paramref name="name"/> on the rope, played now or queued after the current one.</summary>
    private TrackEntry? Play(ToyAnimation name, bool loop, bool queued)
    {
        if (animList?.GetAnimation(name, -1) is not SpineAni swing) return null;
        return queued ? animList.AddToPlaySequence(swing, loop, 0f) : animList.PlayAnimation(swing, loop, Direction.Neutral);
    }
}
