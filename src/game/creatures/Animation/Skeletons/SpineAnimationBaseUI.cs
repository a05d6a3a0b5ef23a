using System;
using System.Collections;
using Engine.Objects;
using Engine.Rendering;
using Engine.Routines;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The animator base of interface skeletons: skin, skeleton data, plays, one pending completion callback and the
/// queue, over the <see cref="SkeletonGraphicsCustom"/> it drives.
/// </summary>
public class SpineAnimationBaseUI : Behaviour
{
    private readonly PendingAnimationCallback pending = new();
    private SpineAnimationsControllerUI? controller;

    /// <summary>The graphic it drives; the one on its own object unless assigned.</summary>
    public SkeletonGraphicsCustom? skeleton { get; set; }

    public SkeletonDataAsset? SkeletonDataAsset => skeleton?.DataAsset;

    public Skeleton? Skeleton => skeleton?.Skeleton;

    public Texture MainTexture => Texture.White;

    public SpineAnimationsControllerUI? Controller => controller ??= skeleton is null ? null : new SpineAnimationsControllerUI(skeleton);

    public void SetSkeleton(SkeletonDataAsset target, string initialSkinName)
    {
        if (skeleton is null) return;
        skeleton.DataAsset = target;
        skeleton.InitialSkin = initialSkinName;
        skeleton.Initialize(true);
        controller = new SpineAnimationsControllerUI(skeleton);
    }

    public virtual void SetSkin(string skinName)
    {
        if (skeleton is null) return;
        skeleton.Skeleton.SetSkin(skinName);
        skeleton.InitialSkin = skinName;
        skeleton.Skeleton.SetSlotsToSetupPose();
    }

    /// <summary>Nothing when <paramref name="targetData"/> is already in use; otherwise the skeleton is made again from it, wearing <paramref name="skinName"/>.</summary>
    public void ChangeSkeletonData(SkeletonDataAsset targetData, string skinName)
    {
        if (skeleton is null || ReferenceEquals(skeleton.DataAsset, targetData)) return;
        skeleton.DataAsset = targetData;
        skeleton.Initialize(true);
        controller = new SpineAnimationsControllerUI(skeleton);
        SetSkin(skinName);
    }

    public float PlayAnimation(string name, int trackIndex) => skeleton?.AnimationState.SetAnimation(trackIndex, name, false).Duration ?? 0f;

    public void PlayAnimation(string name, bool loop, int trackIndex) => skeleton?.AnimationState.SetAnimation(trackIndex, name, loop);

    /// <summary>Plays <paramref name="name"/> once and calls back after its duration; a newer callback play cancels it.</summary>
    public void PlayAnimationCallback(string name, Action callback, int trackIndex) =>
        pending.Play(elapsed => StartRoutine(WaitForAnimation(name, trackIndex, elapsed)), callback);

    public TrackEntry? AddToPlaySequence(SpineAni animation, bool loop, float delay) => Controller?.AddToPlaySequence(animation, loop, delay);

    protected override void OnCreate()
    {
        skeleton ??= GetComponent<SkeletonGraphicsCustom>();
        if (skeleton is not null) controller = new SpineAnimationsControllerUI(skeleton);
    }

    protected override void OnStart() => skeleton?.Initialize(false);

    private IEnumerator WaitForAnimation(string name, int trackIndex, Action elapsed)
    {
        yield return Yielder.Wait(PlayAnimation(name, trackIndex));
        elapsed();
    }
}
