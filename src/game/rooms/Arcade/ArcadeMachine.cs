using System;
using Engine.Audio;

namespace Zephlings;

/// <summary>
/// A machine of the arcade that takes one creature and runs a show instead of a timed ride: it stands on the floor,
/// idles while free, ignores taps, holds its rider at the snap point, and shows its lock on a track of its own.
/// </summary>
public abstract class ArcadeMachine<T> : ToyBase where T : struct, Enum
{
    public const int LOCK_TRACK = 1;
    public const float SOUND_VOLUME = 1f;

    /// <summary>Scene data: the machine's animator.</summary>
    public MachineAnimations<T>? animController { get; set; }

    /// <summary>The machine's sound now playing.</summary>
    public AudioSource? audioSource { get; protected set; }

    /// <summary>The show now running; its callbacks are bound to it.</summary>
    protected RideToken show { get; } = new();

    protected abstract T IdleAnimation { get; }

    protected abstract T LockAnimation { get; }

    protected abstract T UnlockAnimation { get; }

    protected override void OnStart()
    {
        base.OnStart();
        Transform.Position = Transform.Position with { Y = RoomRestrictions.GetYFromZ(Transform.Position.Z) };
        PlayIdle();
    }

    public override void BeginEquip(Engine.Objects.GameObject rider)
    {
        base.BeginEquip(rider);
        animal?.SetState(AnimalState.InToy);
    }

    /// <summary>The show cannot be sped up or ended by a tap.</summary>
    public override void OnTouch(LumboTouch touch) { }

    /// <summary>No ride timer: the show decides when the rider leaves.</summary>
    public override void EquipedUpdate()
    {
        if (animalGameObject is Engine.Objects.GameObject rider) PinToSnap(rider.Transform);
    }

    /// <summary>Locked, the machine still bumps under a dragged creature, so the player learns it can be opened.</summary>
    public override void SetLocked()
    {
        base.SetLocked();
        if (hoverFeedback is not null) hoverFeedback.canHover = true;
        animController?.PlayAnimation(LockAnimation, false, LOCK_TRACK);
    }

    public override void Unlock(bool animate)
    {
        base.Unlock(animate);
        if (animate) animController?.PlayOnceThenClear(UnlockAnimation, LOCK_TRACK);
        else animController?.ResetTrack(LOCK_TRACK);
    }

    /// <summary>The ride starts as a show: no touch area, and the rider's body, face and wings start from a clean pose.</summary>
    protected void BeginShow()
    {
        if (hoverFeedback?.Collider is Engine.Physics.Collider2D touchArea) touchArea.Enabled = false;
        state = ToyState.Equipped;
        animal?.animController?.ResetAllMainTracks();
    }

    protected void PlayIdle() => animController?.PlayAnimation(IdleAnimation, true, 0);

    /// <summary>One of the machine's clips at its x (volume, pitch 1, distances 1 to 20), kept as its sound.</summary>
    protected void PlayMachineSound(AudioClip? clip, float volume = SOUND_VOLUME)
    {
        StopMachineSound();
        audioSource = SoundController.PlaySound(clip, true, Transform.Position.X, volume);
    }

    protected void StopMachineSound()
    {
        if (audioSource is not null && audioSource.IsPlaying) SoundController.StopSound(audioSource);
        audioSource = null;
    }

    /// <summary>The machine lets its rider go where it stands, walking, with its cool-down; no jump back.</summary>
    protected void SetRiderDown()
    {
        show.Cancel();
        StopMachineSound();
        PlayIdle();
        EndRemove();
    }

    public override void EndRemove()
    {
        if (state != ToyState.Removed) base.EndRemove();
    }
}
