using System.Collections;
using Engine.Loop;
using Engine.Routines;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// An interface skeleton advanced at most <see cref="targetFPS"/> times per second. While paused it does not
/// advance; writing <see cref="Pause"/> (or deactivating) arms one forced refresh, so a change made just before
/// pausing shows and the skeleton then stands still.
/// </summary>
public class SkeletonGraphicsCustom : SkeletonGraphic
{
    private float deltaTime;
    private float timeInterval = 1f / 60f;
    private bool pause;
    private bool wasUpdatedAfterPause;

    /// <summary>Updates per second; template data.</summary>
    public float targetFPS { get; set; } = 60f;

    public bool Pause
    {
        get => pause;
        set
        {
            pause = value;
            wasUpdatedAfterPause = false;
        }
    }

    /// <summary>Advances by the gathered time, rebuilds the mesh and starts gathering again.</summary>
    public void ManualUpdate()
    {
        Update(deltaTime);
        RebuildMesh();
        deltaTime = 0f;
    }

    /// <summary>
    /// Made again wearing the grown-up skin of <paramref name="type"/>, posed at once. A plain base skin has no
    /// pupils, so the default ones join it, as on any undressed creature.
    /// </summary>
    public void ShowGrownUp(UnicornTypes type)
    {
        Initialize(true);
        Skeleton.SetSkin(AnimalData.GetUnicornSkinNameByType(type, true));
        Skeleton.SetSlotsToSetupPose();
        AnimationState.Apply(Skeleton);
        AddDefaultPupils.Combine(this);
    }

    protected override void OnStart()
    {
        Initialize(false);
        timeInterval = 1f / targetFPS;
        ManualUpdate();
    }

    protected override void Tick()
    {
        if (pause)
        {
            if (wasUpdatedAfterPause) return;
            wasUpdatedAfterPause = true;
            StartRoutine(ForcedRefresh());
            return;
        }
        deltaTime += Time.DeltaTime;
        if (deltaTime >= timeInterval) ManualUpdate();
    }

    /// <summary>The mesh is rebuilt only by this graphic's own updates.</summary>
    protected override void LateTick()
    {
    }

    protected override void OnDeactivate()
    {
        wasUpdatedAfterPause = false;
        base.OnDeactivate();
    }

    private IEnumerator ForcedRefresh()
    {
        Update(deltaTime);
        RebuildMesh();
        yield return null;
        RebuildMesh();
    }
}
