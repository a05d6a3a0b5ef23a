using System;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Skeletons;

/// <summary>
/// A skeleton instance and its animation state on an object. While enabled it advances itself every frame
/// (<c>Tick</c>) and asks for its mesh to be rebuilt after every <c>Tick</c> (<c>LateTick</c>); disable it to drive
/// it through <see cref="Update"/> and <see cref="RebuildMesh"/> instead. The mesh is built when it is next read or
/// drawn, so a skeleton out of view does not pay for it.
/// </summary>
public abstract class SkeletonComponent : Behaviour
{
    private Skeleton? skeleton;
    private AnimationState? state;
    private readonly SkeletonMesh mesh = new();
    private bool meshPending;

    public SkeletonDataAsset? DataAsset { get; set; }

    /// <summary>Skin set when the skeleton is made.</summary>
    public string? InitialSkin { get; set; }

    /// <summary>Scales the time given to <see cref="Update"/>.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>When set, deactivating the component clears its tracks and returns it to the setup pose.</summary>
    public bool ClearStateOnDisable { get; set; }

    public bool IsValid => skeleton is not null;

    public Skeleton Skeleton => Made().Skeleton;

    public AnimationState AnimationState => Made().State;

    public SkeletonData SkeletonData => Skeleton.Data;

    /// <summary>The drawn triangles of the pose as of the last <see cref="RebuildMesh"/>, built first if that is still pending.</summary>
    public SkeletonMesh Mesh
    {
        get
        {
            if (meshPending)
            {
                meshPending = false;
                mesh.Build(Skeleton);
            }
            return mesh;
        }
    }

    /// <summary>The triangles as last built, a pending rebuild left undone: where the skeleton was, for a cheap look.</summary>
    internal SkeletonMesh BuiltMesh => mesh;

    /// <summary>A rebuild was asked for and has not been done yet: the skeleton was neither drawn nor read since.</summary>
    public bool MeshPending => meshPending;

    /// <summary>Makes the skeleton and its state from <see cref="DataAsset"/>; with <paramref name="overwrite"/> false an existing one stays.</summary>
    public void Initialize(bool overwrite)
    {
        if (skeleton is not null && !overwrite) return;
        if (DataAsset is null) throw new InvalidOperationException($"{GetType().Name} on '{Name}' has no skeleton data; set DataAsset first.");
        SkeletonData data = DataAsset.GetSkeletonData();
        var made = new Skeleton(data);
        if (InitialSkin is not null) made.SetSkin(InitialSkin);
        made.SetSlotsToSetupPose();
        made.UpdateWorldTransform();
        skeleton = made;
        state = new AnimationState(data);
        RebuildMesh();
    }

    /// <summary>Advances the animation state by <paramref name="delta"/> seconds (times <see cref="TimeScale"/>) and poses the skeleton.</summary>
    public void Update(float delta)
    {
        (Skeleton s, AnimationState st) = Made();
        st.Update(delta * TimeScale);
        st.Apply(s);
        s.UpdateWorldTransform();
    }

    /// <summary>The drawn triangles are to be built again from the pose; done when they are next read or drawn.</summary>
    public virtual void RebuildMesh() => meshPending = true;

    protected internal override void Tick() => Update(Time.DeltaTime);

    protected internal override void LateTick() => RebuildMesh();

    protected internal override void OnDeactivate()
    {
        if (!ClearStateOnDisable || skeleton is null || state is null) return;
        state.ClearTracks();
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
    }

    private (Skeleton Skeleton, AnimationState State) Made()
    {
        Initialize(false);
        return (skeleton!, state!);
    }
}
