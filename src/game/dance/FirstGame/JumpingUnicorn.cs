using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Skeletons;
using Utility;

namespace Zephlings;

/// <summary>
/// A creature that hops from spot to spot: a take-off squat, an arc of height <see cref="JUMP_HEIGHT"/> that lasts
/// one over <see cref="speed"/> seconds, and a landing squat. The owner calls <see cref="PerformJump"/> every frame
/// until it reports the landing through its callback.
/// </summary>
public sealed class JumpingUnicorn : Behaviour
{
    public const float JUMP_HEIGHT = 1f;
    public const float LANDING_SQUAT_AT = 0.85f;
    public const float JUMP_SOUND_VOLUME = 2f;

    /// <summary>The small, tall and flying skeletons, in that order; scene data.</summary>
    public GameObject[] skeletonGameObjects { get; set; } = [];

    public Vector3 startingPos { get; private set; }
    public SpineAnimationsController? animController { get; private set; }
    public UnicornDancingAnimationList? animList { get; private set; }
    public SkeletonComponent? skeletonAnimation { get; private set; }
    public UnicornTypes type { get; private set; } = UnicornTypes.None;

    public float speed { get; set; } = 1f;
    public bool jumpSetup { get; private set; }
    public float jumpTime { get; private set; }
    public JumpState jumpState { get; private set; } = JumpState.Neutral;
    public Vector3 jumpStartPos { get; private set; }
    public TrackEntry? trackEntry { get; private set; }

    /// <summary>Takes the current position as home and shows the kind on its category's skeleton, idling.</summary>
    public void Init(UnicornTypes type, float animSpeed)
    {
        this.type = type;
        startingPos = Transform.Position;
        speed = animSpeed;
        UnicornCategory category = AnimalData.GetUnicornCategoryFromUnicornType(type);
        int index = category switch
        {
            UnicornCategory.Tall => 1,
            UnicornCategory.Flying => 2,
            _ => 0,
        };
        for (int i = 0; i < skeletonGameObjects.Length; i++) skeletonGameObjects[i].SetActive(i == index);
        if (index >= skeletonGameObjects.Length) return;
        GameObject chosen = skeletonGameObjects[index];
        animList = chosen.GetComponent<UnicornDancingAnimationList>();
        skeletonAnimation = chosen.GetComponent<SkeletonComponent>();
        if (animList is null || skeletonAnimation is null) return;
        skeletonAnimation.Initialize(false);
        Skeleton skeleton = skeletonAnimation.Skeleton;
        skeleton.SetSkin(category == UnicornCategory.Null ? null : skeleton.Data.FindSkin(AnimalData.GetUnicornSkinNameByType(type, true)));
        skeleton.SetSlotsToSetupPose();
        skeletonAnimation.AnimationState.Apply(skeleton);
        animController = animList.Init();
        Play(Animations.Idle, 0, true, speed);
    }

    /// <summary>The list's variant at <paramref name="index"/>, -1 for a weighted random one; other requests idle.</summary>
    public SpineAni? GetAnimation(Animations anim, int index)
    {
        if (animList is null) return null;
        WeightedAnimList list = anim switch
        {
            Animations.InTheAir => animList.bodyInTheAirs,
            Animations.Squat => animList.bodySquats,
            Animations.Idle => animList.bodyIdles,
            _ => animList.bodyIdles,
        };
        return anim is Animations.Idle or Animations.InTheAir or Animations.Squat ? list.Anim(index) : list.RandomAnim(false);
    }

    /// <summary>One frame of a jump from <paramref name="startPos"/> to <paramref name="targetPos"/>; <paramref name="onFinish"/> runs once it has landed.</summary>
    public void PerformJump(Vector3 startPos, Vector3 targetPos, Action? onFinish, bool homeJump)
    {
        if (!jumpSetup) SetupJump(startPos);
        switch (jumpState)
        {
            case JumpState.Start:
                if (Completed()) BeginArc();
                break;
            case JumpState.InAir:
                Fly(targetPos, homeJump);
                break;
            case JumpState.End:
                if (Completed()) Land(onFinish);
                break;
        }
    }

    /// <summary>Arms a jump from <paramref name="startPos"/>; from rest it starts with the take-off squat.</summary>
    public void SetupJump(Vector3 startPos)
    {
        jumpSetup = true;
        jumpTime = 0f;
        jumpStartPos = startPos;
        if (jumpState != JumpState.Neutral) return;
        jumpState = JumpState.Start;
        if (animList?.TrackMovement is SpineTrack movement) animController?.ResetTrack(movement);
        Play(Animations.Squat, -1, false, speed);
    }

    /// <summary>Moves one frame along the arc; true once it has reached <paramref name="end"/>.</summary>
    public bool AnimateFromTo(Vector3 start, Vector3 end, bool homeJump)
    {
        if (jumpTime <= 0f) SoundController.PlaySound(Sounds.DanceJump, JUMP_SOUND_VOLUME, true, Transform.Position.X);
        jumpTime += Time.DeltaTime * speed;
        Transform.Position = MathHelper.Parabola(start, end, JUMP_HEIGHT, jumpTime);
        if (jumpTime < 1f) return false;
        SoundController.PlaySound(homeJump ? Sounds.DanceLandHome : Sounds.DanceLand, 1f, true, Transform.Position.X);
        Transform.Position = end;
        return true;
    }

    private void BeginArc()
    {
        jumpState = JumpState.InAir;
        Play(Animations.InTheAir, -1, true, speed);
    }

    // The landing squat starts once, as the arc nears the ground, so it plays through rather than restarting.
    private void Fly(Vector3 targetPos, bool homeJump)
    {
        bool landingStarted = jumpTime >= LANDING_SQUAT_AT;
        if (AnimateFromTo(jumpStartPos, targetPos, homeJump))
        {
            if (!landingStarted) Play(Animations.Squat, -1, false, speed);
            jumpState = JumpState.End;
        }
        else if (!landingStarted && jumpTime >= LANDING_SQUAT_AT) Play(Animations.Squat, -1, false, speed);
    }

    private void Land(Action? onFinish)
    {
        jumpSetup = false;
        trackEntry = null;
        jumpState = JumpState.Neutral;
        Play(Animations.Idle, 0, true, 1f);
        onFinish?.Invoke();
    }

    private bool Completed() => trackEntry is null || trackEntry.IsComplete;

    private void Play(Animations anim, int index, bool loop, float timeScale)
    {
        if (animController is null || GetAnimation(anim, index) is not SpineAni animation)
        {
            trackEntry = null;
            return;
        }
        trackEntry = animController.PlayAnimation(animation, loop, Direction.Neutral);
        trackEntry.TimeScale = timeScale;
    }
}
