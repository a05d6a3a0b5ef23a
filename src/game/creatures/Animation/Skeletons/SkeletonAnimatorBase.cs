using System;
using System.Collections;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Routines;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// What every animator base shares: it finds its skeleton, switches the skeleton's own updating off and advances it
/// itself at most <see cref="TargetFPS"/> times per second while its renderer is in view, in one step by the time
/// gathered since the last update, so a skeleton out of view keeps its pose and does not catch up.
/// </summary>
public abstract class SkeletonAnimatorBase : Behaviour
{
    public const int MAX_FPS = 60;
    public const string RUNTIME_SKIN = "runtime";

    private SkeletonAnimation? skeleton;
    private float targetFPS = MAX_FPS;
    private SkeletonRenderer? mr;
    private float deltaTime;
    private float timeInterval = 1f / MAX_FPS;
    private bool isEnabled;
    private bool isVisible;
    private bool isSeparatorEnabled;
    private bool rendererSeen;

    /// <summary>The animation enum's full name, for the skin message.</summary>
    protected abstract string AnimationTypeName { get; }

    /// <summary>The skeleton; found on the object or its children when none is assigned.</summary>
    public SkeletonAnimation? SkeletonAnimation
    {
        get
        {
            if (skeleton is null) CacheSkeleton();
            return skeleton;
        }
    }

    public SkeletonData? SkeletonData => SkeletonAnimation?.SkeletonData;

    public float TargetFPS => targetFPS;
    public bool IsVisible => isVisible;

    /// <summary>While set the skeleton is not advanced at all, wherever it is; the last pose stays.</summary>
    public bool Culled { get; set; }

    /// <summary>The skeleton's skin, or a new empty one named "runtime" when it has none.</summary>
    public virtual Skin Skin
    {
        get => SkeletonAnimation?.Skeleton.Skin ?? new Skin(RUNTIME_SKIN);
        set => ApplySkin(value);
    }

    public string SkinName
    {
        get => SkeletonAnimation?.Skeleton.Skin is { Name.Length: > 0 } skin ? skin.Name : RUNTIME_SKIN;
        set => ApplySkin(string.IsNullOrEmpty(value) ? null : SkeletonData?.FindSkin(value));
    }

    /// <summary>Uses <paramref name="assigned"/> instead of looking for a skeleton, as a template does.</summary>
    public void AssignSkeleton(SkeletonAnimation assigned) => skeleton = assigned;

    public void CacheSkeleton()
    {
        skeleton ??= GetComponent<SkeletonAnimation>() ?? GameObject.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        isEnabled = skeleton is not null;
    }

    public void SetTargetFPS(int target)
    {
        targetFPS = Math.Clamp(target, 0, MAX_FPS);
        CalculateTimeDelta();
    }

    public void CalculateTimeDelta()
    {
        deltaTime = 0f;
        timeInterval = 1f / targetFPS;
    }

    /// <summary>Advances the skeleton by the gathered time and rebuilds its mesh.</summary>
    public void ManualUpdate() => ManualUpdate(deltaTime);

    public void ManualUpdate(float delta)
    {
        deltaTime = 0f;
        if (skeleton is null) return;
        skeleton.Update(delta);
        skeleton.RebuildMesh();
    }

    public void InitializeSkeleton()
    {
        if (skeleton is null) return;
        skeleton.Initialize(false);
        skeleton.ClearStateOnDisable = false;
        skeleton.Enabled = false;
        ManualUpdate(Time.DeltaTime);
    }

    /// <summary>Plays <paramref name="name"/> once on the track; its duration, or 0 when it cannot play.</summary>
    public float PlayAnimation(string name, int trackIndex) => SetAnimation(name, false, trackIndex)?.Duration ?? 0f;

    protected internal Engine.Skeletons.TrackEntry? SetAnimation(string name, bool loop, int trackIndex)
    {
        if (SkeletonAnimation is not SkeletonAnimation s)
        {
            Log.Error("{0} on {1} has no skeleton to play '{2}' on.", GetType().Name, Name, name);
            return null;
        }
        return Guard(() => s.AnimationState.SetAnimation(trackIndex, name, loop));
    }

    /// <summary>Runs a runtime call; a name the skeleton does not hold is logged and gives null.</summary>
    protected T? Guard<T>(Func<T> call) where T : class
    {
        try
        {
            return call();
        }
        catch (SkeletonException e)
        {
            Log.Error("{0} on {1}: {2}", GetType().Name, Name, e.Message);
            return null;
        }
    }

    /// <summary>Plays <paramref name="name"/> once and calls <paramref name="elapsed"/> after its duration, on this object's routines.</summary>
    protected Routine StartCallbackWait(string name, int trackIndex, Action elapsed) => StartRoutine(WaitForAnimation(name, trackIndex, elapsed));

    private IEnumerator WaitForAnimation(string name, int trackIndex, Action elapsed)
    {
        yield return Yielder.Wait(PlayAnimation(name, trackIndex));
        elapsed();
    }

    /// <summary>The skeleton is drawn in parts by a render separator's renderers (or no longer).</summary>
    protected void SetSeparatorEnabled(bool enabled)
    {
        isSeparatorEnabled = enabled;
        mr?.ClearMaterials();
    }

    protected override void OnCreate() => CacheSkeleton();

    protected override void OnStart()
    {
        if (!isEnabled || skeleton is null) return;
        isSeparatorEnabled = skeleton.GetComponent<SkeletonRenderSeparator>() is not null;
        CalculateTimeDelta();
        InitializeSkeleton();
        mr ??= skeleton.Renderer;
        if (mr is null) return;
        mr.Enabled = true;
        isVisible = mr.IsInView;
        rendererSeen = isVisible;
        if (isSeparatorEnabled) mr.ClearMaterials();
    }

    protected override void Tick()
    {
        if (!isEnabled) return;
        if (isSeparatorEnabled && mr is { Enabled: false }) mr.Enabled = true;
        FollowRendererElsewhere();
        if (!isVisible || Culled) return;
        deltaTime += Time.DeltaTime;
        if (deltaTime >= timeInterval) ManualUpdate();
    }

    protected override void OnActivate()
    {
        if (!isSeparatorEnabled || mr is null) return;
        mr.Enabled = true;
        mr.ClearMaterials();
    }

    protected override void OnDeactivate()
    {
        if (!isSeparatorEnabled || mr is null) return;
        mr.Enabled = false;
        mr.ClearMaterials();
    }

    protected override void OnLeaveView() => isVisible = false;

    /// <summary>The skeleton is advanced as if in view, until it next leaves the view.</summary>
    protected void MarkVisible() => isVisible = true;

    protected override void OnEnterView() => isVisible = true;

    // The view hooks reach only the renderer's own object; a skeleton drawn on a child object is followed here,
    // so the animator hears its view changes as if the renderer sat beside it.
    private void FollowRendererElsewhere()
    {
        if (mr is null || ReferenceEquals(mr.GameObject, GameObject) || mr.IsInView == rendererSeen) return;
        rendererSeen = mr.IsInView;
        if (rendererSeen) OnEnterView();
        else OnLeaveView();
    }

    private void ApplySkin(Skin? skin)
    {
        if (skin is null || string.IsNullOrEmpty(skin.Name) || SkeletonAnimation is not SkeletonAnimation s)
        {
            Log.Info("Failed to apply skin for {0}", AnimationTypeName);
            return;
        }
        s.Skeleton.SetSkin(skin);
        s.Skeleton.SetSlotsToSetupPose();
    }
}
