using System.Numerics;
using Engine.Objects;

namespace Zephlings;

public abstract partial class BaseAnimalBehaviour
{
    /// <summary>The pod the creature sits in, or none.</summary>
    public MachinePod? machinePod { get; private set; }

    /// <summary>The seat a bed gave the creature; set just before the bed seats it.</summary>
    public BedSeatData? bedData { get; private set; }

    /// <summary>
    /// Whether the creature's cool-down lets it use an object of <paramref name="obj"/>'s kind. Asking hides a
    /// showing thought bubble either way: the creature is busy with the object now.
    /// </summary>
    public bool CanUseObject(GameObject obj)
    {
        if (mindBubble is MindBubble bubble && bubble.IsShowing()) bubble.Hide();
        return coolDownTimer is null || coolDownTimer.IsCoolDownCompleteForObject(obj);
    }

    /// <summary>The toy takes the creature: from now on the toy moves and animates it.</summary>
    public void UseToy(ToyBase toy)
    {
        this.toy = toy;
        activeToy = toy;
        Transform.Rotation = Quaternion.Identity;
        if (rb is not null)
        {
            rb.UseGravity = false;
            rb.Velocity = Vector3.Zero;
        }
        SetState(AnimalState.InToy);
    }

    /// <summary>A creature dropped on a toy sets off already in the air, with <paramref name="inTheAir"/> playing: no squat.</summary>
    public void StartJumpInTheAir(Engine.Skeletons.TrackEntry? inTheAir)
    {
        trackEntry = inTheAir;
        jumpState = JumpState.InAir;
    }

    /// <summary>A ride whose held finger turned into a swipe ends, when the toy allows it.</summary>
    partial void RemoveFromToyBySwipe()
    {
        if (State != AnimalState.InToy || touch is null || touch.gesture != TouchGesture.Swipe) return;
        if (toy is not ToyBase riding || !riding.forceRemoveAllowed) return;
        riding.BeginRemove();
        ForgetTouch();
    }

    /// <summary>The creature sits in <paramref name="pod"/>, pinned at its snap point and passing through things.</summary>
    public void PutInsidePod(MachinePod pod)
    {
        IsKinematic = true;
        if (rb is not null) rb.UseGravity = false;
        if (sphereCollider is not null) sphereCollider.IsTrigger = true;
        isGrounded = true;
        mindBubble?.Hide();
        if (rb is not null) rb.Velocity = Vector3.Zero;
        Transform.SetParent(pod.podSnap ?? pod.Transform, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.EulerAngles = Transform.EulerAngles with { Z = 0f };
        SetState(AnimalState.InPod);
        machinePod = pod;
    }

    /// <summary>The machine gives the creature back: it is solid again and, unless something else took it over meanwhile (<paramref name="walk"/> false), walks off.</summary>
    public void RemovedFromPod(bool walk = true)
    {
        if (sphereCollider is not null) sphereCollider.IsTrigger = false;
        if (machinePod?.boxCol is not null) machinePod.boxCol.Enabled = true;
        if (touchableCollider is not null) touchableCollider.Enabled = true;
        if (walk) SetState(AnimalState.Walking);
        if (sphereCollider is not null) sphereCollider.Enabled = true;
        if (rb is not null) rb.UseGravity = true;
        IsKinematic = false;
        machinePod = null;
    }

    partial void InPodPhysicsStep(ref bool handled)
    {
        if (State != AnimalState.InPod || machinePod is not MachinePod pod || !EngineObject.Exists(pod)) return;
        Transform snap = pod.podSnap ?? pod.Transform;
        Transform.Position = snap.Position;
        handled = true;
    }

    partial void LeavePod() => machinePod = null;

    /// <summary>The seat the next bed gives the creature.</summary>
    public void InitBedSeatData(int seat, bool showTimer, bool enterOnCollision) => bedData = new BedSeatData(seat, showTimer, enterOnCollision);

    /// <summary>Lying in bed: the body stops tumbling and stays where the bed put it.</summary>
    public void Sleep()
    {
        DisableRagdoll();
        IsKinematic = true;
        Transform.EulerAngles = Transform.EulerAngles with { Z = 0f };
    }

    public void NotifySleeping()
    {
        IsSleeping = true;
        if (World.Instance is not null) World.NotifySleeping(type);
    }

    public void WakeUp()
    {
        IsSleeping = false;
        World.NotifyWakeUp(type);
    }
}
